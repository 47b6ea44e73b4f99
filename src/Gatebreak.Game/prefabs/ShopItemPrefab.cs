using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Items;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Screens.Shop;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_ShopItem": one offer card. Title and subtitle over the picture, the explanation line, and
/// the price button at the bottom; a dark cover lies over an offer that cannot be bought now.
/// </summary>
public static class ShopItemPrefab
{
    public const string Path = "Prefab/UI/Prefab_ShopItem";

    public static readonly Vector2 CardSize = new(240f, 290f);
    public const float CellWidth = 252f;

    public static void Register()
    {
        UiAtlas.Register();
        ItemAtlas.Register();
        Resources.RegisterPrefab(Path, Build);
    }

    private static void Build(GameObject root)
    {
        var item = root.AddComponent<ShopItemScript>();
        UISprite plate = Ui.Plate(root, "Card", CardSize, Place.Center, UiAtlas.CardFrame, new Color(0.40f, 0.46f, 0.62f));
        GameObject card = plate.gameObject;
        item.col = card.AddComponent<UIButton>();
        item.col.onClick.Add(item.BuyButtonClick);
        // The cover darkens the card under its texts, so they stay readable while the offer rests.
        item.goShield = Ui.Plate(card, "goShield", CardSize - new Vector2(8f, 8f), Place.Center, UiAtlas.Dim, new Color(0f, 0f, 0f, 0.55f));
        item.labelTitle = Ui.Text(card, "labelTitle", TextStyle.Caption, Place.Top(12f), CardSize.X - 20f);
        item.labelItemEx = Ui.Text(card, "labelItemEx", TextStyle.Small, Place.Top(48f), CardSize.X - 20f);
        item.sprIcon = Ui.Image(card, "sprIcon", "", new Vector2(100f, 100f), Place.Top(76f), atlas: ItemAtlas.Name);
        item.labelBuyEx = Ui.Text(card, "labelBuyEx", TextStyle.Small, Place.Bottom(92f), CardSize.X - 20f);
        item.price = Ui.Price(card, "goCost", new Vector2(210f, 80f), ButtonLook.Blue, Place.Bottom(8f));
        item.price.button.onClick.Add(item.BuyButtonClick);
    }
}
