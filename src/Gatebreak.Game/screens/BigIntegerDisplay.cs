using System.Buffers;
using System.Globalization;
using System.Numerics;
using Gatebreak.Game.Battle;

namespace Gatebreak.Game.Screens;

/// <summary>
/// The display form of big amounts: up to <c>limit</c> digits as they are, longer amounts as a short
/// mantissa and a unit of letters, one letter step per three digits ("1.2a" thousands, "1.2b" millions),
/// or in scientific form when the player chose that notation (<see cref="NumberNotation"/>).
/// </summary>
public static class BigIntegerDisplay
{
    private const string DigitChars = "0123456789abcdefghijklmnopqrstuvwxyz";

    /// <summary>Amounts up to this many digits in another radix are written on the stack; longer ones borrow a
    /// pooled buffer.</summary>
    private const int StackDigits = 512;

    /// <summary>
    /// The compact display form of the amount in the radix (every screen uses 10). The sign is never shown.
    /// Amounts of more than <paramref name="limit"/> digits are cut, not rounded: the leading group of one
    /// to three digits and one further digit after a point ("999999" gives "999.9a"); that digit is left
    /// out when it is 0 ("1050" gives "1a").
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The radix is not 2 to 36.</exception>
    public static string ToDisplayString(this BigInteger value, int limit, int radix = 10)
    {
        if (value.IsZero) return "0";
        if (radix < 2 || radix > 36)
            throw new ArgumentOutOfRangeException(nameof(radix), radix, "The radix of a display form must be 2 to 36.");

        if (radix == 10)
        {
            Span<char> quick = stackalloc char[QuickText];
            if (TryWriteDisplay(value, limit, quick, out int written)) return new string(quick[..written]);
        }

        BigInteger magnitude = BigInteger.Abs(value);
        int bound = DigitBound(magnitude, radix);
        char[]? rented = null;
        Span<char> buffer = bound <= StackDigits ? stackalloc char[bound] : (rented = ArrayPool<char>.Shared.Rent(bound));
        try
        {
            ReadOnlySpan<char> digits = WriteDigits(magnitude, radix, buffer);
            return digits.Length <= Math.Max(limit, 3) ? new string(digits) : Shortened(digits, digits.Length);
        }
        finally
        {
            if (rented != null) ArrayPool<char>.Shared.Return(rented);
        }
    }

    /// <summary>Room for every display form <see cref="TryWriteDisplay(BigInteger, int, Span{char}, out int)"/> writes at the limits the screens use.</summary>
    public const int QuickText = 32;

    /// <summary>
    /// Writes the display form of a decimal amount (as <see cref="ToDisplayString"/> gives it) into
    /// <paramref name="destination"/> without making a string, so a label that shows a changing amount makes a
    /// new text only when what it reads changes. False (nothing written) when the amount is too long to read
    /// its leading digits quickly or the destination is too short; the string form then does it.
    /// </summary>
    public static bool TryWriteDisplay(this BigInteger value, int limit, Span<char> destination, out int written)
    {
        written = 0;
        if (value.IsZero)
        {
            if (destination.IsEmpty) return false;
            destination[0] = '0';
            written = 1;
            return true;
        }
        BigInteger magnitude = BigInteger.Abs(value);
        if (!DecimalLeading.TryRead(magnitude, out int digitCount, out int leading)) return false;
        if (digitCount <= Math.Max(limit, 3)) return magnitude.TryFormat(destination, out written, default, CultureInfo.InvariantCulture);
        return TryWriteShort(digitCount, leading, destination, out written);
    }

    /// <summary>
    /// The same for an <see cref="Amount"/>: one that fits 64 bits is read in machine integers, so a label that
    /// follows gold past 2^31 needs no big integer.
    /// </summary>
    public static bool TryWriteDisplay(this Amount value, int limit, Span<char> destination, out int written)
    {
        if (!value.isSmall) return value.ToBigInteger().TryWriteDisplay(limit, destination, out written);
        written = 0;
        long signed = (long)value;
        // the sign is never shown; long.MinValue's magnitude still fits a ulong
        ulong magnitude = signed < 0 ? (ulong)(-(signed + 1)) + 1 : (ulong)signed;
        DecimalLeading.Read(magnitude, out int digitCount, out int leading);
        if (digitCount <= Math.Max(limit, 3)) return magnitude.TryFormat(destination, out written, default, CultureInfo.InvariantCulture);
        return TryWriteShort(digitCount, leading, destination, out written);
    }

    private static bool TryWriteShort(int digitCount, int leading, Span<char> destination, out int written)
    {
        written = 0;
        if (destination.Length < ShortestRoom) return false;
        Span<char> first = stackalloc char[DecimalLeading.Digits];
        for (int i = DecimalLeading.Digits - 1; i >= 0; i--, leading /= 10) first[i] = (char)('0' + leading % 10);
        written = Shortened(first, digitCount, destination);
        return true;
    }

    /// <summary>What any short form needs: the longer of the letter form and the scientific form.</summary>
    private const int ShortestRoom = NumberNotation.LongestScientific > 3 + 2 + MaxUnitLetters ? NumberNotation.LongestScientific : 3 + 2 + MaxUnitLetters;

    /// <summary>
    /// The short form of an amount of <paramref name="digitCount"/> digits (four or more) from its leading
    /// digits, of which it reads at most four, written into <paramref name="text"/> (at least
    /// <see cref="ShortestRoom"/> long); its length. Amounts of fewer than four digits are always shown whole,
    /// whatever the limit: they have no thousands to name, and a unit letter would claim a thousand times too much.
    /// </summary>
    private static int Shortened(ReadOnlySpan<char> leading, int digitCount, Span<char> text)
    {
        if (NumberNotation.current == DisplayNotation.Scientific) return NumberNotation.WriteScientific(leading, digitCount, text);

        // Group g names 10^(3g): 4–6 digits are group 1 ("a"), 7–9 group 2 ("b"). The mantissa keeps the
        // group's leading one to three digits and one more digit as its decimal.
        int group = (digitCount - 1) / 3;
        int whole = digitCount - 3 * group;
        leading[..whole].CopyTo(text);
        int length = whole;
        if (leading[whole] != '0')
        {
            text[length++] = '.';
            text[length++] = leading[whole];
        }
        length += WriteUnit(group, text[length..]);
        return length;
    }

    private static string Shortened(ReadOnlySpan<char> leading, int digitCount)
    {
        Span<char> text = stackalloc char[ShortestRoom];
        return new string(text[..Shortened(leading, digitCount, text)]);
    }

    /// <summary>Enough letters for any group an int digit count can reach (26^7 > 2^31 / 3).</summary>
    private const int MaxUnitLetters = 7;

    /// <summary>
    /// Writes the unit of a group as a bijective base-26 number: groups 1–26 are "a" to "z", 27 is "aa",
    /// 52 "az", 53 "ba", 702 "zz", 703 "aaa", and so on without end.
    ///
    /// Why these letters: up to 78 digits the single letters "a" to "y" name groups 1–25. From 79 digits
    /// on a second letter counts the blocks of 78 digits and the last letter names the group inside the
    /// block, which gives "aa" for 82–84 digits and "ba" for 160–162. Taken literally, that rule gives the
    /// digits right after a full block (79–81, 157–159, …) the same "a" as the three digits after them, so
    /// two amounts a thousand times apart would look alike. Those amounts carry the next letter after the
    /// previous block's "y" instead: 79–81 digits are "z", 157–159 digits "az". With that choice every
    /// step of a thousand gets its own unit, units sort by length and then alphabetically exactly as the
    /// amounts sort, every amount that the block rule names unambiguously keeps its letters, and the
    /// sequence goes on past "zz" (2107–2109 digits) with three letters where a block count would run out of
    /// letters.
    /// </summary>
    private static int WriteUnit(int group, Span<char> into)
    {
        Span<char> reversed = stackalloc char[MaxUnitLetters];
        int count = 0;
        for (int g = group; g > 0; g = (g - 1) / 26) reversed[count++] = (char)('a' + (g - 1) % 26);
        for (int i = 0; i < count; i++) into[i] = reversed[count - 1 - i];
        return count;
    }

    /// <summary>An upper bound on the digits of the amount: every digit carries at least floor(log2 radix) bits.</summary>
    private static int DigitBound(BigInteger magnitude, int radix) =>
        checked((int)(magnitude.GetBitLength() / BitOperations.Log2((uint)radix)) + 1);

    /// <summary>The digits of a positive amount in the radix, written into the buffer.</summary>
    private static ReadOnlySpan<char> WriteDigits(BigInteger magnitude, int radix, Span<char> buffer)
    {
        if (radix == 10)
        {
            if (!magnitude.TryFormat(buffer, out int written, default, CultureInfo.InvariantCulture))
                throw new InvalidOperationException("The digit buffer of a display form was too small.");
            return buffer[..written];
        }

        // Other radices: peel off chunks of digits that fit a long, lowest first, filling from the end.
        (long chunk, int perChunk) = ChunkOf(radix);
        int at = buffer.Length;
        BigInteger rest = magnitude;
        while (rest >= chunk)
        {
            rest = BigInteger.DivRem(rest, chunk, out BigInteger low);
            long part = (long)low;
            for (int i = 0; i < perChunk; i++, part /= radix) buffer[--at] = DigitChars[(int)(part % radix)];
        }
        for (long part = (long)rest; part > 0; part /= radix) buffer[--at] = DigitChars[(int)(part % radix)];
        return buffer[at..];
    }

    /// <summary>The largest power of the radix below 2^62, and how many digits it holds.</summary>
    private static (long chunk, int perChunk) ChunkOf(int radix)
    {
        long chunk = radix;
        int perChunk = 1;
        while (chunk <= (1L << 62) / radix)
        {
            chunk *= radix;
            perChunk++;
        }
        return (chunk, perChunk);
    }
}
