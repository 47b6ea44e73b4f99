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
using Gatebreak.Game.Player;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Res;
using Gatebreak.Game.Stage;

namespace Gatebreak.Pacing;

/// <summary>
/// A fresh player's stage run with the shipped tables, headless: the seeded platform, a manual clock stepped
/// 1/30 s a frame (no speed-up), the game clock pinned to a fixed instant plus the run's seconds, and the
/// buying policy looking once a second. Typed log lines are off while it runs; the run's other lines are
/// counted and the last ones kept. Everything shared is put back on dispose.
/// </summary>
public sealed class PacingRun : IDisposable
{
    public const int FramesPerSecond = 30;
    public const double Frame = 1.0 / FramesPerSecond;

    /// <summary>"Now" of the game when the run starts.</summary>
    public static readonly DateTime StartInstant = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>The tables load in the background; a load that takes longer than this is a fault.</summary>
    private static readonly TimeSpan TableLoadLimit = TimeSpan.FromSeconds(60);

    private readonly ITextSource _previousText = Resources.Text;
    private readonly ILogSink _previousSink = Log.Sink;
    private readonly ulong _previousFlags = Log.Flags;
    private readonly HeadlessPlatform _platform;
    private readonly World _world;
    private readonly GameManager _game;
    private long _frames;
    private int _lastStage;

    /// <param name="tutorials">Whether the tutorials come as for a new player (the lab taps through them); without, the run is
    /// the plain first session of the balance notes.</param>
    public PacingRun(int seed = 1, bool tutorials = false)
    {
        Log.Sink = LogLines;
        Log.Flags = (ulong)GameLogType.None;
        Resources.Text = ContentFolder.Locate();
        _platform = new HeadlessPlatform(seed: seed);
        Constants.UtcNowSource = () => StartInstant.AddSeconds(_platform.Clock.Seconds + awaySeconds);
        Constants.LocalZone = TimeZoneInfo.Utc;
        // a headless run plays alone: no server address, so nothing is sent anywhere
        Constants.ServerURL = "";
        _world = new World(_platform);
        // the game pauses before each table's parse to keep its first frames smooth; nobody watches this run, and its
        // clock stands still until the tables are in, so it parses them back to back (begun before the application
        // frame, which would otherwise start the game's own load)
        GameBoot.StartLoadingTables(TableLoad.Start(PathManager.Load(), TimeSpan.Zero, TimeProvider.System));
        ApplicationManager app = Boot(_world);
        app.StartWithoutServer();
        WaitForTables();
        _game = GameManager.Instance;
        _game.DefaultSetting();
        _game.jamLedger = new HeadlessJamLedger(0);
        var player = new PlayerData();
        GameManager.GiveNewPlayerStart(player);
        if (!tutorials) Game.Modes.ProgressionShowcases.SkipTutorials(player);
        _game.playerData = player;
        app.ChangeStatus((int)ApplicationManager.eSCROEEN_STATUS.STAGE);
        Policy = new BuyingPolicy(_game);
        // the boot's lines (the missing title among them) are not the run's
        LogLines.Clear();
    }

    public BuyingPolicy Policy { get; }

    /// <summary>Seconds the player spent away from the game: the game clock runs on, the world does not.</summary>
    public double awaySeconds { get; private set; }

    /// <summary>Called once a second of game time, after the buyer has looked.</summary>
    public Action? everySecond { get; set; }

    public GameManager game => _game;
    public CountingLogSink LogLines { get; } = new();
    public PlayerData player => _game.playerData;

    /// <summary>Minutes of game time since the run started.</summary>
    public double minutes => _frames / (double)FramesPerSecond / 60.0;

    public int bestStage { get; private set; } = 1;
    public int stagesLost { get; private set; }

    /// <summary>Called on every change of the current stage with the minutes and the new stage (shown from 1).</summary>
    public Action<double, int>? stageChanged { get; set; }

    /// <summary>Plays on until the given minutes of game time, then tells where the run stands.</summary>
    public PacingSample RunUntil(double untilMinutes)
    {
        long target = (long)Math.Round(untilMinutes * 60 * FramesPerSecond);
        while (_frames < target)
        {
            Step();
            _frames++;
            TrackStage();
            if (_frames % FramesPerSecond != 0) continue;
            Policy.Apply();
            everySecond?.Invoke();
        }
        return Sample();
    }

    public PacingSample Sample()
    {
        BigInteger[] quests = player.questLv;
        return new PacingSample(
            minutes, player.curStage + 1, bestStage, player.gold,
            quests.Count(l => l > 0), quests.Aggregate(BigInteger.Zero, (sum, l) => sum + l),
            player.barracksList.OrderBy(c => c.characterIdx).Select(c => c.lv).ToList(),
            Policy.goldOnQuests, Policy.goldOnLevels, stagesLost);
    }

    /// <summary>The player leaves for a while: the game clock moves on, and nothing is stepped.</summary>
    public void Leave(TimeSpan away) => awaySeconds += away.TotalSeconds;

    private void TrackStage()
    {
        int stage = player.curStage;
        if (stage == _lastStage) return;
        if (stage < _lastStage) stagesLost++;
        _lastStage = stage;
        stageChanged?.Invoke(minutes, stage + 1);
        bestStage = Math.Max(bestStage, stage + 1);
    }

    /// <summary>
    /// The game's start without the title screen: nobody sees it here, and prefab factories are registered
    /// for the whole process, so leaving the title's out keeps a test run in the same process free of it.
    /// </summary>
    private static ApplicationManager Boot(World world)
    {
        GameConf.Initialize(world.Platform.Device.languageCode);
        world.Service<UIInput>();
        StageScreenPrefab.Register();
        GamePrefabs.RegisterServices();
        Game.Screens.Kit.ScreenCatalog.RegisterAll();
        GamePrefabs.RegisterBattle();
        BossIconPrefab.Register();
        _ = GameLogFilter.Instance;
        return ApplicationManager.Instance;
    }

    /// <summary>
    /// Steps the world with its clock standing still until the tables are in: however long the parse takes on
    /// this machine, the run starts at the same game time, so its output depends on the seed alone.
    /// </summary>
    private void WaitForTables()
    {
        var watch = Stopwatch.StartNew();
        while (!TableManager.Instance.loadComplete)
        {
            if (watch.Elapsed > TableLoadLimit) throw new TimeoutException("The tables did not load.");
            Thread.Sleep(5); // the parse runs on the task pool
            _world.Step();
        }
    }

    private void Step()
    {
        _platform.Clock.Advance(Frame);
        _world.Step();
    }

    public void Dispose()
    {
        Resources.Text = _previousText;
        Log.Sink = _previousSink;
        Log.Flags = _previousFlags;
        Constants.ResetClock();
        GameConf.Initialize("");
    }
}
