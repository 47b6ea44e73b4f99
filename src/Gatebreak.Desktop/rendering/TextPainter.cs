using System.Numerics;
using System.Text;
using Raylib_cs;
using EngineColor = Gatebreak.Engine.Color;

namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// Lays out and draws text as glyph quads through the <see cref="Painter"/>, so text follows the same
/// transforms, alpha and clips as every shape. An outline is the text drawn in the outline colour at
/// offsets round a circle, under the fill.
/// </summary>
public sealed unsafe class TextPainter
{
    private readonly Painter _painter;
    private readonly FontBook _fonts;

    public TextPainter(Painter painter, FontBook fonts)
    {
        _painter = painter;
        _fonts = fonts;
    }

    /// <summary>Width of the widest line and height of all lines, in design units.</summary>
    public Vector2 Measure(string text, float size, bool bold = false)
    {
        if (string.IsNullOrEmpty(text) || size <= 0) return Vector2.Zero;
        return FontFor(text, size, bold).Measure(text, size);
    }

    public BakedFont FontFor(string text, float size, bool bold) =>
        _fonts.FaceFor(text, bold).For(text, size * _painter.PixelsPerUnit);

    /// <summary>
    /// Draws text with its first line's top left corner at <paramref name="topLeft"/> (design units, y up);
    /// each line is placed by <paramref name="align"/> (0 left, 0.5 centred, 1 right) within the widest line.
    /// </summary>
    public void Draw(string text, Vector2 topLeft, float size, EngineColor color, bool bold = false,
        float align = 0f, EngineColor? outline = null, float outlineWidth = 0f)
    {
        if (string.IsNullOrEmpty(text) || size <= 0) return;
        BakedFont font = FontFor(text, size, bold);
        float widest = align > 0f ? font.Measure(text, size).X : 0f;
        if (outline is EngineColor oc && outlineWidth > 0f && oc.a > 0f)
        {
            float px = outlineWidth * _painter.PixelsPerUnit;
            int steps = px <= 2f ? 8 : px <= 5f ? 12 : 16;
            Raylib_cs.Color ok = _painter.ToRaylib(oc);
            for (int i = 0; i < steps; i++)
            {
                float t = MathF.Tau * i / steps;
                Lines(font, text, topLeft + new Vector2(MathF.Cos(t), MathF.Sin(t)) * outlineWidth, size, ok, align, widest);
            }
        }
        Lines(font, text, topLeft, size, _painter.ToRaylib(color), align, widest);
    }

    private void Lines(BakedFont font, string text, Vector2 topLeft, float size, Raylib_cs.Color tint, float align, float widest)
    {
        if (tint.A == 0) return;
        int start = 0;
        float y = topLeft.Y;
        while (true)
        {
            float width = font.LineWidth(text, start, size, out int end);
            float x = topLeft.X + (widest - width) * align;
            Line(font, text, start, end, new Vector2(x, y), size, tint);
            if (end >= text.Length) return;
            start = end + 1;
            y -= size * BakedFont.LineHeight;
        }
    }

    private void Line(BakedFont font, string text, int start, int end, Vector2 at, float size, Raylib_cs.Color tint)
    {
        Font f = font.font;
        float scale = size / font.baseSize;
        float pad = f.GlyphPadding;
        float texW = f.Texture.Width, texH = f.Texture.Height;
        float x = at.X;
        int i = start;
        while (i < end)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out Rune r, out int used);
            i += used;
            int g = font.GlyphIndex(r.Value);
            if (r.Value != ' ' && r.Value != '\t')
            {
                GlyphInfo info = f.Glyphs[g];
                Rectangle rec = f.Recs[g];
                float left = x + (info.OffsetX - pad) * scale;
                float top = at.Y - (info.OffsetY - pad) * scale;
                float w = (rec.Width + 2 * pad) * scale, h = (rec.Height + 2 * pad) * scale;
                _painter.TexturedQuad(f.Texture,
                    new Vector2(left, top), new Vector2(left + w, top), new Vector2(left + w, top - h), new Vector2(left, top - h),
                    (rec.X - pad) / texW, (rec.Y - pad) / texH, (rec.X + rec.Width + pad) / texW, (rec.Y + rec.Height + pad) / texH,
                    tint);
            }
            x += font.Advance(g) * scale;
        }
    }
}
