/*
 * Checks how ShopRules turns a player's state and a shop offer into what the offer's card shows:
 * whether it can be tapped, whether it is covered, and its cost and bonus lines. The constructor
 * puts the strings those lines need into the test world's tables; each test then prepares an offer
 * and the player, asks for the view at a given time and compares it.
 */
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Shop;

namespace Gatebreak.Game.Tests.Screens.Shop;

public sealed class ShopRulesTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create();
    private readonly PlayerData _player = new();

    public ShopRulesTests()
    {
        // Both language columns get the same text, so the expected lines hold whichever of the two
        // is read.
        foreach ((int index, string en) in new[] { (ShopRules.LevelText, "Lv."), (ShopRules.MaxText, "MAX"), (ShopRules.FreeText, "Free") })
            _w.Add(new Table_UI_STRING { index = index, ui_String_Us = en, ui_String_Kr = en });
    }

    public void Dispose() => _w.Dispose();

    private static Table_SHOP_DATA Advert => new() { index = 8001, buy_Type = PlayerData.BuyTypeAdvertise };

    /// <summary>
    /// The cool-down lasts 1800 seconds from the claim: at 1799 one second is left, and at exactly
    /// 1800 the advert is free again.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, "30:00")]
    [InlineData(1, false, true, "29:59")]
    [InlineData(29 * 60 + 59, false, true, "00:01")]
    [InlineData(30 * 60, true, false, "Free")]
    public void AnAdvertClaimedAtNoonCoolsDownUntilHalfPast(int secondsLater, bool tappable, bool covered, string costEx)
    {
        DateTime noon = _w.LocalNow;
        _player.AddAdvertiseList(Advert.index);
        _player.BuyData(Advert.index);

        ShopOfferView view = ShopRules.View(_player, Advert, noon.AddSeconds(secondsLater));
        // The view is taken before the mark is cleared, so it has to see by itself that the time
        // is over. Clearing then removes the mark only once the advert can be tapped.
        ShopRules.ClearExpiredMark(_player, Advert, noon.AddSeconds(secondsLater));

        Assert.Equal((tappable, covered, costEx), (view.tappable, view.covered, view.costEx));
        Assert.Equal(!tappable, _player.IsBuyData(Advert.index));
    }

    [Fact]
    public void AnAdvertNeverClaimedIsFree() =>
        Assert.True(ShopRules.View(_player, Advert, _w.LocalNow).tappable);

    /// <summary>
    /// The bonus grows by a fixed amount per level: OffLineSpeed gives 13.54% at 2 and 67.70% at
    /// 10, so 6.77% each. Level 0 leaves the line empty, and level 10 shows MAX in place of the
    /// level.
    /// </summary>
    [Theory]
    [InlineData(GameConf.SpecialAbility.OffLineSpeed, 0, "", true)]
    [InlineData(GameConf.SpecialAbility.OffLineSpeed, 2, "Lv.2(13.54%)", true)]
    [InlineData(GameConf.SpecialAbility.SkipStage, 9, "Lv.9(27%)", true)]
    [InlineData(GameConf.SpecialAbility.RevivalStoneIncrease, 10, "MAX(100%)", false)]
    [InlineData(GameConf.SpecialAbility.OffLineSpeed, 10, "MAX(67.70%)", false)]
    public void ASpecialAbilityShowsItsLevelAndBonusAndStopsAtItsCap(GameConf.SpecialAbility special, int level, string line, bool tappable)
    {
        _player.specialAbility[special] = level;
        var offer = new Table_SHOP_DATA { index = 8011, special = (int)special, buy_Type = PlayerData.BuyTypeJam };

        ShopOfferView view = ShopRules.View(_player, offer, _w.LocalNow);

        Assert.Equal((line, tappable), (view.buyEx, view.tappable));
    }

    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, true, false)]   // an offer that may be bought again ignores its mark
    public void AOneTimeOfferIsCoveredOnceBought(bool onlyone, bool bought, bool tappable, bool covered)
    {
        var offer = new Table_SHOP_DATA { index = 8020, onlyone = onlyone, buy_Type = PlayerData.BuyTypeJam };
        if (bought) _player.BuyData(offer.index);

        ShopOfferView view = ShopRules.View(_player, offer, _w.LocalNow);

        Assert.Equal((tappable, covered), (view.tappable, view.covered));
    }
}
