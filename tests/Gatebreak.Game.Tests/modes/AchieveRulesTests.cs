/*
 * Checks the achievement ladders: which target each level has, how often one total can be claimed,
 * and which player field feeds each kind. The ladder cases call AchieveRules.NextTarget with a
 * kind and a level alone. The other two build a player inside a TestWorld, because they read and
 * change saved progress through IsComplete, IncreaseAchieve, Total and AnyClaimable.
 */
using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Achieve;
using Gatebreak.Game.Player;
using Kind = Gatebreak.Game.Data.GameConf.Achieve;

namespace Gatebreak.Game.Tests.Modes;

public sealed class AchieveRulesTests
{
    /// <summary>
    /// xUnit builds the class anew for each case, so the configuration is set up before a ladder is
    /// read, also in the theory, which creates no TestWorld.
    /// </summary>
    public AchieveRulesTests() => GameConf.Initialize("");

    [Theory]
    // a new player's first targets
    [InlineData(Kind.RevivalCnt, 0, "1")]
    [InlineData(Kind.FinalStage, 0, "100")]
    [InlineData(Kind.RevivalTotal, 0, "1000")]
    [InlineData(Kind.BarracksTotal, 0, "1")]
    [InlineData(Kind.ArtifactTotal, 0, "1")]
    [InlineData(Kind.GoblinClick, 0, "5")]
    [InlineData(Kind.InstanceBoss, 0, "5")]
    [InlineData(Kind.BattleField, 0, "10")]
    // where the ladders change their step
    [InlineData(Kind.RevivalCnt, 10, "50")]
    [InlineData(Kind.RevivalCnt, 11, "60")]
    [InlineData(Kind.RevivalCnt, 50, "450")]
    [InlineData(Kind.RevivalCnt, 51, "500")]
    [InlineData(Kind.GoblinClick, 4, "25")]
    [InlineData(Kind.GoblinClick, 5, "100")]
    [InlineData(Kind.GoblinClick, 13, "500")]
    [InlineData(Kind.GoblinClick, 14, "500")]   // two levels share the target 500
    [InlineData(Kind.InstanceBoss, 14, "500")]
    [InlineData(Kind.BarracksTotal, 9, "90")]
    [InlineData(Kind.BarracksTotal, 10, "100")]
    [InlineData(Kind.ArtifactTotal, 9, "45")]
    [InlineData(Kind.ArtifactTotal, 10, "50")]
    [InlineData(Kind.FinalStage, 9, "1000")]
    [InlineData(Kind.BattleField, 2, "30")]
    [InlineData(Kind.RevivalTotal, 9, "45000")]
    [InlineData(Kind.RevivalTotal, 10, "1000000")]
    [InlineData(Kind.RevivalTotal, 50, "1000000000")]
    [InlineData(Kind.RevivalTotal, 100, "100000000000")]
    [InlineData(Kind.RevivalTotal, 1001, "2000000000000000")]
    [InlineData(Kind.Data1, 0, "0")]
    public void NextTargetOfEachLadder(Kind kind, int level, string target) =>
        Assert.Equal(BigInteger.Parse(target), AchieveRules.NextTarget(kind, level));

    [Fact]
    public void ATotalFarAboveTheTargetsNeedsOneClaimPerLevel()
    {
        using var w = TestWorld.Create();
        var player = new PlayerData();
        player.userPlayer._goblinClickCnt = 1000;

        int claims = 0;
        // A claim raises the level and leaves the total at 1000, so the loop ends only when a
        // target passes it. Levels 0 to 4 give five claims, 5 to 13 nine and 14 to 19 six. The
        // target of 1000 itself is still claimed, so reaching a target exactly is enough.
        while (AchieveRules.IsComplete(player, Kind.GoblinClick))
        {
            player.IncreaseAchieve(Kind.GoblinClick);
            claims++;
        }

        Assert.Equal(20, claims); // targets 5…25, 100…500, then 500…1000: the twentieth claim leaves 1100 to reach
        Assert.False(AchieveRules.AnyClaimable(player));
    }

    [Fact]
    public void TheTotalsComeFromWhereThePlayerKeepsThem()
    {
        using var w = TestWorld.Create();
        var player = new PlayerData();
        player.userPlayer.totalRevivalCnt = 3;
        player.userPlayer.finalStage = 250; // the stage shown as 251
        player.totalRevivalStone = BigInteger.Parse("123456789012345678901");
        player.userPlayer.totalBuyBarracks = 4;
        player.userPlayer.totalBuyArtifact = 6;
        player.userPlayer._goblinClickCnt = 7;
        player.userPlayer._instancebossCnt = 8;
        player.userPlayer.battleFieldList = new List<int> { 400001, 400002 };

        // The expected values stand in the numeric order of Kind, since k is cast straight to it;
        // reordering the enum or adding a kind means changing this array too.
        Assert.Equal(new BigInteger[] { 3, 251, BigInteger.Parse("123456789012345678901"), 4, 6, 7, 8, 2 },
            Enumerable.Range(0, AchieveRules.KindCount).Select(k => AchieveRules.Total(player, (Kind)k)));
        Assert.True(AchieveRules.AnyClaimable(player));
    }
}
