/*
 * Opens popups through CreatePopup and checks their look, their buttons and the payment behind a
 * Buy popup. Confirming runs the payment first, then the caller's handler, then closes the popup;
 * the close button runs only the refuse handler. Gold, Stone and BossPoint are paid from
 * playerData at once, whereas Jam goes to the ledger and changes only with its reply. Most tests
 * open the popup with Open and press its buttons with simulated taps.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

public sealed class NoticePopupTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithGame());

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Also checks that the game keeps the new popup as its current noticePopup. The optional
    /// arguments are the confirm handler, the price and the refuse handler.
    /// </summary>
    private NoticeScript Open(NoticeScript.State state, Action? ed = null, Goods? cost = null, Action? no = null)
    {
        GameObject? popup = _w.Game.CreatePopup((int)state, "Title", "Text", ed, cost, no);
        Assert.NotNull(popup);
        Assert.Same(popup, _w.Game.noticePopup);
        return popup!.GetComponent<NoticeScript>()!;
    }

    /// <summary>
    /// Each row gives the state, the button's face and rim colours, its caption, and whether the
    /// cost panel shows.
    /// </summary>
    public static TheoryData<NoticeScript.State, Color, Color, string, bool> Looks() => new()
    {
        { NoticeScript.State.Notice, GameConf.colorBtnOrange, GameConf.colorBtnOrangeRound, "OK", false },
        { NoticeScript.State.Buy, GameConf.colorBtnBlue, GameConf.colorBtnBlueRound, "Buy", true },
        { NoticeScript.State.Sell, GameConf.colorBtnRed, GameConf.colorBtnRedRound, "Sell", false },
        { NoticeScript.State.Yes, GameConf.colorBtnBlue, GameConf.colorBtnBlueRound, "OK", false },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void EachStateHasItsButtonColourCaptionAndCostPanel(NoticeScript.State state, Color face, Color rim, string caption, bool costPanel)
    {
        NoticeScript notice = Open(state);

        Assert.Equal((face, rim, caption), (notice.sprButton.color, notice.sprButtonRound.color, notice.labelButton.text));
        Assert.Equal(costPanel, notice.goBuyCost.activeSelf);
        Assert.Equal(("Title", "Text"), (notice.labelTitle.text, notice.labelText.text));
        // The world position is compared, because the local one would depend on the anchor the
        // popup hangs under.
        Assert.Equal(Vector3.Zero, notice.gameObject.position); // centred, although made under the bottom anchor
    }

    [Fact]
    public void TheCostPanelShowsTheCaptionTheIconAndTheUnsignedAmountSideBySide()
    {
        NoticeScript notice = Open(NoticeScript.State.Buy, cost: new Goods(Goods.GoodsType.Jam, -250));

        Assert.Equal(GameConf.jamIconName, notice.sprCostIcon.spriteName);
        Assert.Equal("250", notice.labelCost.text);
        Assert.Equal("Cost", notice.labelCostCaption.text);
        // The three parts are placed side by side during a step, so their positions can be read
        // only after one.
        _w.Step();
        // Positions are centres, so half the printed width is added to reach the right edge, and
        // half is taken off below to reach a left edge.
        float captionRight = notice.labelCostCaption.gameObject.localPosition.X + notice.labelCostCaption.printedSize.X / 2f;
        float iconX = notice.sprCostIcon.gameObject.localPosition.X, icon = notice.sprCostIcon.width;
        float amountLeft = notice.labelCost.gameObject.localPosition.X - notice.labelCost.printedSize.X / 2f;
        // The same gap is expected on both sides of the icon, compared to three decimal places.
        Assert.Equal(captionRight + NoticeScript.CostCaptionGap, iconX - icon / 2f, 3);
        Assert.Equal(iconX + icon / 2f + NoticeScript.CostCaptionGap, amountLeft, 3);
    }

    [Fact]
    public void TheConfirmButtonRunsItsHandlersInOrderThenClosesThePopup()
    {
        var order = new List<string>();
        _w.Game.playerData.gold = 500;
        // The label refresh follows a successful payment, so its entry in the list marks when the
        // payment took place.
        _w.Game.goodsLabelsChanged += () => order.Add("paid");
        NoticeScript notice = Open(NoticeScript.State.Buy, () => order.Add("ed"), new Goods(Goods.GoodsType.Gold, -200), () => order.Add("no"));

        _w.TapOn(notice.uiButton);

        // The payment comes before the caller's handler, which can therefore rely on the reduced
        // balance. The refuse handler must not appear.
        Assert.Equal(new[] { "paid", "ed" }, order);
        Assert.Equal(300, _w.Game.playerData.gold);
        Assert.True(notice.gameObject.destroyed);
    }

    [Fact]
    public void TheCloseButtonRunsOnlyTheRefuseHandlerAndClosesThePopup()
    {
        var order = new List<string>();
        _w.Game.playerData.gold = 500;
        NoticeScript notice = Open(NoticeScript.State.Buy, () => order.Add("ed"), new Goods(Goods.GoodsType.Gold, -200), () => order.Add("no"));

        _w.TapOn(notice.uiNoButton);

        Assert.Equal(new[] { "no" }, order);
        // Refusing leaves the full 500, although a price was set and could have been paid.
        Assert.Equal(500, _w.Game.playerData.gold);
        Assert.True(notice.gameObject.destroyed);
        Assert.Contains(GameConf.sound_ButtonClose, _w.Platform.Audio.playedEffects);
    }

    [Fact]
    public void TapsOnTheDimOutsideTheButtonsDoNothingAndKeepThePopup()
    {
        int ran = 0;
        NoticeScript notice = Open(NoticeScript.State.Notice, () => ran++);

        // One tap lands far from the centre and one close to it, and neither hits a button.
        _w.Tap(new Vector2(-700f, -400f));
        _w.Tap(new Vector2(0f, 60f));

        Assert.Equal(0, ran);
        Assert.False(notice.gameObject.destroyed);
    }

    /// <summary>
    /// Holding exactly the price is enough, as 60 - 60 leaves 0. Being one short, 59 against 60 or
    /// 10 against 11, leaves the balance as it was.
    /// </summary>
    [Theory]
    [InlineData(Goods.GoodsType.Gold, 100, -60, 40, true)]
    [InlineData(Goods.GoodsType.Gold, 59, -60, 59, false)]
    [InlineData(Goods.GoodsType.Stone, 60, -60, 0, true)]
    [InlineData(Goods.GoodsType.BossPoint, 10, -11, 10, false)]
    public void BuyCostPaysLocallyWhenThePlayerCanAndChangesNothingOtherwise(Goods.GoodsType kind, int held, int price, int left, bool paid)
    {
        _w.Game.playerData.UpdateGoods(kind, held);
        int ran = 0;
        NoticeScript notice = Open(NoticeScript.State.Buy, () => ran++, new Goods(kind, price));

        _w.TapOn(notice.uiButton);

        Assert.Equal(left, _w.Held(kind));
        // Labels are refreshed only after a payment, so a refused one must not count.
        Assert.Equal(paid ? 1 : 0, _w.GoodsRefreshes);
        Assert.Equal(1, ran); // the handler added after the payment runs either way
        // These currencies never reach the ledger, whether or not the payment succeeds.
        Assert.Empty(_w.Ledger.submitted);
    }

    [Fact]
    public void BuyCostPaysJamThroughTheServerAndRefreshesOnlyWhenItConfirms()
    {
        _w.Game.playerData.jam = 300;
        // Holding the reply back opens a gap between tap and confirmation, in which neither
        // balance nor labels may change.
        _w.Ledger.holdReplies = true;
        NoticeScript notice = Open(NoticeScript.State.Buy, cost: new Goods(Goods.GoodsType.Jam, -100));

        _w.TapOn(notice.uiButton);
        Assert.Equal(300, _w.Game.playerData.jam);
        Assert.Equal(0, _w.GoodsRefreshes);

        _w.Ledger.ReplyAll();
        // The released reply is given a step to reach the player's data before the result is read.
        _w.Step();

        Assert.Equal(new[] { (1, (System.Numerics.BigInteger)(-100)) }, _w.Ledger.submitted);
        Assert.Equal(900, _w.Game.playerData.jam); // the server's total, not the local guess
        Assert.Equal(1, _w.GoodsRefreshes);
    }

    [Fact]
    public void ABuyPopupWithoutACostRunsItsHandlerAndPaysNothing()
    {
        int ran = 0;
        NoticeScript notice = Open(NoticeScript.State.Buy, () => ran++);
        // The cost panel depends on the state alone, so it shows even when no price was given.
        Assert.True(notice.goBuyCost.activeSelf);

        _w.TapOn(notice.uiButton);

        Assert.Equal(1, ran);
        Assert.Equal(0, _w.GoodsRefreshes);
    }

    [Fact]
    public void PopupsByTextNumberShowTheScreenTexts()
    {
        // This overload takes text identifiers in place of strings, and the popup must show the
        // texts they resolve to.
        GameObject popup = _w.Game.CreatePopup((int)NoticeScript.State.Notice, GameManager.QuitTitleText, GameManager.QuitText)!;
        NoticeScript notice = popup.GetComponent<NoticeScript>()!;
        Assert.Equal(("Quit", "Leave the battle?"), (notice.labelTitle.text, notice.labelText.text));
    }
}
