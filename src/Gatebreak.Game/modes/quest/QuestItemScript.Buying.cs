using System.Numerics;
using Gatebreak.Engine.Routines;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.Quest;

/// <summary>
/// Buying levels. Three purchases in quick succession bring out the expanded set (one, ten and max levels);
/// five seconds after the last purchase the single button returns.
/// </summary>
public sealed partial class QuestItemScript
{
    /// <summary>The expanded set shows from the purchase after this many in one window.</summary>
    public const int ExpandAfterPurchases = 2;

    /// <summary>Seconds after the last purchase until the single button returns (real time: it follows the player's taps).</summary>
    public const float PurchaseWindowSeconds = 5f;

    /// <summary>How far the single button's group moves down, out of the list's view, while the expanded set shows.</summary>
    public const float SingleHiddenDrop = 1000f;

    private const string PurchaseWindowRoutine = "PurchaseWindow";

    /// <summary>One level (the single button or the expanded set's first); opens a quest not yet open.</summary>
    public void ButtonClick() => Buy(buttons[1]);

    /// <summary>Ten levels.</summary>
    public void Button10Click() => Buy(buttons[2]);

    /// <summary>As many levels as the max button shows.</summary>
    public void ButtonMaxClick() => Buy(buttons[3]);

    private void Buy(QuestButtonScript button)
    {
        if (tq == null) return;
        // The level price is taken now, so a press pays the price of the level the quest is at.
        button.RefreshPrice();
        if (!button.IsButtonOpen)
        {
            PlaySound(GameConf.sound_ButtonClose3);
            return;
        }
        if (!isOpen)
        {
            StartQuest();
            PlaySound(GameConf.sound_QuestOpen);
        }
        BigInteger cost = button.curCostGold;
        PlayerData data = player;
        if (data.gold < cost)
        {
            PlaySound(GameConf.sound_ButtonClose3);
            return;
        }
        PlaySound(GameConf.sound_ButtonClick);
        lv += button.word;
        data.SetQuestLv(_idx, lv);
        if (lv == BigInteger.One) GameManager.Instance.QuestNoTfModeCheck(_idx);
        data.Calculation(Goods.GoodsType.Gold, -cost);
        GameManager.Instance.RefreshGoodsLabels();
        GameManager.Instance.ScheduleSave();
        UpdateLabels();
        UpdateButtonState();
        Purchases.Tap();
    }

    /// <summary>Purchases within the current 5 s window.</summary>
    public int clickCnt => Purchases.count;

    private TapWindow? _purchases;

    private TapWindow Purchases => _purchases ??= new TapWindow(this, PurchaseWindowRoutine, ExpandAfterPurchases,
        new WaitForSecondsRealtime(PurchaseWindowSeconds), ShowExpandedSet, ShowSingleButton);

    /// <summary>The row is back on the screen after leaving it (the tab or the lobby hidden): a window still counting was cut short.</summary>
    protected override void OnEnable() => Purchases.CloseIfCutShort();

    private void ShowExpandedSet()
    {
        goExpanded.SetActive(true);
        goSingle.localPosition = singleHome + new Vector3(0f, -SingleHiddenDrop, 0f);
    }

    private static void PlaySound(string name) => SoundManager.Instance.PlaySFX(name, 1f);
}
