using System.Collections;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Shop;

/// <summary>
/// Buying a shop offer: an advert offer once its advert was watched to its end (at once for an ad-free
/// player), a jam offer once the server confirmed the payment. Then everything the offer gives is provided,
/// shown in the reward reveal and saved; jam it gives is credited by the server, never locally.
/// </summary>
public static class ShopPurchase
{
    public const int NotEnoughTitle = 10132;
    public const int NotEnoughText = 10234;

    /// <summary>Starts the purchase; <paramref name="provided"/> runs once the offer has been provided.</summary>
    public static void Buy(GameManager game, Table_SHOP_DATA offer, Action provided)
    {
        if (offer.buy_Type == PlayerData.BuyTypeAdvertise)
        {
            if (game.IsAdFree()) game.StartRoutine(Provide(game, offer, provided));
            else game.rewardedAds.ShowAdvertise(() => game.StartRoutine(Provide(game, offer, provided)));
            return;
        }
        var price = new Goods(Goods.GoodsType.Jam, -offer.buyPriceValue);
        if (!game.playerData.CanBuy(price))
        {
            game.CreatePopup((int)NoticeScript.State.Notice, NotEnoughTitle, NotEnoughText);
            return;
        }
        game.RequestCalculation(price, ok =>
        {
            if (ok) game.StartRoutine(Provide(game, offer, provided));
        });
    }

    /// <summary>Provides everything the offer gives, in the offer's order, under the busy indicator.</summary>
    public static IEnumerator Provide(GameManager game, Table_SHOP_DATA offer, Action provided)
    {
        LobbyManager lobby = LobbyManager.Instance;
        PlayerData player = game.playerData;
        lobby.SetNetworkProgressUI(true);
        var rewards = new List<RewardItem>();

        if (offer.onlyone) player.BuyData(offer.index);
        if (offer.buy_Type == PlayerData.BuyTypeAdvertise) player.AddAdvertiseList(offer.index);
        if (offer.special > 0) player.AddSpecialAbility((GameConf.SpecialAbility)offer.special);
        if (offer.jam > 0)
        {
            bool credited = false;
            yield return game.ProcessCalculation((int)Goods.GoodsType.Jam, offer.jam, ok => credited = ok);
            lobby.SetNetworkProgressUI(true);
            // The reveal shows only jam the server has credited.
            if (credited) rewards.Add(new RewardItem(new Goods(Goods.GoodsType.Jam, offer.jam)));
        }
        if (offer.gain_Stone > 0) rewards.Add(new RewardItem(new Goods(Goods.GoodsType.Stone, (System.Numerics.BigInteger)player.playerLevel * offer.gain_Stone)));
        if (offer.character_Index > 0) rewards.Add(RewardItem.Character(offer.character_Index));
        if (offer.pick_Index > 0) rewards.Add(RewardItem.Character(game.GetGachaCharacter(offer.pick_Index)));
        if (offer.bosspoint > 0) rewards.Add(new RewardItem(new Goods(Goods.GoodsType.BossPoint, offer.bosspoint)));
        if (offer.speedup > 0)
        {
            player.AddSpeedUp(offer.speedup, offer.buy_Type);
            SoundManager.Instance.PlaySFX(GameConf.sound_2xSpeed, 1f);
        }
        if (offer.gain_Gold > 0) rewards.Add(new RewardItem(new Goods(Goods.GoodsType.Gold, player.finalGold * offer.gain_Gold)));

        if (rewards.Count > 0) game.ShowGachaEffect("", rewards.ToArray());
        game.RefreshGoodsLabels();
        game.SaveProgress();
        lobby.SetNetworkProgressUI(false);
        provided();
    }
}
