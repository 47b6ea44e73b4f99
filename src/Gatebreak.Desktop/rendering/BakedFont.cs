using System.Text;
using Raylib_cs;

namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// A font baked at one pixel size with a quick lookup from character to glyph, so text is laid out and
/// drawn without asking Raylib to search its glyph list or convert strings every frame.
/// </summary>
public sealed unsafe class BakedFont
{
    /// <summary>Distance from one line's top to the next, as a multiple of the font size.</summary>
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

    /// <summary>Printed width of one line of text at a size (in the size's units).</summary>
    public float Width(ReadOnlySpan<char> text, float size)
    {
        float scale = size / baseSize, width = 0;
        foreach (Rune r in text.EnumerateRunes()) width += Advance(GlyphIndex(r.Value)) * scale;
        return width;
    }
}
