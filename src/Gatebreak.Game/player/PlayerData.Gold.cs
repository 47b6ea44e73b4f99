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
    /// float would lose digits, so the amount is multiplied exactly by <see cref="WholeBonusFactor"/>:
    /// only whole hundreds of the bonus count there.
    /// </summary>
    internal static BigInteger WithBonus(BigInteger amount, int percent, int percentLimit, BigInteger amountLimit)
    {
        if (percent > percentLimit || amount >= amountLimit)
            return amount * WholeBonusFactor(percent);
        float factor = percent * 0.01f + 1f;
        return new BigInteger(Math.Round((double)amount * factor, MidpointRounding.ToEven));
    }

    /// <summary>The exact factor of a bonus of <paramref name="percent"/> %: ⌊percent / 100⌋ + 1.</summary>
    internal static BigInteger WholeBonusFactor(int percent) => BigInteger.Divide(Math.Max(percent, 0), 100) + 1;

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
