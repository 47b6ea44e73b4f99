using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Ui;

/// <summary>Small drawing helpers the chrome and icons share: tinted shapes inside a destination rectangle.</summary>
internal static class UiShapes
{
    /// <summary>A point given in 0…1 of the rectangle (from its bottom-left corner).</summary>
    public static Vector2 At(RectF r, float u, float v) => new(r.x + r.width * u, r.y + r.height * v);

    public static float Min(RectF r) => MathF.Min(r.width, r.height);

    /// <summary>The rectangle shrunk by an inset on every side.</summary>
    public static RectF Inset(RectF r, float by) => new(r.x + by, r.y + by, MathF.Max(0f, r.width - 2 * by), MathF.Max(0f, r.height - 2 * by));

    /// <summary>A regular polygon or a star: points alternate between the outer and the inner radius when inner > 0.</summary>
    public static void Star(ICanvas canvas, Vector2 centre, float outer, float inner, int points, float turnDegrees, Color color)
    {
        int n = inner > 0f ? points * 2 : points;
        Span<Vector2> rim = stackalloc Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float radius = inner > 0f && i % 2 == 1 ? inner : outer;
            float a = (turnDegrees + 360f * i / n) * (MathF.PI / 180f);
            rim[i] = centre + new Vector2(MathF.Sin(a), MathF.Cos(a)) * radius;
        }
        if (inner <= 0f)
        {
            canvas.FillConvexPolygon(rim, color);
            return;
        }
        // A star is not convex: draw it as triangles from the centre.
        for (int i = 0; i < n; i++) canvas.FillTriangle(centre, rim[i], rim[(i + 1) % n], color);
    }

    /// <summary>A word printed centred in the rectangle, with an outline.</summary>
    public static void Word(ICanvas canvas, string word, RectF r, float fontSize, Color fill, Color outline, float outlineWidth)
    {
        Vector2 size = canvas.metrics.Measure(word, fontSize);
        float fit = size.X > r.width * 0.92f ? r.width * 0.92f / size.X : 1f;
        float printed = fontSize * fit;
        size = canvas.metrics.Measure(word, printed);
        var topLeft = new Vector2(r.center.X - size.X * 0.5f, r.center.Y + size.Y * 0.5f);
        canvas.DrawText(word, topLeft, printed, fill, outline, outlineWidth);
    }
}
