/*
 * Spawns one subject character under varying level, upgrade, transcendence, stage and artifacts
 * and compares its final stats with figures worked out by hand. The constructor fills the tables
 * first, because a unit reads its rows when it is made. A unit spawned with an id takes its level
 * from the player's barracksDic entry under that id and grows linearly; one without an id uses the
 * level passed in and grows with its cube. Artifacts count after RefreshAllBuffList, which has to
 * run before the spawn. Percentages and times in the rows are hundredths.
 */
using System.Numerics;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Tests.Battle;

/// <summary>The final stats of both formulas: other units grow by level cubed, roster characters linearly with buffs.</summary>
[Collection(InGameCopy.Second)]
public sealed class UnitStatTests : IDisposable
{
    private const int Subject = 1000031;
    private readonly TestWorld _field = TestWorld.Create(o => o.WithBattleField());

    /// <summary>
    /// In final units the row's critical 500 becomes 5 %, attack speed 150 becomes 1.5 s and
    /// revival 300 becomes 3 s.
    /// </summary>
    public UnitStatTests()
    {
        // att 100 (+10), hp 1000 (+20), defences 5 (+2) and 3 (+1), 5 % critical, +50 % critical damage;
        // the normal attack deals 100 %, the skill 200 %
        _field.Add(new Table_BARRACKS
        {
            index = Subject,
            tribe = 1,
            grade = 1,
            att = "100",
            att_Inc = 10,
            hp = "1000",
            hp_Inc = 20,
            ps_Def = "5",
            ps_Def_Inc = 2,
            magic_Def = "3",
            magic_Def_Inc = 1,
            critical = 500,
            critical_Bonus = 5000,
            att_Speed = 150,
            move_Speed = 100,
            revival_Time = 300,
            range = 200,
            range_Type = 2,
            att_Normal = 2101,
            att_Skill = 2102,
        });
        _field.Active(2101, "Prefab_bullet_slash", damage: 100, isTarget: true);
        _field.Active(2102, "Prefab_bullet_whirl", damage: 200, isTarget: true);
        // The four passives are paired into two artifacts: 3001 gives attack speed and range, 3002
        // gives hit points and move speed. They do nothing until a test puts an artifact into the
        // player's list.
        _field.Add(new Table_ARTIFACT_PASSIVE { index = 4001, ability = (int)GameConf.Ability.AttSpeed, target_Range = 4, inc_Set = Inc(200) });
        _field.Add(new Table_ARTIFACT_PASSIVE { index = 4002, ability = (int)GameConf.Ability.Range, target_Range = 4, inc_Set = Inc(1000) });
        _field.Add(new Table_ARTIFACT_PASSIVE { index = 4003, ability = (int)GameConf.Ability.Hp, target_Range = 4, inc_Set = Inc(1) });
        _field.Add(new Table_ARTIFACT_PASSIVE { index = 4004, ability = (int)GameConf.Ability.Speed, target_Range = 4, inc_Set = Inc(50) });
        _field.Add(new Table_ARTIFACT_DATA { index = 3001, grade = 1, ability1 = 4001, ability2 = 4002 });
        _field.Add(new Table_ARTIFACT_DATA { index = 3002, grade = 1, ability1 = 4003, ability2 = 4004 });
    }

    public void Dispose() => _field.Dispose();

    [InCopyTheory]
    // normal attack % → attack at level 3: 100 + 3 × 10 × nearest(a / 100) − nearest(10 × a / 100), halves to even
    [InlineData(150, 145)] // nearest(1.5) = 2
    [InlineData(250, 135)] // nearest(2.5) = 2, not 3
    [InlineData(350, 185)] // nearest(3.5) = 4
    public void A_roster_characters_attack_takes_its_attack_rows_share_rounded_to_even(int normal, int att)
    {
        // Replaces the constructor's row before the spawn. For 150 the sum is 100 + 30 × 2 − 15 =
        // 145; for 250 it is 100 + 30 × 2 − 25 = 135, lower because the rounded share stays at 2
        // while the part taken off grows.
        _field.Active(2101, "Prefab_bullet_slash", damage: normal, isTarget: true);
        // The arguments are level, id, upgrade, character index and transcendence. The key has to
        // equal the id given to Spawn below.
        Player.barracksDic[1] = new UserBarrack(3, 1, 0, Subject, 0);

        CharacterBase unit = _field.Spawn(Subject, ally: true, x: 0, lv: 0, id: 1);

        Assert.Equal(att, (int)unit.finalAtt);
    }

    /// <summary>A player with no revival tribe, so the revival bonus stays out of the attack.</summary>
    private PlayerData Player
    {
        // Reading this property changes the host's player, so it has to be read before the unit is
        // spawned.
        get
        {
            PlayerData player = _field.Host.playerData;
            player.userPlayer.tribe = 0;
            return player;
        }
    }

    /// <summary>
    /// All six entries carry the same start value, so the result does not depend on which of them
    /// is looked up.
    /// </summary>
    private static List<Table_INC_DATA> Inc(int value) =>
        Enumerable.Range(0, 6).Select(_ => new Table_INC_DATA { inc_Start = value }).ToList();

    [InCopyTheory]
    // level, transcendence → normal, skill, critical, skill critical, hit points, physical and magic defence
    [InlineData(1, 0, 110, 120, 115, 125, 1020, 7, 4)]
    [InlineData(2, 0, 180, 260, 160, 200, 1160, 21, 11)] // level factor 8, critical factor 2 × 2 = 4
    [InlineData(3, 5, 1110, 640, 370, 550, 4620, 177, 90)] // transcendence 5 reads 2: factor 3 on normal, hp, defences only
    public void Other_units_grow_with_the_cube_of_their_level(int lv, int transcendence, int att, int skill, int cri,
        int skillCri, int hp, int psDef, int magicDef)
    {
        // At level 2 the growth is 2³ = 8: attack 100 + 8 × 10 = 180 and hit points 1000 + 8 × 20
        // = 1160. The skill's 200 % doubles the growth but not the base: 100 + 8 × 10 × 2 = 260.
        CharacterBase unit = _field.Spawn(Subject, ally: false, x: 0, lv: lv);
        // Called after the spawn, so it has to work the stats out again. At level 3 the factor
        // covers base and growth together: (100 + 27 × 10) × 3 = 1110 and (1000 + 27 × 20) × 3 =
        // 4620.
        if (transcendence > 0) unit.SetTranscendence(transcendence);

        Assert.Equal(new Amount[] { att, skill, cri, skillCri, hp, psDef, magicDef },
            new[] { unit.finalAtt, unit.finalSkillAtt, unit.finalCriAtt, unit.finalSkillCriAtt, unit.finalHp, unit.finalPsDef, unit.finalMagicDef });
        // The current hit points must follow the new maximum, also when transcendence raised it
        // after the spawn.
        Assert.Equal(unit.finalHp, unit.curHp);
        Assert.InRange(unit.finalAttSpeed, 1.49f, 1.51f);
        Assert.Equal(100 * 0.01f * 0.034f, unit.finalMoveSpeed);
        Assert.Equal(5f, unit.finalCritical);
        Assert.Equal(0f, unit.finalCriDamagePer); // nearest(0.5) with halves to even
        Assert.Equal(3f, unit.finalRevivalTime);
        Assert.Equal(200, unit.finalRange);
    }

    [InCopyTheory]
    // level, upgrade, transcendence, stage → normal, skill, critical, skill critical, hit points, physical defence, critical %, revival s
    [InlineData(1, 0, 0, 0, 100, 100, 110, 100, 1000, 5, 5f, 3f)] // no growth at level 1: the level's share is taken off again
    [InlineData(10, 5, 1, 250, 480, 760, 780, 760, 2560, 66, 4.98f, 3.2f)] // 250 stages: −2 critical points, +20 revival
    public void Roster_characters_grow_with_level_and_upgrade(int lv, int upgrade, int transcendence, int stage, int att,
        int skill, int cri, int skillCri, int hp, int psDef, float critical, float revival)
    {
        // The stage number feeds the critical chance and the revival time, so it is set before the
        // unit is made.
        _field.Host.stageNum = stage;
        // The second case grows by 10 + 5 = 15 steps less one: hit points (1000 + 15 × 20 − 20) ×
        // 2 = 2560 and defence (5 + 15 × 2 − 2) × 2 = 66. Transcendence 1 supplies the doubling.
        Player.barracksDic[1] = new UserBarrack(lv, 1, upgrade, Subject, transcendence);

        CharacterBase unit = _field.Spawn(Subject, ally: true, x: 0, lv: 0, id: 1);

        // The spawn was given level 0, so this shows that the roster entry's level is the one
        // used.
        Assert.Equal(lv, unit.level);
        Assert.Equal(new Amount[] { att, skill, cri, skillCri, hp, psDef },
            new[] { unit.finalAtt, unit.finalSkillAtt, unit.finalCriAtt, unit.finalSkillCriAtt, unit.finalHp, unit.finalPsDef });
        Assert.Equal(critical, unit.finalCritical, 4);
        Assert.Equal(revival, unit.finalRevivalTime, 4);
        // Roster characters keep the row's 50 % as a fraction; the other formula rounds the same
        // value to 0.
        Assert.Equal(0.5f, unit.finalCriDamagePer, 4);
        Assert.InRange(unit.finalAttSpeed, 1.49f, 1.51f);
    }

    [InCopyFact]
    public void Buffs_are_capped_where_the_formulas_cap_them()
    {
        PlayerData player = Player;
        player.barracksDic[1] = new UserBarrack(1, 1, 0, Subject, 0);
        player.userPlayer._artifactList.Add(new UserArtifact(3001));
        player.userPlayer._artifactList.Add(new UserArtifact(3002));
        // The buff lists are built from the artifacts added above, so this comes after them and
        // before the spawn.
        player.RefreshAllBuffList();

        CharacterBase unit = _field.Spawn(Subject, ally: true, x: 0, id: 1);

        Assert.InRange(unit.finalAttSpeed, 0.09f, 0.11f); // 150 − 200 would be negative: the rest stays at 0.1 s
        Assert.Equal(900, unit.finalRange); // ranged: +1000 asked, at most +700
        Assert.Equal(1000, unit.finalHp); // an artifact factor of 1 is the same as none
        // The row's 100 plus the artifact's 50 makes 150, or 1.5 after the division by 100.
        Assert.Equal(1.5f * 0.034f, unit.finalMoveSpeed, 5);
    }

    [InCopyFact]
    public void A_range_buff_does_not_reach_a_unit_whose_range_is_fixed()
    {
        // Differs from the subject in having range type 1 and not 2. Artifact 3001 asks for the
        // same +1000 as in the test above, but the range must stay at the row's 200.
        _field.Add(new Table_BARRACKS { index = 1000041, tribe = 1, grade = 1, att = "1", hp = "1", range = 200, range_Type = 1, att_Normal = 2101, att_Skill = 2102 });
        PlayerData player = Player;
        player.barracksDic[2] = new UserBarrack(1, 2, 0, 1000041, 0);
        player.userPlayer._artifactList.Add(new UserArtifact(3001));
        player.RefreshAllBuffList();

        Assert.Equal(200, _field.Spawn(1000041, ally: true, x: 0, id: 2).finalRange);
    }

    [InCopyFact]
    public void A_level_up_on_the_field_refills_the_unit()
    {
        PlayerData player = Player;
        player.barracksDic[1] = new UserBarrack(1, 1, 0, Subject, 0);
        CharacterBase unit = _field.Spawn(Subject, ally: true, x: 0, id: 1);
        // A low value makes the refill visible; a unit still at its old maximum would show much
        // less of a change.
        unit.curHp = 10;

        player.barracksDic[1].lv = 3;
        // The raised level is in the roster entry first, then the unit loads its data again, then
        // the final stats are worked out from it.
        unit.SetCharacterData(Subject, 0, 1);
        unit.UpdateSetData();

        Assert.Equal(unit.finalHp, unit.curHp);
        Assert.Equal(1040, (int)unit.finalHp); // G = 3: 3 × 20 − 20 = 40 more
    }
}
