using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.InstanceBoss;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Modes.InstanceBoss;

/// <summary>An instance boss summoned onto the running stage and fought by the battle's own units, frame by frame.</summary>
public sealed class InstanceBossFightTests : IDisposable
{
    private const int Slash = 2001, Whirl = 2002;
    private const int BossStage = 200, BossMap = 500008, BossWaves = 600176, BossStageLevel = 3;

    private readonly TestWorld _w = TestWorld.Create(o => o.WithStageRun().WithSeed(5));

    public InstanceBossFightTests()
    {
        // stages 175 to 224 on two maps without enemies; stage 199 (shown as 200) sets the medal boss's level
        _w.Map(BossMap, mapName: 1, width: 2000, firstWave: BossWaves, boss: 0);
        _w.Map(BossMap + 1, mapName: 1, width: 2000, firstWave: BossWaves + 25, boss: 0);
        for (int s = 0; s < 50; s++) _w.Wave(BossWaves + s, level: s == 24 ? BossStageLevel : 30, count1: 0, total: 0);
        _w.Add(new Table_BARRACKS_ACTIVE { index = Slash, prefab_Name = "Prefab_bullet_slash", att_Skill_Target_Range = 1, is_Target = true, att_Skill_Damage_Value = 100 });
        _w.Add(new Table_BARRACKS_ACTIVE { index = Whirl, prefab_Name = "Prefab_bullet_whirl", att_Skill_Target_Range = 1, is_Target = true, att_Skill_Damage_Value = 200 });
    }

    public void Dispose() => _w.Dispose();

    private void Fighter(int index, string att, string hp, int tribe = 1) => _w.Add(new Table_BARRACKS
    {
        index = index,
        tribe = tribe,
        grade = index % 10,
        att = att,
        hp = hp,
        hp_Inc = 5,
        range = 150,
        range_Type = 1,
        att_Type = 1,
        att_Speed = 100f,
        move_Speed = 300f,
        revival_Time = 150,
        att_Normal = Slash,
        att_Skill = Whirl,
        size = 1,
    });

    /// <summary>The battle window's two boss entries, as the dungeon tab holds them, on the boss page.</summary>
    private BattleScript BossPage()
    {
        GameObject window = _w.World.CreateObject("BattleWindow");
        var battle = window.AddComponent<BattleScript>();
        for (int i = 0; i < InstanceBossRules.BossCount; i++)
            battle.bossItemScript.Add(_w.World.CreateObject("Boss" + i, window).AddComponent<BossItemScript>());
        battle.Init((int)BattleScript.eState.Instanceboss);
        return battle;
    }

    private static BossItemDetailScript SummonWindow(BossItemScript entry)
    {
        var detail = entry.World.CreateObject("Detail").AddComponent<BossItemDetailScript>();
        detail.Init(entry.realIndex);
        return detail;
    }

    private (PlayerData player, List<(int id, int lv, int index)> roster) Roster()
    {
        PlayerData player = _w.Game.playerData;
        player.userPlayer.level = 10;
        player.AddCharacter(TestWorld.Ally);
        player.AddCharacter(TestWorld.Enemy);
        return (player, RosterOf(player));
    }

    private static List<(int id, int lv, int index)> RosterOf(PlayerData player) =>
        player.barracksList.Select(b => (b.ID, b.lv, b.characterIdx)).OrderBy(b => b.ID).ToList();

    private void StepUntil(Func<bool> reached, double seconds)
    {
        for (int frame = 0; frame < seconds * 30; frame++)
        {
            if (reached()) return;
            _w.Step();
        }
        Assert.True(reached(), $"not reached within {seconds} s");
    }

    [Fact]
    public void ABeatenBossPaysItsMedalsAndTheRunGoesOnAtItsStage()
    {
        Fighter(TestWorld.Ally, att: "4000", hp: "50000");
        Fighter(TestWorld.Enemy, att: "4000", hp: "50000");
        Fighter(InstanceBossRules.CharacterIndex[0], att: "1", hp: "3000", tribe: 0);
        (PlayerData player, var rosterBefore) = Roster();
        StageManager stage = _w.Start(BossStage);
        _w.Game.ChangeState((int)GameManager.STATE.Stage); // as the application frame does once the run starts
        _w.StepFor(2.0);
        BattleScript battle = BossPage();
        BossItemScript entry = battle.bossItemScript[0];
        Assert.Equal((BossItemScript.STATE.SummonAble, 1), (entry.state, entry.bossLevel));
        Assert.Equal(BossItemScript.STATE.NotEnoughtStage, battle.bossItemScript[1].state);

        SummonWindow(entry).SummonButtonClick();
        CharacterBase boss = stage.player2.Single(u => u.isInstanceBoss);
        Assert.Equal((BossItemScript.STATE.Summonning, true), (entry.state, battle.IsBossSummoning));
        Assert.Equal(BossStageLevel, boss.level);
        Assert.InRange(boss.attribute, 1, 4);
        Amount gateHp = stage.GatePlayer2!.curHp;

        StepUntil(() => entry.state == BossItemScript.STATE.AlreadySummon, seconds: 90);
        Assert.Equal(gateHp, stage.GatePlayer2!.curHp); // shielded while the boss stood
        Assert.Equal(1, player.instanceBoss[0]);
        PlayerStatistics counted = player.userPlayer.statistics;
        Assert.Equal((1L, 1L, 0L), (counted.enemiesDefeated, counted.bossesBeaten, counted.gatesBroken));
        BigInteger medals = player.userPlayer.medal;
        _w.StepFor(2.0); // the medals fly to the counter and land
        Assert.Equal(medals + 4, player.userPlayer.medal);

        // the boss cannot be summoned again in this cycle; the run stays at its stage with the same roster
        entry.ButtonClick();
        Assert.Equal(BossItemScript.STATE.AlreadySummon, entry.state);
        Assert.Equal(BossStage, stage.stageNum);
        Assert.True(_w.Game.IsState(GameManager.STATE.Stage));
        Assert.Equal(rosterBefore, RosterOf(player));
    }

    [Fact]
    public void ABossThatBreaksThePlayersGateCanBeSummonedAgainOneStageBack()
    {
        Fighter(TestWorld.Ally, att: "1", hp: "100");
        Fighter(TestWorld.Enemy, att: "1", hp: "100");
        Fighter(InstanceBossRules.CharacterIndex[0], att: "100000", hp: "9000000", tribe: 0);
        (PlayerData player, var rosterBefore) = Roster();
        StageManager stage = _w.Start(BossStage);
        _w.Game.ChangeState((int)GameManager.STATE.Stage); // as the application frame does once the run starts
        _w.StepFor(2.0);
        BattleScript battle = BossPage();
        BossItemScript entry = battle.bossItemScript[0];

        SummonWindow(entry).SummonButtonClick();
        Assert.True(battle.IsBossSummoning);
        StepUntil(() => stage.stageNum == BossStage - 1 && _w.Game.IsState(GameManager.STATE.Stage), seconds: 120);

        Assert.DoesNotContain(stage.player2, u => u.isInstanceBoss);
        Assert.Equal(0, player.instanceBoss[0]);
        Assert.False(battle.IsBossSummoning);
        // one stage back the boss still has its level: it can be summoned again
        Assert.Equal((BossItemScript.STATE.SummonAble, 1), (entry.state, entry.bossLevel));
        Assert.Equal(rosterBefore, RosterOf(player));
    }
}
