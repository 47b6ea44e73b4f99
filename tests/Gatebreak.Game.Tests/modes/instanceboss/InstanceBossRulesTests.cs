using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.InstanceBoss;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Tests.Modes.InstanceBoss;

public sealed class InstanceBossRulesTests
{
    public InstanceBossRulesTests() => GameConf.Initialize("");

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 198, 0)]     // the stage shown as 199: too early
    [InlineData(0, 199, 1)]     // shown as 200: the medal boss opens
    [InlineData(0, 498, 1)]
    [InlineData(0, 499, 2)]
    [InlineData(0, 998, 2)]
    [InlineData(0, 999, 3)]     // (999 + 1) / 1000 + 2
    [InlineData(0, 1999, 4)]
    [InlineData(0, 9999, 12)]
    [InlineData(1, 498, 0)]
    [InlineData(1, 499, 1)]     // shown as 500: the jam boss opens
    [InlineData(1, 1498, 1)]
    [InlineData(1, 1499, 2)]
    [InlineData(1, 2499, 3)]
    [InlineData(1, 9999, 10)]
    [InlineData(2, 5000, 0)]    // no third boss
    [InlineData(-1, 5000, 0)]
    public void TheBossLevelGrowsWithTheStageReached(int boss, int stageNum, int level) =>
        Assert.Equal(level, InstanceBossRules.BossLevel(boss, stageNum));

    [Theory]
    [InlineData(0, 0, 199)]
    [InlineData(0, 1, 199)]
    [InlineData(0, 2, 499)]
    [InlineData(0, 4, 1999)]
    [InlineData(0, 11, 8999)]
    [InlineData(0, 12, 9999)]
    [InlineData(0, 40, 9999)]   // every higher level fights at the last reference stage
    [InlineData(1, 1, 499)]
    [InlineData(1, 3, 2499)]
    [InlineData(1, 10, 9499)]
    [InlineData(1, 11, 10499)]
    [InlineData(1, 25, 10499)]
    public void TheBossUnitTakesTheLevelOfAReferenceStageByBossLevel(int boss, int level, int stage) =>
        Assert.Equal(stage, InstanceBossRules.UnitLevelStage(boss, level));

    [Theory]
    [InlineData(0, 1, Goods.GoodsType.BossPoint, 4)]
    [InlineData(0, 4, Goods.GoodsType.BossPoint, 400)]   // stage 1999: 400 medals
    [InlineData(0, 0, Goods.GoodsType.BossPoint, 4)]     // below level 1 the first step is paid
    [InlineData(0, 30, Goods.GoodsType.BossPoint, 10000)] // past the table: its last step
    [InlineData(1, 3, Goods.GoodsType.Jam, 200)]         // stage 2499: 200 jam
    [InlineData(1, 12, Goods.GoodsType.Jam, 11000)]
    public void BeatingABossPaysMedalsOrJamByItsLevel(int boss, int level, Goods.GoodsType kind, int amount)
    {
        Goods reward = InstanceBossRules.Reward(boss, level)!;
        Assert.Equal((kind, amount), (reward.goodsType, (int)reward.cnt));
    }

    [Fact]
    public void OnlyTheTwoBossesPayAndEachOpensAtItsOwnStage()
    {
        Assert.Null(InstanceBossRules.Reward(2, 5));
        Assert.Equal((200, 500), (InstanceBossRules.SummonMinStage(0), InstanceBossRules.SummonMinStage(1)));
        // the opening stage, counted from 1, is the first stage with a level
        Assert.Equal(1, InstanceBossRules.BossLevel(0, InstanceBossRules.SummonMinStage(0) - 1));
        Assert.Equal(1, InstanceBossRules.BossLevel(1, InstanceBossRules.SummonMinStage(1) - 1));
    }
}
