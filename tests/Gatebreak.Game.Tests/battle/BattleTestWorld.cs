using System.Numerics;
using System.Text.Json;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Battle;

/// <summary>
/// A headless battle field: a fresh world with a seeded random source, small fixture tables, the battle's
/// prefabs, a standalone host and recording feedback, stepped at 1/30 s. Rows must be added before the
/// first lookup of their table (tables are read once).
/// </summary>
internal sealed class BattleTestWorld : IDisposable
{
    public const float Frame = 1f / 30f;

    /// <summary>A plain melee character: attack row 2001 (one target, at the target), skill row 2002.</summary>
    public const int Fighter = 1000011;

    /// <summary>A plain ranged character: a travelling shot (2003) that passes through up to 3 units.</summary>
    public const int Archer = 1000021;

    public const int MeleeAttack = 2001, MeleeSkill = 2002, PiercingShot = 2003, ArcherSkill = 2004;

    private readonly ITextSource _previousText = Resources.Text;
    private readonly ILogSink _previousSink = Log.Sink;
    private readonly MemoryTextSource _text = new();
    private readonly Dictionary<string, Dictionary<string, object>> _tables = new();

    public BattleTestWorld(int seed = 7)
    {
        Resources.Text = _text;
        Log.Sink = LogLines;
        GameConf.Initialize("");
        Headless = new HeadlessPlatform(seed: seed);
        Platform = new TestPlatform(Headless);
        World = new World(Platform);
        Host = new StandaloneBattleHost();
        Feedback = new RecordingBattleFeedback(World);
        BattleContext context = BattleContext.Of(World);
        context.host = Host;
        context.feedback = Feedback;
        GamePrefabs.RegisterBattle();

        Character(GameConf.GateTableNum, hp: "100", hpInc: 5, attack: 0, skill: 0);
        Character(Fighter, attack: MeleeAttack, skill: MeleeSkill);
        Character(Archer, attack: PiercingShot, skill: ArcherSkill, range: 600, rangeType: 2);
        Active(MeleeAttack, "Prefab_bullet_slash", targets: 1, isTarget: true);
        Active(MeleeSkill, "Prefab_bullet_whirl", targets: 1, isTarget: true, damage: 200);
        Active(PiercingShot, "Prefab_bullet_arrow", targets: 3, loop: true, speed: 10);
        Active(ArcherSkill, "Prefab_bullet_arrow", targets: 3, loop: true, speed: 10, damage: 150);
    }

    public HeadlessPlatform Headless { get; }
    public TestPlatform Platform { get; }
    public World World { get; }
    public StandaloneBattleHost Host { get; }
    public RecordingBattleFeedback Feedback { get; }
    public MemoryLogSink LogLines { get; } = new();
    public StageManager Stage => StageManager.Instance;

    public BattleTestWorld Add<T>(T row) where T : TableData
    {
        string name = typeof(T).Name;
        if (!_tables.TryGetValue(name, out Dictionary<string, object>? rows)) _tables[name] = rows = new();
        rows[row.index.ToString()] = row;
        _text.Add(TableTypes.Folder + "/" + name, JsonSerializer.Serialize(rows));
        return this;
    }

    /// <summary>A character row: 100 attack and hit points, no defence, 1 s between attacks, a slow walk.</summary>
    public BattleTestWorld Character(int index, int attack = MeleeAttack, int skill = MeleeSkill, string att = "100",
        string hp = "1000", int hpInc = 0, int range = 150, int rangeType = 1, int attType = 1, int attribute = 0,
        int tribe = 1, float attSpeed = 100f, float moveSpeed = 100f, int revival = 150, int critical = 0,
        string psDef = "0", string magicDef = "0")
    {
        return Add(new Table_BARRACKS
        {
            index = index,
            tribe = tribe,
            grade = index % 10,
            attribute = attribute,
            att = att,
            hp = hp,
            hp_Inc = hpInc,
            ps_Def = psDef,
            magic_Def = magicDef,
            range = range,
            range_Type = rangeType,
            att_Type = attType,
            att_Speed = attSpeed,
            move_Speed = moveSpeed,
            revival_Time = revival,
            critical = critical,
            att_Normal = attack,
            att_Skill = skill,
            size = 1,
        });
    }

    public BattleTestWorld Active(int index, string prefab, int targets = 1, bool loop = false, bool isTarget = false,
        int speed = 0, int damage = 100, int attribute = 0, string sound = "BT_Test")
    {
        return Add(new Table_BARRACKS_ACTIVE
        {
            index = index,
            prefab_Name = prefab,
            att_Skill_Target_Range = targets,
            is_Loop = loop,
            is_Target = isTarget,
            speed = speed,
            att_Skill_Damage_Value = damage,
            attribute = attribute,
            sound_Name = sound,
        });
    }

    /// <summary>A unit made the way the stage flow makes it, at (x, 0).</summary>
    public CharacterBase Spawn(int index, bool ally, float x, int lv = 1, int id = -1)
    {
        CharacterBase? unit = Stage.CreateCharacter(index, ally ? GameConf.TagPlayer1 : GameConf.TagPlayer2, lv, new Vector3(x, 0, 0), id);
        Assert.NotNull(unit);
        return unit!;
    }

    /// <summary>Both gates at their start positions, as the stage flow places them.</summary>
    public (CharacterGate ally, CharacterGate enemy) Gates(int allyHp = 100, int enemyHp = 100)
    {
        var ally = (CharacterGate)Spawn(GameConf.GateTableNum, true, GameConf.allyStartPos.X);
        var enemy = (CharacterGate)Spawn(GameConf.GateTableNum, false, GameConf.enemyStartPos.X);
        ally.SetHp(allyHp);
        enemy.SetHp(enemyHp);
        Stage.gatePlayer1 = ally;
        Stage.gatePlayer2 = enemy;
        return (ally, enemy);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Headless.Clock.Advance(Frame);
            World.Step();
        }
    }

    /// <summary>Steps until the condition holds; fails after the given seconds of game time.</summary>
    public int StepUntil(Func<bool> condition, float seconds = 30f)
    {
        int frames = 0, limit = (int)(seconds / Frame);
        while (!condition())
        {
            Assert.True(frames < limit, $"not reached within {seconds} s");
            Step();
            frames++;
        }
        return frames;
    }

    /// <summary>Steps past the five frames of fade-in.</summary>
    public void StepPastAppear() => Step(7);

    public void Dispose()
    {
        Resources.Text = _previousText;
        Log.Sink = _previousSink;
        GameConf.Initialize("");
    }
}

/// <summary>The headless platform with a random source the test may replace (scripted draws).</summary>
internal sealed class TestPlatform : IPlatform
{
    private readonly HeadlessPlatform _inner;

    public TestPlatform(HeadlessPlatform inner)
    {
        _inner = inner;
        Random = inner.Random;
    }

    public IRandom Random { get; set; }
    public IDevice Device => _inner.Device;
    public ISettingsStore Settings => _inner.Settings;
    public ISecureKeyStore KeyStore => _inner.KeyStore;
    public IAudio Audio => _inner.Audio;
    public Gatebreak.Engine.Input.IInputSource Input => _inner.Input;
    public Gatebreak.Engine.Timing.IRealClock Clock => _inner.Clock;
}

/// <summary>Draws given in advance: integer draws from the queue, float draws from their own queue (default: the lowest value).</summary>
internal sealed class ScriptedDraws : IRandom
{
    private readonly Queue<int> _ints;
    public readonly Queue<float> floats = new();

    public ScriptedDraws(params int[] draws) => _ints = new Queue<int>(draws);

    public float value => floats.Count > 0 ? floats.Dequeue() : 0f;
    public float Range(float min, float max) => floats.Count > 0 ? floats.Dequeue() : min;

    public int Range(int minInclusive, int maxExclusive)
    {
        if (_ints.Count == 0) return minInclusive;
        int draw = _ints.Dequeue();
        Assert.InRange(draw, minInclusive, maxExclusive - 1);
        return draw;
    }
}
