/*
 * Shows how a battle field fight ended and pays out a win. Init must run first: it stores the
 * outcome and the reward and switches the matching parts on, and ClickButtonOK later decides from
 * those two stored values what to pay. A jam reward waits for the server's answer before the
 * window closes, while a character is added and saved at once. Retry and the shop button open
 * their target and then close this window.
 */
using System.Globalization;
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Cards;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.BattleField;

/// <summary>
/// The result of a battle field fight: a win with its reward (jam confirmed by the server, or a character for
/// the waiting list), or a defeat with hints. OK collects the reward once; retry opens the same field again.
/// </summary>
public sealed class BattleFieldResultScript : LobbyWindow
{
    public enum eState { Win = 0, Defeat = 1 }

    public const int OkText = 10089, WinInfoText = 10327, DefeatInfoText = 10331;
    public static readonly int[] DefeatHints = { 10328, 10329, 10330 };
    public const string WinTitle = "WIN", DefeatTitle = "Defeat";
    public static readonly Color WinColor = new(1f, 0.82f, 0.2f), DefeatColor = new(0.95f, 0.3f, 0.25f);

    /// <summary>
    /// Init casts a plain number to this; only Win pays, and any other value is handled as a
    /// defeat.
    /// </summary>
    public eState state;
    /// <summary>
    /// One number with two meanings, split by BattleFieldRules.IsCharacterReward: 1500 is an amount
    /// of jam, 1000001 a character index.
    /// </summary>
    public int rewardCnt;
    /// <summary>
    /// Set by the first OK and not cleared again, so taps made while the server's answer is pending
    /// cannot request the jam twice.
    /// </summary>
    public bool isButton;

    public UILabel? labelTitle, labelInfo, labelButton, labelReward;
    public readonly UILabel?[] labelHints = new UILabel?[3];
    public GameObject? goRewardEffect, goRewardJam, goRewardCharacter, goHints;
    public BarracksItemMiniScript? rewardCard;

    private static GameManager Game => GameManager.Instance;

    public override WindowKind kind => WindowKind.Other;

    /// <summary>The result is answered with its buttons: OK collects the reward.</summary>
    public override bool closesOnBackKey => false;

    /// <summary>
    /// Goes through OK, because a bare Close would drop a win's reward.
    /// </summary>
    public override void CloseByButton() => ClickButtonOK();

    public void Init(int state, int rewardCnt)
    {
        this.state = (eState)state;
        this.rewardCnt = rewardCnt;
        bool win = this.state == eState.Win;
        bool character = BattleFieldRules.IsCharacterReward(rewardCnt);
        if (labelButton != null) labelButton.text = UIUtility.Get_Table_UI_String(OkText);
        goRewardEffect?.SetActive(win);
        // At most one of the two reward objects is on: both need a win, and the character test
        // splits them.
        goRewardJam?.SetActive(win && !character);
        goRewardCharacter?.SetActive(win && character);
        goHints?.SetActive(!win);
        if (labelTitle != null)
        {
            labelTitle.text = win ? WinTitle : DefeatTitle;
            labelTitle.color = win ? WinColor : DefeatColor;
        }
        if (labelInfo != null) labelInfo.text = UIUtility.Get_Table_UI_String(win ? WinInfoText : DefeatInfoText);
        if (win && character) rewardCard?.Init((int)BarracksItemMiniScript.eState.InfoView, rewardCnt, 0, 0, 0);
        // The invariant culture keeps the grouping the same on every device: 1500 reads "1,500".
        if (win && !character && labelReward != null) labelReward.text = rewardCnt.ToString("n0", CultureInfo.InvariantCulture);
        // Filled for a win as well, where goHints hides them. DefeatHints needs an entry for each
        // label, three at present.
        for (int i = 0; i < labelHints.Length; i++)
            if (labelHints[i] is UILabel hint) hint.text = UIUtility.Get_Table_UI_String(DefeatHints[i]);
    }

    /// <summary>Collects a win's reward once: jam through the server (the window closes on its answer), or the character.</summary>
    public void ClickButtonOK()
    {
        if (isButton) return;
        isButton = true;
        // Checked before the reward, so a defeat pays nothing even if Init was given a reward
        // number.
        if (state != eState.Win)
        {
            Close();
            return;
        }
        if (!BattleFieldRules.IsCharacterReward(rewardCnt))
        {
            Game.RequestCalculation((int)Goods.GoodsType.Jam, rewardCnt, ok =>
            {
                // Runs for success and failure alike, and the window closes either way.
                Game.ResultCalculation(ok);
                Close();
            });
            return;
        }
        Game.playerData.AddBarracksWaitList(rewardCnt, 0);
        // No server answer is awaited on this path, so the new waiting-list entry is saved before
        // the window goes.
        Game.SaveProgress();
        Close();
    }

    public void ClickRetry()
    {
        // The field number is the one BattleFieldItemScript.ButtonClick stored when the set-up
        // window was opened from the list.
        Game.CreateUIObject((int)GameManager.UIAnchor.Center, BattleFieldScript.Path)?.GetComponent<BattleFieldScript>()?.Init(BattleFieldScript.lastTBDIndex);
        Close();
    }

    public void ClickGotoShopGem()
    {
        Game.GotoShopContent();
        Close();
    }

    public override void Close()
    {
        // The server's answer can arrive after another button has closed the window; the test
        // makes that second call do nothing.
        if (!gameObject.destroyed) base.Close();
    }
}
