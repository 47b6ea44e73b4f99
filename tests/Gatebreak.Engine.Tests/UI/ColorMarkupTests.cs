/*
 * Checks how colour markup is split into runs and how it is stripped. Each run is cut out of the
 * source by its start and length and written with its colour in hex, so one string comparison
 * covers both borders and colours.
 */
using Gatebreak.Engine.UI;

namespace Gatebreak.Engine.Tests.UI;

public class ColorMarkupTests
{
    /// <summary>Runs written as "text:colour" joined by '|'; "-" for the label's own colour.</summary>
    [Theory]
    [InlineData("plain", "plain:-")]
    [InlineData("[64ded8]gold[-] left", "gold:64ded8| left:-")]
    [InlineData("[64DED8]Gold[-]", "Gold:64ded8")]
    [InlineData("[ff0000]a[00ff00]b[-]c[-]d", "a:ff0000|b:00ff00|c:ff0000|d:-")]
    [InlineData("[ff0000]open to the end", "open to the end:ff0000")]
    [InlineData("[ff000080]half", "half:ff000080")]
    [InlineData("x[-]y", "x:-|y:-")]
    [InlineData("[xyz]a", "[xyz]a:-")]
    [InlineData("[64ded8", "[64ded8:-")]
    [InlineData("[12345]a[1234567]", "[12345]a[1234567]:-")]
    [InlineData("[b]bold?[/b]", "[b]bold?[/b]:-")]
    [InlineData("[]", "[]:-")]
    [InlineData("[ff0000][-]", "")]
    public void Parse_splits_text_into_coloured_runs(string text, string expected)
    {
        var runs = new List<TextRun>();
        var open = new List<Color>();
        // the label's earlier text left colours open in the list it keeps
        ColorMarkup.Parse("[ff0000][00ff00]left open", runs, open);
        // Reuses the filled lists: Parse has to start afresh, or the earlier run and its open
        // colours would leak into this result.
        ColorMarkup.Parse(text, runs, open);
        string actual = string.Join("|", runs.Select(r => text.Substring(r.start, r.length) + ":" + Hex(r.color)));
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// An unknown tag such as [zz] stays as text, while a [-] with nothing open is still removed.
    /// </summary>
    [Theory]
    [InlineData("[64ded8]12[-]/30", "12/30")]
    [InlineData("[zz]a[-]", "[zz]a")]
    [InlineData("", "")]
    public void Strip_leaves_what_is_printed(string text, string expected) => Assert.Equal(expected, ColorMarkup.Strip(text));

    private static string Hex(Color? c)
    {
        if (c is not Color v) return "-";
        string rgb = $"{B(v.r)}{B(v.g)}{B(v.b)}";
        // Alpha is written only below 1, so opaque colours have six digits.
        return v.a < 1f ? rgb + B(v.a) : rgb;
        static string B(float f) => ((int)MathF.Round(f * 255)).ToString("x2");
    }
}
