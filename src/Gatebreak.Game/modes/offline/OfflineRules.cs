using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.Offline;

/// <summary>
/// What an absence earns. The run goes on without the player at one stage a minute (four seconds less per
/// level of the offline speed ability) up to the best stage reached, every listed enemy of those stages
/// paying the field gold; the open quests pay their rate for every second. Both count at most 12 hours.
/// </summary>
public static class OfflineRules
{
    public static readonly TimeSpan MaxTime = TimeSpan.FromHours(12);

    /// <summary>The longest absence of 12 hours, in whole seconds.</summary>
    public const int MaxSeconds = 43200;

    public const int SecondsPerStageBase = 60;
    public const int SecondsPerStageStep = 4;

    public static TimeSpan Capped(TimeSpan offlineTime) => offlineTime > MaxTime ? MaxTime : offlineTime;

    public static int SecondsPerStage(int offlineSpeed) => SecondsPerStageBase - SecondsPerStageStep * offlineSpeed;

    /// <summary>Stages the run moves on by; zero or less when the run stands at (or above) its best stage.</summary>
    public static int StagesGained(int curStage, int finalStage, TimeSpan offlineTime, int offlineSpeed)
    {
        int perStage = Math.Max(1, SecondsPerStage(offlineSpeed));
        long byTime = (long)Capped(offlineTime).TotalSeconds / perStage;
        return (int)Math.Min(finalStage - curStage, byTime);
    }

    /// <summary>Enemies the wave row of a stage lists; the boss and any filler beyond the counts are not listed.</summary>
    public static int ListedEnemies(int stageNum)
    {
        Table_STAGE_MAP? map = TableManager.Get<Table_STAGE_MAP>(StageManager.MapIndex(stageNum));
        if (map == null) return 0;
        Table_STAGE_WAVE? wave = TableManager.Get<Table_STAGE_WAVE>(StageManager.WaveIndex(map, stageNum));
        return wave == null ? 0 : wave.count1 + wave.count2 + wave.count3 + wave.count4 + wave.count5;
    }

    /// <summary>Field gold for the stages after <paramref name="curStage"/>: every listed enemy pays <paramref name="enemyGold"/>.</summary>
    public static BigInteger StageGold(int curStage, int stages, BigInteger enemyGold)
    {
        long enemies = 0;
        for (int s = curStage + 1; s <= curStage + stages; s++) enemies += ListedEnemies(s);
        return enemyGold * enemies;
    }

    /// <summary>
    /// The quests' gold a second: each open quest's reward × level ÷ its cycle (whole gold), from the first
    /// quest up to the first that is not open.
    /// </summary>
    public static BigInteger QuestGoldRate(IReadOnlyList<BigInteger> questLevels)
    {
        BigInteger rate = BigInteger.Zero;
        for (int k = 0; k < questLevels.Count && questLevels[k] > 0; k++)
        {
            Table_QUEST? quest = TableManager.Get<Table_QUEST>(Modes.Quest.QuestRules.FirstRow + k);
            if (quest == null || quest.quest_Progress_Time <= 0) break;
            rate += quest.questRewardGoldValue * questLevels[k] / quest.quest_Progress_Time;
        }
        return rate;
    }

    public static BigInteger QuestGold(IReadOnlyList<BigInteger> questLevels, TimeSpan offlineTime) =>
        QuestGoldRate(questLevels) * Math.Min(MaxSeconds, (long)offlineTime.TotalSeconds);

    /// <summary>What the player's absence earns, worked out from where the player stands now.</summary>
    public static OfflineReward Reward(PlayerData player, TimeSpan offlineTime)
    {
        TimeSpan capped = Capped(offlineTime);
        int offlineSpeed = player.specialAbility.GetValueOrDefault(GameConf.SpecialAbility.OffLineSpeed);
        int stages = StagesGained(player.curStage, player.finalStage, capped, offlineSpeed);
        BigInteger stageGold = stages < 1 ? BigInteger.Zero : StageGold(player.curStage, stages, player.battleGold);
        return new OfflineReward(capped, stages, stageGold, QuestGold(player.questLv, capped));
    }

    /// <summary>Pays a reward: both golds at once, and the run moves on by the stages gained.</summary>
    public static void Pay(PlayerData player, OfflineReward reward)
    {
        player.Calculation(Goods.GoodsType.Gold, reward.battleGold + reward.questGold);
        if (reward.progressStage >= 1) player.curStage += reward.progressStage;
        player.userPlayer.statistics.CountStage(player.curStage);
    }
}

/// <summary>An absence's reward: the time counted (at most 12 hours), the stages gained and the two golds.</summary>
public readonly record struct OfflineReward(TimeSpan offlineTime, int progressStage, BigInteger battleGold, BigInteger questGold)
{
    /// <summary>Nothing to pay: the window closes at once.</summary>
    public bool isEmpty => battleGold.IsZero && questGold.IsZero;
}
