using BenchmarkDotNet.Attributes;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.App;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Bench;

/// <summary>
/// A whole stage of the run simulated headless at 30 frames per second, with the shipped tables: a new
/// player's three characters against the first stage's wave, from the stage start to the enemy gate's fall
/// and the end of the stage change. Each operation starts the stage afresh; <see cref="Frames"/> is the
/// number of frames the last stage took, so the mean time divided by it is the cost of one frame.
/// </summary>
[MemoryDiagnoser]
public class StageRunBench
{
    private const double Frame = 1.0 / 30.0;

    /// <summary>No stage of the first map lasts this long; a stage that does is a fault of the run.</summary>
    private const int FrameLimit = 30 * 600;

    private HeadlessPlatform _platform = null!;
    private World _world = null!;
    private StageManager _stage = null!;

    public int Frames { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        Resources.Text = ContentFolder.Locate();
        _platform = new HeadlessPlatform(seed: 5);
        _world = new World(_platform);
        ApplicationManager app = GameBoot.Start(_world);
        // the run starts without the session flow, as the offline start does
        app.StopRoutine("LobbyStart");
        while (!TableManager.Instance.loadComplete)
        {
            Thread.Sleep(10);
            Step();
        }
        var player = new PlayerData();
        GameManager.GiveNewPlayerStart(player);
        GameManager.Instance.playerData = player;
        app.ChangeStatus((int)ApplicationManager.eSCROEEN_STATUS.STAGE);
        _stage = StageManager.Instance;
    }

    /// <summary>Back to the start of the first stage: a stage change that keeps the stage, played to its end.</summary>
    [IterationSetup]
    public void RestartStage()
    {
        _stage.stageNum = 0;
        _stage.ChangeStage((int)StageManager.STAGESTEP.None);
        StepUntilStage();
    }

    [Benchmark]
    public int PlayOneStage()
    {
        int frames = 0;
        while (_stage.stageNum == 0 && frames < FrameLimit)
        {
            Step();
            frames++;
        }
        frames += StepUntilStage();
        Frames = frames;
        return frames;
    }

    private int StepUntilStage()
    {
        int frames = 0;
        while (!GameManager.Instance.IsState(GameManager.STATE.Stage) && frames < FrameLimit)
        {
            Step();
            frames++;
        }
        return frames;
    }

    private void Step()
    {
        _platform.Clock.Advance(Frame);
        _world.Step();
    }
}
