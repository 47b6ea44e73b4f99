using System.Numerics;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Tests.Screens;

/// <summary>Shows amounts on a real label (so it shares the collection of the tests with a world).</summary>
public sealed class AmountLabelTextTests
{
    private readonly UILabel _label = new World(new HeadlessPlatform()).CreateObject("label").AddComponent<UILabel>();

    /// <summary>A sequence of amounts and words shown one after another on the same label, with the text each
    /// must give: the label never keeps a reading past a change of the amount or of the word.</summary>
    [Theory]
    [InlineData(new[] { "5", "5", "6", "5" }, new[] { "+5 Lv", "+5 Lv", "+6 Lv", "+5 Lv" })]
    [InlineData(new[] { "999", "1000", "1000", "1100" }, new[] { "+999 Lv", "+1a Lv", "+1a Lv", "+1.1a Lv" })]
    [InlineData(new[] { "0", "0", "18446744073709551616", "18446744073709551617" },
        new[] { "+0 Lv", "+0 Lv", "+18.4f Lv", "+18.4f Lv" })]
    [InlineData(new[] { "15300000000", "15349999999", "15400000000" }, new[] { "+15.3c Lv", "+15.3c Lv", "+15.4c Lv" })]
    public void TheLabelFollowsEveryChangeOfTheAmount(string[] amounts, string[] expected)
    {
        var text = new AmountLabelText(3, "+", " ");
        for (int i = 0; i < amounts.Length; i++)
        {
            text.Show(_label, BigInteger.Parse(amounts[i]), "Lv");
            Assert.Equal(expected[i], _label.text);
            Assert.Equal(expected[i], text.Text(BigInteger.Parse(amounts[i]), "Lv"));
        }
    }

    [Fact]
    public void ANewWordAndAZeroAmountAreWritten()
    {
        var text = new AmountLabelText(6, "+", " ");
        text.Show(_label, 10, "레벨");
        Assert.Equal("+10 레벨", _label.text);
        text.Show(_label, 10, "Lv");
        Assert.Equal("+10 Lv", _label.text);
        new AmountLabelText(6, "Lv.").Show(_label, BigInteger.Zero);
        Assert.Equal("Lv.0", _label.text);
        // longer than the quick form reads: the whole display form still comes
        new AmountLabelText(3, "+").Show(_label, BigInteger.Pow(10, 3000));
        Assert.Equal("+" + BigInteger.Pow(10, 3000).ToDisplayString(3), _label.text);
    }

    /// <summary>A goods label that changes with every landing: gold past 2^31 and past 2^63, its reading
    /// moving on, allocates nothing once the label has held a text that long (the label is laid out and
    /// read the way a frame draws it, through its printed size).</summary>
    [Theory]
    [InlineData("4294967296", 7_777_777)]
    [InlineData("15300000000", 99_999_999)]
    [InlineData("9223372036854775000", 1_000)]
    public void ShowingAChangingAmountAllocatesNothing(string start, long step)
    {
        var text = new AmountLabelText(3);
        // the amounts are made first: a big integer past 2^31 is an allocation of its own
        BigInteger[] golds = Enumerable.Range(0, 200).Select(i => BigInteger.Parse(start) + (BigInteger)step * i).ToArray();
        text.Show(_label, golds[0]);
        _ = _label.printedSize;
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (BigInteger gold in golds)
        {
            text.Show(_label, gold);
            _ = _label.printedSize;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(text.Text(golds[^1]), _label.text);
    }
}
