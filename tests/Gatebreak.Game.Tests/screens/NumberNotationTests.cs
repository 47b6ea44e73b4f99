/*
 * Checks how ToDisplayString writes a BigInteger and how the chosen notation is stored. The
 * notation lives in the static NumberNotation.current, so a test sets it before formatting, and
 * Dispose puts letters back so that a scientific choice does not leak into the next test.
 */
using System.Globalization;
using System.Numerics;
using Gatebreak.Engine.Platform;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Tests.Screens;

public sealed class NumberNotationTests : IDisposable
{
    public void Dispose() => NumberNotation.current = DisplayNotation.Letters;

    /// <summary>
    /// The limit is how many digits may still be written whole; the mantissa keeps two decimals at
    /// most, whatever the limit. The seven digits of 9999999 exceed 6, so they are cut to 9.99e6.
    /// </summary>
    [Theory]
    [InlineData("999", 3, "999")]           // short amounts stay whole in either notation
    [InlineData("123456", 6, "123456")]
    [InlineData("1000", 3, "1e3")]          // zeros after the point are left out
    [InlineData("1050", 3, "1.05e3")]
    [InlineData("1204", 3, "1.2e3")]
    [InlineData("1239", 3, "1.23e3")]       // cut, never rounded up
    [InlineData("9999999", 6, "9.99e6")]
    [InlineData("-1234567", 3, "1.23e6")]   // the sign is never shown
    public void ScientificNotationWritesAMantissaAndThePower(string amount, int limit, string expected)
    {
        NumberNotation.current = DisplayNotation.Scientific;
        Assert.Equal(expected, BigInteger.Parse(amount, CultureInfo.InvariantCulture).ToDisplayString(limit));
    }

    [Fact]
    public void ALongAmountHasItsWholePower()
    {
        // The number has 3 + 43 = 46 digits, hence the power 45.
        NumberNotation.current = DisplayNotation.Scientific;
        Assert.Equal("1.23e45", BigInteger.Parse("123" + new string('4', 43), CultureInfo.InvariantCulture).ToDisplayString(3));
    }

    [Fact]
    public void TheChoiceIsStoredAndLettersAreTheDefault()
    {
        var settings = new MemorySettingsStore();
        NumberNotation.Load(settings);
        Assert.Equal("1.2b", new BigInteger(1234567).ToDisplayString(3));

        NumberNotation.Set(settings, DisplayNotation.Scientific);
        // Without this reset the asserts below could pass on a value left in memory; now it has to
        // come from the store.
        NumberNotation.current = DisplayNotation.Letters;
        NumberNotation.Load(settings);

        Assert.Equal(DisplayNotation.Scientific, NumberNotation.current);
        Assert.Equal("1.23e6", new BigInteger(1234567).ToDisplayString(3));
    }
}
