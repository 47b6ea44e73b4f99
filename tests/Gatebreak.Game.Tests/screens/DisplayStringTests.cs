using System.Globalization;
using System.Numerics;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Tests.Screens;

[Collection(nameof(DisplayStringTests))]
public sealed class DisplayStringTests
{
    [Theory]
    [InlineData("0", 3, "0")]
    [InlineData("7", 3, "7")]
    [InlineData("999", 3, "999")]
    [InlineData("1000", 3, "1a")]
    [InlineData("1050", 3, "1a")]      // kept digits 10: the trailing 0 is dropped
    [InlineData("1100", 3, "1.1a")]
    [InlineData("1234", 3, "1.2a")]
    [InlineData("10000", 3, "10a")]
    [InlineData("12345", 3, "12.3a")]
    [InlineData("100000", 3, "100a")]
    [InlineData("123456", 3, "123.4a")]
    [InlineData("999999", 3, "999.9a")] // cut, never rounded up
    [InlineData("1000000", 3, "1b")]
    [InlineData("1234567", 3, "1.2b")]
    [InlineData("999999999", 3, "999.9b")]
    [InlineData("1000000000", 3, "1c")]
    [InlineData("-1234", 3, "1.2a")]    // the sign is never shown
    [InlineData("-999", 3, "999")]
    [InlineData("123456", 6, "123456")]
    [InlineData("1234567", 6, "1.2b")]
    [InlineData("999999999", 9, "999999999")]
    [InlineData("1234567890", 9, "1.2c")]
    [InlineData("123456789012345678901", 21, "123456789012345678901")]
    [InlineData("1234567890123456789012", 21, "1.2g")]
    [InlineData("12", 1, "12")]         // under a thousand there is nothing to name, whatever the limit
    [InlineData("999", 0, "999")]
    [InlineData("1234", 0, "1.2a")]
    [InlineData("2147483648", 3, "2.1c")]                 // 2^31: past a small big integer
    [InlineData("9223372036854775807", 3, "9.2f")]        // the largest 64-bit amount
    [InlineData("-9223372036854775808", 3, "9.2f")]       // and the smallest, whose magnitude a long cannot hold
    [InlineData("9223372036854775808", 3, "9.2f")]        // 2^63: held as a big integer
    [InlineData("9223372036854775807", 21, "9223372036854775807")]
    public void AmountsInDecimal(string amount, int limit, string expected)
    {
        BigInteger value = BigInteger.Parse(amount, CultureInfo.InvariantCulture);
        Assert.Equal(expected, value.ToDisplayString(limit, 10));
        // the forms written without a string (what a label that changes often uses) read the same, from a big
        // integer and from an amount
        Span<char> form = stackalloc char[BigIntegerDisplay.QuickText];
        Assert.True(value.TryWriteDisplay(limit, form, out int written));
        Assert.Equal(expected, form[..written].ToString());
        Assert.True(((Amount)value).TryWriteDisplay(limit, form, out written));
        Assert.Equal(expected, form[..written].ToString());
    }

    [Theory]
    [InlineData(76, "1.2y")]
    [InlineData(77, "12.3y")]
    [InlineData(78, "123.4y")]   // the last single letter of the block rule
    [InlineData(79, "1.2z")]     // right after a full block: the next letter, not a second "aa"
    [InlineData(81, "123.4z")]
    [InlineData(82, "1.2aa")]
    [InlineData(84, "123.4aa")]
    [InlineData(85, "1.2ab")]
    [InlineData(156, "123.4ay")]
    [InlineData(157, "1.2az")]
    [InlineData(160, "1.2ba")]
    [InlineData(200, "12.3bn")]
    [InlineData(2109, "123.4zz")]
    [InlineData(2110, "1.2aaa")] // three letters once two run out
    [InlineData(10000, "1.2dxe")]
    public void LongAmountsTakeFurtherLetters(int digits, string expected) =>
        Assert.Equal(expected, Digits("1234", digits).ToDisplayString(3));

    [Fact]
    public void EveryThousandStepHasItsOwnUnitAndUnitsSortAsTheAmounts()
    {
        string previous = "";
        for (int digits = 4; digits <= 2400; digits += 3)
        {
            string unit = Digits("1", digits).ToDisplayString(3).TrimStart('1');
            Assert.True(unit.Length > previous.Length || (unit.Length == previous.Length && string.CompareOrdinal(unit, previous) > 0),
                $"{digits} digits give \"{unit}\" after \"{previous}\"");
            Assert.Equal(unit, Digits("999999", digits + 2).ToDisplayString(3).TrimStart('9', '.')); // the whole group shares it
            previous = unit;
        }
    }

    /// <summary>
    /// The display form reads only the leading digits of an amount; it must say exactly what shortening the
    /// whole decimal text says, at the edges where a digit count changes (powers of ten and of two, one either
    /// side), where 64 bits run out, and past the longest amount read by leading digits.
    /// </summary>
    [Fact]
    public void LeadingDigitsGiveTheSameFormAsTheWholeDecimalText()
    {
        var amounts = new List<BigInteger> { ulong.MaxValue, long.MaxValue, (BigInteger)ulong.MaxValue + 1, long.MinValue };
        for (int k = 0; k <= 2300; k++)
        {
            BigInteger ten = BigInteger.Pow(10, k);
            amounts.AddRange([ten - 1, ten, ten + 1, ten * 9999 / 1000, Digits("1000999", Math.Max(k, 7))]);
        }
        for (int k = 0; k <= 7700; k += k < 200 ? 1 : 7)
        {
            BigInteger two = BigInteger.Pow(2, k);
            amounts.AddRange([two - 1, two, two + 1]);
        }
        foreach (BigInteger amount in amounts)
        {
            // the whole text of a long amount is the slow part: written once, shortened for every limit
            string digits = BigInteger.Abs(amount).ToString(CultureInfo.InvariantCulture);
            foreach (int limit in new[] { 0, 3, 6, 30 })
            {
                string expected = FromWholeText(digits, limit), shown = amount.ToDisplayString(limit);
                if (shown != expected) Assert.Fail($"{amount.GetBitLength()} bits, limit {limit}: {shown} instead of {expected}");
            }
        }
    }

    /// <summary>The rule told on the whole decimal text: short amounts whole, longer ones cut to a group's
    /// digits, one decimal unless it is 0, and the group's letters.</summary>
    private static string FromWholeText(string digits, int limit)
    {
        if (digits.Length <= Math.Max(limit, 3)) return digits;
        int group = (digits.Length - 1) / 3, whole = digits.Length - 3 * group;
        string unit = "";
        for (int g = group; g > 0; g = (g - 1) / 26) unit = (char)('a' + (g - 1) % 26) + unit;
        return digits[..whole] + (digits[whole] == '0' ? "" : "." + digits[whole]) + unit;
    }

    [Theory]
    [InlineData(255, 16, 3, "ff")]
    [InlineData(0x1234, 16, 3, "1.2a")]
    [InlineData(8, 2, 3, "1a")]
    [InlineData(-0xabcdef, 16, 3, "abc.da")]
    [InlineData(35, 36, 3, "z")]
    public void OtherRadicesCountDigitsInTheirOwnBase(long amount, int radix, int limit, string expected) =>
        Assert.Equal(expected, new BigInteger(amount).ToDisplayString(limit, radix));

    [Fact]
    public void ALongAmountInAnotherRadixIsWrittenWhole()
    {
        BigInteger amount = BigInteger.Pow(2, 300) + 1; // 301 binary digits: "1", 299 zeros, "1"
        Assert.Equal("1cv", amount.ToDisplayString(3, 2));
        Assert.Equal("1" + new string('0', 299) + "1", amount.ToDisplayString(400, 2));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(37)]
    [InlineData(0)]
    public void ARadixOutside2To36IsAnArgumentError(int radix) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new BigInteger(1234).ToDisplayString(3, radix));

    private static BigInteger Digits(string leading, int count) =>
        BigInteger.Parse(leading + new string('0', count - leading.Length), CultureInfo.InvariantCulture);
}
