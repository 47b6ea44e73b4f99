using System.Numerics;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Player;

/// <summary>The gold values the game pays out, all grown from the highest opened quest.</summary>
public sealed partial class PlayerData
{
    /// <summary>Standard gold with no quest opened.</summary>
    public const int NoQuestGold = 5;

    /// <summary>The highest opened quest's level times its gold multiplier; 5 with no quest opened.</summary>
    public BigInteger standardGold
    {
        get
        {
            BigInteger[] levels = userPlayer.questLvB;
            for (int q = levels.Length - 1; q >= 0; q--)
            {
                if (levels[q] <= 0) continue;
                BigInteger multiplier = TableManager.Get<Table_QUEST>(9001 + q)?.questGoldIncreaseValue ?? BigInteger.Zero;
                return levels[q] * multiplier;
            }
            return NoQuestGold;
        }
    }

    /// <summary>Quest gold income: standard gold raised by the quest gold bonus.</summary>
    public BigInteger finalGold =>
        WithBonus(standardGold, GetHaveTotalBuffValue(GameConf.Ability.QuestGoldIncrease), 9999, 10000);

    /// <summary>Gold per enemy on the field: standard gold raised by the field gold bonus.</summary>
    public BigInteger battleGold =>
        WithBonus(standardGold, GetHaveTotalBuffValue(GameConf.Ability.FieldGoldIncrease), 999, 100000);

    /// <summary>
    /// An amount raised by a bonus of <paramref name="percent"/> %, rounded to the nearest integer with
    /// ties to even. Small amounts and bonuses use a single-precision factor; past the thresholds (a bonus
    /// above <paramref name="percentLimit"/> or an amount of at least <paramref name="amountLimit"/>) the
    /// float would lose digits, so the amount is scaled exactly by (100 + percent) / 100. The exact path
    /// keeps the fractional percent: dropping it would lose the whole of a bonus under 100 % the moment
    /// the amount reaches the threshold, and pay less for a larger amount.
    /// </summary>
    internal static BigInteger WithBonus(BigInteger amount, int percent, int percentLimit, BigInteger amountLimit)
    {
        if (percent > percentLimit || amount >= amountLimit)
            return DivideRoundingToEven(amount * (100 + (BigInteger)percent), 100);
        float factor = percent * 0.01f + 1f;
        return new BigInteger(Math.Round((double)amount * factor, MidpointRounding.ToEven));
    }

    private static BigInteger DivideRoundingToEven(BigInteger numerator, BigInteger divisor)
    {
        BigInteger quotient = BigInteger.DivRem(BigInteger.Abs(numerator), divisor, out BigInteger remainder);
        BigInteger twice = remainder * 2;
        if (twice > divisor || (twice == divisor && !quotient.IsEven)) quotient += 1;
        return numerator.Sign < 0 ? -quotient : quotient;
    }

    /// <summary>
    /// Gold to raise a roster character by <paramref name="levels"/>, with the upgrade cost discount (in
    /// levels) that reaches the character's tribe.
    /// </summary>
    public BigInteger GetUpgradeGold(UserBarrack character, int levels)
    {
        int characterTribe = TableManager.Get<Table_BARRACKS>(character.characterIdx)?.tribe ?? 0;
        int discount = GetTotalBuffValue(GameConf.Ability.BarracksUpgradeDecrease, characterTribe, 0);
        return LevelUpCost.Sum(character.lv, levels, discount);
    }
}
