using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Screens.Artifact;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_ArtifactItem": one artifact card. The picture with the grade stars, the level and the
/// badges (maximum level, member of a set) over it, the name and the abilities under it; an empty slot shows its
/// word, the locked slot its jam price; a dark shield covers the picture of artifacts the gallery's player does not own.
/// </summary>
public static class ArtifactItemPrefab
{
    public static readonly ListCard Card = new("Prefab/UI/Prefab_ArtifactItem", new Vector2(236f, 290f), Build);

    public static string Path => Card.path;

    public static void Register() => Card.Register();

    private static void Build(GameObject root)
    {
        var item = root.AddComponent<ArtifactItemScript>();
        item.sprFrame = Card.Plate(root);
        GameObject card = item.sprFrame.gameObject;
        item.btnCard = card.AddComponent<UIButton>();
        item.btnCard.onClick.Add(item.ClickInfoViewButton);

        item.labelInfo = Ui.Text(card, "labelInfo", TextStyle.Caption, Place.Center);
        item.slotPrice = Ui.Price(card, "buttonSlot", new Vector2(190f, 96f), ButtonLook.Blue, Place.Center);
        item.slotPrice.button.onClick.Add(item.ClickBuySlotButton);

        GameObject body = Ui.Box(card, "goBody", Card.size, Place.Center);
        item.goBody = body;
        item.sprIcon = ListCard.Picture(body, "sprIcon", 96f, Place.Top(28f));
        // The shield darkens only the picture, so every text on the card stays readable.
        item.sprShield = Ui.Image(body, "sprShield", UiAtlas.Dim, new Vector2(100f, 100f), Place.Top(26f), new Color(0f, 0f, 0f, 0.7f));
        item.sprShield.gameObject.SetActive(false);
        item.labelStars = Ui.Text(body, "labelStars", TextStyle.Small, Place.Top(8f));
        item.labelStars.color = new Color(1f, 0.85f, 0.2f);
        item.labelLevel = Ui.Text(body, "labelLevel", TextStyle.Caption, Place.TopRight(14f, 12f), 80f);
        item.labelMax = Ui.Text(body, "labelMax", TextStyle.Small, Place.TopLeft(12f, 96f), 80f);
        UiText.Set(item.labelMax, ArtifactItemScript.MaxText);
        item.labelMax.color = new Color(1f, 0.85f, 0.3f);
        item.labelSet = Ui.Text(body, "labelSet", TextStyle.Small, Place.TopRight(12f, 96f), 80f);
        UiText.Set(item.labelSet, ArtifactItemScript.SetText);
        item.labelSet.color = new Color(0.6f, 0.9f, 1f);
        item.labelName = Card.Line(body, "labelName", TextStyle.Caption, Place.Top(128f));
        item.labelAbility = Card.Line(body, "labelAbility", TextStyle.Small, Place.Bottom(12f), wrap: true);
    }
}
