using System.Collections;
using System.Globalization;
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.Revival;

/// <summary>
/// The revival window: the stones this revival pays and three ways to take them (plain, doubled after an
/// advert, doubled for 500 jam). Only the first choice counts; the revival itself clears the field to the
/// kept stage, resets the player, saves, and restarts the run.
/// </summary>
public sealed class RevivalScript : LobbyWindow
{
    public override WindowKind kind => WindowKind.Other;

    // The world's near stop follows the game state "Revival" that opening the window sets, not the window
    // itself: the revival runs on while the window is still up, and its stage change must not crawl.

    public override void CloseByButton() => CloseButtonClick();

    public override void CloseByBackKey() => CloseButtonClick();

    /// <summary>The window's labels, by <see cref="Text"/>.</summary>
    public enum Text
    {
        Title = 0, TitleEx1 = 1, TitleEx2 = 2, Stage = 3, DefaultRewardText = 4, DefaultReaward = 5,
        AddRewardText = 6, AddReward = 7, Button1Title = 8, Button1Ex = 9, Button1Price = 10,
        Button2Title = 11, Button2Ex = 12, Button2Price = 13, Button3Title = 14, Button3Ex = 15, Button3Price = 16,
    }

    public const int TextCount = 17;

    /// <summary>The notice after the very first revival, whose button leads to the store page.</summary>
    public const int FirstRevivalTitle = 10242;
    public const int FirstRevivalText = 10243;

    /// <summary>The plain choice's caption under its heading: the stones as they stand, where the others double them.</summary>
    public const int PlainRewardText = 10447;

    /// <summary>Too little jam for the doubled reward: the notice that leads to the shop.</summary>
    public const int NoJamTitle = 10132;
    public const int NoJamText = 10133;

    private static readonly (Text label, int uiText)[] FixedTexts =
    {
        (Text.Title, 10001), (Text.TitleEx1, 10070), (Text.TitleEx2, 10071), (Text.DefaultRewardText, 10073),
        (Text.AddRewardText, 10075), (Text.Button1Title, 10076), (Text.Button1Ex, PlainRewardText), (Text.Button1Price, 10068),
        (Text.Button2Title, 10077), (Text.Button2Ex, 10075), (Text.Button2Price, 10068),
        (Text.Button3Title, 10078), (Text.Button3Ex, 10075),
    };

    public readonly UILabel?[] labelText = new UILabel?[TextCount];

    /// <summary>The jam price button, its icon and amount (the third choice).</summary>
    public PriceButton? jamPrice;

    /// <summary>The stones this revival pays (doubled by the advert or the jam choice).</summary>
    public BigInteger totalRevivalStone;

    /// <summary>A reward button was pressed: the other choices no longer count.</summary>
    public bool isClick;

    public RevivalStones stones { get; private set; }

    /// <summary>The revival routine has reset the player.</summary>
    public bool revived { get; private set; }

    /// <summary>The window is being closed: it takes no more choices.</summary>
    public bool closing { get; private set; }

    private static GameManager game => GameManager.Instance;
    private static StageManager stage => StageManager.Instance;

    /// <summary>Works out the stones at the current stage and fills the labels.</summary>
    public void Init()
    {
        stones = RevivalRules.Stones(game.playerData, stage.tswCopy);
        totalRevivalStone = stones.total;
        foreach ((Text label, int uiText) in FixedTexts) SetText(label, UIUtility.Get_Table_UI_String(uiText));
        SetText(Text.Stage, UIUtility.UIString(UIUtility.Get_Table_UI_String(10072), stage.stageNum + 1));
        SetText(Text.DefaultReaward, UIUtility.UIString(UIUtility.Get_Table_UI_String(10074),
            stones.baseStones.ToString(CultureInfo.InvariantCulture), stones.extra.ToDisplayString(6, 10),
            stones.bonus.ToString(CultureInfo.InvariantCulture)));
        SetText(Text.AddReward, "+" + stones.total.ToString(CultureInfo.InvariantCulture));
        SetText(Text.Button3Price, RevivalRules.JamCost.ToString(CultureInfo.InvariantCulture));
        jamPrice?.Show(Goods.GoodsType.Jam, RevivalRules.JamCost, game.playerData.jam >= RevivalRules.JamCost);
    }

    public bool IsAbleClick() => !isClick;

    /// <summary>The plain reward: the stones as they are.</summary>
    public void DefaultRewardButtonClick()
    {
        if (!TakeChoice()) return;
        Revival();
    }

    /// <summary>The advert reward: doubled once an advert is watched to its end (at once without adverts bought off).</summary>
    public void CFRewardButtonClick()
    {
        if (!TakeChoice()) return;
        if (game.HasSkipAdFlag()) HandleShowResultSuccess();
        else game.rewardedAds.ShowAdvertise(HandleShowResultSuccess);
    }

    /// <summary>The jam reward: 500 jam through the server, then doubled; too little jam leads to the shop.</summary>
    public void JamRewardButtonClick()
    {
        if (!TakeChoice()) return;
        if (game.playerData.jam >= RevivalRules.JamCost)
        {
            game.RequestCalculation((int)Goods.GoodsType.Jam, -RevivalRules.JamCost, ResultCalculation);
            return;
        }
        game.CreatePopup((int)NoticeScript.State.Notice, NoJamTitle, NoJamText, game.GotoShopContent);
        CloseButtonClick();
    }

    public void HandleShowResultSuccess()
    {
        if (gameObject.destroyed) return;
        totalRevivalStone *= 2;
        Revival();
    }

    /// <summary>The server's answer to the jam payment: doubled stones and the revival, or the window closes.</summary>
    public void ResultCalculation(bool isSuccess)
    {
        if (gameObject.destroyed) return;
        if (!isSuccess)
        {
            CloseButtonClick();
            return;
        }
        game.RefreshGoodsLabels();
        totalRevivalStone *= 2;
        Revival();
    }

    /// <summary>Closes without a revival (or after one): the world runs at the player's speed again.</summary>
    public void CloseButtonClick()
    {
        if (closing) return;
        closing = true;
        isClick = false;
        World.Time.timeScale = game.playerData.timeScle;
        game.ChangeState((int)GameManager.STATE.Stage);
        SoundManager.Instance.PlaySFX(GameConf.sound_ButtonClose, 1f);
        Close();
    }

    public void Revival()
    {
        game.ChangeState((int)GameManager.STATE.Stage);
        StartRoutine(CorRevival());
    }

    /// <summary>
    /// The revival: the field is cleared to the kept stage, goods still flying are lost, the player is reset
    /// and paid and the progress saved; the lobby follows, the window closes and the run restarts.
    /// </summary>
    private IEnumerator CorRevival()
    {
        LobbyManager.Instance.SetNetworkProgressUI(true);
        int stageNum = stage.stageNum;
        GameObject? effect = game.CreateUIObject((int)GameManager.UIAnchor.Center, StageManager.RevivalEffectPath);
        effect?.AddComponent<AutoDestroyScript>().Init(5f);
        SoundManager.Instance.PlaySFX(GameConf.sound_RevivalStart, 1f);

        yield return stage.CorRevivalChangeStage();
        stage.DeleteAllEffect();
        PlayerData player = game.playerData;
        player.Revival(stageNum, totalRevivalStone);
        game.battleScript?.DataResetBossItem();
        game.SaveProgress();

        stage.RefreshAfterRevival();
        game.QuestInit();
        game.ChangeWrapContent();
        game.tabContent[(int)GameConf.WrapContent.Barracks]?.OnTabSelected();
        stage.PlayerInfoClick();
        stage.UpdateGoods();
        LobbyManager.Instance.SetNetworkProgressUI(false);

        revived = true;
        StageManager run = stage;
        bool first = player.totalRevivalCnt == 1;
        CloseButtonClick();
        if (first)
            game.CreatePopup((int)NoticeScript.State.Notice, FirstRevivalTitle, FirstRevivalText, LobbyManager.Instance.MoveUpdateWindow);
        run.StartRoutine(run.CorRevivalRestart());
    }

    /// <summary>A choice counts once, and never on a window that has revived or is closing.</summary>
    private bool TakeChoice()
    {
        if (isClick || revived || closing) return false;
        isClick = true;
        return true;
    }

    private void SetText(Text label, string text)
    {
        if (labelText[(int)label] is UILabel l) l.text = text;
    }
}
