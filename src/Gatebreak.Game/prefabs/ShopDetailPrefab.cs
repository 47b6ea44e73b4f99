/*
 * Registers a builder for the offer's detail window; when run, it creates the window's pieces and
 * stores them in the window script's fields. Register also registers the offer card's prefab,
 * because Build instantiates that card by path. A click on the price button goes to the window
 * script's BuyButtonClick.
 */
using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Screens.Shop;

namespace Gatebreak.Game.Prefabs;

/// <summary>"Prefab/UI/Prefab_ShopDetail": the offer's card on the left, its detail and the buy button on the right.</summary>
public static class ShopDetailPrefab
{
    public static readonly Vector2 Size = new(1200f, 640f);

    public static void Register()
    {
        ShopItemPrefab.Register();
        Resources.RegisterPrefab(ShopItemDetailWindow.Path, Build);
    }

    private static void Build(GameObject root)
    {
        var window = root.AddComponent<ShopItemDetailWindow>();
        WindowFrame frame = Ui.Window(root, Size, UIUtility.Get_Table_UI_String(ShopItemDetailWindow.TitleText));
        Vector2 body = Ui.SizeOf(frame.body);
        GameObject left = Ui.Box(frame.body, "Card", new Vector2(280f, body.Y), Place.Left());
        window.sis = Resources.Instantiate(root.World, ShopItemPrefab.Path, left)!.GetComponent<ShopItemScript>()!;
        // The 320 off the width is the 280 wide card plus a gap of 40; the 130 off the height is
        // the 110 high buy button plus 20, so the column ends above it.
        var rightSize = new Vector2(body.X - 320f, body.Y - 130f);
        GameObject right = Ui.Column(frame.body, "Detail", rightSize, Place.TopRight(), 18f, fromStart: true);
        window.labelDetailTitle = Ui.Text(right, "labelDetailTitle", TextStyle.Heading, Place.Center, rightSize.X);
        window.labelDetailInfo = Ui.Text(right, "labelDetailInfo", TextStyle.Body, Place.Center, rightSize.X, wrap: true);
        window.labelWarning = Ui.Text(right, "labelWarning", TextStyle.Small, Place.Center, rightSize.X);
        window.buy = Ui.Price(frame.body, "buttonBuy", new Vector2(320f, 110f), ButtonLook.Blue, Place.BottomRight());
        window.buy.button.onClick.Add(window.BuyButtonClick);
    }
}
