using System.Numerics;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Offline;
using Gatebreak.Game.Net;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Tests.Modes;

/// <summary>
/// The offline window over the stage run's small maps (three enemies a stage) and the small quests (quest q pays
/// q + 1 gold a level every 2 s): what an absence pays, and where the run stands after it.
/// </summary>
public sealed class OfflineWindowTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithStageRun().WithQuests().WithTexts(
        (OfflineModeScript.TimeText, "Away %dh %dm %ds"), (OfflineModeScript.QuestGoldText, "Quests %s"),
        (OfflineModeScript.BattleGoldText, "Battle %s"), (OfflineModeScript.StagesText, "Stages %s"), (OfflineModeScript.NoStagesText, "none")));

    public OfflineWindowTests() => Gatebreak.Game.Prefabs.OfflineWindowPrefab.Register();

    public void Dispose() => _w.Dispose();

    [Theory]
    // minutes away, current stage, best stage, offline speed, quest levels → stages, battle gold, quest gold
    [InlineData(20, 5, 40, 0, new[] { 3, 2 }, 20, 120, 3600)]          // one stage a minute; quests 1 + 2 gold a second
    [InlineData(20, 5, 40, 5, new[] { 3, 2 }, 30, 180, 3600)]          // 40 s a stage with five levels of offline speed
    [InlineData(13 * 60, 5, 40, 0, new[] { 3, 2 }, 35, 210, 129600)]   // 13 hours count as 12, and the best stage stops the run
    [InlineData(20, 40, 40, 0, new[] { 3, 2 }, 0, 0, 3600)]            // at the best stage: quest gold only
    [InlineData(20, 45, 40, 0, new[] { 3 }, -5, 0, 1200)]              // above the best stage: no stages, no stage gold
    [InlineData(20, 5, 40, 0, new[] { 0, 7 }, 20, 420, 0)]             // the quest gold stops at the first quest not open
    public void AnAbsencePaysQuestGoldAndTheStagesUpToTheBest(int minutes, int curStage, int finalStage, int offlineSpeed,
        int[] questLevels, int stages, int battleGold, int questGold)
    {
        var player = _w.Player;
        player.curStage = curStage;
        player.userPlayer.finalStage = finalStage;
        player.specialAbility[GameConf.SpecialAbility.OffLineSpeed] = offlineSpeed;
        for (int q = 0; q < questLevels.Length; q++) player.SetQuestLv(q, questLevels[q]);
        player.gold = 1000;

        OfflineReward? reward = LobbyManager.Instance.OpenOfflineWindow(TimeSpan.FromMinutes(minutes));

        Assert.Equal(new OfflineReward(OfflineRules.Capped(TimeSpan.FromMinutes(minutes)), stages, battleGold, questGold), reward);
        Assert.Equal(new BigInteger(1000 + battleGold + questGold), player.gold);
        Assert.Equal(stages > 0 ? curStage + stages : curStage, player.curStage);
    }

    [Fact]
    public void TheWindowTellsTheTimeTheGoldAndTheStages()
    {
        _w.Player.userPlayer.finalStage = 40;
        _w.Player.SetQuestLv(0, 4);

        LobbyManager.Instance.OpenOfflineWindow(new TimeSpan(2, 5, 7));
        _w.Step();

        OfflineModeScript window = _w.World.FindObjectOfType<OfflineModeScript>()!;
        Assert.Equal("Away 2h 5m 7s", window.label_time!.text);
        Assert.Equal("Quests " + new BigInteger(2 * 7507).ToDisplayString(21, 10), window.label_goldbyQuest!.text);   // 2 gold a second
        Assert.Equal("Battle " + new BigInteger(40 * 3 * 4).ToDisplayString(21, 10), window.label_goldbyBattle!.text);
        Assert.Equal("Stages 40", window.label_progressStage!.text);    // 125 stages' worth of time, 40 to the best
    }

    [Fact]
    public void WithNothingToPayTheWindowClosesByItself()
    {
        _w.Player.curStage = 40;
        _w.Player.userPlayer.finalStage = 40;

        OfflineReward? reward = LobbyManager.Instance.OpenOfflineWindow(TimeSpan.FromHours(3));
        _w.Step();

        Assert.True(reward!.Value.isEmpty);
        Assert.Null(_w.World.FindObjectOfType<OfflineModeScript>());
    }
}
