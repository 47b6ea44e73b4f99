using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Screens.Settings;

namespace Gatebreak.Game.Prefabs;

/// <summary>"Prefab/UI/Prefab_SettingItem": one settings entry card, its badge and title over the button showing its state.</summary>
public static class SettingItemPrefab
{
    public static readonly ListCard Card = new("Prefab/UI/Prefab_SettingItem", new Vector2(236f, 290f), Build);

    public static string Path => Card.path;

    public static void Register() => Card.Register();

    private static void Build(GameObject root)
    {
        var item = root.AddComponent<SettingItemScript>();
        GameObject card = Card.Plate(root, new Color(0.36f, 0.40f, 0.52f)).gameObject;
        item.sprIcon = ListCard.Picture(card, "sprIcon", 96f, Place.Top(18f));
        item.labelTitle = Card.Line(card, "labelTitle", TextStyle.Caption, Place.Top(124f));
        item.labelMail = Card.Line(card, "labelMail", TextStyle.Small, Place.Top(162f));
        item.button = Ui.Button(card, "buttonState", new Vector2(206f, 88f), ButtonLook.Orange, Place.Bottom(12f));
        item.button.button.onClick.Add(item.SettingItemButtonClick);
    }
}

/// <summary>The settings tab's panel: the entries side by side across the band, scrolling sideways.</summary>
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
