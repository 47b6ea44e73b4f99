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
    private const int BossStage = 200, BossMap = 500008, BossWaves = 600176, BossStageLevel = 3;

    private readonly TestWorld _w = TestWorld.Create(o => o.WithStageFights().WithSeed(5));

    public InstanceBossFightTests()
    {
        // stages 175 to 224 on two maps without enemies; stage 199 (shown as 200) sets the medal boss's level
        _w.Map(BossMap, mapName: 1, width: 2000, firstWave: BossWaves, boss: 0);
        _w.Map(BossMap + 1, mapName: 1, width: 2000, firstWave: BossWaves + 25, boss: 0);
        for (int s = 0; s < 50; s++) _w.Wave(BossWaves + s, level: s == 24 ? BossStageLevel : 30, count1: 0, total: 0);
    }

    public void Dispose() => _w.Dispose();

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

    /// <summary>
    /// The roster (both fighters, the player at level 10) at the boss stage with the army's and the boss's
    /// strength given, the run in its stage state for two seconds, and the boss page open.
    /// </summary>
    private (PlayerData player, List<(int id, int lv, int index)> roster, StageManager stage, BattleScript battle) AtTheBossStage(
        string armyAtt, string armyHp, string bossAtt, string bossHp)
    {
        _w.StageFighter(TestWorld.Ally, att: armyAtt, hp: armyHp);
        _w.StageFighter(TestWorld.Enemy, att: armyAtt, hp: armyHp);
        _w.StageFighter(InstanceBossRules.CharacterIndex[0], att: bossAtt, hp: bossHp, tribe: 0);
        PlayerData player = _w.Game.playerData;
        player.userPlayer.level = 10;
        player.AddCharacter(TestWorld.Ally);
        player.AddCharacter(TestWorld.Enemy);
        List<(int id, int lv, int index)> roster = _w.RosterNow();
        StageManager stage = _w.Start(BossStage);
        _w.Game.ChangeState((int)GameManager.STATE.Stage); // as the application frame does once the run starts
        _w.StepFor(2.0);
        return (player, roster, stage, BossPage());
    }

    [Fact]
    public void ABeatenBossPaysItsMedalsAndTheRunGoesOnAtItsStage()
    {
        (PlayerData player, var rosterBefore, StageManager stage, BattleScript battle) =
            AtTheBossStage(armyAtt: "4000", armyHp: "50000", bossAtt: "1", bossHp: "3000");
        BossItemScript entry = battle.bossItemScript[0];
        Assert.Equal((BossItemScript.STATE.SummonAble, 1), (entry.state, entry.bossLevel));
        Assert.Equal(BossItemScript.STATE.NotEnoughtStage, battle.bossItemScript[1].state);

        SummonWindow(entry).SummonButtonClick();
        CharacterBase boss = stage.player2.Single(u => u.isInstanceBoss);
        Assert.Equal((BossItemScript.STATE.Summonning, true), (entry.state, battle.IsBossSummoning));
        Assert.Equal(BossStageLevel, boss.level);
        Assert.InRange(boss.attribute, 1, 4);
        Amount gateHp = stage.GatePlayer2!.curHp;

        _w.StepUntil(() => entry.state == BossItemScript.STATE.AlreadySummon, seconds: 90);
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
        Assert.Equal(rosterBefore, _w.RosterNow());
    }

    [Fact]
    public void ABossThatBreaksThePlayersGateCanBeSummonedAgainOneStageBack()
    {
        (PlayerData player, var rosterBefore, StageManager stage, BattleScript battle) =
            AtTheBossStage(armyAtt: "1", armyHp: "100", bossAtt: "100000", bossHp: "9000000");
        BossItemScript entry = battle.bossItemScript[0];

        SummonWindow(entry).SummonButtonClick();
        Assert.True(battle.IsBossSummoning);
        _w.StepUntil(() => stage.stageNum == BossStage - 1 && _w.Game.IsState(GameManager.STATE.Stage), seconds: 120);

        Assert.DoesNotContain(stage.player2, u => u.isInstanceBoss);
        Assert.Equal(0, player.instanceBoss[0]);
        Assert.False(battle.IsBossSummoning);
        // one stage back the boss still has its level: it can be summoned again
        Assert.Equal((BossItemScript.STATE.SummonAble, 1), (entry.state, entry.bossLevel));
        Assert.Equal(rosterBefore, _w.RosterNow());
    }
}
