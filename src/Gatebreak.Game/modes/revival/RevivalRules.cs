using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Modes.Revival;

/// <summary>
/// When a revival is allowed and what it pays. The stones are the stage's base plus base × the bonus in
/// tenths, that count rounded half to even: a bonus of 5 adds nothing, 15 doubles the extra to two bases.
/// </summary>
public static class RevivalRules
{
    /// <summary>The doubled reward bought with jam costs this much.</summary>
    public const int JamCost = GameConf.RevivalJamCost;

    /// <summary>Allowed from the stage shown as <see cref="GameConf.revivalMinStage"/> (stage numbers count from 0).</summary>
    public static bool IsAllowed(int stageNum) => stageNum + 1 >= GameConf.revivalMinStage;

    /// <summary>The player level a best stage of <paramref name="finalStage"/> (counted from 0) gives: one more every hundred stages.</summary>
    public static int PlayerLevel(int finalStage) => finalStage / 100 + 1;

    /// <summary>The stones one revival pays at a stage worth <paramref name="baseStones"/> with a bonus of <paramref name="bonus"/>.</summary>
    public static RevivalStones Stones(BigInteger baseStones, int bonus)
    {
        int tenths = (int)Math.Round(bonus / 10m, MidpointRounding.ToEven);
        return new RevivalStones(baseStones, baseStones * tenths, bonus);
    }

    /// <summary>The player's revival stone bonus: the stone buffs (the shop's boost among them) and transcendence 3.</summary>
    public static int StoneBonus(PlayerData player) =>
        player.GetHaveTotalBuffValue(GameConf.Ability.RevivalStoneIncrease) + player.GetTranscendenceRevivalBuff();

    /// <summary>The stones a revival at the current stage would pay the player.</summary>
    public static RevivalStones Stones(PlayerData player, Table_STAGE_WAVE wave) => Stones(wave.revival_Stone, StoneBonus(player));
}

/// <summary>A revival's stones: the stage's base, the extra the bonus adds, and the bonus itself.</summary>
public readonly record struct RevivalStones(BigInteger baseStones, BigInteger extra, int bonus)
{
    public BigInteger total => baseStones + extra;
}
