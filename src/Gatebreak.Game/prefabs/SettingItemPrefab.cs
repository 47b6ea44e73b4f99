using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Items;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Screens.Settings;

namespace Gatebreak.Game.Prefabs;

/// <summary>"Prefab/UI/Prefab_SettingItem": one settings entry card, its badge and title over the button showing its state.</summary>
public static class SettingItemPrefab
{
    public const string Path = "Prefab/UI/Prefab_SettingItem";
    public static readonly Vector2 CardSize = new(236f, 290f);
    public const float CellWidth = 248f;

    public static void Register()
    {
        UiAtlas.Register();
        ItemAtlas.Register();
        Resources.RegisterPrefab(Path, Build);
    }

    private static void Build(GameObject root)
    {
        var item = root.AddComponent<SettingItemScript>();
        UISprite plate = Ui.Plate(root, "Card", CardSize, Place.Center, UiAtlas.CardFrame, new Color(0.36f, 0.40f, 0.52f));
        GameObject card = plate.gameObject;
        item.sprIcon = Ui.Image(card, "sprIcon", "", new Vector2(96f, 96f), Place.Top(18f), atlas: ItemAtlas.Name);
        item.labelTitle = Ui.Text(card, "labelTitle", TextStyle.Caption, Place.Top(124f), CardSize.X - 20f);
        item.labelMail = Ui.Text(card, "labelMail", TextStyle.Small, Place.Top(162f), CardSize.X - 20f);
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
