using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Platform;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Shop;

/// <summary>
/// The shop screens' showcase player: the showcase's jam, the speed-up advert claimed ten minutes ago, offline
/// boost at level 2, stage skip at its cap and the starter pack bought.
/// </summary>
public static class ShopShowcase
{
    public static PlayerData Prepare()
    {
        PlayerData player = GameManager.Instance.playerData;
        player.jam = WindowShowcase.ShowcaseJam;
        player.advertiseTime[8001] = Constants.ToBinaryDate(Constants.ServerDateNow.AddMinutes(GameConf.advertieseTime - 10));
        player.specialAbility[GameConf.SpecialAbility.OffLineSpeed] = 2;
        player.specialAbility[GameConf.SpecialAbility.SkipStage] = GameConf.specialAbilityMax[1];
        player.BuyData(8020);
        GameManager.Instance.RefreshGoodsLabels();
        return player;
    }

    public static GameObject? ShowTab(ShopPage page)
    {
        Prepare();
        GameManager game = GameManager.Instance;
        game.ChangeContent((int)GameConf.WrapContent.Shop);
        game.World.FindObjectOfType<ShopScript>()?.ChangeContent(page);
        return game.World.FindObjectOfType<Stage.StageScreen>()?.gameObject;
    }

    public static GameObject? ShowDetail(int offer)
    {
        Prepare();
        return ShopItemDetailWindow.Open(offer, null)?.gameObject;
    }

    /// <summary>A house advert four seconds into its run.</summary>
    public static GameObject? ShowAdvert()
    {
        var service = new HouseAdvertService();
        service.Initialize("showcase", testMode: true);
        service.Show(AdsHelper.placementId, _ => { });
        return service.showing?.gameObject;
    }
}
