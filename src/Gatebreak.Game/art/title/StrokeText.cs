/*
 * Paints each polyline as straight lines with a disc of the same width at every point, which
 * rounds the ends and fills the gaps at the joints.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Title;

/// <summary>Thick round-ended, round-jointed lines: what the logo's letters are drawn with.</summary>
public static class StrokeText
{
    public static void Polyline(ICanvas canvas, ReadOnlySpan<Vector2> points, float scale, Vector2 offset, float width, Color color)
    {
        // Width is not multiplied by scale: scale sizes only the shape, so callers give the
        // thickness in canvas units.
        float r = width * 0.5f;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 p = points[i] * scale + offset;
            canvas.FillCircle(p, r, color);
            if (i + 1 < points.Length) canvas.DrawLine(p, points[i + 1] * scale + offset, width, color);
        }
    }

    public static void Letter(ICanvas canvas, Vector2[][] strokes, float scale, Vector2 offset, float width, Color color)
    {
        foreach (Vector2[] s in strokes) Polyline(canvas, s, scale, offset, width, color);
    }
}
