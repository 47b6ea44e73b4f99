using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests;

/// <summary>
/// The one headless world every game test runs in. Always there: a fresh <see cref="World"/> on a headless
/// platform with a seeded random source (seed 1), table rows kept as texts in memory, collected log lines and a
/// pinned game clock (<see cref="UtcNow"/> in UTC), no pause between table parses, stepped at 1/30 s. Everything
/// shared is put back on dispose.
/// Table rows must be added before their table is first read (tables are read once).
/// <para>
/// The options (<see cref="TestWorldOptions"/>) add what a test needs:
/// <c>WithSeed(n)</c>, <c>WithZone(zone)</c>, <c>WithFrame(seconds)</c>, <c>WithLanguage("ko")</c>,
/// <c>WithEveryLogKind()</c> for the typed log lines,
/// <c>WithGame()</c> the game manager with its prefabs, a jam ledger of 1000 and the popup texts,
/// <c>WithBattleField()</c> a standalone battle host with recording feedback and two plain characters (seed 7),
/// <c>WithStageRun()</c> the game and three small maps of waves for the stage run,
/// <c>WithStageFights()</c> the stage run with the fighter's attack rows for fights of <see cref="StageFighter"/>s,
/// <c>WithStageScreen()</c> the game and the stage screen bound to the stage controller,
/// <c>WithQuests(tune, buffs)</c> the game manager and thirty quest rows under the quest tab (frames of 0.25 s),
/// <c>WithServer(settings)</c> a scripted server behind the request layer, booted with <see cref="Boot"/>,
/// <c>WithShowcase(screen, state)</c> the whole game on the shipped tables showing one screen of the catalog.
/// </para>
/// <example><code>
/// using var w = TestWorld.Create(o => o.WithStageRun().WithSeed(11));
/// w.Start(stageNum: 3);
/// w.StepFor(2.0);
/// </code></example>
/// </summary>
internal sealed partial class TestWorld : IDisposable
{
    /// <summary>Seconds of one frame unless <see cref="TestWorldOptions.WithFrame"/> says otherwise.</summary>
    public const double Frame = 1.0 / 30.0;

    /// <summary>The pinned start of every test's game clock: 2026-03-01 12:00 UTC.</summary>
    public static readonly DateTime UtcNow = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ITextSource _previousText = Resources.Text;
    private readonly ILogSink _previousSink = Log.Sink;
    private readonly ulong _previousFlags = Log.Flags;
    private readonly TimeSpan _previousParsePause = TableManager.parsePause;
    private readonly Func<byte[], Type, OrderedDictionary<int, TableData>> _previousParseRows = TableManager.parseRows;
    private readonly string _previousServerUrl = Constants.ServerURL;
    private readonly TestWorldOptions _options;

    private TestWorld(TestWorldOptions options)
    {
        _options = options;
        Resources.Text = TextSource;
        Log.Sink = LogLines;
        if (options.everyLogKind) Log.Flags = ulong.MaxValue;
        // Tests boot the game hundreds of times; the loader's pause between tables would only make them wait.
        TableManager.parsePause = TimeSpan.Zero;
        // The request layer lives for the whole process: requests an earlier test left queued are not this one's.
        HttpRequestToServer.Clear();
        GameConf.Initialize(options.language);
        Constants.UtcNowSource = () => Now;
        Constants.LocalZone = options.zone;
        // no server unless the scripted one is asked for: an earlier test's address must not make this one send
        Constants.ServerURL = "";
        _prefabsBefore = Resources.SavePrefabs();
        HttpRequestToServer.Clear();
        Platform = new HeadlessPlatform(seed: options.seed);
        _platform = new TestPlatform(Platform);
    }

    /// <summary>Builds the world with the options chosen; see the class summary for the list.</summary>
    public static TestWorld Create(Action<TestWorldOptions>? options = null)
    {
        var chosen = new TestWorldOptions();
        options?.Invoke(chosen);
        var w = new TestWorld(chosen);
        w.Build();
        return w;
    }

    private readonly TestPlatform _platform;
    private readonly IReadOnlyDictionary<string, Action<GameObject>> _prefabsBefore;

    /// <summary>The headless device, audio, input and clock the world runs on.</summary>
    public HeadlessPlatform Platform { get; }

    public World World { get; private set; } = null!;
    public WorldTexts TextSource { get; } = new();
    public MemoryLogSink LogLines { get; } = new();

    /// <summary>"Now" of the game clock; a test may move it.</summary>
    public DateTime Now { get; set; } = UtcNow;

    /// <summary>The local time of <see cref="Now"/> in the world's zone.</summary>
    public DateTime LocalNow => Constants.ServerDateNow;

    /// <summary>The random source the game draws from; a test may put scripted draws in its place.</summary>
    public IRandom Random
    {
        get => _platform.Random;
        set => _platform.Random = value;
    }

    public GameManager Game => GameManager.Instance;
    public PlayerData Player => Game.playerData;
    public StageManager Stage => StageManager.Instance;

    private void Build()
    {
        AddTexts(_options.texts);
        if (_options.game) AddTexts(GameTexts);
        if (_options.stageScreen) AddTexts(StageScreenTexts);
        if (_options.server) PrepareServer();
        else
        {
            // whatever an earlier test set or left waiting: a world without a server starts with none and sends nothing
            Constants.ServerURL = "";
            HttpRequestToServer.Clear();
        }
        if (_options.showcase != null) PrepareShowcase();
        if (_options.quests) AddQuestRows();
        if (_options.battleField) AddBattleRows();
        if (_options.stageRun) AddStageRunRows();
        if (_options.stageFights) AddMeleeRows();

        World = new World(_platform);

        if (_options.battleField) StartBattleField();
        if (_options.game) StartGame();
        if (_options.stageRun) StartStageRun();
        if (_options.stageScreen) StartStageScreen();
        if (_options.quests) StartQuests();
        if (_options.server) StartServer();
        if (_options.showcase is { } shown) StartShowcase(shown.screen, shown.state);
    }

    /// <summary>Adds (or replaces) a table row.</summary>
    public TestWorld Add<T>(T row) where T : TableData
    {
        TextSource.AddRow(typeof(T).Name, row.index, row);
        return this;
    }

    /// <summary>Puts a whole table in as its JSON text, as shipped.</summary>
    public TestWorld Table<T>(string json) where T : TableData
    {
        TextSource.PutTable(typeof(T).Name, json);
        return this;
    }

    /// <summary>Screen texts, the same in both languages.</summary>
    public TestWorld AddTexts(IEnumerable<(int index, string text)> texts)
    {
        foreach ((int index, string text) in texts) Add(new Table_UI_STRING { index = index, ui_String_Us = text, ui_String_Kr = text });
        return this;
    }

    /// <summary>Runs the start-up load of every table to its end, including the completion handed to the main thread.</summary>
    public TableManager LoadTables()
    {
        TableManager manager = TableManager.Instance;
        manager.Init();
        Assert.True(manager.loading!.Wait(TimeSpan.FromSeconds(60)), "the table load did not end");
        World.Step();
        return manager;
    }

    /// <summary>One frame of the given real seconds (one frame of the world's frame length by default).</summary>
    public void Step(double? seconds = null)
    {
        Platform.Clock.Advance(seconds ?? _options.frame);
        World.Step();
    }

    /// <summary>A number of frames of the world's frame length.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Step();
    }

    /// <summary>Steps whole frames until at least the given real seconds have passed.</summary>
    public void StepFor(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / _options.frame - 1e-9);
        Frames(frames);
    }

    /// <summary>Steps until the condition holds; fails after the given seconds of game time.</summary>
    public int StepUntil(Func<bool> condition, double seconds = 30)
    {
        int frames = 0, limit = (int)(seconds / _options.frame);
        while (!condition())
        {
            Assert.True(frames < limit, $"not reached within {seconds} s");
            Step();
            frames++;
        }
        return frames;
    }

    /// <summary>A tap at a design point, delivered in the next frame.</summary>
    public void Tap(Vector2 at)
    {
        Platform.Input.Tap(at.X, at.Y);
        Step();
    }

    /// <summary>A tap where the widget's object stands on screen.</summary>
    public void TapOn(Component widget) => Tap(ScreenOf(widget.gameObject));

    /// <summary>A tap on a button the player can see.</summary>
    public void Tap(UIButton button)
    {
        Assert.True(button.gameObject.activeInHierarchy, $"{button.gameObject.name} is not shown");
        TapOn(button);
    }

    /// <summary>The screen point of an object's origin.</summary>
    public static Vector2 ScreenOf(GameObject go) => new(go.position.X, go.position.Y);

    /// <summary>The player's amount of a currency.</summary>
    public BigInteger Held(Goods.GoodsType kind) => kind switch
    {
        Goods.GoodsType.Gold => Player.gold,
        Goods.GoodsType.Jam => Player.jam,
        Goods.GoodsType.Stone => Player.stone,
        _ => Player.medal,
    };

    public void Dispose()
    {
        if (_options.server) StopServer();
        // a boot registers every screen for the process: the tests after this one get back the factories they had
        Resources.RestorePrefabs(_prefabsBefore);
        Resources.Text = _previousText;
        Log.Sink = _previousSink;
        Log.Flags = _previousFlags;
        TableManager.parsePause = _previousParsePause;
        TableManager.parseRows = _previousParseRows;
        HttpRequestToServer.Clear();
        Constants.ServerURL = _previousServerUrl;
        Constants.ResetClock();
        GameConf.Initialize("");
    }
}
