using Gatebreak.Desktop.App;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.App;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;

namespace Gatebreak.Desktop.Tests.Stage;

/// <summary>
/// The battle demo with the shipped tables, headless: once the field has played five minutes (its pools, the
/// unit shelf and the projectiles' shelf hold the crowd), a steady frame allocates nothing, counted in bytes
/// allocated by the frame's step (a count, not a timing). Steady frames carry hits on units and on the gate,
/// deaths, status effects and fallen units' projectiles going onto the shelf. Left out are the frames that
/// may allocate: one that makes a component (a unit's entry, a new status mark, a projectile at a new peak),
/// a stage change (a save, the stage's rows) and the map boss's fall (its icon is destroyed with it).
/// </summary>
[Collection(Title.TitleCollection.Name)]
public sealed class BattleDemoSteadyFrameTests : IDisposable
{
    private const double FrameSeconds = 1.0 / 30;
    private readonly Platform.TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheBattleDemosSteadyFramesAllocateNothingOnceTheFieldIsWarm()
    {
        var platform = new HeadlessPlatform("en", seed: 3);
        platform.Device.persistentDataPath = _folder.path;
        var world = new World(platform);
        BattleDemo.Begin(GameBoot.Start(world));
        void Step()
        {
            platform.Clock.Advance(FrameSeconds);
            world.Step();
        }
        var loading = System.Diagnostics.Stopwatch.StartNew();
        while (!TableManager.Instance.loadComplete || !GameManager.Instance.IsState(GameManager.STATE.Stage))
        {
            Assert.True(loading.Elapsed < TimeSpan.FromSeconds(60), "the battle demo never started");
            Thread.Sleep(5);
            Step();
        }
        for (int i = 0; i < 30 * 300; i++) Step();

        StageManager stage = StageManager.Instance!;
        int steady = 0, allocating = 0, deaths = 0;
        long bytes = 0;
        for (int f = 0; f < 30 * 300; f++)
        {
            bool changing = !GameManager.Instance.IsState(GameManager.STATE.Stage);
            long made = world.componentsMade;
            CharacterBase? boss = LivingBoss(stage);
            int fallen = Fallen(stage);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            changing |= !GameManager.Instance.IsState(GameManager.STATE.Stage);
            bool bossFell = boss != null && boss.state == CharacterBase.ACTIONSTATE.Dead;
            if (changing || bossFell || world.componentsMade != made) continue;
            steady++;
            if (Fallen(stage) > fallen) deaths++;
            if (allocated > 0) allocating++;
            bytes += allocated;
        }

        Assert.True(steady > 30 * 200, $"only {steady} steady frames were played");
        Assert.True(deaths > 0, "no unit fell in a steady frame");
        Assert.True(allocating == 0, $"{allocating} of {steady} steady frames allocated, {bytes} bytes in all");
    }

    private static CharacterBase? LivingBoss(StageManager stage)
    {
        foreach (CharacterBase unit in stage.player2)
            if (unit.bossUI != null && unit.state != CharacterBase.ACTIONSTATE.Dead) return unit;
        return null;
    }

    private static int Fallen(StageManager stage)
    {
        int n = 0;
        foreach (CharacterBase unit in stage.player1) if (unit.state == CharacterBase.ACTIONSTATE.Dead) n++;
        foreach (CharacterBase unit in stage.player2) if (unit.state == CharacterBase.ACTIONSTATE.Dead) n++;
        return n;
    }
}
