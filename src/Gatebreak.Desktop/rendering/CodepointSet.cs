using System.Text;

namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// The characters a font has to carry. Grows as new text appears; <see cref="version"/> moves whenever a
/// character is added, so a font baked for an older version knows to bake again.
/// </summary>
public sealed class CodepointSet
{
    private readonly HashSet<int> _set = new();
    private int[]? _sorted;

    public CodepointSet()
    {
        // Printable ASCII from the start: digits and Latin letters appear everywhere.
        for (int c = 32; c < 127; c++) _set.Add(c);
    }

    public int version { get; private set; }
    public int count => _set.Count;

    /// <summary>Adds the text's characters; true when one of them is new.</summary>
    public bool AddFrom(ReadOnlySpan<char> text)
    {
        bool added = false;
        foreach (Rune r in text.EnumerateRunes())
        {
            if (r.Value < 127) continue;
            if (_set.Add(r.Value)) added = true;
        }
        if (added)
        {
            version++;
            _sorted = null;
        }
        return added;
    }

    public bool Contains(int codepoint) => _set.Contains(codepoint);

    public int[] ToArray()
    {
        if (_sorted == null)
        {
            _sorted = new int[_set.Count];
            _set.CopyTo(_sorted);
            Array.Sort(_sorted);
        }
        return _sorted;
    }

    /// <summary>True when the text has a Hangul syllable or letter, which only a Korean face can show.</summary>
    public static bool HasHangul(ReadOnlySpan<char> text)
    {
        foreach (char ch in text)
            if (ch is (>= '\u1100' and <= '\u11FF') or (>= '\u3130' and <= '\u318F') or (>= '\uAC00' and <= '\uD7AF')) return true;
        return false;
    }
}
