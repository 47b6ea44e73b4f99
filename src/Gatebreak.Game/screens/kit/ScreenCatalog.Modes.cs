using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Modes.InstanceBoss;
using Gatebreak.Game.Modes.Training;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Player.Save;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>The side modes' screens: how each is built into its tab and brought up in its showcase states.</summary>
public static partial class ScreenCatalog
{
    /// <summary>The battle window fills the dungeon tab and starts on the battle-field page.</summary>
    private static void FillDungeon(GameObject tab) =>
        BattleWindowPrefab.Build(tab, TabListSize).Init((int)BattleScript.eState.BattleField);

    /// <summary>The dungeon tab on one of its pages; the boss page open for a player of level 10 at the stage given.</summary>
    private static GameObject? ShowDungeon(BattleScript.eState page, int playerLevel = 1, int stageNum = 0, int? tickets = null, int won = 0)
    {
        GameManager game = GameManager.Instance;
        game.playerData.userPlayer.level = playerLevel;
        for (int field = 0; field < won; field++) game.playerData.userPlayer.battleFieldList.Add(BattleFieldRules.FieldRow(field));
        if (tickets is int count)
        {
            // Tickets short of the maximum: the panel shows the countdown and the button that buys one.
            game.playerData.userPlayer.battleFieldTicket = count;
            game.playerData.userPlayer.battleFieldChargeTime = Constants.ServerDateNow.AddMinutes(42);
        }
        StageManager.Instance.stageNum = stageNum;
        GameObject? screen = ShowTab(GameConf.WrapContent.Dungeon);
        game.battleScript?.ChangeState((int)page);
        game.battleScript?.UpdateBattleItem();
        return screen;
    }

    /// <summary>A boss's summon window, opened from its entry as the player does, at a stage where both bosses can come.</summary>
    private static GameObject? ShowBossDetail(int boss)
    {
        ShowDungeon(BattleScript.eState.Instanceboss, playerLevel: 10, stageNum: 2499);
        GameManager game = GameManager.Instance;
        game.battleScript?.BossItem(boss)?.ButtonClick();
        return game.bossItemDetailScript?.gameObject;
    }

    /// <summary>The set-up of a field as the list opens it, with the first candidates picked into the squad.</summary>
    private static GameObject? ShowBattleField(int field, int picks)
    {
        ShowDungeon(BattleScript.eState.BattleField);
        BattleFieldScript? setup = Open(BattleFieldScript.Path)?.GetComponent<BattleFieldScript>();
        if (setup == null) return null;
        setup.Init(field);
        for (int i = 0; i < picks && i < setup.barracksWaitList.Count; i++) setup.PickCandidate(setup.barracksWaitList[i], i);
        return setup.gameObject;
    }

    /// <summary>A fight on the first field with the new player's three characters, as the start opens it.</summary>
    private static GameObject? ShowBattleFieldFight()
    {
        GameManager game = GameManager.Instance;
        var field = TableManager.Get<Table_BATTLEFIELD_DATA>(BattleFieldRules.FieldRow(0));
        if (field == null) return null;
        var squad = BattleFieldRules.Candidates(field, game.playerData.barracksWaitList, game.playerData.barracksList);
        game.ChangeState((int)GameManager.STATE.BattleField);
        BattleFieldStageScript.Instance.Init(field, BattleFieldRules.Enemies(field), squad);
        return BattleFieldStageScript.Instance.body[(int)BattleFieldStageScript.eBody.BattleFieldPanel];
    }

    private static GameObject? ShowResult(BattleFieldResultScript.eState state, int reward)
    {
        BattleFieldResultScript? result = Open(BattleFieldResultPrefab.Path)?.GetComponent<BattleFieldResultScript>();
        result?.Init((int)state, reward);
        return result?.gameObject;
    }

    /// <summary>Characters waiting in the showcase player's list, so the training has candidates.</summary>
    private static readonly int[] WaitingCharacters = { 1000011, 1000031, 1000041, 1000012, 1000032, 1000042, 1000002, 1000022 };

    /// <summary>The training tab builds into its panel and starts counting down its slots.</summary>
    private static void FillTraining(GameObject tab) => TrainingTabPrefab.Build(tab, TabListSize);

    /// <summary>The training tab with its first slot free, training (20 minutes in) or complete.</summary>
    private static GameObject? ShowTraining(UserTraining.State first)
    {
        PlayerData player = ShowcasePlayerWithSlots();
        if (first != UserTraining.State.Empty)
            player.userPlayer.userTraining[0] = new UserTraining(first, 1000084, Constants.ServerDateNow.AddMinutes(first == UserTraining.State.Use ? 18.5 : -1));
        GameObject? screen = ShowTab(GameConf.WrapContent.Training);
        GameManager.Instance.trainingScript?.RefreshContent();
        return screen;
    }

    /// <summary>The training window in one of its states, for the tab's first slot.</summary>
    private static GameObject? ShowTrainingInfo(TrainingInfoScript.State state)
    {
        PlayerData player = ShowcasePlayerWithSlots();
        foreach (int character in WaitingCharacters) player.AddBarracksWaitList(character, 0);
        ShowTab(GameConf.WrapContent.Training);
        int shown = state == TrainingInfoScript.State.List ? 0 : 1000084;
        return TrainingInfoScript.Open(state, 0, shown)?.gameObject;
    }

    /// <summary>The showcase player is made, not loaded: it gets the two training slots a load gives every player.</summary>
    private static PlayerData ShowcasePlayerWithSlots()
    {
        PlayerData player = GameManager.Instance.playerData;
        player.userPlayer.ApplyLoadData();
        return player;
    }

    /// <summary>
    /// A player who has reached the medal boss: level 10, the stage shown as 200 and a roster raised far enough
    /// to beat it, with the quest tab in view; the run restarts at that stage as a load would start it.
    /// </summary>
    private static GameObject? ShowReadyForBoss()
    {
        PlayerData player = GameManager.Instance.playerData;
        player.userPlayer.level = 10;
        foreach (UserBarrack character in player.barracksList) character.lv = ReadyRosterLevel;
        player.curStage = InstanceBossRules.SummonMinStage(0) - 1;
        StageManager.Instance.ChangeStage((int)StageManager.STAGESTEP.OfflineMode);
        return ShowTab(GameConf.WrapContent.Quest);
    }

    private const int ReadyRosterLevel = 600;
}
