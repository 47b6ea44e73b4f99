using System.Globalization;
using System.Numerics;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Modes.Quest;

/// <summary>
/// The numbers of one quest slot: its cycle time, its gold per cycle, its opening price and level price, the
/// levels the max button buys, and the time text of its row. Buff values are what
/// <see cref="PlayerData.GetHaveTotalBuffValue"/> adds up (percentages, the time buff in hundredths of a second).
/// </summary>
public static class QuestRules
{
    /// <summary>Quest slot q reads the quest table row 9001 + q.</summary>
    public const int FirstRow = 9001;

    /// <summary>From the tenth quest on, opening quest q slows quest q − 9 to the once-a-second countdown.</summary>
    public const int CoarseModeGap = 9;

    /// <summary>The first quest's opening discount is taken from this stand-in for a previous quest's reward.</summary>
    public const int FirstQuestDiscountBase = 30;

    /// <summary>The max button starts at this many levels and grows tenfold while the player can pay ten times more.</summary>
    public const int MaxWordStart = 100;

    /// <summary>Seconds of one cycle: the row's time less the time buff, but never under 1 s + 0.3 s per slot.</summary>
    public static float QuestTime(int slot, int progressTime, int timeBuff) =>
        MathF.Max(1f + 0.3f * slot, progressTime - 0.01f * timeBuff);

    /// <summary>
    /// Gold per cycle: the reward per level times the level, raised by the quest gold buff by the same rule as
    /// the player's quest gold income.
    /// </summary>
    public static BigInteger RewardGold(BigInteger rewardPerLevel, BigInteger level, int goldBuff) =>
        PlayerData.WithBonus(rewardPerLevel * level, goldBuff, 9999, 10000);

    /// <summary>
    /// The opening price: the row's start gold less a discount of <paramref name="openBuff"/> % of the previous
    /// quest's reward per level (of 30 for the first quest), never below 0. Small amounts take the percentage
    /// in single precision and drop the fraction; past the thresholds the float would lose digits, so the
    /// discount is the reward times the exact whole-hundreds factor of the gold bonus.
    /// </summary>
    public static BigInteger StartGold(int slot, BigInteger startGold, BigInteger previousReward, int openBuff)
    {
        if (openBuff <= 0) return startGold;
        BigInteger basis = slot == 0 ? FirstQuestDiscountBase : previousReward;
        BigInteger discount = openBuff <= 9999 && basis < 10000
            ? new BigInteger(Math.Truncate((double)basis * (openBuff * 0.01f)))
            : basis * PlayerData.WholeBonusFactor(openBuff);
        BigInteger price = startGold - discount;
        return price.Sign < 0 ? BigInteger.Zero : price;
    }

    /// <summary>Levels per press of the max button: 100, times 10 while ten times as many are still affordable.</summary>
    public static BigInteger MaxWord(BigInteger levelPrice, BigInteger gold)
    {
        BigInteger unit = BigInteger.Max(levelPrice, BigInteger.One);
        BigInteger word = MaxWordStart;
        while (unit * word * 10 <= gold) word *= 10;
        return word;
    }

    /// <summary>
    /// The whole seconds a smooth bar's countdown shows with the share <paramref name="progress"/> of a cycle of
    /// <paramref name="cycle"/> seconds done: rounded up, so the last second reads "00 : 01" until the bar is
    /// full and "00 : 00" never shows while the quest has yet to pay (a cycle under a second would read zero
    /// throughout). Within a thousandth of a whole second counts as on it, so float noise never adds one.
    /// </summary>
    public static int SecondsLeft(float cycle, float progress) => Math.Max(0, (int)MathF.Ceiling(cycle * (1f - progress) - 0.001f));

    /// <summary>Countdowns up to this long keep their texts once made, so a running quest shows its time without allocating.</summary>
    public const int KeptTimeTexts = 100 * 60;

    private static readonly KeptTexts TimeTexts = new(KeptTimeTexts, FormatTime);

    /// <summary>Makes the texts of a countdown from the cycle's length down at once, when a cycle starts, so its first run makes none a second.</summary>
    public static void MakeTimeTexts(float cycleSeconds) => TimeTexts.MakeAll((int)MathF.Ceiling(cycleSeconds) + 1);

    /// <summary>"mm : ss" for a number of whole seconds; a countdown that ran past zero shows "00 : 00".</summary>
    public static string TimeText(int seconds) => TimeTexts[Math.Max(seconds, 0)];

    private static string FormatTime(int seconds)
    {
        int minutes = seconds / 60, rest = seconds % 60;
        return minutes.ToString("D2", CultureInfo.InvariantCulture) + " : " + rest.ToString("D2", CultureInfo.InvariantCulture);
    }
}
