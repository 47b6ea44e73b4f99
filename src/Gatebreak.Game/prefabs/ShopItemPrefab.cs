using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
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
    public static readonly ListCard Card = new("Prefab/UI/Prefab_ShopItem", new Vector2(240f, 290f), Build);

    public static string Path => Card.path;

    public static void Register() => Card.Register();

    private static void Build(GameObject root)
    {
        var item = root.AddComponent<ShopItemScript>();
        GameObject card = Card.Plate(root, new Color(0.40f, 0.46f, 0.62f)).gameObject;
        item.col = card.AddComponent<UIButton>();
        item.col.onClick.Add(item.BuyButtonClick);
        // The cover darkens the card under its texts, so they stay readable while the offer rests.
        item.goShield = Ui.Plate(card, "goShield", Card.size - new Vector2(8f, 8f), Place.Center, UiAtlas.Dim, new Color(0f, 0f, 0f, 0.55f));
        item.labelTitle = Card.Line(card, "labelTitle", TextStyle.Caption, Place.Top(12f));
        item.labelItemEx = Card.Line(card, "labelItemEx", TextStyle.Small, Place.Top(48f));
        item.sprIcon = ListCard.Picture(card, "sprIcon", 100f, Place.Top(76f));
        item.labelBuyEx = Card.Line(card, "labelBuyEx", TextStyle.Small, Place.Bottom(92f));
        item.price = Ui.Price(card, "goCost", new Vector2(210f, 80f), ButtonLook.Blue, Place.Bottom(8f));
        item.price.button.onClick.Add(item.BuyButtonClick);
    }
}
