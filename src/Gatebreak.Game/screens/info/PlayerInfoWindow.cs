/*
 * Fills the two-page player information window from the player's data and the UI text table. Start
 * runs Init once and subscribes it to the game manager's textsChanged event, so a text change
 * rewrites each label in place until OnDestroy unsubscribes. PlayerInfoRules composes the titles,
 * totals and ability order, while Init puts them in the labels and ends in ChangeWrapContent,
 * which shows one page body and paints its button.
 */
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Info;

/// <summary>
/// The player information: on its first page the tribe's blessing, level and best stage; on its second the
/// totals of every passive and artifact buff by tribe and ability, and the quest and other buffs. It also opens
/// the statistics and the gallery.
/// </summary>
public sealed class PlayerInfoWindow : LobbyWindow
{
    /// <summary>
    /// The same id is written out in PlayerInfoRules.Title as the window title for a player without
    /// a blessing, so change both together.
    /// </summary>
    public const int InfoText = 10090;
    public const int DetailInfoText = 10091;
    public const int Ex4Text = 10088;
    public const int DetailTitle = 10145;
    public const int QuestTitle = 10108;
    public const int OtherTitle = 10146;
    public const int NoteText = 10148;
    public const int GalleryText = 10309;

    /// <summary>
    /// Init reads these parts without null checks, so they must be assigned before Start runs. The
    /// indices of toggle and toggleBody are page numbers and have to match.
    /// </summary>
    public ButtonParts[] toggle = null!;
    public GameObject[] toggleBody = null!;
    public UILabel labelExBlessing = null!, labelExStage = null!, labelExLevel = null!, labelExNote = null!;
    public UILabel labelDetailTitle = null!, labelQuest = null!, labelOther = null!, labelNote = null!;
    public UILabel[] labelTribe = null!, labelAbility = null!, labelQuestBuff = null!, labelOtherBuff = null!;
    /// <summary>
    /// Indexed by ability, then tribe, in the order of TribeAbilities and Tribes: at least 11 by 3.
    /// </summary>
    public UILabel[,] labelBuff = null!;
    public ButtonParts gallery = null!, statistics = null!;
    public WindowFrame frame = null!;

    public override WindowKind kind => WindowKind.Other;
    public override bool nearStop => true;

    public int page { get; private set; }

    protected override void Start()
    {
        Init();
        GameManager.Instance.textsChanged += Init;
    }

    protected override void OnDestroy()
    {
        // The manager may already be gone when the world closes. While it lives, the handler must
        // come off, or a later text change would call Init on a destroyed window.
        if (GameManager.IsValid) GameManager.Instance.textsChanged -= Init;
        base.OnDestroy();
    }

    public void Init()
    {
        PlayerData player = GameManager.Instance.playerData;
        frame.title.text = PlayerInfoRules.Title(player);
        toggle[0].caption.text = UIUtility.Get_Table_UI_String(InfoText);
        toggle[1].caption.text = UIUtility.Get_Table_UI_String(DetailInfoText);
        gallery.caption.text = UIUtility.Get_Table_UI_String(GalleryText);
        statistics.caption.text = UIUtility.Get_Table_UI_String(Statistics.StatisticsWindow.TitleText);
        labelExBlessing.text = PlayerInfoRules.Blessing(player);
        labelExStage.text = PlayerInfoRules.BestStage(player);
        labelExLevel.text = PlayerInfoRules.Level(player);
        labelExNote.text = UIUtility.Get_Table_UI_String(Ex4Text);
        StageManager.Instance.UpdatePlayerLevel();

        labelDetailTitle.text = UIUtility.Get_Table_UI_String(DetailTitle);
        for (int t = 0; t < PlayerInfoRules.Tribes.Length; t++) labelTribe[t].text = UIUtility.Get_Table_UI_String(PlayerInfoRules.Tribes[t].title);
        for (int a = 0; a < PlayerInfoRules.TribeAbilities.Length; a++)
        {
            // The passive total takes no tribe, so it repeats across a row; only the bracketed
            // artifact total can differ. With passive 30 and artifacts 5 the cell reads 30(5), and
            // with artifacts 0 just 30.
            GameConf.Ability ability = PlayerInfoRules.TribeAbilities[a];
            UIUtility.UIAbilityString(labelAbility[a], ability);
            for (int t = 0; t < PlayerInfoRules.Tribes.Length; t++)
                labelBuff[a, t].text = PlayerInfoRules.BuffText(player, ability, PlayerInfoRules.Tribes[t].tribe, twoLines: false);
        }
        labelQuest.text = UIUtility.Get_Table_UI_String(QuestTitle);
        labelOther.text = UIUtility.Get_Table_UI_String(OtherTitle);
        Lines(labelQuestBuff, PlayerInfoRules.QuestBuffs, player);
        Lines(labelOtherBuff, PlayerInfoRules.OtherBuffs, player);
        labelNote.text = UIUtility.Get_Table_UI_String(NoteText);
        // Passing the current page keeps the player's place when texts change; on the first run it
        // is 0.
        ChangeWrapContent(page);
    }

    /// <summary>Shows one of the two pages.</summary>
    public void ChangeWrapContent(int shown)
    {
        page = shown;
        for (int i = 0; i < toggleBody.Length; i++) toggleBody[i].SetActive(i == shown);
        PageButtons.Show(toggle, shown);
    }

    public void OpenGallery()
    {
        Close();
        Gallery.GalleryWindow.Open();
    }

    /// <summary>Opens the statistics over this window; closing them comes back here.</summary>
    public void OpenStatistics() => Statistics.StatisticsWindow.Open();

    private static void Lines(UILabel[] labels, (GameConf.Ability ability, int title)[] buffs, PlayerData player)
    {
        // Runs over the labels, so there may be no more labels than buffs. Tribe 0 lies outside
        // the tribes 1 to 3 because these buffs belong to the whole player.
        for (int i = 0; i < labels.Length; i++)
            labels[i].text = UIUtility.Get_Table_UI_String(buffs[i].title) + "  " + PlayerInfoRules.BuffText(player, buffs[i].ability, 0, twoLines: false);
    }
}
