using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Tests;

/// <summary>
/// The copy of the game the screen checks run in: a world it boots is the copy's own, and a failure inside
/// comes back as it was thrown. Its own collection: nothing here touches the test process's game.
/// </summary>
[Collection(nameof(GameCopyTests))]
public sealed class GameCopyTests
{
    private static readonly GameCopy Copy = new(nameof(GameCopyTests));

    [Fact]
    public void AWorldBootedInTheCopyIsOfTheCopysOwnEngine()
    {
        object copied = Copy.Call<object>(typeof(GameCopyTests), nameof(BootAWorld));
        Assert.NotSame(typeof(World).Assembly, copied.GetType().Assembly);
        Assert.Equal(typeof(World).FullName, copied.GetType().FullName);
    }

    [Fact]
    public void AFailedAssertionInTheCopyFailsTheTestWithItsMessage()
    {
        var failure = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => Copy.Call<object>(typeof(GameCopyTests), nameof(Fail)));
        Assert.Contains("fails in the copy", failure.Message);
    }

    private static World BootAWorld()
    {
        using var w = TestWorld.Create();
        return w.World;
    }

    private static object Fail()
    {
        Assert.Fail("fails in the copy");
        return new();
    }
}
