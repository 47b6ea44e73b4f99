/*
 * Registers and builds the advert window, whose HouseAdvertScript receives the pitch, the
 * countdown, the bar and the skip button. The item atlas is registered along with it because the
 * picture comes from there. Build only lays the parts out: the pitch, the countdown, the bar's
 * progress and the button's caption are not set here.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Items;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Platform;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// "Prefab/UI/Prefab_HouseAdvert": the game's own advert over everything: a picture and a line about the game,
/// the time left until the reward with a bar that fills, and a skip button that gives the reward up.
/// </summary>
public static class HouseAdvertPrefab
{
    public static readonly Vector2 Size = new(1300f, 760f);
    public static readonly Vector2 BarSize = new(900f, 28f);

    public static void Register()
    {
        ItemAtlas.Register();
        Resources.RegisterPrefab(HouseAdvertService.Path, Build);
    }

    private static void Build(GameObject root)
    {
        var advert = root.AddComponent<HouseAdvertScript>();
        // Ten above the popup depth, so the advert also covers an open popup.
        WindowFrame frame = Ui.Window(root, Size, UIUtility.Get_Table_UI_String(HouseAdvertScript.TitleText), ScreenDepth.Popup + 10);
        GameObject column = Ui.Column(frame.body, "Advert", Ui.SizeOf(frame.body), Place.Center, 22f);
        Ui.Image(column, "sprArt", "icon_shop_summon_2", new Vector2(220f, 220f), Place.Center, atlas: ItemAtlas.Name);
        advert.labelPitch = Ui.Text(column, "labelPitch", TextStyle.Heading, Place.Center, Ui.SizeOf(frame.body).X, wrap: true);
        advert.labelCountdown = Ui.Text(column, "labelCountdown", TextStyle.Body, Place.Center);
        UISprite track = Ui.Plate(column, "Track", BarSize, Place.Center);
        // The bar is 6 smaller than its track each way, 894 by 22, which leaves a rim of 3 all
        // round.
        advert.sprBar = Ui.Image(track.gameObject, "sprBar", UiAtlas.Dim, BarSize - new Vector2(6f, 6f), Place.Center, UiPalette.Gold);
        // A filled sprite shows only part of its picture, so progress can change without resizing
        // the bar or moving it off its centre.
        advert.sprBar.type = UISprite.Type.Filled;
        advert.sprBar.fillDirection = UISprite.FillDirection.Horizontal;
        advert.skip = Ui.Button(column, "buttonSkip", new Vector2(380f, 96f), ButtonLook.Neutral, Place.Center);
        // The click goes to the script on the same root, which decides what closing early means.
        advert.skip.button.onClick.Add(advert.CloseByButton);
    }
}
