/*
 * Checks the counters in PlayerStatistics by making currency, revival and play-time calls and
 * reading the totals back. The first two tests go through the player of a game world that is built
 * anew for each test, since xUnit creates one instance of the class per test; the last works on a
 * bare statistics object.
 */
using System.Numerics;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Tests.Player;

/// <summary>The statistics count where the game changes the player's goods and progress.</summary>
public sealed class PlayerStatisticsTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithGame());

    public void Dispose() => _w.Dispose();

    [Fact]
    public void GainsCountAsEarningsAndCostsDoNot()
    {
        PlayerData p = _w.Player;
        p.Calculation(Goods.GoodsType.Gold, 500);
        p.Calculation(Goods.GoodsType.Gold, -200);
        p.Calculation(Goods.GoodsType.Stone, 30);
        p.Calculation(Goods.GoodsType.Stone, -30);
        p.Calculation(Goods.GoodsType.BossPoint, 9);

        PlayerStatistics s = p.userPlayer.statistics;
        // The negative calls leave the totals alone, so gold reads 500 rather than 300 and stone
        // 30 rather than 0.
        Assert.Equal(((BigInteger)500, (BigInteger)30), (s.goldEarned, s.stonesEarned));
    }

    [Fact]
    public void ARevivalCountsOnceAndItsStonesAsEarned()
    {
        _w.Player.Revival(130, 4000);

        PlayerStatistics s = _w.Player.userPlayer.statistics;
        Assert.Equal(1, s.revivals);
        Assert.Equal((BigInteger)4000, s.stonesEarned);
    }

    [Fact]
    public void PlayTimeKeepsTheFractionsOfFrames()
    {
        var s = new PlayerStatistics();
        for (int i = 0; i < 90; i++) s.AddPlayTime(1.0 / 30);

        // Ninety steps of 1/30 s may sum to just under 3 in floating point, so 2 is accepted too;
        // the next 0.5 s brings the sum to about 3.5, which must read 3.
        Assert.InRange(s.secondsPlayed, 2, 3);
        s.AddPlayTime(0.5);
        Assert.Equal(3, s.secondsPlayed);
    }
}
