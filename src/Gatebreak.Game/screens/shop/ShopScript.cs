/*
 * Keeps the shop tab's list of offer cards in step with the chosen page. Init registers the tab
 * with the game manager and shows the advert page. Tab selection, text changes and completed
 * purchases then all lead through RefreshContent to ChangeContent, which reloads the offers and
 * has FillCard set up the cards from them.
 */
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Shop;

/// <summary>The shop tab: the free (advert) shop and the jam shop, each a sideways list of offer cards.</summary>
public sealed class ShopScript : Component, ILobbyTabContent
{
    public static readonly int[] PageTitles = { 10092, 10093 };

    public UIScrollList wrapContent = null!;
    public ButtonParts[] toggle = null!;

    private List<Table_SHOP_DATA> _offers = new();

    public ShopPage page { get; private set; }

    public void Init()
    {
        GameManager game = GameManager.Instance;
        game.tabContent[(int)GameConf.WrapContent.Shop] = this;
        game.textsChanged += RefreshContent;
        ChangeContent(ShopPage.AdvertiseShop);
    }

    public void OnTabSelected() => RefreshContent();

    /// <summary>Rebuilds the page shown.</summary>
    public void RefreshContent() => ChangeContent(page);

    public void ChangeContent(ShopPage shown)
    {
        // The page and offers must be stored before Fill, because FillCard reads both to choose a
        // card's state and its offer.
        page = shown;
        _offers = ShopRules.Offers(shown);
        PageButtons.Show(toggle, (int)shown);
        for (int i = 0; i < toggle.Length; i++) toggle[i].caption.text = UIUtility.Get_Table_UI_String(PageTitles[i]);
        TabCardList.Fill(wrapContent, Prefabs.ShopItemPrefab.Path, Prefabs.ShopItemPrefab.Card.cellWidth, _offers.Count, FillCard);
        // Any rebuild, including the one after a purchase, returns the list to its start.
        wrapContent.ScrollTo(0);
        wrapContent.Refresh();
    }

    private void FillCard(GameObject go, int wrapIndex, int slotIndex)
    {
        if (go.GetComponent<ShopItemScript>() is not ShopItemScript card || slotIndex >= _offers.Count) return;
        GameManager game = GameManager.Instance;
        // The check keeps a card that is filled more than once from being listed twice.
        if (!game.shopItemList.Contains(go)) game.shopItemList.Add(go);
        card.provided = RefreshContent;
        card.Init(page == ShopPage.AdvertiseShop ? ShopItemScript.State.Advertise : ShopItemScript.State.Jam, _offers[slotIndex].index);
    }

    protected override void OnDestroy()
    {
        if (GameManager.IsValid) GameManager.Instance.textsChanged -= RefreshContent;
    }
}
