using System.Numerics;
using System.Text.Json;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

/// <summary>
/// A fresh world with the game manager, its prefabs, English screen texts in memory, a jam ledger holding
/// 1000 jam, a pinned game clock (UTC, 2026-03-01 12:00) and collected log lines. Steps run at 30 frames a
/// second unless told otherwise; taps go through the platform's input like a player's. Everything shared is put
/// back on dispose. Table rows must be added before their table is first read.
/// </summary>
internal sealed class StageTestWorld : IDisposable
{
    public const double Frame = 1.0 / 30.0;

    public static readonly DateTime UtcNow = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The screen texts every test can rely on.</summary>
    public static readonly (int index, string text)[] Texts =
    {
        (NoticeScript.TextOk, "OK"), (NoticeScript.TextSell, "Sell"), (NoticeScript.TextBuy, "Buy"),
        (NoticeScript.TextCost, "Cost"), (GameManager.RefusedText, "Refused: "), (10911, "not finished"), (10924, "short of jam"), (GameManager.QuitTitleText, "Quit"),
        (GameManager.QuitText, "Leave the battle?"), (GameManager.ArtifactClosedText, "Opens at stage 250"),
    };

    private readonly ITextSource _previousText = Resources.Text;
    private readonly ILogSink _previousSink = Log.Sink;
    private readonly MemoryTextSource _text = new();
    private readonly Dictionary<string, Dictionary<string, object>> _tables = new();

    public StageTestWorld(int seed = 1)
    {
        Resources.Text = _text;
        Log.Sink = LogLines;
        Constants.UtcNowSource = () => UtcNow;
        Constants.LocalZone = TimeZoneInfo.Utc;
        foreach ((int index, string text) in Texts) Add(new Table_UI_STRING { index = index, ui_String_Us = text, ui_String_Kr = text });
        Platform = new HeadlessPlatform(seed: seed);
        World = new World(Platform);
        GamePrefabs.RegisterServices();
        Game = GameManager.Instance;
        Game.jamLedger = Ledger;
        Game.goodsLabelsChanged += () => GoodsRefreshes++;
        World.Step();
    }

    public HeadlessPlatform Platform { get; }
    public World World { get; }
    public GameManager Game { get; }
    public HeadlessJamLedger Ledger { get; } = new(1000);
    public MemoryLogSink LogLines { get; } = new();
    public int GoodsRefreshes { get; private set; }

    public StageTestWorld Add<T>(T row) where T : TableData
    {
        string name = typeof(T).Name;
        if (!_tables.TryGetValue(name, out Dictionary<string, object>? rows)) _tables[name] = rows = new();
        rows[row.index.ToString()] = row;
        _text.Add(TableTypes.Folder + "/" + name, JsonSerializer.Serialize(rows));
        return this;
    }

    public void Step(double seconds = Frame)
    {
        Platform.Clock.Advance(seconds);
        World.Step();
    }

    /// <summary>Steps whole frames until at least the given real seconds have passed.</summary>
    public void StepFor(double seconds, double frame = Frame)
    {
        int frames = (int)Math.Ceiling(seconds / frame - 1e-9);
        for (int i = 0; i < frames; i++) Step(frame);
    }

    /// <summary>The player's amount of a currency.</summary>
    public System.Numerics.BigInteger Held(Gatebreak.Game.Player.Goods.GoodsType kind) => kind switch
    {
        Gatebreak.Game.Player.Goods.GoodsType.Gold => Game.playerData.gold,
        Gatebreak.Game.Player.Goods.GoodsType.Jam => Game.playerData.jam,
        Gatebreak.Game.Player.Goods.GoodsType.Stone => Game.playerData.stone,
        _ => Game.playerData.medal,
    };

    /// <summary>A tap at a design point, delivered in the next frame.</summary>
    public void Tap(Vector2 at)
    {
        Platform.Input.Tap(at.X, at.Y);
        Step();
    }

    /// <summary>The screen point of an object's origin.</summary>
    public static Vector2 ScreenOf(GameObject go) => new(go.position.X, go.position.Y);

    public void TapOn(Component widget) => Tap(ScreenOf(widget.gameObject));

    public void Dispose()
    {
        Resources.Text = _previousText;
        Log.Sink = _previousSink;
        Constants.ResetClock();
    }
}
