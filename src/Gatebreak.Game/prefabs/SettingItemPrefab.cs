using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Screens.Settings;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_SettingItem": one settings entry card, low enough that two stand one above the other in the
/// band: its title across the top over its badge and the button showing its state (on the contact entry the
/// e-mail address takes the top line and the title the button).
/// </summary>
public static class SettingItemPrefab
{
    public static readonly ListCard Card = new("Prefab/UI/Prefab_SettingItem", new Vector2(256f, 142f), Build);

    public const float Badge = 40f, TopLine = 8f;

    public static string Path => Card.path;

    public static void Register()
    {
        Card.Register();
        SettingPairPrefab.Register();
    }

    private static void Build(GameObject root)
    {
        var item = root.AddComponent<SettingItemScript>();
        GameObject card = Card.Plate(root, new Color(0.36f, 0.40f, 0.52f)).gameObject;
        item.labelTitle = Card.Line(card, "labelTitle", TextStyle.Caption, Place.Top(TopLine));
        item.labelMail = Card.Line(card, "labelMail", TextStyle.Small, Place.Top(TopLine + 4f));
        item.sprIcon = ListCard.Picture(card, "sprIcon", Badge, Place.BottomLeft(ListCard.TextMargin, 6f + (88f - Badge) * 0.5f));
        float buttonWidth = Card.size.X - 3f * ListCard.TextMargin - Badge;
        item.button = Ui.Button(card, "buttonState", new Vector2(buttonWidth, 88f), ButtonLook.Orange, Place.BottomRight(ListCard.TextMargin, 6f));
        item.button.button.onClick.Add(item.SettingItemButtonClick);
    }
}

/// <summary>"Prefab/UI/Prefab_SettingPair": a cell of the settings list, two entry cards one above the other.</summary>
public static class SettingPairPrefab
{
    public const string Path = "Prefab/UI/Prefab_SettingPair";

    /// <summary>Entries per cell of the list.</summary>
    public const int Entries = 2;

    public static void Register() => Resources.RegisterPrefab(Path, Build);

    private static void Build(GameObject root)
    {
        float apart = (SettingItemPrefab.Card.size.Y + ListCard.Gap) * 0.5f;
        for (int k = 0; k < Entries; k++)
        {
            GameObject? card = Resources.Instantiate(root.World, SettingItemPrefab.Path, root);
            if (card != null) card.localPosition = new Vector3(0f, k == 0 ? apart : -apart, 0f);
        }
    }
}

/// <summary>The settings tab's panel: the entries in two rows across the band, all on screen at once.</summary>
public static class SettingTabPrefab
{
    public static void Build(GameObject tabPanel, Vector2 size)
    {
        SettingItemPrefab.Register();
        GameObject box = Ui.Box(tabPanel, "SettingTab", size, Place.Center);
        SettingScript tab = box.AddComponent<SettingScript>();
        var listSize = new Vector2(size.X - 32f, size.Y - 8f);
        GameObject cards = Ui.Box(box, "Cards", listSize, Place.Center);
        tab.wrapContent = TabCardList.Build(cards, "SettingList", listSize, GameConf.WrapContent.Setting);
        tab.Init();
    }
}
