/*
 * Tests the gold a player earns: the base amount from quests and the percentage bonus put on top.
 * PlayerData.WithBonus has two paths: small amounts with small bonuses are multiplied in single
 * precision and rounded, while the rest are multiplied exactly, with only whole hundreds of the
 * bonus. Its last two arguments set where the exact path takes over, by bonus and by amount.
 */
using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Tests.Player;

public sealed class GoldTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Create(o => o.WithZone(TestWorld.Seoul));

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("9999", 50, "14998")]      // single precision: 14998.5, ties to even
    [InlineData("10000", 50, "10000")]     // exact from here on: only whole hundreds of the bonus count
    [InlineData("10000", 150, "20000")]    // × (1 + 1)
    [InlineData("10001", 299, "30003")]    // × (2 + 1), the 99 dropped
    [InlineData("5", 10, "6")]             // 1.1 in single precision is slightly above 1.1
    [InlineData("5", 0, "5")]
    [InlineData("5", 9999, "505")]
    [InlineData("5", 10000, "505")]
    [InlineData("3", 10001, "303")]        // exact: 300.03
    [InlineData("1000000000000000000000000000000", 250, "3000000000000000000000000000000")]
    public void QuestGoldBonusOnBothPaths(string amount, int bonus, string expected) =>
        Assert.Equal(BigInteger.Parse(expected), PlayerData.WithBonus(BigInteger.Parse(amount), bonus, 9999, 10000));

    /// <summary>
    /// 7 at bonus 999 is 7 × 10.99 = 76.93, rounded to 77, where the exact path would give 7 × 10 =
    /// 70. At 1050 the rounded path would give 80, so 77 shows the exact one.
    /// </summary>
    [Theory]
    [InlineData("99999", 50, "149998")]
    [InlineData("100000", 50, "100000")]   // exact: × (0 + 1)
    [InlineData("7", 999, "77")]
    [InlineData("7", 1000, "77")]
    [InlineData("7", 1050, "77")]          // exact: × (10 + 1), the 50 dropped
    public void FieldGoldBonusOnBothPaths(string amount, int bonus, string expected) =>
        Assert.Equal(BigInteger.Parse(expected), PlayerData.WithBonus(BigInteger.Parse(amount), bonus, 999, 100000));

    [Fact]
    public void StandardGoldComesFromTheHighestOpenedQuest()
    {
        _world.Add(new Table_QUEST { index = 9001, quest_Gold_Increase = "10" })
            .Add(new Table_QUEST { index = 9005, quest_Gold_Increase = "1000000000000" });
        var data = new PlayerData();
        Assert.Equal(5, data.standardGold);

        // Slot n belongs to quest 9001 + n, and only the highest slot above zero counts: 3 × 10 =
        // 30 at first, then slot 4 gives 2 × 1000000000000 with nothing added from slot 0.
        data.userPlayer.questLvB[0] = 3;
        Assert.Equal(30, data.standardGold);
        data.userPlayer.questLvB[4] = 2;
        Assert.Equal(2000000000000, data.standardGold);

        data.userPlayer.questLvB = new BigInteger[] { 3, 0 };   // a save with two quest slots
        Assert.Equal(30, data.standardGold);
    }

    [Fact]
    public void FinalAndBattleGoldUseTheirOwnBonus()
    {
        _world.Passive(507, GameConf.Ability.QuestGoldIncrease, (int)GameConf.TargetRange.Quest)
            .RosterCharacter(1000031, tribe: 3, passives: 507);
        var data = new PlayerData();
        data.barracksDic[1] = new UserBarrack(25, 1, 0, 1000031, 0);
        // The barrack is put straight into barracksDic, so the passive list has to be rebuilt
        // before the quest bonus counts. The bonus lifts finalGold from 5 to 6 and leaves
        // battleGold at 5.
        data.RefreshPassiveList();
        Assert.Equal((5, 6, 5), ((int)data.standardGold, (int)data.finalGold, (int)data.battleGold));
    }
}
