/*
 * Plays the boss page of the dungeon tab through its real buttons, from the boss entry to the
 * summon window to the boss unit on the field. It then follows the entry's state as the player's
 * beaten mark, a revival and the stage number change. The state is recomputed from that data only
 * when the page is refreshed or reset, so the tests call those methods after changing it.
 */
using Gatebreak.Engine.UI;
using Gatebreak.Game.Modes.InstanceBoss;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Modes.InstanceBoss;

/// <summary>The boss page of the dungeon tab as the player taps it, on the shipped tables.</summary>
public sealed class BossPageTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithShowcase("dungeon", "bosses"));

    public void Dispose() => _w.Dispose();

    [Fact]
    public void TappingABossOpensItsSummonWindowAndTheSummonCallsItOntoTheField()
    {
        BattleScript battle = _w.Game.battleScript!;
        BossItemScript entry = battle.bossItemScript[0];
        // Level 4 and its reward of 400 follow from the prepared player's stage; another stage in
        // the showcase would change both.
        Assert.Equal((BossItemScript.STATE.SummonAble, 4, "400"), (entry.state, entry.bossLevel, entry.labelReward!.text));

        _w.Tap(entry.GetComponent<UIButton>()!);
        BossItemDetailScript detail = _w.Game.bossItemDetailScript!;
        Assert.Contains(_w.Game.openWindows, window => window == detail);
        Assert.All(detail.statValues, value => Assert.NotEqual("", value!.text));

        _w.Tap(detail.gameObject.Find("Plate/Body/Summon/buttonSummon")!.GetComponent<UIButton>()!);
        Assert.Equal(BossItemScript.STATE.Summonning, entry.state);
        Assert.Contains(StageManager.Instance.player2, unit => unit.isInstanceBoss && unit.characterIndex == InstanceBossRules.CharacterIndex[0]);
        // The window leaves the list of open windows within two frames, so the check waits for
        // them.
        _w.Frames(2);
        Assert.DoesNotContain(_w.Game.openWindows, window => window is BossItemDetailScript);

        // a second tap on the entry only says the boss is on the field
        _w.Tap(entry.GetComponent<UIButton>()!);
        Assert.Null(_w.Game.bossItemDetailScript);
    }

    [Fact]
    public void AfterARevivalABeatenBossCanBeSummonedAgainOnceTheStageAllows()
    {
        BattleScript battle = _w.Game.battleScript!;
        // A value of 1 marks the boss as beaten in this cycle, which blocks a summon whatever the
        // stage.
        _w.Player.instanceBoss[0] = 1;
        battle.BossItemRefresh();
        Assert.Equal(BossItemScript.STATE.AlreadySummon, battle.bossItemScript[0].state);

        _w.Player.Revival(StageManager.Instance.stageNum, 0);
        battle.DataResetBossItem();

        Assert.Equal(BossItemScript.STATE.SummonAble, battle.bossItemScript[0].state);
        // Far below the first boss's opening stage of 200, so its level is 0 and the entry closes
        // although the boss is no longer marked as beaten.
        StageManager.Instance.stageNum = 100; // a revival that keeps fewer stages: too early again
        battle.DataResetBossItem();
        Assert.Equal(BossItemScript.STATE.NotEnoughtStage, battle.bossItemScript[0].state);
    }
}
