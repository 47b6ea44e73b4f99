using System.Text;

namespace Gatebreak.Engine.UI;

/// <summary>A stretch of a label's text shown in one colour: a part of the original text.</summary>
/// <param name="start">Index of the first character in the original text.</param>
/// <param name="length">Number of characters.</param>
/// <param name="color">The markup colour in force, or null for the label's own colour.</param>
public readonly record struct TextRun(int start, int length, Color? color);

/// <summary>
/// The colour markup of labels: "[rrggbb]" or "[rrggbbaa]" starts a colour (nested colours stack), "[-]" returns
/// to the colour before (and is dropped when no colour is open). Anything else in brackets is plain text.
/// </summary>
public static class ColorMarkup
{
    /// <summary>Splits the text into runs of one colour each; markup tags appear in no run.</summary>
    public static void Parse(ReadOnlySpan<char> text, List<TextRun> runs) => Parse(text, runs, new List<Color>());

    /// <summary>The same with a list the caller keeps for the open colours, so a label laid out again allocates nothing.</summary>
    public static void Parse(ReadOnlySpan<char> text, List<TextRun> runs, List<Color> stack)
    {
        runs.Clear();
        stack.Clear();
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            int tagLength = TagAt(text, i, out Color? pushed);
            if (tagLength == 0)
            {
                i++;
                continue;
            }
            if (i > runStart) runs.Add(new TextRun(runStart, i - runStart, Top(stack)));
            if (pushed is Color c) stack.Add(c);
            else if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
            i += tagLength;
            runStart = i;
        }
        if (text.Length > runStart) runs.Add(new TextRun(runStart, text.Length - runStart, Top(stack)));
    }

    /// <summary>The text without its markup: what is printed.</summary>
    public static string Strip(string text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs);
        var sb = new StringBuilder(text.Length);
        foreach (TextRun r in runs) sb.Append(text, r.start, r.length);
        return sb.ToString();
    }

    /// <summary>Length of the tag at the index (0 when there is none); a colour tag gives its colour.</summary>
    private static int TagAt(ReadOnlySpan<char> text, int i, out Color? pushed)
    {
        pushed = null;
        if (text[i] != '[') return 0;
        if (text[i..].StartsWith("[-]")) return 3;
        foreach (int digits in HexLengths)
        {
            int close = i + 1 + digits;
            if (close >= text.Length || text[close] != ']') continue;
            Color? c = Color.FromHex(text.Slice(i + 1, digits));
            if (c == null) continue;
            pushed = c;
            return digits + 2;
        }
        return 0;
    }

    private static readonly int[] HexLengths = { 6, 8 };

    private static Color? Top(List<Color> stack) => stack.Count > 0 ? stack[^1] : null;
}
