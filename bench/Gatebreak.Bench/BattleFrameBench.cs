using System.Numerics;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Gatebreak.Engine.Physics;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Stage;

namespace Gatebreak.Bench;

/// <summary>
/// One battle frame at 30 frames per second with 12 allies and 60 or 200 enemies locked in a fight: decisions,
/// walking, attacks and skills, projectiles in flight, hits, status effects and HP bars. Units are too
/// hardy to fall (and no attack poisons, which takes a share of the hit points), so the fight goes on for
/// as long as the benchmark runs; after the warm-up the pools have grown to its peak and the frame is steady. <see cref="GameFeedback"/> shows markers, hit effects, flying goods and
/// sounds through the game manager's pools instead of recording them.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBench
{
    private HeadlessPlatform _platform = null!;
    private World _world = null!;
    private RecordingBattleFeedback? _feedback;

    [Params(false, true)]
    public bool GameFeedback { get; set; }

    /// <summary>Hit points beyond 32 bits (later stages): each blow's big-integer arithmetic then allocates.</summary>
    [Params(false, true)]
    public bool BigHitPoints { get; set; }

    /// <summary>Enemies on the field: the frame's cost should grow with them, not with their pairs.</summary>
    [Params(60, 200)]
    public int Enemies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var text = new MemoryTextSource();
        string hp = BigHitPoints ? "1000000000000" : "1000000000";
        Resources.Text = text;
        Table(text, new Table_BARRACKS[]
        {
            Unit(GameConf.GateTableNum, 0, 0, 100, hp),
            Unit(1000011, 2001, 2002, 150, hp), // melee
            Unit(1000021, 2003, 2004, 600, hp, rangeType: 2), // ranged, piercing shots
            Unit(1000031, 2005, 2006, 400, hp, rangeType: 2), // caster: slowing and stunning bursts
        });
        Table(text, new[]
        {
            Active(2001, "Prefab_bullet_slash", 1, false, true, 0),
            Active(2002, "Prefab_bullet_whirl", 3, false, true, (int)GameConf.BulletAttribute.KnockBack),
            Active(2003, "Prefab_bullet_arrow", 3, true, false, 0, speed: 10),
            Active(2004, "Prefab_bullet_orb_fire", 2, true, false, (int)GameConf.BulletAttribute.Freeze, speed: 8),
            Active(2005, "Prefab_bullet_quake", 2, false, true, (int)GameConf.BulletAttribute.Slow),
            Active(2006, "Prefab_bullet_quake", 3, false, true, (int)GameConf.BulletAttribute.Stun),
        });

        GameConf.Initialize("");
        _platform = new HeadlessPlatform(seed: 11);
        _world = new World(_platform);
        if (!GameFeedback)
        {
            _feedback = new RecordingBattleFeedback(_world);
            BattleContext.Of(_world).feedback = _feedback;
        }
        BattleContext.Of(_world).host = new StandaloneBattleHost();
        GamePrefabs.RegisterServices();
        GamePrefabs.RegisterBattle();

        StageManager stage = StageManager.Instance;
        stage.gatePlayer1 = (CharacterGate?)stage.CreateCharacter(GameConf.GateTableNum, GameConf.TagPlayer1, 1, GameConf.allyStartPos, -1);
        stage.gatePlayer2 = (CharacterGate?)stage.CreateCharacter(GameConf.GateTableNum, GameConf.TagPlayer2, 1, GameConf.enemyStartPos, -1);
        for (int i = 0; i < 12; i++)
            stage.CreateCharacter(1000011 + (i % 3) * 10, GameConf.TagPlayer1, 1, new Vector3(-200 - i * 15, 0, 0), -1);
        for (int i = 0; i < Enemies; i++)
            stage.CreateCharacter(1000011 + (i % 3) * 10, GameConf.TagPlayer2, 1, new Vector3(150 + i * 10, 0, 0), -1);
        // warm-up: the armies meet and every pool grows to the fight's peak
        for (int i = 0; i < 30 * 40; i++) Frame();
    }

    /// <summary>Hits landed since setup: the fight is still going on.</summary>
    public int hits { get; private set; }

    [Benchmark]
    public void Frame()
    {
        _platform.Clock.Advance(1.0 / 30.0);
        _world.Step();
        if (_feedback == null) return;
        hits += _feedback.hitEffects.Count;
        _feedback.Clear();
    }

    /// <summary>The trigger pass alone over the fight as it stands: the sweep, the contacts kept and ended.</summary>
    [Benchmark]
    public void TriggerPass() => _world.Service<TriggerSystem>().RunTriggerPass();

    /// <summary>Every unit of both sides asks for the nearest opponent in front within its reach, as each does once
    /// a frame while walking: the target search alone over the fight as it stands.</summary>
    [Benchmark]
    public int FrontQueries()
    {
        StageManager stage = StageManager.Instance;
        int found = 0;
        foreach (CharacterBase unit in stage.player1)
            if (stage.GetFrontCharacter(unit, unit.finalRange) != null) found++;
        foreach (CharacterBase unit in stage.player2)
            if (stage.GetFrontCharacter(unit, unit.finalRange) != null) found++;
        return found;
    }

    private static Table_BARRACKS Unit(int index, int attack, int skill, int range, string hp, int rangeType = 1) => new()
    {
        index = index,
        tribe = 1 + index / 10 % 3,
        grade = index % 10,
        attribute = 1 + index / 10 % 4,
        att = "100",
        hp = hp,
        range = range,
        range_Type = rangeType,
        att_Type = 1,
        att_Speed = 80,
        move_Speed = 200,
        revival_Time = 300,
        critical = 1000,
        critical_Bonus = 5000,
        att_Normal = attack,
        att_Skill = skill,
        size = 1,
    };

    private static Table_BARRACKS_ACTIVE Active(int index, string prefab, int targets, bool loop, bool isTarget, int attribute, int speed = 0) => new()
    {
        index = index,
        prefab_Name = prefab,
        att_Skill_Target_Range = targets,
        is_Loop = loop,
        is_Target = isTarget,
        attribute = attribute,
        speed = speed,
        att_Skill_Damage_Value = 100,
        sound_Name = "BT_Hit",
    };

    private static void Table<T>(MemoryTextSource text, IEnumerable<T> rows) where T : TableData =>
        text.Add("Table/" + typeof(T).Name, JsonSerializer.Serialize(rows.ToDictionary(r => r.index.ToString(), r => r)));
}
