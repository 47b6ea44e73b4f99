using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>
/// The prices and counts of the barracks: how many levels each level-up button buys, the price of a roster
/// slot, of an offered character and of a placement, the stone of upgrade steps and their refund, the sell fee
/// and the price of an evolution.
/// </summary>
public static class BarracksRules
{
    /// <summary>Levels of the three level-up buttons: +1, +10 and MAX.</summary>
    public enum Order
    {
        First = 0,
        Second = 1,
        Third = 2,
    }

    /// <summary>What MAX tries in turn after the levels left: the first one the gold reaches is taken.</summary>
    private static readonly int[] MaxSteps = { 500, 300, 100 };

    /// <summary>A roster character whose upgrade reaches this pays the sell fee.</summary>
    public const int SellFeeUpgrade = 100;
    public const int SellFeeJam = 100;

    /// <summary>A paid find refresh costs this much jam.</summary>
    public const int FindRefreshJam = 100;

    /// <summary>
    /// The levels a button of the order buys from <paramref name="lv"/>: +1 always one; +10 ten, or what is left
    /// below the cap; MAX the levels left, else 500, 300 or 100, the first that is within 100 of the cap or that
    /// the gold pays for (100 when none is).
    /// </summary>
    public static int Word(Order order, int lv, int maxLevel, BigInteger gold, Func<int, BigInteger> priceOf)
    {
        int left = maxLevel - lv;
        switch (order)
        {
            case Order.Second:
                return lv + 10 <= maxLevel ? 10 : left;
            case Order.Third:
                // the levels left first, then the steps, without an iterator: the roster refreshes its buttons often
                for (int i = -1; i < MaxSteps.Length; i++)
                {
                    int word = i < 0 ? left : MaxSteps[i];
                    if (left <= 100 || gold >= priceOf(word)) return word;
                }
                return 100;
            default:
                return 1;
        }
    }

    /// <summary>A level-up button can be used when the gold pays for its levels and they stay within the cap.</summary>
    public static bool IsOpen(int word, int lv, int maxLevel, BigInteger gold, BigInteger price) =>
        word > 0 && lv + word <= maxLevel && gold >= price;

    /// <summary>The price of roster slot <paramref name="slot"/>: stone for the first seven, jam after.</summary>
    public static Goods SlotPrice(int slot)
    {
        int[] costs = GameConf.slotOpenCost;
        int amount = costs[Math.Clamp(slot, 0, costs.Length - 1)];
        return new Goods(slot < GameConf.whenJam ? Goods.GoodsType.Stone : Goods.GoodsType.Jam, amount);
    }

    /// <summary>An ordinary offer, a placement and the base refund of a sale: stone by grade.</summary>
    public static BigInteger CharacterStone(int grade) => ByGrade(GameConf.buyCharacterCost, grade);

    /// <summary>The special last offer of the find list: jam by grade.</summary>
    public static BigInteger SpecialOfferJam(int grade) => ByGrade(GameConf.buyCharacterCost2, grade);

    /// <summary>An evolution's jam by the grade of the character evolving.</summary>
    public static BigInteger EvolutionJam(int grade) => ByGrade(GameConf.evolutionCost, grade);

    /// <summary>The jam fee of selling: none below upgrade 100.</summary>
    public static BigInteger SellFee(int upgrade) => upgrade >= SellFeeUpgrade ? SellFeeJam : 0;

    /// <summary>
    /// Stone of upgrade steps <paramref name="from"/> + 1 … <paramref name="from"/> + <paramref name="steps"/>:
    /// step k costs 4 × 6 × k^(r(k) + 2), r(k) the nearest whole number to (0.3 k)^0.1 in single precision.
    /// </summary>
    public static BigInteger UpgradeStone(int from, int steps)
    {
        BigInteger total = BigInteger.Zero;
        for (int k = from + 1; k <= from + steps; k++) total += 4 * 6 * BigInteger.Pow(k, UpgradeExponent(k) + 2);
        return total;
    }

    public static int UpgradeExponent(int step) => (int)MathF.Round(MathF.Pow(0.3f * step, 0.1f), MidpointRounding.ToEven);

    /// <summary>Every stone paid for the upgrade steps, returned when the character is sold or evolves.</summary>
    public static BigInteger UpgradeRefund(int upgrade) => upgrade <= 0 ? BigInteger.Zero : UpgradeStone(0, upgrade);

    /// <summary>Stone a sale gives back: the base refund by grade and every upgrade stone.</summary>
    public static BigInteger SellRefund(int grade, int upgrade) => CharacterStone(grade) + UpgradeRefund(upgrade);

    private static BigInteger ByGrade(int[] costs, int grade) => costs[Math.Clamp(grade - 1, 0, costs.Length - 1)];
}
