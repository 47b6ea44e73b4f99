using System.Numerics;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Tests.Screens;

[Collection(nameof(CachedAmountTextTests))]
public sealed class CachedAmountTextTests
{
    /// <summary>A sequence of amounts and words shown one after another on the same label, with the text each
    /// must give: a kept text never outlives a change of the amount or of the word.</summary>
    [Theory]
    [InlineData(new[] { "5", "5", "6", "5" }, new[] { "+5 Lv", "+5 Lv", "+6 Lv", "+5 Lv" })]
    [InlineData(new[] { "999", "1000", "1000", "1100" }, new[] { "+999 Lv", "+1a Lv", "+1a Lv", "+1.1a Lv" })]
    [InlineData(new[] { "0", "0", "18446744073709551616", "18446744073709551617" },
        new[] { "+0 Lv", "+0 Lv", "+18.4f Lv", "+18.4f Lv" })]
    public void TheTextFollowsEveryChangeOfTheAmount(string[] amounts, string[] expected)
    {
        var text = new CachedAmountText(3, "+", " ");
        for (int i = 0; i < amounts.Length; i++)
            Assert.Equal(expected[i], text.For(BigInteger.Parse(amounts[i]), "Lv"));
    }

    [Fact]
    public void AnUnchangedAmountGivesTheSameStringAndANewWordANewOne()
    {
        var text = new CachedAmountText(6, "+", " ");
        string english = text.For(10, "Lv");
        Assert.Same(english, text.For(new BigInteger(10), "Lv"));
        Assert.Equal("+10 레벨", text.For(10, "레벨"));
        Assert.Equal("+10 Lv", text.For(10, "Lv"));
    }

    [Fact]
    public void TheFirstTextOfAZeroAmountIsWritten()
    {
        Assert.Equal("Lv.0", new CachedAmountText(6, "Lv.").For(BigInteger.Zero));
    }
}
