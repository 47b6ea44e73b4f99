using System.Diagnostics;
using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.App;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Kit;

/// <summary>
/// The game booted headless on the shipped tables in one language, with one screen of the catalog brought up
/// in one state as <c>--show-window</c> does it: a new player's stage screen, no server. The log is collected;
/// the game clock is pinned (UTC, 2026-03-01 12:00). Everything shared is put back on dispose.
/// </summary>
internal sealed class ShowcaseWorld : IDisposable
{
    public const double Frame = 1.0 / 30.0;
    public static readonly DateTime UtcNow = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private static readonly TimeSpan TableLoadLimit = TimeSpan.FromSeconds(60);

    private readonly ITextSource _previousText = Resources.Text;
    private readonly ILogSink _previousSink = Log.Sink;
    private readonly ulong _previousFlags = Log.Flags;

    public ShowcaseWorld(string screen, string? state, string language = "en")
    {
        Log.Sink = LogLines;
        Log.Flags = (ulong)GameLogType.None;
        Resources.Text = ContentFolder.Locate();
        Constants.UtcNowSource = () => UtcNow;
        Constants.LocalZone = TimeZoneInfo.Utc;
        Platform = new HeadlessPlatform(languageCode: language);
        World = new World(Platform);
        GameBoot.Start(World);
        ScreenState shown = WindowShowcase.Lookup(screen, state) ?? throw new ArgumentException($"no screen {screen} {state}");
        Showcase = WindowShowcase.Attach(World, shown);
        var watch = Stopwatch.StartNew();
        while (!Showcase.done)
        {
            if (watch.Elapsed > TableLoadLimit) throw new TimeoutException("The tables did not load.");
            if (!TableManager.Instance.loadComplete) Thread.Sleep(2); // the parse runs on the task pool
            Step();
        }
        Step();
        Step();
    }

    public HeadlessPlatform Platform { get; }
    public World World { get; }
    public WindowShowcase Showcase { get; }
    public MemoryLogSink LogLines { get; } = new();
    public GameManager Game => GameManager.Instance;

    public GameObject Shown => Showcase.shown ?? throw new InvalidOperationException("the state opened nothing");

    public void Step(double seconds = Frame)
    {
        Platform.Clock.Advance(seconds);
        World.Step();
    }

    /// <summary>A tap at the centre of a control, through the input and the UI hit test, then two frames.</summary>
    public void Tap(Component control)
    {
        Vector3 at = control.gameObject.position;
        Platform.Input.Tap(at.X, at.Y);
        Step();
        Step();
    }

    /// <summary>What the screen check finds on what the state opened, with the log's warnings and errors.</summary>
    public List<string> Problems() => ScreenCheck.Problems(World, Shown).Concat(ScreenCheck.LogProblems(LogLines.Lines)).ToList();

    public void Dispose()
    {
        Resources.Text = _previousText;
        Log.Sink = _previousSink;
        Log.Flags = _previousFlags;
        Constants.ResetClock();
    }
}
