using System.Collections.Concurrent;
using System.Numerics;

namespace Gatebreak.Game.Player;

/// <summary>
/// Gold to raise a character one level, by level: entry i is 4 × 6 × i^e(i) with the exponent
/// e(i) = round((0.3 × i)^0.3) + 2 taken in single precision, so costs climb one power at a time
/// (cubic up to level 12, ninth power from 1709). Entry 0 is free.
/// </summary>
public static class LevelUpCost
{
    public const int Count = 2000;

    private static readonly Lazy<BigInteger[]> _entries = new(Build);

    /// <summary>The whole table, built once.</summary>
    public static IReadOnlyList<BigInteger> Entries => _entries.Value;

    public static int Exponent(int level) => (int)MathF.Round(MathF.Pow(0.3f * level, 0.3f), MidpointRounding.ToEven) + 2;

    private static BigInteger[] Build()
    {
        var entries = new BigInteger[Count];
        for (int i = 1; i < Count; i++) entries[i] = 4 * 6 * BigInteger.Pow(i, Exponent(i));
        return entries;
    }

    /// <summary>
    /// The gold to raise a character by <paramref name="levels"/> from <paramref name="lv"/> with a discount of
    /// <paramref name="discount"/> levels: each step pays the entry of its discounted level (0 at the
    /// bottom), and steps past the end of the table add nothing.
    /// </summary>
    public static BigInteger Sum(int lv, int levels, int discount)
    {
        // The roster rows ask for the same sums at every change of gold: a sum of big entries is a new
        // number each time, so sums are kept (a bounded number of them).
        if (Sums.TryGetValue((lv, levels, discount), out BigInteger kept)) return kept;
        if (Sums.Count >= KeptSums) Sums.Clear();
        return Sums[(lv, levels, discount)] = Add(lv, levels, discount);
    }

    private const int KeptSums = 4096;
    private static readonly ConcurrentDictionary<(int lv, int levels, int discount), BigInteger> Sums = new();

    private static BigInteger Add(int lv, int levels, int discount)
    {
        BigInteger[] entries = _entries.Value;
        BigInteger total = BigInteger.Zero;
        for (int j = 0; j < levels; j++)
        {
            long at = (long)lv + j - discount;
            if (at > Count - 1) break;
            total += entries[Math.Max(at, 0)];
        }
        return total;
    }
}
