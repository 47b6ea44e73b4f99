using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Barracks;

namespace Gatebreak.Game.Tests.Screens.Barracks;

/// <summary>The prices, refunds and button words of the barracks, case by case.</summary>
public sealed class BarracksRulesTests
{
    public BarracksRulesTests() => GameConf.Initialize("en");

    [Theory]
    [InlineData(BarracksRules.Order.First, 1, 1300, 0, 1)]
    [InlineData(BarracksRules.Order.Second, 1, 1300, 0, 10)]
    [InlineData(BarracksRules.Order.Second, 1299, 1300, 0, 1)]      // only one level left
    [InlineData(BarracksRules.Order.Third, 300, 1300, 300, 300)]     // gold for 300 levels, not 500
    [InlineData(BarracksRules.Order.Third, 300, 1300, 5000, 1000)]   // gold for every level left
    [InlineData(BarracksRules.Order.Third, 1220, 1300, 0, 80)]       // within 100 of the cap: the levels left
    [InlineData(BarracksRules.Order.Third, 300, 1300, 50, 100)]      // gold for fewer than 100: 100, not open
    public void TheLevelButtonsBuy(BarracksRules.Order order, int lv, int max, long gold, int expected)
    {
        // A price of one gold per level keeps the cases readable.
        int word = BarracksRules.Word(order, lv, max, gold, levels => levels);
        Assert.Equal(expected, word);
        Assert.Equal(gold >= word && lv + word <= max, BarracksRules.IsOpen(word, lv, max, gold, word));
    }

    [Theory]
    [InlineData(3, Goods.GoodsType.Stone, 10)]
    [InlineData(6, Goods.GoodsType.Stone, 280)]  // the seventh slot is the last for stone
    [InlineData(7, Goods.GoodsType.Jam, 560)]
    [InlineData(11, Goods.GoodsType.Jam, 3000)]
    public void RosterSlotsCostStoneThenJam(int slot, Goods.GoodsType currency, int amount)
    {
        Goods price = BarracksRules.SlotPrice(slot);
        Assert.Equal((currency, new BigInteger(amount)), (price.goodsType, price.cnt));
    }

    public static TheoryData<int, int, BigInteger> UpgradeSteps => new()
    {
        { 0, 1, 24 },
        { 0, 10, 24 * 3025 },                                  // 24 × (1 + 8 + … + 1000)
        { 192, 1, 24 * BigInteger.Pow(193, 4) },               // the exponent steps up at 193
        { 3, 1, 24 * 64 },
    };

    [Theory]
    [MemberData(nameof(UpgradeSteps))]
    public void UpgradeStepsCostStone(int from, int steps, BigInteger stone) =>
        Assert.Equal(stone, BarracksRules.UpgradeStone(from, steps));

    [Theory]
    [InlineData(192, 1)]
    [InlineData(193, 2)]
    [InlineData(31789, 2)]
    [InlineData(31790, 3)]
    public void TheUpgradeExponentStepsAtItsBounds(int step, int r) => Assert.Equal(r, BarracksRules.UpgradeExponent(step));

    [Theory]
    [InlineData(1, 0, 0, 60)]
    [InlineData(1, 3, 0, 60 + 864)]   // 24 + 192 + 648 upgrade stone back
    [InlineData(2, 99, 0, -1)]
    [InlineData(2, 100, 100, -1)]     // from upgrade 100 the sale costs 100 jam
    public void SellingRefundsEveryStoneAndChargesTheFee(int grade, int upgrade, int fee, int refund)
    {
        Assert.Equal(new BigInteger(fee), BarracksRules.SellFee(upgrade));
        if (refund >= 0) Assert.Equal(new BigInteger(refund), BarracksRules.SellRefund(grade, upgrade));
        Assert.Equal(BarracksRules.UpgradeStone(0, upgrade), BarracksRules.UpgradeRefund(upgrade));
    }

    [Theory]
    [InlineData(1, 60, 280, 100)]
    [InlineData(3, 1200, 800, 500)]
    [InlineData(6, 90000, 12000, 3800)]   // past the last evolution price: the last one
    public void OffersPlacementsAndEvolutionsArePricedByGrade(int grade, int stone, int specialJam, int evolutionJam)
    {
        Assert.Equal(new BigInteger(stone), BarracksRules.CharacterStone(grade));
        Assert.Equal(new BigInteger(specialJam), BarracksRules.SpecialOfferJam(grade));
        Assert.Equal(new BigInteger(evolutionJam), BarracksRules.EvolutionJam(grade));
    }
}
