/*
 * Builds the shop's panel straight into the tab object it is given. ShopItemPrefab is registered
 * first, and the tab's script gets its page buttons and card list before Init is called, so Init
 * must stay last.
 */
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Screens.Shop;

namespace Gatebreak.Game.Prefabs;

/// <summary>The shop tab's panel: the two page buttons down the left and the sideways list of offer cards.</summary>
public static class ShopTabPrefab
{
    public static readonly Vector2 SideSize = new(260f, 290f);
    public static readonly Vector2 PageButtonSize = new(250f, 96f);

    public static void Build(GameObject tabPanel, Vector2 size)
    {
        ShopItemPrefab.Register();
        GameObject box = Ui.Box(tabPanel, "ShopTab", size, Place.Center);
        ShopScript tab = box.AddComponent<ShopScript>();
        GameObject pages = Ui.Column(box, "Pages", SideSize, Place.Left(16f), 16f);
        // The button's index is cast straight to ShopPage, so the buttons' order must match the
        // enum's values.
        tab.toggle = PageButtons.Build(pages, 2, PageButtonSize, page => tab.ChangeContent((ShopPage)page));
        // The 48 is three times 16: both side insets and the gap between pages and cards.
        var listSize = new Vector2(size.X - SideSize.X - 48f, size.Y - 8f);
        GameObject cards = Ui.Box(box, "Cards", listSize, Place.Right(16f));
        tab.wrapContent = TabCardList.Build(cards, "ShopList", listSize, GameConf.WrapContent.Shop);
        tab.Init();
    }
}
