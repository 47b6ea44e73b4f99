using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Tests;

/// <summary>What <see cref="TestWorld.Create"/> puts in the world; every option returns the options, so they chain.</summary>
internal sealed class TestWorldOptions
{
    internal int seed = 1;
    internal TimeZoneInfo zone = TimeZoneInfo.Utc;
    internal double frame = TestWorld.Frame;
    internal string language = "";
    internal bool everyLogKind;
    internal readonly List<(int index, string text)> texts = new();
    internal bool game;
    internal bool battleField;
    internal bool stageRun;
    internal bool stageFights;
    internal bool stageScreen;
    internal bool quests;
    internal Action<int, Table_QUEST>? questTune;
    internal (GameConf.Ability ability, int value)[] questBuffs = [];
    internal bool server;
    internal Action<LocalAppInfo>? serverSettings;
    internal (string screen, string? state)? showcase;

    /// <summary>Screen texts of the test's own, in place before the tables are first read.</summary>
    public TestWorldOptions WithTexts(params (int index, string text)[] values)
    {
        texts.AddRange(values);
        return this;
    }

    /// <summary>The seed of the platform's random source.</summary>
    public TestWorldOptions WithSeed(int value)
    {
        seed = value;
        return this;
    }

    /// <summary>The local time zone of the game clock (UTC by default).</summary>
    public TestWorldOptions WithZone(TimeZoneInfo value)
    {
        zone = value;
        return this;
    }

    /// <summary>The seconds of one frame of <see cref="TestWorld.Step"/>.</summary>
    public TestWorldOptions WithFrame(double seconds)
    {
        frame = seconds;
        return this;
    }

    /// <summary>The device language the game's constants start from ("ko" for Korean texts).</summary>
    public TestWorldOptions WithLanguage(string code)
    {
        language = code;
        return this;
    }

    /// <summary>Prints typed log lines of every kind, not only the untyped ones.</summary>
    public TestWorldOptions WithEveryLogKind()
    {
        everyLogKind = true;
        return this;
    }

    /// <summary>The game manager with its prefabs and services, a jam ledger of 1000 jam and the popup texts.</summary>
    public TestWorldOptions WithGame()
    {
        game = true;
        return this;
    }

    /// <summary>A battle field without the stage run: a standalone host, recording feedback, the battle's prefabs
    /// and the rows of <see cref="TestWorld.Fighter"/> and <see cref="TestWorld.Archer"/>. Seed 7.</summary>
    public TestWorldOptions WithBattleField()
    {
        battleField = true;
        seed = 7;
        return this;
    }

    /// <summary>The game and the stage run's small maps and waves (<see cref="TestWorld.Enemy"/> and friends).</summary>
    public TestWorldOptions WithStageRun()
    {
        stageRun = game = true;
        return this;
    }

    /// <summary>
    /// The stage run fought by the battle's own units: the run's rows and the fighter's slash and whirl
    /// (<see cref="TestWorld.MeleeAttack"/>, <see cref="TestWorld.MeleeSkill"/>); the test adds its fighters with
    /// <see cref="TestWorld.StageFighter"/>.
    /// </summary>
    public TestWorldOptions WithStageFights()
    {
        stageFights = stageRun = game = true;
        return this;
    }

    /// <summary>The game and the stage screen bound to the stage controller, with its English texts.</summary>
    public TestWorldOptions WithStageScreen()
    {
        stageScreen = game = true;
        return this;
    }

    /// <summary>
    /// The game manager (without the stage services) and thirty quest rows under an empty quest tab; <paramref name="tune"/> may change a quest's row,
    /// and each buff is an owned artifact raising one ability by a fixed value. The list fills on
    /// <see cref="TestWorld.OpenQuests"/>. Frames are 0.25 s.
    /// </summary>
    public TestWorldOptions WithQuests(Action<int, Table_QUEST>? tune = null, params (GameConf.Ability ability, int value)[] buffs)
    {
        quests = true;
        questTune = tune;
        questBuffs = buffs;
        frame = TestWorld.QuestFrame;
        return this;
    }

    /// <summary>A scripted server behind the request layer and the settings file in a folder of its own,
    /// written from <paramref name="settings"/> when given; the game boots on <see cref="TestWorld.Boot"/>.</summary>
    public TestWorldOptions WithServer(Action<LocalAppInfo>? settings = null)
    {
        server = true;
        serverSettings = settings;
        return this;
    }

    /// <summary>
    /// The whole game booted on the shipped tables (in the language of <see cref="WithLanguage"/>), with one
    /// screen of the catalog brought up in one of its states as <c>--show-window</c> does it; typed log lines off.
    /// </summary>
    public TestWorldOptions WithShowcase(string screen, string? state = null)
    {
        showcase = (screen, state);
        return this;
    }
}
