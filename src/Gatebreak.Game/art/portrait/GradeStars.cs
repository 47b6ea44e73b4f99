using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;

namespace Gatebreak.Game.Art.Portrait;

/// <summary>
/// A row of grade stars across the widget's width: gold for the grade, hollow ones up to the top grade of the
/// evolution chain, and violet once the character has transcended.
/// </summary>
public sealed class GradeStars : UIWidget
{
    public static readonly Color Gold = new(1f, 0.82f, 0.22f);
    public static readonly Color Transcended = new(0.80f, 0.55f, 1f);
    public static readonly Color Hollow = new(0.2f, 0.2f, 0.25f, 0.85f);

    private readonly Vector2[] _points = new Vector2[10];

    public int grade { get; set; }

    /// <summary>The grade at the end of the evolution chain; stars beyond the grade show hollow up to it.</summary>
    public int topGrade { get; set; }

    public bool transcended { get; set; }

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        int count = Math.Max(grade, topGrade);
        if (count <= 0) return;
        RectF r = localRect;
        float size = MathF.Min(r.height, r.width / count);
        float start = r.center.X - size * count * 0.5f + size * 0.5f;
        Color fill = (transcended ? Transcended : Gold) * context.color;
        for (int i = 0; i < count; i++)
        {
            var c = new Vector2(start + i * size, r.center.Y);
            Star(canvas, c, size * 0.5f, new Color(0.1f, 0.08f, 0.05f, context.color.a));
            Star(canvas, c, size * 0.38f, i < grade ? fill : Hollow * context.color);
        }
    }

    private void Star(ICanvas canvas, Vector2 centre, float radius, Color color)
    {
        for (int k = 0; k < 10; k++)
        {
            float angle = MathF.PI / 2f + k * MathF.PI / 5f;
            float rr = k % 2 == 0 ? radius : radius * 0.45f;
            _points[k] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * rr;
        }
        // A star is not convex: five triangles from the centre and the inner pentagon.
        for (int k = 0; k < 10; k += 2)
        {
            canvas.FillTriangle(_points[k], _points[(k + 1) % 10], _points[(k + 9) % 10], color);
        }
        Span<Vector2> inner = stackalloc Vector2[5];
        for (int k = 0; k < 5; k++) inner[k] = _points[k * 2 + 1];
        canvas.FillConvexPolygon(inner, color);
    }
}
