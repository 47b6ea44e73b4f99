using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// A font baked at one pixel size with a quick lookup from character to glyph, so text is laid out and
/// drawn without asking Raylib to search its glyph list or convert strings every frame.
/// </summary>
public sealed unsafe class BakedFont
{
    /// <summary>Distance between two lines, as a multiple of the font size.</summary>
    public const float LineHeight = 1.2f;

    private readonly Dictionary<int, int> _glyphIndex = new();
    private readonly int _fallback;

    public BakedFont(Font font, bool owned)
    {
        this.font = font;
        this.owned = owned;
        for (int i = 0; i < font.GlyphCount; i++) _glyphIndex[font.Glyphs[i].Value] = i;
        _fallback = _glyphIndex.TryGetValue('?', out int q) ? q : 0;
    }

    public Font font { get; }
    public bool owned { get; }
    public float baseSize => font.BaseSize;

    public int GlyphIndex(int codepoint) => _glyphIndex.TryGetValue(codepoint, out int i) ? i : _fallback;

    /// <summary>Advance of one glyph at the font's own size.</summary>
    public float Advance(int glyph)
    {
        GlyphInfo g = font.Glyphs[glyph];
        return g.AdvanceX != 0 ? g.AdvanceX : font.Recs[glyph].Width + g.OffsetX;
    }

    /// <summary>Width of the widest line and height of all lines, at a size (same units as the size).</summary>
    public Vector2 Measure(string text, float size)
    {
        float scale = size / baseSize;
        float line = 0, widest = 0;
        int lines = 1;
        foreach (Rune r in text.EnumerateRunes())
        {
            if (r.Value == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0;
                lines++;
                continue;
            }
            line += Advance(GlyphIndex(r.Value)) * scale;
        }
        widest = MathF.Max(widest, line);
        return new Vector2(widest, size + (lines - 1) * size * LineHeight);
    }

    /// <summary>Width of one line of text from <paramref name="start"/> up to the next line break.</summary>
    public float LineWidth(string text, int start, float size, out int end)
    {
        float scale = size / baseSize, width = 0;
        int i = start;
        while (i < text.Length && text[i] != '\n')
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out Rune r, out int used);
            width += Advance(GlyphIndex(r.Value)) * scale;
            i += used;
        }
        end = i;
        return width;
    }
}
