using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Quest;
using Gatebreak.Game.Platform;
using Gatebreak.Game.Player;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Screens.Artifact;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Screens.Shop;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Kit;

public static partial class ScreenCatalog
{
    /// <summary>UI texts the notice popup's showcase states use.</summary>
    private const int LockedTitleText = 10268;
    private const int ComingSoonText = 10161;

    /// <summary>Each screen once, in the order a player meets them; add a line for a new screen.</summary>
    private static readonly ScreenEntry[] Entries =
    {
        new("notice", GameManager.NoticePath, NoticePrefab.Register, new ScreenState[]
        {
            new("notice", () => Popup(NoticeScript.State.Notice, null)),
            new("buy", () => Popup(NoticeScript.State.Buy, new Goods(Goods.GoodsType.Jam, -100))),
            new("sell", () => Popup(NoticeScript.State.Sell, null)),
            new("yes", () => Popup(NoticeScript.State.Yes, null)),
        }),
        new("quests", null, QuestItemPrefab.Register, new ScreenState[] { new("new-player", () => ShowTab(GameConf.WrapContent.Quest)) },
            GameConf.WrapContent.Quest, tab => QuestList.Build(tab, TabListSize)),
        new("barracks", null, BarracksItemPrefab.Register, new ScreenState[] { new("new-player", () => ShowTab(GameConf.WrapContent.Barracks)) },
            GameConf.WrapContent.Barracks, tab => BarracksList.Build(tab, TabListSize)),
        new("artifacts", null, ArtifactItemPrefab.Register, new ScreenState[]
        {
            new("equipped", () => ArtifactShowcase.ShowTab(ArtifactScript.State.Use)),
            new("waiting", () => ArtifactShowcase.ShowTab(ArtifactScript.State.Waiting)),
            new("find", () => ArtifactShowcase.ShowTab(ArtifactScript.State.Find)),
        }, GameConf.WrapContent.Artifact, tab => ArtifactTabPrefab.Build(tab, TabListSize)),
        new("artifact-detail", ArtifactDetailWindow.Path, ArtifactDetailPrefab.Register, new ScreenState[]
        {
            new("unequip", () => ArtifactShowcase.ShowDetail(ArtifactRowState.Use, 5001001)),
            new("equip", () => ArtifactShowcase.ShowDetail(ArtifactRowState.Wait, 5003001)),
            new("buy", () => ArtifactShowcase.ShowDetail(ArtifactRowState.Find, 5005002)),
            new("look", () => ArtifactShowcase.ShowDetail(ArtifactRowState.GalleryView, 5001002)),
        }),
        new("shop", null, ShopItemPrefab.Register, new ScreenState[]
        {
            new("free", () => ShopShowcase.ShowTab(ShopPage.AdvertiseShop)),
            new("jam", () => ShopShowcase.ShowTab(ShopPage.JamShop)),
        }, GameConf.WrapContent.Shop, tab => ShopTabPrefab.Build(tab, TabListSize)),
        new("shop-detail", ShopItemDetailWindow.Path, ShopDetailPrefab.Register, new ScreenState[]
        {
            new("jam", () => ShopShowcase.ShowDetail(8017)),
            new("advert", () => ShopShowcase.ShowDetail(8002)),
        }),
        new("settings", null, SettingItemPrefab.Register, new ScreenState[]
        {
            new("switches", () => ShowTab(GameConf.WrapContent.Setting)),
        }, GameConf.WrapContent.Setting, tab => SettingTabPrefab.Build(tab, TabListSize)),
        new("house-advert", HouseAdvertService.Path, HouseAdvertPrefab.Register, new ScreenState[]
        {
            new("playing", ShopShowcase.ShowAdvert),
        }),
    };

    /// <summary>A tab's list fills the content band of the stage screen, across the whole width.</summary>
    private static System.Numerics.Vector2 TabListSize => new(GameConf.ScreenWidth, StageScreenPrefab.ContentHeight);

    /// <summary>A window from its resource at the screen's centre, as the game opens its windows.</summary>
    private static GameObject? Open(string path) => GameManager.Instance.CreateUIObject((int)GameManager.UIAnchor.Center, path);

    private static GameObject? Popup(NoticeScript.State state, Goods? cost) =>
        GameManager.Instance.CreatePopup((int)state, LockedTitleText, ComingSoonText, null, cost);

    /// <summary>Chooses a lobby tab; the check covers the whole stage screen with the tab in view.</summary>
    private static GameObject? ShowTab(GameConf.WrapContent tab)
    {
        GameManager.Instance.ChangeContent((int)tab);
        return GameManager.Instance.World.FindObjectOfType<Screens.Stage.StageScreen>()?.gameObject;
    }
}
