using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Modes.Achieve;

/// <summary>
/// The eight achievement ladders: each kind's running total, the target of its next level (ladders without
/// end, steeper as they climb) and its jam reward. A level rises only by a claim, one per claim.
/// </summary>
public static class AchieveRules
{
    /// <summary>The kinds with a row, in the tab's order.</summary>
    public const int KindCount = 8;

    /// <summary>The target of the level after <paramref name="level"/> claims of a kind.</summary>
    public static BigInteger NextTarget(GameConf.Achieve kind, int level)
    {
        int a = level, c = level + 1;
        return kind switch
        {
            GameConf.Achieve.RevivalCnt => a == 0 ? 1 : a <= 10 ? 5 * a : a <= 50 ? 10 * a - 50 : 50 * a - 2050,
            GameConf.Achieve.FinalStage => 100 * (BigInteger)c,
            GameConf.Achieve.RevivalTotal => RevivalTotalTarget(a),
            GameConf.Achieve.BarracksTotal => a == 0 ? 1 : a <= 9 ? 10 * a : 100 * (BigInteger)a - 900,
            GameConf.Achieve.ArtifactTotal => a == 0 ? 1 : a <= 9 ? 5 * a : 10 * (BigInteger)a - 50,
            GameConf.Achieve.GoblinClick or GameConf.Achieve.InstanceBoss =>
                c <= 5 ? 5 * c : c <= 14 ? 50 * a - 150 : 100 * (BigInteger)a - 900,
            GameConf.Achieve.BattleField => 10 * (BigInteger)c,
            _ => BigInteger.Zero,
        };
    }

    private static BigInteger RevivalTotalTarget(int a)
    {
        if (a == 0) return 1000;
        if (a <= 9) return 5000 * (BigInteger)a;
        if (a <= 49) return 1_000_000 * (BigInteger)(a - 9);
        if (a <= 99) return BigInteger.Pow(10, 9) * (a - 49);
        if (a <= 999) return BigInteger.Pow(10, 11) * (a - 99);
        return BigInteger.Pow(10, 15) * (a - 999);
    }

    /// <summary>
    /// The player's running total of a kind; the battle field counts its cleared fields. The best stage counts
    /// as the player sees stages, from 1 (the kept <c>finalStage</c> counts from 0): a revival at the stage shown
    /// as 50 reads "50 / 100", as the player information's best stage does, and one at the stage shown as 100
    /// reaches the first target.
    /// </summary>
    public static BigInteger Total(PlayerData player, GameConf.Achieve kind)
    {
        UserPlayer user = player.userPlayer;
        return kind switch
        {
            GameConf.Achieve.RevivalCnt => user.totalRevivalCnt,
            GameConf.Achieve.FinalStage => player.finalStage + 1,
            GameConf.Achieve.RevivalTotal => user.totalRevivalStone,
            GameConf.Achieve.BarracksTotal => user.totalBuyBarracks,
            GameConf.Achieve.ArtifactTotal => user.totalBuyArtifact,
            GameConf.Achieve.GoblinClick => user._goblinClickCnt,
            GameConf.Achieve.InstanceBoss => user._instancebossCnt,
            GameConf.Achieve.BattleField => user.battleFieldList?.Count ?? 0,
            _ => BigInteger.Zero,
        };
    }

    /// <summary>The running total has reached the next target; never for the kinds without a row.</summary>
    public static bool IsComplete(PlayerData player, GameConf.Achieve kind) =>
        (int)kind is >= 0 and < KindCount && Total(player, kind) >= NextTarget(kind, player.GetAchieve(kind));

    /// <summary>Some row can be claimed: the achievement tab shows its dot.</summary>
    public static bool AnyClaimable(PlayerData player)
    {
        for (int k = 0; k < KindCount; k++)
            if (IsComplete(player, (GameConf.Achieve)k)) return true;
        return false;
    }

    /// <summary>Jam one claim of a kind pays.</summary>
    public static int Reward(GameConf.Achieve kind) => GameConf.achieveReward[(int)kind];
}
