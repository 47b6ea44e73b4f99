using System.Reflection;
using System.Runtime.Loader;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Tests;

/// <summary>
/// The game's copy: a test marked to run there makes its worlds with the copy's engine, and a failure inside
/// comes back as it was thrown. A collection of its own, with a copy of its own.
/// </summary>
[Collection(nameof(GameCopyTests))]
public sealed class GameCopyTests
{
    [InCopyFact]
    public void ATestInTheCopyMakesItsWorldsWithTheCopysEngine()
    {
        using var w = TestWorld.Create();
        AssemblyLoadContext? engine = AssemblyLoadContext.GetLoadContext(w.World.GetType().Assembly);
        Assert.NotSame(AssemblyLoadContext.Default, engine);
        Assert.Same(engine, AssemblyLoadContext.GetLoadContext(typeof(GameCopyTests).Assembly));
        Assert.Same(w.World, World.Current);
    }

    [InCopyTheory]
    [InlineData(2, new[] { 1, 1 })]
    [InlineData(5, new[] { 2, 3 })]
    public void ATheorysRowsReachTheCopy(int sum, int[] parts)
    {
        Assert.Equal(sum, parts.Sum());
        Assert.NotSame(AssemblyLoadContext.Default, AssemblyLoadContext.GetLoadContext(typeof(GameCopyTests).Assembly));
    }

    [Fact]
    public void AFailedAssertionInTheCopyComesBackAsItWasThrown()
    {
        GameCopy copy = GameCopy.Of(nameof(GameCopyTests));
        object made = copy.Make(typeof(Failing));
        MethodInfo fails = typeof(Failing).GetMethod(nameof(Failing.FailsInTheCopy))!;
        var thrown = Assert.Throws<TargetInvocationException>(() => copy.Invoke(made, fails, null));
        var failure = Assert.IsType<Xunit.Sdk.FailException>(thrown.InnerException);
        Assert.Equal("fails in the copy", failure.Message);
    }

    /// <summary>What <see cref="AFailedAssertionInTheCopyComesBackAsItWasThrown"/> calls in the copy.</summary>
    public sealed class Failing
    {
        public void FailsInTheCopy() => Assert.Fail("fails in the copy");
    }
}
