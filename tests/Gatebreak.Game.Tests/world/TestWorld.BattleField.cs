using System.Numerics;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Prefabs;

namespace Gatebreak.Game.Tests;

/// <summary>The battle field of <see cref="TestWorldOptions.WithBattleField"/>.</summary>
internal sealed partial class TestWorld
{
    /// <summary>A plain melee character: attack row 2001 (one target, at the target), skill row 2002.</summary>
    public const int Fighter = 1000011;

    /// <summary>A plain ranged character: a travelling shot (2003) that passes through up to 3 units.</summary>
    public const int Archer = 1000021;

    public const int MeleeAttack = 2001, MeleeSkill = 2002, PiercingShot = 2003, ArcherSkill = 2004;

    public StandaloneBattleHost Host { get; private set; } = null!;
    public RecordingBattleFeedback Feedback { get; private set; } = null!;

    private void AddBattleRows()
    {
        Character(GameConf.GateTableNum, hp: "100", hpInc: 5, attack: 0, skill: 0);
        Character(Fighter, attack: MeleeAttack, skill: MeleeSkill);
        Character(Archer, attack: PiercingShot, skill: ArcherSkill, range: 600, rangeType: 2);
        AddMeleeRows();
        Active(PiercingShot, "Prefab_bullet_arrow", targets: 3, loop: true, speed: 10);
        Active(ArcherSkill, "Prefab_bullet_arrow", targets: 3, loop: true, speed: 10, damage: 150);
    }

    /// <summary>The fighter's slash (one target, at the target) and its whirl, twice as strong.</summary>
    private void AddMeleeRows()
    {
        Active(MeleeAttack, "Prefab_bullet_slash", targets: 1, isTarget: true);
        Active(MeleeSkill, "Prefab_bullet_whirl", targets: 1, isTarget: true, damage: 200);
    }

    private void StartBattleField()
    {
        Host = new StandaloneBattleHost();
        Feedback = new RecordingBattleFeedback(World);
        BattleContext context = BattleContext.Of(World);
        context.host = Host;
        context.feedback = Feedback;
        GamePrefabs.RegisterBattle();
    }

    /// <summary>A character row: 100 attack and 1000 hit points, no defence, 1 s between attacks, a slow walk.</summary>
    public TestWorld Character(int index, int attack = MeleeAttack, int skill = MeleeSkill, string att = "100",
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

    /// <summary>An attack or skill row.</summary>
    public TestWorld Active(int index, string prefab, int targets = 1, bool loop = false, bool isTarget = false,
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

    /// <summary>Steps past the five frames of fade-in.</summary>
    public void StepPastAppear() => Frames(7);
}
