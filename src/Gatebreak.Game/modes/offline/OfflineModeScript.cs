using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Net;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Modes.Offline;

/// <summary>
/// The offline window: pays what the absence earned as soon as it is shown, then tells the player how long
/// they were away, the gold of the quests and of the stages, and how many stages the run moved on. With
/// nothing to pay it closes at once.
/// </summary>
public sealed class OfflineModeScript : LobbyWindow, IOfflineWindow
{
    public override WindowKind kind => WindowKind.Other;

    public const int InfoText = 10261;
    public const int TimeText = 10262;
    public const int QuestGoldText = 10263;
    public const int BattleGoldText = 10264;
    public const int StagesText = 10265;
    public const int NoStagesText = 10266;

    public UILabel? label_info, label_time, label_goldbyQuest, label_goldbyBattle, label_progressStage;

    public OfflineReward? reward { get; private set; }

    public TimeSpan offlineTime => reward?.offlineTime ?? TimeSpan.Zero;
    public int progressStage => reward?.progressStage ?? 0;

    protected override void Start()
    {
        if (label_info != null) label_info.text = UIUtility.Get_Table_UI_String(InfoText);
    }

    public void Show(TimeSpan offlineTime)
    {
        var player = Stage.GameManager.Instance.playerData;
        OfflineReward paid = OfflineRules.Reward(player, offlineTime);
        reward = paid;
        OfflineRules.Pay(player, paid);
        Stage.GameManager.Instance.RefreshGoodsLabels();
        if (paid.isEmpty)
        {
            OnCloseClick();
            return;
        }
        TimeSpan t = paid.offlineTime;
        SetText(label_time, UIUtility.UIString(UIUtility.Get_Table_UI_String(TimeText), (int)t.TotalHours, t.Minutes, t.Seconds));
        SetText(label_goldbyQuest, UIUtility.UIString(UIUtility.Get_Table_UI_String(QuestGoldText), paid.questGold.ToDisplayString(21, 10)));
        SetText(label_goldbyBattle, UIUtility.UIString(UIUtility.Get_Table_UI_String(BattleGoldText), paid.battleGold.ToDisplayString(21, 10)));
        string stages = paid.progressStage > 0
            ? paid.progressStage.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : UIUtility.Get_Table_UI_String(NoStagesText);
        SetText(label_progressStage, UIUtility.UIString(UIUtility.Get_Table_UI_String(StagesText), stages));
    }

    public void OnCloseClick() => Close();

    private static void SetText(UILabel? label, string text)
    {
        if (label != null) label.text = text;
    }
}
