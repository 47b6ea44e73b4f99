using System.Numerics;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Desktop.Rendering;

/// <summary>Printed sizes from the real fonts, measured with the glyphs the text is drawn with on the design screen.</summary>
public sealed class RaylibFontMetrics : IFontMetrics
{
    private readonly TextPainter _text;
    private readonly Func<float> _supersample;

    public RaylibFontMetrics(TextPainter text, Func<float> supersample)
    {
        _text = text;
        _supersample = supersample;
    }

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty || fontSize <= 0) return Vector2.Zero;
        return new Vector2(_text.FontFor(text, fontSize * _supersample()).Width(text, fontSize), fontSize);
    }

    public float LineHeight(float fontSize) => fontSize * BakedFont.LineHeight;
}
