using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Player;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Statistics;

/// <summary>The statistics of a player who has played for weeks: long amounts in letter units, a time of three digits of hours.</summary>
public static class StatisticsShowcase
{
    public static GameObject? AfterLongPlay()
    {
        PlayerStatistics s = GameManager.Instance.playerData.userPlayer.statistics;
        s.secondsPlayed = 412 * 3600 + 17 * 60 + 9;
        s.enemiesDefeated = 1_283_554;
        s.gatesBroken = 9_412;
        s.bossesBeaten = 377;
        s.revivals = 23;
        s.bestStage = 2_418;
        s.CountEarned(Goods.GoodsType.Gold, BigInteger.Parse("48213377451029384756"));
        s.CountEarned(Goods.GoodsType.Stone, 96_254);
        s.jamSpent = 14_300;
        return StatisticsWindow.Open();
    }
}
