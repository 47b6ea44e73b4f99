/*
 * Checks how a label measures, wraps, shrinks, colours and aligns text. Expected widths are sums
 * of fixed character advances times the font size, taken from HeadlessFontMetrics, so the results
 * do not depend on an installed font. Layout is read from the label's properties without stepping
 * the world, so a read has to reflect the latest changes. The drawing test looks at the recorded
 * text calls instead.
 */
using System.Numerics;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;

namespace Gatebreak.Engine.Tests.UI;

public class UILabelTests
{
    /// <summary>
    /// Advances are given per unit of font size and must be multiplied by it to get a width.
    /// </summary>
    private const float Narrow = HeadlessFontMetrics.NarrowAdvance;
    private const float Space = HeadlessFontMetrics.SpaceAdvance;

    private static UILabel Label(UITestWorld t, string text, float size = 20f)
    {
        UILabel label = t.Widget<UILabel>("label");
        label.fontSize = size;
        label.text = text;
        return label;
    }

    /// <summary>
    /// Markup adds no width, a space has its own advance, and each Korean syllable is as wide as
    /// the font size.
    /// </summary>
    [Theory]
    [InlineData("abc", 3 * Narrow * 20)]
    [InlineData("[64ded8]abc[-]", 3 * Narrow * 20)]
    [InlineData("ab cd", (4 * Narrow + Space) * 20)]
    [InlineData("골드", 2 * 20f)]
    [InlineData("", 0f)]
    public void Printed_width_measures_the_text_without_markup(string text, float width)
    {
        var t = new UITestWorld();
        Assert.Equal(width, Label(t, text).printedSize.X, 3);
    }

    [Fact]
    public void PrintedSizeFollowsChangesOfTextAndSize()
    {
        var t = new UITestWorld();
        UILabel label = Label(t, "ab");
        Assert.Equal(2 * Narrow * 20, label.printedSize.X, 3);
        // Changes both inputs after a measurement has been read, so a stored layout must be
        // dropped for either of them.
        label.text = "abcd";
        label.fontSize = 10;
        Assert.Equal(4 * Narrow * 10, label.printedSize.X, 3);
        Assert.Equal(HeadlessFontMetrics.LineSpacing * 10, label.printedSize.Y, 3);
        Assert.Equal(label.printedSize, label.size);
    }

    /// <summary>Text written as characters (a counter) reads and lays out as the string would, mixed with strings
    /// set in between; once the label has held text that long, writing new characters allocates nothing.</summary>
    [Fact]
    public void TextWrittenAsCharactersReadsAndLaysOutAsItsString()
    {
        var t = new UITestWorld();
        UILabel label = Label(t, "");
        label.SetText("abcd");
        Assert.Equal(4 * Narrow * 20, label.printedSize.X, 3);
        Assert.Equal("abcd", label.text);
        // Shorter than the characters written before it, so leftovers from the longer text would
        // show in the width.
        label.text = "ab";
        Assert.Equal(2 * Narrow * 20, label.printedSize.X, 3);
        label.SetText("[ff0000]abc[-]");
        Assert.Equal(3 * Narrow * 20, label.printedSize.X, 3);
        Assert.Equal("[ff0000]abc[-]", label.text);

        // The label has already held the 14 characters of the markup text, so the four digits need
        // no larger buffer. The stack buffer and TryFormat do not allocate either, which leaves
        // only the label's own work to be counted.
        Span<char> counter = stackalloc char[4];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1000; i < 1100; i++)
        {
            i.TryFormat(counter, out int written);
            label.SetText(counter[..written]);
            // Forces the layout inside the measured loop; otherwise only the storing of the text
            // might be covered.
            _ = label.printedSize;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Read after the measurement, because turning the characters into a string can allocate.
        Assert.Equal("1099", label.text);
    }

    /// <summary>Lines written as their printed text joined by '|'.</summary>
    [Theory]
    [InlineData("aaaa bbbb", 80f, "aaaa|bbbb")]
    [InlineData("aaaa bbbb", 100f, "aaaa bbbb")]
    [InlineData("aa bb cc", 60f, "aa bb|cc")]
    [InlineData("aaaaaaaaaaaa", 50f, "aaaa|aaaa|aaaa")]
    [InlineData("one\ntwo", 0f, "one|two")]
    [InlineData("[ff0000]aaaa[-] bbbb", 50f, "aaaa|bbbb")]
    [InlineData("aa[ff0000]aa[-] b", 50f, "aaaa|b")]
    public void Wrapping_breaks_before_the_word_that_would_pass_the_width(string text, float maxWidth, string lines)
    {
        var t = new UITestWorld();
        UILabel label = Label(t, text, 20f);
        label.overflow = UILabel.Overflow.Wrap;
        // A width of 0 sets no limit, so only the line feed breaks the text in that case.
        label.maxWidth = maxWidth;
        // Pieces point into the source text, markup included, so they are cut from it and grouped
        // by line number.
        string printed = string.Join("|", Enumerable.Range(0, label.lineCount).Select(line =>
            string.Concat(label.printedPieces.Where(p => p.line == line).Select(p => text.Substring(p.start, p.length)))));
        // Spaces are dropped from the expected text because the pieces do not contain them.
        Assert.Equal(lines.Replace(" ", ""), printed);
        Assert.True(maxWidth == 0 || label.printedSize.X <= maxWidth + 0.001f);
        Assert.Equal(label.lineCount * HeadlessFontMetrics.LineSpacing * 20, label.printedSize.Y, 3);
    }

    [Fact]
    public void ShrinkingMakesTheFontSmallerUntilTheTextFits()
    {
        var t = new UITestWorld();
        UILabel label = Label(t, "abcdefghij", 20f);
        label.overflow = UILabel.Overflow.Shrink;
        label.maxWidth = 55f;
        Assert.True(label.printedSize.X <= 55f);
        // Fitting is not enough: the width must also come close to the limit, so the font is not
        // made smaller than needed.
        Assert.Equal(55f, label.printedSize.X, 1);
        Assert.True(label.printedFontSize < 20f);
        Assert.Equal(1, label.lineCount);

        // With enough room the printed size returns to 20, so shrinking must leave the requested
        // fontSize untouched.
        label.maxWidth = 500f;
        Assert.Equal(20f, label.printedFontSize);
    }

    [Fact]
    public void DrawingPrintsEachRunInItsColourAndAlignsLines()
    {
        var t = new UITestWorld();
        UILabel label = Label(t, "[ff0000]aa[-]aa\nbb", 20f);
        label.color = new Color(1, 1, 1, 0.5f);
        label.outlineWidth = 2;
        // Width of one narrow character at this font size; the positions below are multiples of
        // it.
        float unit = Narrow * 20;

        List<DrawCall> texts = t.Draw().OfKind("Text").ToList();

        Assert.Equal(new[] { "aa", "aa", "bb" }, texts.Select(c => c.text));
        // A run's colour replaces the label's, but the label's alpha of 0.5 still applies to it.
        Assert.Equal(new Color(1, 0, 0, 0.5f), texts[0].color);
        Assert.Equal(new Color(1, 1, 1, 0.5f), texts[1].color);
        // Centred: the box is 4 units wide around the origin, the second line 2 units wide sits in its middle.
        Assert.Equal(-2 * unit, texts[0].local.x, 3);
        Assert.Equal(0f, texts[1].local.x, 3);
        Assert.Equal(-unit, texts[2].local.x, 3);
        // The y axis points up, so the second line has the lower top edge.
        Assert.True(texts[2].local.yMax < texts[0].local.yMax);

        // The box spans -2 to 2 units. Aligned left, the 2 unit line starts at -2; aligned right,
        // it ends at 2 and so starts at 0.
        label.alignment = UILabel.Alignment.Left;
        Assert.Equal(-2 * unit, t.Draw().OfKind("Text").Last().local.x, 3);
        label.alignment = UILabel.Alignment.Right;
        Assert.Equal(0f, t.Draw().OfKind("Text").Last().local.x, 3);
    }

    [Fact]
    public void PivotPlacesThePrintedBox()
    {
        var t = new UITestWorld();
        UILabel label = Label(t, "abcd", 20f);
        // Puts the top left corner of the box on the object's origin, so the box extends right and
        // down from there.
        label.pivot = new Vector2(0, 1);
        RectF rect = label.localRect;
        Assert.Equal(0f, rect.x);
        Assert.Equal(0f, rect.yMax);
        Assert.Equal(label.printedSize.X, rect.width);
    }
}
