using System.Numerics;
using System.Text;
using Raylib_cs;
using EngineColor = Gatebreak.Engine.Color;

namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// Lays out and draws one line of text as glyph quads through the <see cref="Painter"/>, so text follows
/// the same transforms, alpha and clips as every shape. An outline is the text drawn in the outline colour
/// at offsets round a circle, under the fill.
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

    public BakedFont FontFor(ReadOnlySpan<char> text, float pixelSize) => _fonts.FaceFor(text).For(text, pixelSize);

    /// <summary>Draws a line of text with its printed box's top left corner at <paramref name="topLeft"/> (design units, y up).</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, EngineColor color,
        EngineColor outline = default, float outlineWidth = 0f)
    {
        if (text.IsEmpty || size <= 0) return;
        BakedFont font = FontFor(text, size * _painter.PixelsPerUnit);
        if (outlineWidth > 0f && outline.a > 0f)
        {
            float px = outlineWidth * _painter.PixelsPerUnit;
            int steps = px <= 2f ? 8 : px <= 5f ? 12 : 16;
            Raylib_cs.Color ok = _painter.ToRaylib(outline);
            for (int i = 0; i < steps; i++)
            {
                float t = MathF.Tau * i / steps;
                Line(font, text, topLeft + new Vector2(MathF.Cos(t), MathF.Sin(t)) * outlineWidth, size, ok);
            }
        }
        Line(font, text, topLeft, size, _painter.ToRaylib(color));
    }

    private void Line(BakedFont font, ReadOnlySpan<char> text, Vector2 at, float size, Raylib_cs.Color tint)
    {
        if (tint.A == 0) return;
        Font f = font.font;
        float scale = size / font.baseSize;
        float pad = f.GlyphPadding;
        float texW = f.Texture.Width, texH = f.Texture.Height;
        float x = at.X;
        foreach (Rune r in text.EnumerateRunes())
        {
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
