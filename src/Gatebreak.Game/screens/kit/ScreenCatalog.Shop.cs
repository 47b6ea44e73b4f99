using Gatebreak.Game.Data;
using Gatebreak.Game.Platform;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Screens.Artifact;
using Gatebreak.Game.Screens.Shop;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>The artifact tab and detail, the shop tab and popup, the settings tab and the house advert.</summary>
public static partial class ScreenCatalog
{
    private static ScreenEntry ArtifactsTab => new("artifacts", null, ArtifactItemPrefab.Register, new ScreenState[]
    {
        new("equipped", () => ArtifactShowcase.ShowTab(ArtifactScript.State.Use)),
        new("waiting", () => ArtifactShowcase.ShowTab(ArtifactScript.State.Waiting)),
        new("find", () => ArtifactShowcase.ShowTab(ArtifactScript.State.Find)),
    }, GameConf.WrapContent.Artifact, tab => ArtifactTabPrefab.Build(tab, TabListSize));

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

    private static ScreenEntry HouseAdvert => new("house-advert", HouseAdvertService.Path, HouseAdvertPrefab.Register, new ScreenState[]
    {
        new("playing", ShopShowcase.ShowAdvert),
    });
}
