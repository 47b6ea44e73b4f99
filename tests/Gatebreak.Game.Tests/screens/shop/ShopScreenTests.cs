/*
 * Drives the shop by taps: Card finds an offer's row, a tap on it opens the detail window, and
 * that window's buy button pays for a draw or starts an advert. The tests then read the player's
 * goods, the reveal and the cool-down to see what the purchase did.
 */
using Gatebreak.Game.Platform;
using Gatebreak.Game.Screens.Shop;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Screens.Shop;

/// <summary>The shop and its house adverts as a player uses them, on the shipped offers.</summary>
public sealed class ShopScreenTests
{
    /// <summary>The offer's card, scrolled into view as a player would drag it there.</summary>
    private static ShopItemScript Card(TestWorld w, int offer)
    {
        ShopScript shop = w.World.FindObjectOfType<ShopScript>()!;
        // ScrollTo takes the offer's position on the current page, not its index, so the shop must
        // already be on the page that holds the offer.
        shop.wrapContent.ScrollTo(ShopRules.Offers(shop.page).FindIndex(o => o.index == offer));
        w.Step();
        return shop.wrapContent.rows.Select(r => r.GetComponent<ShopItemScript>()!)
            .First(c => c.gameObject.activeInHierarchy && c.tsd?.index == offer);
    }

    [Fact]
    public void APickBoughtWithJamShowsTheCharacterInTheReveal()
    {
        using var w = TestWorld.Create(o => o.WithShowcase("shop", "jam"));
        int jam = (int)w.Player.jam;

        w.Tap(Card(w, 8017).col);
        ShopItemDetailWindow detail = w.World.FindObjectOfType<ShopItemDetailWindow>()!;
        w.Tap(detail.buy.button);
        w.Frames(5);

        // The pick costs 300 jam. Which character comes out is not fixed here, so the one in the
        // reveal is looked up in the player's waiting list.
        Assert.Equal(jam - 300, (int)w.Player.jam);
        GachaEffectScript reveal = w.Game.gachaEffectScript!;
        int drawn = Assert.Single(reveal.items).item!.characterIndex;
        Assert.Contains(w.Player.barracksWaitList, pile => pile.characterIdx == drawn);
        Assert.True(detail.gameObject.destroyed);
    }

    [Theory]
    [InlineData(true, 1)]    // watched to the end: paid, once
    [InlineData(false, 0)]   // closed early: nothing
    public void TheHouseAdvertPaysOnlyWhenWatchedToItsEnd(bool watchToTheEnd, int rewards)
    {
        using var w = TestWorld.Create(o => o.WithShowcase("shop", "free"));
        var service = new HouseAdvertService(length: 5f);
        // The advert service has to be in place and started before the buy button is tapped,
        // because that tap makes it show the advert.
        w.Game.rewardedAds = new AdsHelper(service, AdsHelper.placementId, testMode: true);
        ((AdsHelper)w.Game.rewardedAds).Start();
        w.Player.purchaseDate = DateTime.MinValue;
        int medals = (int)w.Player.medal;

        w.Tap(Card(w, 8005).col);
        w.Tap(w.World.FindObjectOfType<ShopItemDetailWindow>()!.buy.button);
        HouseAdvertScript advert = service.showing!;
        Assert.True(advert.playing);
        // Six seconds outlast the five-second advert, while two seconds leave it unfinished when
        // skip is tapped.
        if (watchToTheEnd) w.StepFor(6.0);
        else
        {
            w.StepFor(2.0);
            w.Tap(advert.skip.button);
        }
        w.StepFor(1.0);

        Assert.True(advert.gameObject.destroyed);
        Assert.Equal(medals + 10 * rewards, (int)w.Player.medal);
        // The cool-down starts only with the reward, so an advert closed early can be tried again
        // at once.
        Assert.Equal(rewards == 1, ShopRules.CoolDownLeft(w.Player, 8005, Gatebreak.Game.Net.Constants.ServerDateNow) > TimeSpan.Zero);
    }
}
