/*
 * Tests the gold table for raising a character's level and the sums taken from it. Entry n is 24 ×
 * n to the power that LevelUpCost.Exponent gives, and Sum adds consecutive entries after moving
 * them down by a discount. PlayerData.GetUpgradeGold takes that discount from the passive list, so
 * its test has to fill barracksDic and rebuild the list first.
 */
using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Tests.Player;

public sealed class LevelUpCostTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Create(o => o.WithZone(TestWorld.Seoul));

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "24")]
    [InlineData(10, "24000")]
    [InlineData(13, "685464")]
    [InlineData(100, "240000000000")]
    [InlineData(1999, "12232814463072719632124544431976")] // 24 × 1999^9
    public void Entries(int level, string cost)
    {
        Assert.Equal(LevelUpCost.Count, LevelUpCost.Entries.Count);
        Assert.Equal(BigInteger.Parse(cost), LevelUpCost.Entries[level]);
    }

    /// <summary>
    /// The rows sit on both sides of each step, since one level off changes the price greatly:
    /// level 12 costs 24 × 12^3 = 41472, level 13 costs 24 × 13^4 = 685464.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(12, 3)]
    [InlineData(13, 4)]
    [InlineData(70, 4)]
    [InlineData(71, 5)]
    [InlineData(216, 5)]
    [InlineData(217, 6)]
    [InlineData(501, 6)]
    [InlineData(502, 7)]
    [InlineData(978, 7)]
    [InlineData(979, 8)]
    [InlineData(1708, 8)]
    [InlineData(1709, 9)]
    [InlineData(1999, 9)]
    public void ExponentStepsAtItsBoundaries(int level, int exponent) => Assert.Equal(exponent, LevelUpCost.Exponent(level));

    /// <summary>
    /// The arguments are the first level, the number of levels and the discount. Each level is
    /// lowered and held at 0 by itself: 1 and 2 less 5 both price at entry 0, whereas clamping just
    /// the start would add entry 1 and give 24.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0, "864")]              // 24 × (1 + 8 + 27)
    [InlineData(10, 3, 9, "864")]             // a discount of 9 levels prices levels 1 to 3
    [InlineData(1, 2, 5, "0")]                // a discount beyond the level prices at entry 0
    [InlineData(5, 0, 0, "0")]
    [InlineData(2000, 3, 0, "0")]             // past the end of the table adds nothing
    public void CostOfSeveralLevels(int lv, int levels, int discount, string cost) =>
        Assert.Equal(BigInteger.Parse(cost), LevelUpCost.Sum(lv, levels, discount));

    [Fact]
    public void SumStopsAtTheEndOfTheTable()
    {
        // Five levels are asked for, but only 1998 and 1999 are in the table.
        Assert.Equal(LevelUpCost.Entries[1998] + LevelUpCost.Entries[1999], LevelUpCost.Sum(1998, 5, 0));
        BigInteger thousand = BigInteger.Zero;
        for (int i = 1; i <= 1000; i++) thousand += LevelUpCost.Entries[i];
        Assert.Equal(thousand, LevelUpCost.Sum(1, 1000, 0));
    }

    [Fact]
    public void UpgradeGoldTakesTheDiscountThatReachesTheTribe()
    {
        _world.Passive(540, GameConf.Ability.BarracksUpgradeDecrease, (int)GameConf.TargetRange.Human)
            .RosterCharacter(1000011, tribe: 1, passives: 540)
            .RosterCharacter(1000021, tribe: 2);
        var data = new PlayerData();
        var human = new UserBarrack(30, 1, 0, 1000011, 0);
        var undead = new UserBarrack(30, 2, 0, 1000021, 0);
        data.barracksDic[1] = human;
        data.barracksDic[2] = undead;
        data.RefreshPassiveList(); // a discount of 10 levels for humans
        Assert.Equal(LevelUpCost.Sum(20, 4, 0), data.GetUpgradeGold(human, 4));
        // Tribe 2 is outside the Human range, so the undead still pays from level 30.
        Assert.Equal(LevelUpCost.Sum(30, 4, 0), data.GetUpgradeGold(undead, 4));
    }
}
