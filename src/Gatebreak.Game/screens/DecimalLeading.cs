using System.Numerics;
using System.Runtime.CompilerServices;

namespace Gatebreak.Game.Screens;

/// <summary>
/// The number of decimal digits of a positive amount and its first four digits, without writing the others:
/// the digit count follows from the bit length up to one step, which one comparison with a power of ten
/// settles, and one division by a power of ten leaves the leading digits. Amounts that fit 64 bits stay in
/// machine integers. The powers of ten are made once, when first needed, up to <see cref="LongestAmount"/>
/// digits; longer amounts are left to the caller.
/// </summary>
internal static class DecimalLeading
{
    /// <summary>How many leading digits are read.</summary>
    public const int Digits = 4;

    /// <summary>The longest amount read this way, in digits; a cache of its powers of ten holds about 1 MB.</summary>
    public const int LongestAmount = 2200;

    private const double Log10Of2 = 0.30102999566398120;

    /// <summary>The longest bit length whose digit estimate stays within the cached powers.</summary>
    private const long LongestBits = (long)(LongestAmount / Log10Of2);

    private static readonly ulong[] SmallPowers = MakeSmallPowers();

    /// <summary>10^k for k up to <see cref="LongestAmount"/>, each made when first asked for. A reference per
    /// entry, so a power published by one thread is always seen whole by another.</summary>
    private static readonly StrongBox<BigInteger>?[] BigPowers = new StrongBox<BigInteger>?[LongestAmount + 1];

    /// <summary>False when the amount is zero or longer than <see cref="LongestAmount"/> digits. Amounts of
    /// fewer than four digits give themselves as <paramref name="leading"/>.</summary>
    public static bool TryRead(BigInteger magnitude, out int digitCount, out int leading)
    {
        digitCount = 0;
        leading = 0;
        if (magnitude.Sign <= 0) return false;
        long bits = magnitude.GetBitLength();
        if (bits <= 64)
        {
            Read((ulong)magnitude, out digitCount, out leading);
            return true;
        }

        if (bits > LongestBits) return false;
        // 2^(bits-1) ≤ amount < 2^bits, so the amount has the digits of 2^(bits-1) or one more. The product
        // below is never close enough to a whole number for a double to land on the wrong side of it.
        int estimate = (int)((bits - 1) * Log10Of2) + 1;
        if (magnitude >= Power(estimate)) estimate++;
        if (estimate > LongestAmount) return false;
        digitCount = estimate;
        leading = (int)(magnitude / Power(digitCount - Digits));
        return true;
    }

    /// <summary>The digit count and leading digits of an amount that fits 64 bits (0 counts one digit).</summary>
    public static void Read(ulong amount, out int digitCount, out int leading)
    {
        digitCount = 1;
        while (digitCount < SmallPowers.Length && amount >= SmallPowers[digitCount]) digitCount++;
        leading = (int)(digitCount <= Digits ? amount : amount / SmallPowers[digitCount - Digits]);
    }

    private static BigInteger Power(int exponent)
    {
        StrongBox<BigInteger>? box = BigPowers[exponent];
        if (box == null) BigPowers[exponent] = box = new StrongBox<BigInteger>(BigInteger.Pow(10, exponent));
        return box.Value;
    }

    /// <summary>10^0 to 10^19, every power of ten a ulong holds.</summary>
    private static ulong[] MakeSmallPowers()
    {
        var powers = new ulong[20];
        powers[0] = 1;
        for (int i = 1; i < powers.Length; i++) powers[i] = powers[i - 1] * 10;
        return powers;
    }
}
