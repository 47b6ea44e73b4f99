using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Offline;
using Gatebreak.Game.Stage;

namespace Gatebreak.Pacing.Tests;

/// <summary>
/// The balance lab's player on the shipped tables: a new account taps through the first tutorial, plays to stage
/// 50, where the revival tutorial trades the run for stones, and then goes away for three hours.
/// </summary>
public sealed class BalanceLabTests
{
    [Fact]
    public void TheFirstRevivalComesInTwentyToFortyMinutesAndAnAbsencePaysWhatTheRulesSay()
    {
        using var lab = new BalanceLab(seed: 2);
        var player = lab.run.player;

        Assert.True(lab.PlayUntilFirstRevival(40), $"no revival in 40 minutes; stage {player.curStage + 1}");
        LabRevival first = lab.revivals[0];
        Assert.InRange(first.minutes, 20, 40);

        // the run restarts at the kept stage with every character back at level 1 and the stones in the wallet
        lab.Play(1.0 / 30);
        Assert.Equal(1, player.totalRevivalCnt);
        Assert.Equal(49, player.finalStage);
        Assert.Equal(0, StageManager.Instance.stageNum);
        Assert.All(player.barracksList, c => Assert.Equal(1, c.lv));
        Assert.Equal(first.stones, player.totalRevivalStone);
        Assert.True(player.userPlayer.GetTutorial(23));
        Assert.True(player.userPlayer.tutorial);

        // three hours away: the run moves back up to its best stage and every listed enemy of those stages pays
        // (the window pays at once; the buyer spends it in the second after)
        BigInteger enemyGold = player.battleGold;
        OfflineReward? reward = lab.Away(TimeSpan.FromHours(3));
        long enemies = Enumerable.Range(1, 49).Sum(s => (long)ShippedWave(s));

        Assert.Equal(49, reward!.Value.progressStage);
        Assert.Equal(enemyGold * enemies, reward.Value.battleGold);
        Assert.Equal(49, player.curStage);
    }

    private static int ShippedWave(int stageNum)
    {
        Table_STAGE_MAP map = TableManager.Get<Table_STAGE_MAP>(StageManager.MapIndex(stageNum))!;
        Table_STAGE_WAVE wave = TableManager.Get<Table_STAGE_WAVE>(StageManager.WaveIndex(map, stageNum))!;
        return wave.count1 + wave.count2 + wave.count3 + wave.count4 + wave.count5;
    }
}
