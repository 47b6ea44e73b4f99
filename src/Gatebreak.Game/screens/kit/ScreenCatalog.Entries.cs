/*
 * Lists each screen and window of the showcase once and holds the small helpers its states share.
 * An entry carries a name, a factory registration and named states; a window also gives its
 * resource path, while a lobby tab gives null there and adds its tab value and a function that
 * builds its content. Nothing is shown while the list is made: a state's function runs when it is
 * called, sets up the shared player data, opens the screen through Open, Popup or ShowTab, and
 * returns the object to inspect. Names must differ by more than letter case, because Find ignores
 * case and returns the first match.
 */
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes;
using Gatebreak.Game.Modes.Achieve;
using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Modes.InstanceBoss;
using Gatebreak.Game.Modes.Quest;
using Gatebreak.Game.Modes.Training;
using Gatebreak.Game.Player;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Screens.Statistics;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Kit;

public static partial class ScreenCatalog
{
    /// <summary>UI texts the notice popup's showcase states use.</summary>
    private const int LockedTitleText = 10268;
    /// <summary>
    /// Popup passes this number straight after the title's. Both are plain ints, so swapping the
    /// two would still compile and show the texts in each other's place.
    /// </summary>
    private const int ComingSoonText = 10161;

    /// <summary>Each screen once, in the order a player meets them; add a line for a new screen.</summary>
    private static readonly ScreenEntry[] Entries =
    {
        new("notice", GameManager.NoticePath, NoticePrefab.Register, new ScreenState[]
        {
            new("notice", () => Popup(NoticeScript.State.Notice, null)),
            new("buy", () => Popup(NoticeScript.State.Buy, new Goods(Goods.GoodsType.Jam, -100))),
            new("sell", () => Popup(NoticeScript.State.Sell, null)),
            new("yes", () => Popup(NoticeScript.State.Yes, null)),
        }),
        new("quests", null, QuestItemPrefab.Register, new ScreenState[]
        {
            new("new-player", () => ShowTab(GameConf.WrapContent.Quest)),
            new("opened", ShowOpenedQuests),
        },
            GameConf.WrapContent.Quest, tab => QuestList.Build(tab, TabListSize)),
        BarracksTab,
        BarracksDetail,
        new("dungeon", null, BattleFieldItemPrefab.Register, new ScreenState[]
        {
            new("battle-field", () => ShowDungeon(BattleScript.eState.BattleField)),
            new("tickets-short", () => ShowDungeon(BattleScript.eState.BattleField, tickets: 3)),
            new("fields-won", () => ShowDungeon(BattleScript.eState.BattleField, won: 2)),
            new("bosses", () => ShowDungeon(BattleScript.eState.Instanceboss, playerLevel: 10, stageNum: 2499)),
            new("bosses-locked", () => ShowDungeon(BattleScript.eState.Instanceboss)),
            new("pvp", () => ShowDungeon(BattleScript.eState.PVP)),
            new("ready-for-boss", ShowReadyForBoss),
        }, GameConf.WrapContent.Dungeon, FillDungeon),
        new("boss-detail", BossDetailWindowPrefab.Path, BossDetailWindowPrefab.Register, new ScreenState[]
        {
            new("medal-boss", () => ShowBossDetail(0)),
            new("jam-boss", () => ShowBossDetail(1)),
        }),
        new("battle-field", BattleFieldWindowPrefab.Path, BattleFieldWindowPrefab.Register, new ScreenState[]
        {
            new("first-field", () => ShowBattleField(0, picks: 0)),
            new("squad-picked", () => ShowBattleField(0, picks: 2)),
            new("barred-tribe", () => ShowBattleField(2, picks: 1)),
        }),
        new("battle-field-fight", BattleFieldStagePrefab.Path, BattleFieldStagePrefab.Register, new ScreenState[]
        {
            new("fighting", ShowBattleFieldFight),
        }),
        new("battle-field-result", BattleFieldResultPrefab.Path, BattleFieldResultPrefab.Register, new ScreenState[]
        {
            new("win-jam", () => ShowResult(BattleFieldResultScript.eState.Win, 100)),
            new("win-character", () => ShowResult(BattleFieldResultScript.eState.Win, 1000022)),
            new("defeat", () => ShowResult(BattleFieldResultScript.eState.Defeat, 100)),
        }),
        new("training", null, TrainingSlotPrefab.Register, new ScreenState[]
        {
            new("new-player", () => ShowTraining(UserTraining.State.Empty)),
            new("training", () => ShowTraining(UserTraining.State.Use)),
            new("complete", () => ShowTraining(UserTraining.State.Complate)),
        }, GameConf.WrapContent.Training, FillTraining),
        new("training-info", TrainingInfoPrefab.Path, TrainingInfoPrefab.Register, new ScreenState[]
        {
            new("list", () => ShowTrainingInfo(TrainingInfoScript.State.List)),
            new("start", () => ShowTrainingInfo(TrainingInfoScript.State.Evolution)),
            new("cancel", () => ShowTrainingInfo(TrainingInfoScript.State.EvolutionCancle)),
            new("complete", () => ShowTrainingInfo(TrainingInfoScript.State.EvolutionComplete)),
        }),
        new("achievements", null, AchieveItemPrefab.Register, new ScreenState[] { new("waiting", ProgressionShowcases.AchievementsWaiting) },
            GameConf.WrapContent.Achieve, tab => AchieveList.Build(tab, TabListSize)),
        new("revival", StageManager.RevivalWindowPath, RevivalWindowPrefab.Register, new ScreenState[] { new("stage-120", () => ProgressionShowcases.RevivalAt(120)) }),
        new("offline", Net.LobbyManager.OfflineWindowPath, OfflineWindowPrefab.Register, new ScreenState[] { new("night", ProgressionShowcases.OfflineAfterNight) }),
        new("statistics", StatisticsWindowPrefab.Path, StatisticsWindowPrefab.Register, new ScreenState[]
        {
            new("new-player", () => Open(StatisticsWindowPrefab.Path)),
            new("long-play", StatisticsShowcase.AfterLongPlay),
        }),
        new("keys", KeysWindowPrefab.Path, KeysWindowPrefab.Register, new ScreenState[] { new("list", () => Open(KeysWindowPrefab.Path)) }),
        new("tutorial", Gatebreak.Game.Stage.Tutorial.TutorialManager.ScreenGuardPath, ScreenGuardPrefab.Register, new ScreenState[]
        {
            new("step-5", () => ProgressionShowcases.TutorialStep(5)),
            new("step-10", () => ProgressionShowcases.TutorialStep(10)),
            new("step-20", () => ProgressionShowcases.TutorialStep(20)),
            new("step-24", () => ProgressionShowcases.TutorialStep(24)),
            new("step-33", () => ProgressionShowcases.TutorialStep(33)),
            new("step-34", () => ProgressionShowcases.TutorialStep(34)),
            new("step-40", () => ProgressionShowcases.TutorialStep(40)),
        }),
        ArtifactsTab,
        ArtifactDetail,
        ShopTab,
        ShopDetail,
        SettingsTab,
        PlayerInfo,
        GalleryEntry,
        Announcement,
        HouseAdvert,
    };

    /// <summary>A tab's list fills the content band of the stage screen, across the whole width.</summary>
    private static System.Numerics.Vector2 TabListSize => new(GameConf.ScreenWidth, StageScreenPrefab.ContentHeight);

    /// <summary>A window from its resource at the screen's centre, as the game opens its windows.</summary>
    private static GameObject? Open(string path) => GameManager.Instance.CreateUIObject((int)GameManager.UIAnchor.Center, path);

    /// <summary>
    /// The title and message are the same in each state, so the popups differ only by the state
    /// number and the cost. Only "buy" gives a cost, -100 Jam; the others pass null.
    /// </summary>
    private static GameObject? Popup(NoticeScript.State state, Goods? cost) =>
        GameManager.Instance.CreatePopup((int)state, LockedTitleText, ComingSoonText, null, cost);

    /// <summary>Chooses a lobby tab; the check covers the whole stage screen with the tab in view.</summary>
    /// <summary>Three quests at work (long-held, just bought, the first level) and the gold for the next levels.</summary>
    private static GameObject? ShowOpenedQuests()
    {
        // This is the shared player object, so the levels and gold set below are what the quest
        // reload and the tab find afterwards.
        PlayerData p = GameManager.Instance.playerData;
        // The position in the array is the quest's number: quest 0 gets level 125, quest 1 level
        // 12 and quest 2 level 1. A fourth value would set quest 3 with no other change, since the
        // loop runs to the array's length.
        BigInteger[] levels = { 125, 12, 1 };
        for (int q = 0; q < levels.Length; q++) p.SetQuestLv(q, levels[q]);
        // The amount replaces the gold the player had and is not added to it, so the state shows
        // the same sum whatever ran before it.
        p.gold = 250_000;
        // The reload comes after the levels and the gold are written and before the tab is shown.
        // Moved above them, it would run on the player's earlier values.
        GameManager.Instance.QuestReload();
        return ShowTab(GameConf.WrapContent.Quest);
    }

    /// <summary>
    /// Shared by the tab showcases of the catalog. Callers put the player data in place before
    /// calling it, and choose a page or view inside the tab afterwards, as ShowBarracks and
    /// ShowDungeon do. ShowOpenedQuests needs nothing after it and returns its result directly.
    /// </summary>
    private static GameObject? ShowTab(GameConf.WrapContent tab)
    {
        // The tab is chosen by its enum value cast to int, so the numbers of WrapContent have to
        // agree with what ChangeContent expects.
        GameManager.Instance.ChangeContent((int)tab);
        // The object returned is the whole stage screen and not the tab alone, so a check that
        // walks everything under it also covers what surrounds the tab. It is looked up after the
        // change of tab, and the result is null when the world holds no stage screen; callers pass
        // that null on.
        return GameManager.Instance.World.FindObjectOfType<Screens.Stage.StageScreen>()?.gameObject;
    }
}
