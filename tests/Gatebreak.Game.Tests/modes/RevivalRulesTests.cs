using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Revival;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Modes;

public sealed class RevivalRulesTests
{
    public RevivalRulesTests() => GameConf.Initialize("");

    [Theory]
    [InlineData(20, 0, 0, 20)]      // no bonus: the base alone
    [InlineData(20, 5, 0, 20)]      // half a tenth rounds to even: nothing extra
    [InlineData(20, 15, 40, 60)]    // one and a half tenths round to two bases
    [InlineData(20, 25, 40, 60)]    // two and a half round down to two
    [InlineData(20, 150, 300, 320)]
    [InlineData(6648, 7, 6648, 13296)]
    public void StonesAreTheBasePlusTheBaseTimesTheBonusInRoundedTenths(int baseStones, int bonus, int extra, int total)
    {
        RevivalStones stones = RevivalRules.Stones(baseStones, bonus);

        Assert.Equal(new BigInteger(extra), stones.extra);
        Assert.Equal(new BigInteger(total), stones.total);
    }

    [Theory]
    [InlineData(48, false)]
    [InlineData(49, true)]   // shown as stage 50
    [InlineData(500, true)]
    public void RevivalOpensAtTheStageShownAsFifty(int stageNum, bool allowed) =>
        Assert.Equal(allowed, RevivalRules.IsAllowed(stageNum));

    [Theory]
    [InlineData(129, 0, 0)]
    [InlineData(129, 10, 12)]
    [InlineData(129, 50, 64)]
    [InlineData(49, 50, 24)]
    public void TheRunRestartsAtTheKeptShareOfTheStage(int stageNum, int keptPercent, int restart)
    {
        (int next, bool restarts) = StageManager.ApplyStep(StageManager.STAGESTEP.Init, stageNum, 0, keptPercent);

        Assert.Equal(restart, next);
        Assert.False(restarts); // the revival restarts the stage itself, after the reset
    }

    [Theory]
    [InlineData(0, 129, 129, 2)]     // a new best stage raises the player level
    [InlineData(300, 129, 300, 4)]   // below the best stage: best and level stay
    public void TheResetKeepsTheBestStageAndPaysTheStones(int finalStage, int stageNum, int expectedFinal, int expectedLevel)
    {
        using var w = TestWorld.Create();
        var player = new PlayerData();
        player.userPlayer.finalStage = finalStage;
        player.userPlayer.level = finalStage / 100 + 1;
        player.gold = 123456789;
        player.stone = 40;
        player.jam = 900;
        player.instanceBoss[3] = 1;
        int id = player.AddBarracksData(1000001, 0);
        player.GetBarracksData(id)!.lv = 70;
        player.GetBarracksData(id)!.upgrade = 5;

        player.Revival(stageNum, 320);

        Assert.Equal(1, player.totalRevivalCnt);
        Assert.Equal(expectedFinal, player.finalStage);
        Assert.Equal(expectedLevel, player.playerLevel);
        Assert.Equal(new BigInteger(360), player.stone);
        Assert.Equal(new BigInteger(320), player.totalRevivalStone);
        Assert.Equal(new BigInteger(GameConf.StartGold), player.gold);
        Assert.Equal(new BigInteger(900), player.jam);
        Assert.All(player.instanceBoss, flag => Assert.Equal(0, flag));
        Assert.Equal(1, player.GetBarracksData(id)!.lv);
        Assert.Equal(5, player.GetBarracksData(id)!.upgrade);
        Assert.InRange(player.tribe, 1, 3);
    }
}
