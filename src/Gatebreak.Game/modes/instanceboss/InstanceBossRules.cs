using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.InstanceBoss;

/// <summary>
/// The numbers of the two instance bosses: which character each one is, its level by the stage reached, the
/// stage whose wave sets the unit's own level, and what beating it pays. Stages are counted from 0.
/// </summary>
public static class InstanceBossRules
{
    public const int BossCount = 2;

    /// <summary>The bosses' characters: boss 0 pays medals, boss 1 pays jam.</summary>
    public static readonly int[] CharacterIndex = { 1100001, 1100002 };

    /// <summary>The boss page opens above this player level.</summary>
    public const int OpenPlayerLevel = 9;

    /// <summary>
    /// The boss's level at a stage; 0 while the stage is too early. Boss 0 reaches level 1 at the stage
    /// shown as 200, 2 at 500, then one more every 1000 stages; boss 1 reaches 1 at 500, then one more per 1000.
    /// </summary>
    public static int BossLevel(int boss, int stageNum) => boss switch
    {
        0 when stageNum <= 198 => 0,
        0 when stageNum <= 498 => 1,
        0 when stageNum <= 998 => 2,
        0 => (stageNum + 1) / 1000 + 2,
        1 when stageNum <= 498 => 0,
        1 when stageNum <= 1498 => 1,
        1 => Math.Max(0, (stageNum - 499) / 1000 + 1),
        _ => 0,
    };

    /// <summary>The stage, as shown to the player, at which the boss can first be summoned.</summary>
    public static int SummonMinStage(int boss) => boss == 0 ? 200 : 500;

    private static readonly int[] Boss0Stages = { 199, 199, 499, 999, 1999, 2999, 3999, 4999, 5999, 6999, 7999, 8999, 9999 };
    private static readonly int[] Boss1Stages = { 499, 499, 1499, 2499, 3499, 4499, 5499, 6499, 7499, 8499, 9499, 10499 };

    /// <summary>The stage whose wave level the boss unit takes at a boss level; the last entry serves every higher level.</summary>
    public static int UnitLevelStage(int boss, int bossLevel)
    {
        int[] stages = boss == 0 ? Boss0Stages : Boss1Stages;
        return stages[Math.Clamp(bossLevel, 0, stages.Length - 1)];
    }

    /// <summary>The boss unit's level: the character level of the reference stage's wave row (1 without one).</summary>
    public static int UnitLevel(int boss, int bossLevel)
    {
        int stage = UnitLevelStage(boss, bossLevel);
        Table_STAGE_MAP? map = TableManager.Get<Table_STAGE_MAP>(StageManager.MapIndex(stage));
        Table_STAGE_WAVE? wave = map == null ? null : TableManager.Get<Table_STAGE_WAVE>(StageManager.WaveIndex(map, stage));
        return wave?.character_Level ?? 1;
    }

    /// <summary>What beating the boss pays at a boss level: medals for boss 0, jam for boss 1; none for another index.</summary>
    public static Goods? Reward(int boss, int bossLevel)
    {
        int step = Math.Clamp(bossLevel - 1, 0, 11);
        return boss switch
        {
            0 => new Goods(Goods.GoodsType.BossPoint, GameConf.instance1BossReward[step]),
            1 => new Goods(Goods.GoodsType.Jam, GameConf.instance2BossReward[step]),
            _ => null,
        };
    }
}
