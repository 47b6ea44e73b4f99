/*
 * Buys shop offers through ShopPurchase and checks what the player gains, what the jam ledger was
 * sent and what the reward reveal shows. The constructor makes the player's jam equal to the
 * ledger's balance, and Buy then starts a purchase and runs the game briefly so that the ledger's
 * answer can arrive. The callback counts in _provided how often an offer was actually handed over,
 * which separates a completed purchase from a refused one.
 */
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Shop;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Screens.Shop;

/// <summary>Shop purchases against the jam ledger with the server's rules, and the reward reveal they open.</summary>
public sealed class ShopPurchaseTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithGame());
    private readonly PlayerData _player;
    private int _provided;

    public ShopPurchaseTests()
    {
        // Six identical groups, each spanning rates 0 to 10000, so that a pick lands on 1000154
        // without depending on the exact roll.
        _w.Add(new Table_SOLDIER_PICK { index = 1000154, pick_Group = Enumerable.Repeat(new Table_PICK_TYPE { rate_Min = 0, rate_Max = 10000 }, 6).ToList() });
        _player = _w.Game.playerData;
        _player.jam = _w.Ledger.balance;
        // Starts the player off with adverts; the advert test sets a recent date to turn them off.
        _player.purchaseDate = DateTime.MinValue;
    }

    public void Dispose() => _w.Dispose();

    private void Buy(Table_SHOP_DATA offer)
    {
        ShopPurchase.Buy(_w.Game, offer, () => _provided++);
        // The purchase finishes only after the ledger has answered, so assertions made without
        // this wait would come too early.
        _w.StepFor(0.2);
    }

    [Fact]
    public void APickIsPaidOnceTheServerConfirmsAndTheRevealShowsTheCharacterDrawn()
    {
        _player.random = new ScriptedRandom(4321);
        var offer = new Table_SHOP_DATA { index = 8017, buy_Type = PlayerData.BuyTypeJam, buy_Price = "300", pick_Index = 5 };

        Buy(offer);

        // The balance starts at 1000, so a price of 300 leaves 700.
        Assert.Equal(700, _player.jam);
        BarracksWaitData drawn = Assert.Single(_player.barracksWaitList);
        Assert.Equal(1000154, drawn.characterIdx);
        GachaEffectScript reveal = _w.Game.gachaEffectScript!;
        Assert.Equal(1000154, Assert.Single(reveal.items).item!.characterIndex);
        Assert.Equal(1, _provided);
    }

    [Fact]
    public void JamAnOfferGivesIsCreditedOnceByTheServerBesideItsCharacter()
    {
        var offer = new Table_SHOP_DATA { index = 8030, buy_Type = PlayerData.BuyTypeJam, buy_Price = "200", jam = 100, character_Index = 1000154, onlyone = true };

        Buy(offer);

        // The price and the gift reach the ledger as two separate entries: 1000 - 200 + 100 gives
        // 900. Crediting the gift locally as well would show 1000.
        Assert.Equal(new[] { -200L, 100L }, _w.Ledger.submitted.Select(s => (long)s.value));
        Assert.Equal(900, _player.jam);
        RewardItem[] shown = _w.Game.gachaEffectScript!.items.Select(i => i.item!).ToArray();
        // The reveal lists the jam first and the character after it.
        Assert.Equal(100, (int)shown[0].goods!.cnt);
        Assert.Equal(1000154, shown[1].characterIndex);
        // An offer marked onlyone is remembered as bought.
        Assert.True(_player.IsBuyData(8030));
    }

    [Fact]
    public void TooLittleJamProvidesNothing()
    {
        _player.jam = 10;
        Buy(new Table_SHOP_DATA { index = 8019, buy_Type = PlayerData.BuyTypeJam, buy_Price = "400", bosspoint = 300 });

        // The purchase stops before anything is sent to the ledger, and the player gets a notice
        // instead.
        Assert.Empty(_w.Ledger.submitted);
        Assert.Equal(0, _player.medal);
        Assert.NotNull(_w.Game.noticePopup);
        Assert.Equal(0, _provided);
    }

    [Theory]
    [InlineData(false, false, 0)]  // no advert watched: nothing, and no cool-down
    [InlineData(false, true, 1)]
    [InlineData(true, false, 1)]   // a player without adverts gets the offer at once
    public void AnAdvertOfferPaysOnlyOnceTheAdvertWasWatched(bool adFree, bool watched, int provided)
    {
        if (adFree) _player.purchaseDate = Constants.ServerDateNow.AddDays(-3);
        _w.Game.rewardedAds = new HeadlessRewardedAds(watched);
        var offer = new Table_SHOP_DATA { index = 8005, buy_Type = PlayerData.BuyTypeAdvertise, bosspoint = 10, speedup = 30 };

        Buy(offer);

        Assert.Equal(provided, _provided);
        // Medals, cool-down and speed-up must all follow the same outcome: 10 medals and both
        // timers running when provided is 1, none of them when it is 0.
        Assert.Equal(10 * provided, (int)_player.medal);
        Assert.Equal(provided == 1, ShopRules.CoolDownLeft(_player, 8005, Constants.ServerDateNow) > TimeSpan.Zero);
        Assert.Equal(provided == 1, _player.speedUpComleteTime > Constants.ServerDateNow);
    }

    [Fact]
    public void ASpecialAbilityGainsALevel()
    {
        Buy(new Table_SHOP_DATA { index = 8012, buy_Type = PlayerData.BuyTypeJam, buy_Price = "800", special = (int)GameConf.SpecialAbility.SkipStage });

        Assert.Equal(1, _player.specialAbility[GameConf.SpecialAbility.SkipStage]);
        Assert.Null(_w.Game.gachaEffectScript); // nothing to reveal
    }
}
