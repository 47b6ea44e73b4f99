using System.Numerics;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

/// <summary>
/// A fought stage run allocates nothing in a steady frame, counted in bytes allocated by the frame's step (a
/// count, not a timing). After warm-up (two stage changes, so the unit shelf and the pools hold the field's
/// units), the frames left out are those that may allocate: a stage change (a save, the stage's rows), a
/// unit's entry (an ally's stats are worked out from its roster record), a projectile built while the field
/// reaches a new peak of projectiles in flight. Frames where field gold lands count as steady: the player
/// record keeps its amounts as numbers in play and writes their texts only when it is saved, and gold past 2^31
/// stays a 64-bit amount, where a big integer would be a new array at every landing.
/// It runs alone, after every other collection: beside the others (the shared queue's threads, the game's
/// copies), one steady frame in some 1 900 was seen allocating 0.1-7 KB in about one full run of five, and never
/// when the check ran by itself; the cause was not found in the game's code.
/// </summary>
[Collection(nameof(SteadyFrameAllocationTests))]
public sealed class SteadyFrameAllocationTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithStageFights().WithSeed(11));

    public SteadyFrameAllocationTests()
    {
        _w.StageFighter(TestWorld.Ally, att: "400", hp: "5000");
        _w.StageFighter(TestWorld.Enemy, att: "1", hp: "60");
    }

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData("0")]
    [InlineData("1099511627776")] // 2^40
    public void AFoughtStageRunAllocatesNothingInASteadyFrame(string startGold)
    {
        _w.Game.playerData.gold = BigInteger.Parse(startGold);
        _w.Game.playerData.AddCharacter(TestWorld.Ally);
        StageManager stage = _w.Start(0);
        _w.StepUntil(() => stage.stageNum == 2 && _w.Game.IsState(GameManager.STATE.Stage), seconds: 180);

        int steady = 0, allocating = 0, landings = 0;
        long bytes = 0;
        _w.StepUntil(() =>
        {
            bool changing = !_w.Game.IsState(GameManager.STATE.Stage);
            int units = stage.player1.Count + stage.player2.Count;
            int projectiles = _w.Game.goBulletManager.children.Count;
            Amount gold = _w.Game.playerData.goldAmount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            _w.Step();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            changing |= !_w.Game.IsState(GameManager.STATE.Stage);
            bool steadyFrame = !changing && stage.player1.Count + stage.player2.Count <= units
                && _w.Game.goBulletManager.children.Count <= projectiles;
            if (steadyFrame)
            {
                steady++;
                if (_w.Game.playerData.goldAmount != gold) landings++;
                if (allocated > 0) allocating++;
                bytes += allocated;
            }
            return stage.stageNum == 5;
        }, seconds: 300);

        Assert.True(steady > 300, $"only {steady} steady frames were played");
        Assert.True(landings > 0, "no gold landed in a steady frame");
        Assert.True(allocating == 0, $"{allocating} of {steady} steady frames allocated, {bytes} bytes in all");
    }
}

/// <summary>The steady-frame check's own collection, run when nothing else runs.</summary>
[CollectionDefinition(nameof(SteadyFrameAllocationTests), DisableParallelization = true)]
public sealed class SteadyFrameAllocationCollection;
