using BenchmarkDotNet.Attributes;
using Gatebreak.Desktop.App;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.App;
using Gatebreak.Game.Data;
using Gatebreak.Game.Stage;

namespace Gatebreak.Bench;

/// <summary>
/// One frame of the window as the program runs it, without the GPU: the world's step and the build of its
/// draw list (every widget drawn through a canvas that keeps the state and draws nothing), on the stage
/// screen (the --show-stage start at stage 30) or in the battle demo (--battle-demo), with the shipped
/// tables. The warm-up plays a minute of the run, so waves have come and gone and the pools hold the
/// field's peak. A frame in which no unit is made, no stage changes and no text changes (the gold shown)
/// allocates nothing; the run goes on meanwhile, so the mean also carries the waves and stage changes that
/// fall into the measured frames.
/// </summary>
[MemoryDiagnoser]
public class WindowFrameBench
{
    public enum Scene { Stage, BattleDemo }

    private const double FrameSeconds = 1.0 / 30.0;

    private HeadlessPlatform _platform = null!;
    private World _world = null!;
    private UIRoot _ui = null!;
    private readonly SilentCanvas _canvas = new();

    [Params(Scene.Stage, Scene.BattleDemo)]
    public Scene Start { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Resources.Text = ContentFolder.Locate();
        _platform = new HeadlessPlatform(seed: 3);
        _world = new World(_platform);
        ApplicationManager app = GameBoot.Start(_world);
        if (Start == Scene.BattleDemo) BattleDemo.Begin(app);
        else StageShowcase.Attach(_world, 30);
        _ui = _world.Service<UIRoot>();
        while (!TableManager.Instance.loadComplete || !GameManager.Instance.IsState(GameManager.STATE.Stage))
        {
            Thread.Sleep(5);
            Frame();
        }
        for (int i = 0; i < 30 * 60; i++) Frame();
    }

    [Benchmark]
    public int Frame()
    {
        _platform.Clock.Advance(FrameSeconds);
        _world.Step();
        _canvas.Reset();
        _ui.Draw(_canvas);
        return _canvas.calls;
    }
}
