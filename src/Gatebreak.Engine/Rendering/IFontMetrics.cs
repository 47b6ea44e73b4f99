using System.Numerics;

namespace Gatebreak.Engine.Rendering;

/// <summary>How large a text prints at a font size, in design units. The desktop measures its real fonts.</summary>
public interface IFontMetrics
{
    /// <summary>Width and height of one line of text (no line breaks) at the size.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance from one line's top to the next line's top.</summary>
    float LineHeight(float fontSize);
}

/// <summary>
/// A fixed-advance approximation of a sans font for headless runs: Latin letters and digits 0.55 of the size,
/// spaces 0.3, wide scripts (Hangul, CJK, full-width forms) a full size; lines 1.2 of the size.
/// </summary>
public sealed class HeadlessFontMetrics : IFontMetrics
{
    public const float NarrowAdvance = 0.55f;
    public const float SpaceAdvance = 0.3f;
    public const float WideAdvance = 1f;
    public const float LineSpacing = 1.2f;

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
    {
        float advance = 0f;
        foreach (char c in text) advance += Advance(c);
        return new Vector2(advance * fontSize, text.IsEmpty ? 0f : fontSize);
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    private static float Advance(char c)
    {
        if (c == ' ') return SpaceAdvance;
        if (IsWide(c)) return WideAdvance;
        return NarrowAdvance;
    }

    private static bool IsWide(char c) =>
        (c >= '\u1100' && c <= '\u11FF') ||   // Hangul jamo
        (c >= '\u2E80' && c <= '\u9FFF') ||   // CJK radicals to unified ideographs
        (c >= '\uAC00' && c <= '\uD7AF') ||   // Hangul syllables
        (c >= '\uF900' && c <= '\uFAFF') ||   // CJK compatibility ideographs
        (c >= '\uFF00' && c <= '\uFF60');     // full-width forms
}

/// <summary>
/// The metrics every label measures with. Headless until the desktop installs its real fonts; each change
/// bumps <see cref="version"/> so labels re-measure.
/// </summary>
public static class Fonts
{
    private static IFontMetrics _metrics = new HeadlessFontMetrics();

    public static IFontMetrics metrics
    {
        get => _metrics;
        set
        {
            _metrics = value;
            version++;
        }
    }

    public static int version { get; private set; }
}
