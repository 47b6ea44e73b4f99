using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Title;

/// <summary>
/// The game's name as a logo: chunky round letters, "GATE" in gold and "BREAK" in fire, each with a deep
/// outline, a drop shadow, a lighter upper half and a glossy shine, set along a gentle arch with a slight
/// tilt per letter.
/// </summary>
public sealed class LogoArt : SpriteArt
{
    public const string Name = "GATEBREAK";

    /// <summary>Letter height, stroke width and outline width in the art's own units.</summary>
    public const float LetterHeight = 150f;
    public const float Stroke = 38f;
    public const float Outline = 11f;
    private const float Gap = 20f;
    private const float WordGap = 36f;
    private const float ArchRise = 26f;
    private static readonly Vector2 ShadowOffset = new(7f, -13f);
    private const float Margin = Stroke * 0.5f + Outline + 16f;

    private static readonly float NativeWidth;
    private static readonly LetterPlace[] Places = Layout(out NativeWidth);

    private readonly record struct LetterPlace(char letter, Vector2[][] strokes, Vector2 origin, float tilt, bool fire);

    public LogoArt() : base(new Vector2(NativeWidth, LetterHeight + ArchRise + Margin * 2)) { }

    private static LetterPlace[] Layout(out float width)
    {
        var places = new LetterPlace[Name.Length];
        float x = Margin;
        float total = 0;
        for (int i = 0; i < Name.Length; i++) total += LetterStrokes.Width(Name[i]) * LetterHeight + (i > 0 ? Gap + Stroke : 0);
        total += WordGap;
        for (int i = 0; i < Name.Length; i++)
        {
            if (i == 4) x += WordGap;
            float w = LetterStrokes.Width(Name[i]) * LetterHeight;
            float centre = x + w * 0.5f - Margin;
            float t = total <= 0 ? 0 : centre / total * 2f - 1f; // −1 at the left end, 1 at the right
            float rise = ArchRise * (1f - t * t);
            float tilt = -t * 4f + (i % 2 == 0 ? 1.5f : -1.5f);
            places[i] = new LetterPlace(Name[i], LetterStrokes.Of(Name[i]), new Vector2(x, Margin + rise), tilt, i >= 4);
            x += w + Gap + Stroke;
        }
        width = x - Gap - Stroke + Margin;
        return places;
    }

    public override void Draw(ICanvas canvas, RectF dest, Color tint)
    {
        canvas.PushTransform(Matrix3x2.CreateScale(dest.width / size.X, dest.height / size.Y) *
                             Matrix3x2.CreateTranslation(dest.x, dest.y));
        Layer(canvas, ShadowOffset, Stroke + Outline * 2, _ => TitlePalette.LogoShadow * tint);
        Layer(canvas, Vector2.Zero, Stroke + Outline * 2, _ => TitlePalette.LogoOutline * tint);
        Layer(canvas, Vector2.Zero, Stroke, p => (p.fire ? TitlePalette.LogoFireDeep : TitlePalette.LogoGoldDeep) * tint);
        Layer(canvas, Vector2.Zero, Stroke, p => (p.fire ? TitlePalette.LogoFireLight : TitlePalette.LogoGoldLight) * tint, clipFrom: 0.46f);
        Layer(canvas, new Vector2(-Stroke * 0.1f, Stroke * 0.16f), Stroke * 0.26f, _ => new Color(1, 1, 1, 0.78f) * tint, clipFrom: 0.6f);
        canvas.PopTransform();
    }

    /// <summary>Every letter's strokes at one width; with <paramref name="clipFrom"/> only the part above that height of the letter.</summary>
    private static void Layer(ICanvas canvas, Vector2 offset, float width, Func<LetterPlace, Color> color, float clipFrom = -1f)
    {
        foreach (LetterPlace p in Places)
        {
            float w = LetterStrokes.Width(p.letter) * LetterHeight;
            Vector2 pivot = p.origin + new Vector2(w * 0.5f, LetterHeight * 0.5f);
            canvas.PushTransform(Matrix3x2.CreateRotation(p.tilt * MathF.PI / 180f, pivot));
            if (clipFrom >= 0f)
            {
                var above = RectF.FromMinMax(p.origin.X - Stroke - Outline, p.origin.Y + LetterHeight * clipFrom,
                    p.origin.X + w + Stroke + Outline, p.origin.Y + LetterHeight + Stroke + Outline);
                canvas.PushClip(above.TransformBounds(canvas.transform));
            }
            StrokeText.Letter(canvas, p.strokes, LetterHeight, p.origin + offset, width, color(p));
            if (clipFrom >= 0f) canvas.PopClip();
            canvas.PopTransform();
        }
    }
}
