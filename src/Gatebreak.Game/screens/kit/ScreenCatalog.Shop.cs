/*
 * Supplies the catalog entries for artifacts, shop, settings, player information, gallery,
 * announcement and house advert. The artifact, shop and advert states hand their work to
 * ArtifactShowcase and ShopShowcase; the others are brought up by helpers here or by the shared
 * ShowTab. The entries are properties, so each is built when the Entries list reads it and does
 * not depend on the order in which static fields of a partial class are initialised, which C#
 * leaves open between files.
 */
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Platform;
using Gatebreak.Game.Player;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Screens.Artifact;
using Gatebreak.Game.Screens.Gallery;
using Gatebreak.Game.Screens.Info;
using Gatebreak.Game.Screens.Settings;
using Gatebreak.Game.Screens.Shop;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>The artifact tab and detail, the shop tab and popup, the settings tab, the player information, the gallery and the house advert.</summary>
public static partial class ScreenCatalog
{
    /// <summary>
    /// The ShowTab called in these states belongs to ArtifactShowcase and takes an artifact page;
    /// it is not this class's own ShowTab, which takes a lobby tab.
    /// </summary>
    private static ScreenEntry ArtifactsTab => new("artifacts", null, ArtifactItemPrefab.Register, new ScreenState[]
    {
        new("equipped", () => ArtifactShowcase.ShowTab(ArtifactScript.State.Use)),
        new("waiting", () => ArtifactShowcase.ShowTab(ArtifactScript.State.Waiting)),
        new("find", () => ArtifactShowcase.ShowTab(ArtifactScript.State.Find)),
    }, GameConf.WrapContent.Artifact, tab => ArtifactTabPrefab.Build(tab, TabListSize));

    /// <summary>
    /// Each state pairs a row state with an artifact id: one in use is shown for "unequip", a
    /// waiting one for "equip", a found one for "buy".
    /// </summary>
    private static ScreenEntry ArtifactDetail => new("artifact-detail", ArtifactDetailWindow.Path, ArtifactDetailPrefab.Register, new ScreenState[]
    {
        new("unequip", () => ArtifactShowcase.ShowDetail(ArtifactRowState.Use, 5001001)),
        new("equip", () => ArtifactShowcase.ShowDetail(ArtifactRowState.Wait, 5003001)),
        new("buy", () => ArtifactShowcase.ShowDetail(ArtifactRowState.Find, 5005002)),
        new("look", () => ArtifactShowcase.ShowDetail(ArtifactRowState.GalleryView, 5001002)),
    });

    private static ScreenEntry ShopTab => new("shop", null, ShopItemPrefab.Register, new ScreenState[]
    {
        new("free", () => ShopShowcase.ShowTab(ShopPage.AdvertiseShop)),
        new("jam", () => ShopShowcase.ShowTab(ShopPage.JamShop)),
    }, GameConf.WrapContent.Shop, tab => ShopTabPrefab.Build(tab, TabListSize));

    private static ScreenEntry ShopDetail => new("shop-detail", ShopItemDetailWindow.Path, ShopDetailPrefab.Register, new ScreenState[]
    {
        new("jam", () => ShopShowcase.ShowDetail(8017)),
        new("advert", () => ShopShowcase.ShowDetail(8002)),
    });

    private static ScreenEntry SettingsTab => new("settings", null, SettingItemPrefab.Register, new ScreenState[]
    {
        new("switches", () => ShowTab(GameConf.WrapContent.Setting)),
    }, GameConf.WrapContent.Setting, tab => SettingTabPrefab.Build(tab, TabListSize));

    /// <summary>
    /// The numbers are page indexes that ShowPlayerInfo hands unchanged to ChangeWrapContent.
    /// </summary>
    private static ScreenEntry PlayerInfo => new("player-info", StageManager.PlayerInfoPath, PlayerInfoPrefab.Register, new ScreenState[]
    {
        new("info", () => ShowPlayerInfo(0)),
        new("buffs", () => ShowPlayerInfo(1)),
    });

    private static ScreenEntry GalleryEntry => new("gallery", GalleryWindow.Path, GalleryPrefab.Register, new ScreenState[]
    {
        new("humans", () => ShowGallery(GalleryPage.HumanTap)),
        new("artifacts", () => ShowGallery(GalleryPage.ArtifactTap)),
    });

    /// <summary>The information of a player blessed by the undead at level 7, with the artifact showcase's artifacts.</summary>
    private static GameObject? ShowPlayerInfo(int page)
    {
        // Prepare runs first and returns the player, so the tribe and level set next cannot be
        // overwritten by it. All of it is done before the window opens and Init runs.
        PlayerData player = ArtifactShowcase.Prepare();
        player.userPlayer.tribe = (int)GameConf.Tribe.Undead;
        player.userPlayer.level = 7;
        GameObject? go = Open(StageManager.PlayerInfoPath);
        PlayerInfoWindow? window = go?.GetComponent<PlayerInfoWindow>();
        // Init comes before the page change. If the window failed to open, both calls are skipped
        // and null is returned; if only the component is missing, the opened object is still
        // returned.
        window?.Init();
        window?.ChangeWrapContent(page);
        return go;
    }

    private static GameObject? ShowGallery(GalleryPage page)
    {
        ArtifactShowcase.Prepare();
        GalleryWindow? window = GalleryWindow.Open();
        if (window == null) return null;
        // The world takes one step with the window in it before the page is changed.
        // ShowPlayerInfo differs: it calls Init itself and takes no step.
        window.World.Step();
        window.ChangeWrapContent(page);
        return window.gameObject;
    }

    private static ScreenEntry Announcement => new("announcement", AnnounceWindow.Path, AnnouncePrefab.Register, new ScreenState[]
    {
        new("with-link", () => ShowAnnouncement("https://gatebreak.game/news")),
        new("plain", () => ShowAnnouncement("")),
    });

    private static GameObject? ShowAnnouncement(string link)
    {
        // The window exists only through Show, so shown is read after it; when Show leaves none,
        // the result is null. The message is looked up from the table by its text number, and the
        // two states differ in the link alone.
        var popup = new AnnouncePopup();
        popup.Show(new MarrowindApi.Data.AnnounceInfo { no = 3, message = UIUtility.Get_Table_UI_String(PitchText), urlLink = link });
        return popup.shown?.gameObject;
    }

    /// <summary>The house advert's line about the game, which the announcement showcase reads out too.</summary>
    private const int PitchText = HouseAdvertScript.PitchText;

    /// <summary>
    /// ShowAdvert takes no arguments, so the method itself is the state's function and no lambda is
    /// needed.
    /// </summary>
    private static ScreenEntry HouseAdvert => new("house-advert", HouseAdvertService.Path, HouseAdvertPrefab.Register, new ScreenState[]
    {
        new("playing", ShopShowcase.ShowAdvert),
    });
}
