using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Quest;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Modes.Quest;

/// <summary>
/// A world with the quest tab's list of thirty quest cards over small quest rows: quest q opens for
/// 10 × (q + 1) gold, pays q + 1 gold per cycle and level, costs q + 1 gold per level and runs 2 s per cycle
/// (never under the slot's floor of 1 + 0.3 q s) unless a test tunes it. Buffs are given up front as
/// artifacts that raise one ability by a fixed value. The list's view is the screen's width, so cards 0 to 4
/// can be tapped where they stand.
/// </summary>
internal sealed class QuestTestWorld : IDisposable
{
    /// <summary>Seconds of one frame: exact in binary, so game time adds up without drift.</summary>
    public const double Frame = 0.25;

    private readonly ITextSource _previousText = Resources.Text;
    private readonly ILogSink _previousSink = Log.Sink;
    private readonly MemoryTextSource _text = new();
    private readonly Dictionary<string, Dictionary<string, object>> _tables = new();

    public QuestTestWorld(Action<int, Table_QUEST>? tune = null, params (GameConf.Ability ability, int value)[] buffs)
    {
        Resources.Text = _text;
        Log.Sink = LogLines;
        for (int q = 0; q < GameConf.QuestItemMax; q++)
        {
            var row = new Table_QUEST
            {
                index = QuestRules.FirstRow + q,
                quest_Title = QuestRules.FirstRow + q,
                quest_Start_Gold = Text(10 * (q + 1)),
                quest_Reward_Gold = Text(q + 1),
                quest_Upgrade_Gold = Text(q + 1),
                quest_Gold_Increase = "1",
                quest_Progress_Time = 2,
            };
            tune?.Invoke(q, row);
            Add(row);
            Add(new Table_QUEST_STRING { index = QuestRules.FirstRow + q, quest_Title_String_Us = "Quest " + q, quest_Title_String_Kr = "퀘스트 " + q });
        }
        Add(new Table_UI_STRING { index = QuestButtonScript.LevelWordText, ui_String_Us = "Lv", ui_String_Kr = "레벨" });
        for (int i = 0; i < buffs.Length; i++)
        {
            var ability = new Table_ARTIFACT_PASSIVE { index = 500 + i, ability = (int)buffs[i].ability, target_Range = (int)GameConf.TargetRange.Quest };
            for (int g = 0; g < 6; g++) ability.inc_Set.Add(new Table_INC_DATA { inc_Start = buffs[i].value });
            Add(ability);
            Add(new Table_ARTIFACT_DATA { index = 600 + i, grade = 1, ability1 = 500 + i });
        }

        World = new World(Platform);
        Game = GameManager.Instance;
        for (int i = 0; i < buffs.Length; i++) Player.userPlayer._artifactList.Add(new UserArtifact(600 + i));
        Player.RefreshArtifactBuffList();

        _tab = World.CreateObject("goTap0");
        _tab.AddComponent<UIPanel>().depth = 35;
    }

    private readonly GameObject _tab;

    public HeadlessPlatform Platform { get; } = new();
    public World World { get; }
    public GameManager Game { get; }
    public UIScrollList List { get; private set; } = null!;
    public MemoryLogSink LogLines { get; } = new();
    public PlayerData Player => Game.playerData;
    public List<string> Sounds => Platform.Audio.playedEffects;

    /// <summary>Fills the list (the quest tab opening), after the test has set up the player.</summary>
    public QuestTestWorld Open()
    {
        List = QuestList.Build(_tab, new Vector2(1920f, 304f));
        Step();
        return this;
    }

    public QuestItemScript Item(int slot) => Game.QuestItems().Single(i => i._idx == slot);

    /// <summary>Runs frames of <see cref="Frame"/> seconds of real time for about the given time.</summary>
    public void Run(double seconds)
    {
        for (long n = (long)Math.Round(seconds / Frame); n > 0; n--) Step();
    }

    public void Step()
    {
        Platform.Clock.Advance(Frame);
        World.Step();
    }

    /// <summary>A tap where the button stands on screen, delivered in the next frame.</summary>
    public void Tap(QuestButtonScript button)
    {
        Vector3 at = button.gameObject.position;
        Platform.Input.Tap(at.X, at.Y);
        Step();
    }

    public void Dispose()
    {
        Resources.Text = _previousText;
        Log.Sink = _previousSink;
    }

    private static string Text(BigInteger value) => value.ToString(CultureInfo.InvariantCulture);

    private void Add<T>(T row) where T : TableData
    {
        string name = typeof(T).Name;
        if (!_tables.TryGetValue(name, out Dictionary<string, object>? rows)) _tables[name] = rows = new();
        rows[row.index.ToString(CultureInfo.InvariantCulture)] = row;
        _text.Add(TableTypes.Folder + "/" + name, JsonSerializer.Serialize(rows));
    }
}
