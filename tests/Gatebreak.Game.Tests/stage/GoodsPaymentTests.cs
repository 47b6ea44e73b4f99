/*
 * Follows a won reward from UIEffectView through a pooled EffectScript into playerData. Each test
 * requests an effect, moves the world on with StepFor, and compares the balance and the refresh
 * count on either side of the landing. StepFor counts real seconds, so a time scale of 2 halves
 * the wait. Gold and BossPoint are added when the effect lands, while Jam is submitted to the
 * ledger at that moment and changes only by its answer.
 */
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

/// <summary>Goods won on the field fly to the counter and reach the player only when they land, 1.3 s (game time) later.</summary>
public sealed class GoodsPaymentTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithGame());

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Landed effects stay in the pool as inactive objects, so this finds the effect before and
    /// after the landing, and it fails as soon as the pool holds a second one.
    /// </summary>
    private EffectScript OnlyEffect() => Assert.Single(_w.Game.effectUIPoolManager.poolList).GetComponent<EffectScript>()!;

    [Theory]
    [InlineData(1f, 1.25, 1.35)]
    [InlineData(2f, 0.6, 0.7)] // the speed-up halves both the pause and the flight in real time
    public void GoldIsAddedOnlyWhenTheEffectLands(float timeScale, double before, double after)
    {
        // The flight lasts 1.3 game seconds: at scale 1 that falls between 1.25 and 1.35 real
        // seconds, and at scale 2 it ends at 0.65, between 0.6 and 0.7.
        _w.World.Time.timeScale = timeScale;
        _w.Game.playerData.gold = 10;

        _w.Game.UIEffectView(new Goods(Goods.GoodsType.Gold, 500), new Vector3(300f, 120f, 0f));
        EffectScript effect = OnlyEffect();
        Assert.True(effect.gameObject.activeSelf);
        Assert.Equal(new[] { GameConf.sound_CoinDrop }, _w.Platform.Audio.playedEffects);
        Assert.Equal(Gatebreak.Game.Art.Ui.UiAtlas.GoldEffect, effect.sprBody.spriteName);

        _w.StepFor(before);
        Assert.Equal(10, _w.Game.playerData.gold);
        Assert.Equal(0, _w.GoodsRefreshes);

        // Only the remainder is stepped, so the total since the request equals the second bound.
        _w.StepFor(after - before);
        Assert.Equal(510, _w.Game.playerData.gold);
        Assert.Equal(1, _w.GoodsRefreshes);
        Assert.False(effect.gameObject.activeSelf);
        Assert.Equal(GameConf.vecGoldPosByBottom, effect.tweenPosition.to);
    }

    [Fact]
    public void TheEffectFliesFromWhereItStartedToTheCounter()
    {
        _w.Game.UIEffectView(new Goods(Goods.GoodsType.BossPoint, 3), new Vector3(-200f, 50f, 0f));
        EffectScript effect = OnlyEffect();

        _w.StepFor(0.9);
        Assert.Equal(new Vector3(-200f, 50f, 0f), effect.gameObject.localPosition); // it waits a second where it appeared
        _w.StepFor(0.25);
        // 1.15 s have passed, 0.15 s into the flight, so the effect must lie strictly between its
        // start and the counter.
        Vector3 flying = effect.gameObject.localPosition;
        Assert.True(flying.X > -200f && flying.X < GameConf.vecBossPointPosByBottom.X, $"at {flying}");
        _w.StepFor(0.2);
        Assert.Equal(3, _w.Game.playerData.medal);
    }

    [Fact]
    public void JamIsPaidAtTheServersTotalWhenItConfirms()
    {
        _w.Game.playerData.jam = 20;
        _w.Game.UIEffectView(new Goods(Goods.GoodsType.Jam, 50), Vector3.Zero);

        _w.StepFor(1.35);

        // The submitted amount is the reward itself, 50. The balance below comes from the reply,
        // since adding locally would give 20 + 50 = 70 and not 1050.
        Assert.Equal(new[] { (1, (BigInteger)50) }, _w.Ledger.submitted);
        Assert.Equal(1050, _w.Game.playerData.jam);
        Assert.Equal(1, _w.GoodsRefreshes);
        Assert.False(OnlyEffect().gameObject.activeSelf);
    }

    [Fact]
    public void ARefusedJamPaymentPaysNothingAndRefreshesNothing()
    {
        _w.Game.playerData.jam = 20;
        // The refusal has to be in place before time runs, because the payment is submitted when
        // the effect lands.
        _w.Ledger.failWith = (202, "NOT_ENOUGHT_GOODS");
        _w.Game.UIEffectView(new Goods(Goods.GoodsType.Jam, 50), Vector3.Zero);

        _w.StepFor(1.35);

        Assert.Equal(20, _w.Game.playerData.jam);
        Assert.Equal(0, _w.GoodsRefreshes);
        // The inactive effect is simply taken again by the next request.
        _w.Game.UIEffectView(new Goods(Goods.GoodsType.Gold, 1), Vector3.Zero);
        Assert.Single(_w.Game.effectUIPoolManager.poolList);
    }

    [Fact]
    public void EffectsInFlightAreNotReusedAndLandedOnesAre()
    {
        _w.Game.UIEffectView(new Goods(Goods.GoodsType.Gold, 1), Vector3.Zero);
        _w.Game.UIEffectView(new Goods(Goods.GoodsType.Gold, 2), Vector3.Zero);
        // The first effect is still active when the second is requested, so the pool has to grow.
        Assert.Equal(2, _w.Game.effectUIPoolManager.poolList.Count);

        // 1.4 s is past the landing of both effects, which leaves two inactive objects for the
        // third request to choose from.
        _w.StepFor(1.4);
        _w.Game.UIEffectView(new Goods(Goods.GoodsType.Gold, 4), Vector3.Zero);
        _w.StepFor(1.4);

        Assert.Equal(2, _w.Game.effectUIPoolManager.poolList.Count);
        // 1 + 2 + 4 = 7 shows that a reused effect pays its new goods once and does not pay the
        // earlier ones again.
        Assert.Equal(7, _w.Game.playerData.gold);
    }

    /// <summary>
    /// The Jam rows sit on both sides of each change of icon, 4 to 5 and 7 to 8.
    /// </summary>
    [Theory]
    [InlineData(Goods.GoodsType.Jam, 4, "icon_jewel_effect_1")]
    [InlineData(Goods.GoodsType.Jam, 5, "icon_jewel_effect_2")]
    [InlineData(Goods.GoodsType.Jam, 7, "icon_jewel_effect_2")]
    [InlineData(Goods.GoodsType.Jam, 8, "icon_jewel_effect_3")]
    [InlineData(Goods.GoodsType.Gold, 9999, "icon_gold_effect")]
    [InlineData(Goods.GoodsType.BossPoint, 1, "icon_transcendence_2")]
    public void TheIconFollowsTheCurrencyAndForJamTheAmount(Goods.GoodsType kind, int amount, string icon) =>
        Assert.Equal(icon, EffectScript.IconOf(new Goods(kind, amount)));
}
