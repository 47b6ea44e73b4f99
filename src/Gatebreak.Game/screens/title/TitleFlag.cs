using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Title;

namespace Gatebreak.Game.Screens.Title;

/// <summary>A pennant on a pole, waving: the cloth is a strip of slices that ripple along a travelling wave.</summary>
public sealed class TitleFlag : UIWidget
{
    private const float PoleHeight = 100f;
    private const float ClothLength = 92f;
    private const float ClothHeight = 50f;
    private const int Slices = 10;

    public TitleFlag() => SetSize(ClothLength + 10f, PoleHeight);

    public Color cloth { get; set; } = TitlePalette.AllyBanner;

    /// <summary>+1 flies to the right, −1 to the left.</summary>
    public float facing { get; set; } = 1f;

    /// <summary>Offsets the wave so neighbouring flags do not move in step.</summary>
    public float phase { get; set; }

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        Color tint = context.color;
        float t = (float)World.Time.unscaledTime * 5f + phase;
        Color ink = TitlePalette.Ink * tint;
        canvas.DrawLine(new Vector2(0, 0), new Vector2(0, PoleHeight + 6f), 7f, ink);
        canvas.FillCircle(new Vector2(0, PoleHeight + 8f), 7f, TitlePalette.Gold * tint);

        Span<Vector2> top = stackalloc Vector2[Slices + 1];
        Span<Vector2> bottom = stackalloc Vector2[Slices + 1];
        for (int i = 0; i <= Slices; i++)
        {
            float u = i / (float)Slices;
            float wave = MathF.Sin(t - u * 4.2f) * 7f * u;
            // The pennant tapers towards its tip.
            float half = ClothHeight * 0.5f * (1f - u * 0.55f);
            float mid = PoleHeight - ClothHeight * 0.5f + wave;
            float x = facing * (3f + u * ClothLength);
            top[i] = new Vector2(x, mid + half);
            bottom[i] = new Vector2(x, mid - half);
        }
        Span<Vector2> quad = stackalloc Vector2[4];
        for (int i = 0; i < Slices; i++)
        {
            quad[0] = top[i];
            quad[1] = top[i + 1];
            quad[2] = bottom[i + 1];
            quad[3] = bottom[i];
            // Slices facing the light are a little brighter.
            float shade = 0.88f + 0.12f * MathF.Sin(t - (i + 0.5f) / Slices * 4.2f + 1.2f);
            canvas.FillConvexPolygon(quad, new Color(cloth.r * shade, cloth.g * shade, cloth.b * shade, cloth.a) * tint);
        }
        for (int i = 0; i < Slices; i++)
        {
            canvas.DrawLine(top[i], top[i + 1], 3f, ink);
            canvas.DrawLine(bottom[i], bottom[i + 1], 3f, ink);
        }
        canvas.DrawLine(top[Slices], bottom[Slices], 3f, ink);
    }
}
