using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Shop;

/// <summary>
/// One shop offer card: its title and subtitle, picture, explanation line and price (jam, or "Free" and the
/// cool-down for advert offers). A cover lies over it while it cannot be bought. A tap opens the purchase popup.
/// </summary>
public sealed class ShopItemScript : Component
{
    public enum State
    {
        Info = 0,
        Advertise = 1,
        Jam = 2,
    }

    public UILabel labelTitle = null!, labelItemEx = null!, labelBuyEx = null!;
    public UISprite sprIcon = null!, goShield = null!;
    public PriceButton price = null!;
    public UIButton col = null!;

    private string _costEx = "";

    public State state { get; private set; }
    public Table_SHOP_DATA? tsd { get; private set; }
    public ShopOfferView view { get; private set; }

    /// <summary>Run after the offer was provided.</summary>
    public Action? provided { get; set; }

    public void Init(State rowState, int index)
    {
        state = rowState;
        tsd = TableManager.Get<Table_SHOP_DATA>(index);
        if (tsd == null) return;
        Table_SHOP_NATION? texts = TableManager.Get<Table_SHOP_STRING>(tsd.title_Text)?.Localized();
        labelTitle.text = texts?.title ?? "";
        string sub = texts?.title_Ex ?? "";
        labelItemEx.gameObject.SetActive(sub.Length > 0 && sub != "NONE");
        labelItemEx.text = tsd.gain_Gold > 0
            ? UIUtility.UIString(sub, (GameManager.Instance.playerData.finalGold * tsd.gain_Gold).ToDisplayString(3))
            : sub;
        sprIcon.spriteName = tsd.icon_Text;
        _costEx = "";
        Refresh();
    }

    /// <summary>Redraws the state of the moment: the cool-down, the cover, the special ability's level.</summary>
    public void Refresh()
    {
        if (tsd == null) return;
        PlayerData player = GameManager.Instance.playerData;
        DateTime now = Net.Constants.ServerDateNow;
        ShopRules.ClearExpiredMark(player, tsd, now);
        view = ShopRules.View(player, tsd, now);
        labelBuyEx.text = view.buyEx;
        bool info = state == State.Info;
        col.enabled = !info && view.tappable;
        goShield.gameObject.SetActive((view.covered || !view.tappable) && !info);
        if (tsd.buy_Type == PlayerData.BuyTypeAdvertise)
        {
            if (view.costEx == _costEx) return;
            _costEx = view.costEx;
            price.ShowText(view.costEx, tappable: view.tappable && !info);
        }
        else price.Show(Goods.GoodsType.Jam, tsd.buyPriceValue, player.jam >= tsd.buyPriceValue);
        price.button.enabled = !info;
    }

    public void BuyButtonClick()
    {
        Refresh();
        if (tsd == null || !view.tappable) return;
        ShopItemDetailWindow.Open(tsd.index, provided);
    }

    protected override void Update()
    {
        if (tsd?.buy_Type == PlayerData.BuyTypeAdvertise) Refresh();
    }
}
