using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Portrait;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Screens.Stage;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_BarracksCharacter": one character card of the barracks lists and the detail's header. The
/// portrait with the attribute badge, grade stars, transcendence, level, upgrade and count badges on it, the
/// name under it and the main price button at the bottom; the +1/+10/MAX buttons take the whole card while the
/// row is expanded; an empty or locked slot shows its mark and caption instead.
/// </summary>
public static class BarracksItemPrefab
{
    public const string Path = "Prefab/UI/Prefab_BarracksCharacter";

    public static readonly Vector2 CardSize = new(226f, 292f);

    /// <summary>Cell length of the barracks list: the card and the gap to the next; six fit beside the side columns.</summary>
    public const float CellWidth = 232f;

    public static readonly Vector2 PortraitSize = new(206f, 112f);
    public static readonly Vector2 ButtonSize = new(206f, 88f);
    private const float Inset = 10f;

    public static void Register() => Resources.RegisterPrefab(Path, Build);

    private static void Build(GameObject root)
    {
        var item = root.AddComponent<BarracksItemScript>();
        item.sprBackground = Ui.Sprite(root, UiAtlas.WindowPlate, CardSize, sliced: true);

        GameObject body = Ui.Box(root, "goBody", CardSize, Place.Center);
        item.goBody = body;
        GameObject portraitBox = Ui.Box(body, "Portrait", PortraitSize, Place.Top(Inset));
        item.infoButton = portraitBox.AddComponent<UIButton>();
        item.infoButton.size = new Vector2(CardSize.X - 2 * Inset, PortraitSize.Y + 70f);
        item.infoButton.center = new Vector2(0f, -30f);
        item.infoButton.onClick.Add(item.ButtonInfoClick);
        item.portrait = Ui.Child(portraitBox, "sprPicture").AddComponent<CharacterPortrait>();
        item.portrait.SetSize(PortraitSize.X, PortraitSize.Y);
        item.stars = Ui.Child(portraitBox, "sprGrade").AddComponent<GradeStars>();
        item.stars.SetSize(90f, 24f);
        Ui.Position(item.stars.gameObject, item.stars.size, Place.Top(4f));
        item.attribute = Ui.Child(portraitBox, "sprAttribute").AddComponent<AttributeBadge>();
        item.attribute.SetSize(34f, 34f);
        Ui.Position(item.attribute.gameObject, item.attribute.size, Place.TopLeft(4f, 4f));
        item.transcendBadge = Badge(portraitBox, "sprTranscendence", 52f, Place.TopRight(4f, 4f), out item.labelTranscend);
        item.levelBadge = Badge(portraitBox, "goLevel", 100f, Place.BottomLeft(4f, 4f), out item.labelLevel);
        item.upgradeBadge = Badge(portraitBox, "sprUpgrade", 80f, Place.BottomRight(4f, 4f), out item.labelUpgrade);
        item.countBadge = Badge(portraitBox, "goCount", 80f, Place.BottomRight(4f, 4f), out item.labelCount);

        item.labelName = Ui.Text(body, "labelName", TextStyle.Small, Place.Top(Inset + PortraitSize.Y + 2f), CardSize.X - 2 * Inset, wrap: true);
        item.labelName.color = UiPalette.Title;

        // Cards without buttons (the detail's header and previews) say the tribe and the upgrade steps there.
        item.labelInfoLine = Ui.Text(body, "labelInfoLine", TextStyle.Caption, Place.Bottom(Inset + 30f));
        item.buttons[0] = Ui.Price(body, "button0", ButtonSize, ButtonLook.Green, Place.Bottom(Inset));
        item.buttons[0].button.onClick.Add(item.ButtonMainClick);

        GameObject expanded = Ui.Column(root, "goExpand", CardSize - new Vector2(2 * Inset, 2 * Inset), Place.Center, 6f);
        item.goExpand = expanded;
        for (int i = 1; i <= 3; i++)
        {
            PriceButton b = Ui.Price(expanded, "button" + i, ButtonSize, ButtonLook.Green, Place.Center);
            int order = i;
            b.button.onClick.Add(() => item.ButtonLevelClick(order));
            item.buttons[i] = b;
        }
        expanded.SetActive(false);

        // An empty or locked slot: its mark and caption fill the card, which takes the tap.
        GameObject slot = Ui.Box(root, "goSlot", CardSize, Place.Center);
        item.goSlot = slot;
        item.slotButton = slot.AddComponent<UIButton>();
        item.slotButton.onClick.Add(item.ButtonOpenClick);
        item.slotMark = Ui.Child(slot, "sprLock").AddComponent<SlotMark>();
        item.slotMark.SetSize(72f, 72f);
        Ui.Position(item.slotMark.gameObject, item.slotMark.size, Place.Top(48f));
        item.labelLockInfo = Ui.Text(slot, "labelLockInfo", TextStyle.Heading, Place.Top(138f));
        item.slotPrice = Ui.Price(slot, "goSlotPrice", ButtonSize, ButtonLook.Blue, Place.Bottom(Inset));
        item.slotPrice.button.onClick.Add(item.ButtonOpenClick);
        slot.SetActive(false);
    }

    /// <summary>A small dark plate with a text on the portrait's corner.</summary>
    private static GameObject Badge(GameObject parent, string name, float width, Place place, out UILabel label)
    {
        UISprite plate = Ui.Plate(parent, name, new Vector2(width, 32f), place, UiAtlas.CostPanel);
        label = Ui.Text(plate.gameObject, "label", TextStyle.Small, Place.Center, width - 8f);
        return plate.gameObject;
    }
}
