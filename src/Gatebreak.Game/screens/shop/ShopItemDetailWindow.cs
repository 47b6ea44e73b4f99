/*
 * Shows one shop offer and starts its purchase. Open creates the window and passes the offer and a
 * callback to Init, which fills the card first and then takes the table row from it for the texts
 * and the button. BuyButtonClick reads that same row, so Init must have run before a tap can buy
 * anything.
 */
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Shop;

/// <summary>
/// The purchase popup of a shop offer: the offer's card, its detail title and text, and the buy button (jam
/// price, or "Watch ad" for advert offers). Buying closes it once the offer was provided.
/// </summary>
public sealed class ShopItemDetailWindow : LobbyWindow
{
    public const string Path = "Prefab/UI/Prefab_ShopDetail";
    public const int TitleText = 10095;
    public const int WarningText = 10096;
    public const int BuyText = 10023;
    public const int WatchText = 10098;

    public ShopItemScript sis = null!;
    public UILabel labelDetailTitle = null!, labelDetailInfo = null!, labelWarning = null!;
    public PriceButton buy = null!;

    /// <summary>
    /// Held from Init until a purchase is provided, then run before the window closes; null when
    /// the opener needs no notice.
    /// </summary>
    private Action? _provided;

    public override WindowKind kind => WindowKind.ShopItemDetail;
    public override bool nearStop => true;

    public int index { get; private set; }

    /// <summary>
    /// Returns null when the object could not be made or carries no such window; the callback is
    /// then not kept.
    /// </summary>
    public static ShopItemDetailWindow? Open(int offer, Action? provided)
    {
        GameObject? go = GameManager.Instance.CreateUIObject((int)GameManager.UIAnchor.Center, Path);
        ShopItemDetailWindow? window = go?.GetComponent<ShopItemDetailWindow>();
        window?.Init(offer, provided);
        return window;
    }

    public void Init(int offer, Action? provided)
    {
        index = offer;
        _provided = provided;
        sis.Init(ShopItemScript.State.Info, offer);
        // Without a table row the detail texts and the button are left as they were, and a tap on
        // buy does nothing.
        if (sis.tsd is not Table_SHOP_DATA row) return;
        Table_SHOP_NATION? texts = TableManager.Get<Table_SHOP_STRING>(row.title_Text)?.Localized();
        labelDetailTitle.text = texts?.detail_Title ?? "";
        labelDetailInfo.text = texts?.detail_Title_Ex ?? "";
        bool advert = row.buy_Type == PlayerData.BuyTypeAdvertise;
        labelWarning.gameObject.SetActive(!advert);
        labelWarning.text = UIUtility.Get_Table_UI_String(WarningText);
        // Whether the jam suffices is judged once, here: at a price of 300, 299 jam gives false
        // and 300 gives true.
        if (advert) buy.ShowText(UIUtility.Get_Table_UI_String(WatchText), tappable: true);
        else buy.Show(Goods.GoodsType.Jam, row.buyPriceValue, GameManager.Instance.playerData.jam >= row.buyPriceValue,
            UIUtility.Get_Table_UI_String(BuyText));
    }

    public void BuyButtonClick()
    {
        if (sis.tsd is not Table_SHOP_DATA row) return;
        ShopPurchase.Buy(GameManager.Instance, row, () =>
        {
            _provided?.Invoke();
            // The callback runs first and may itself have destroyed this window, hence the check
            // before closing.
            if (!gameObject.destroyed) CloseByButton();
        });
    }
}
