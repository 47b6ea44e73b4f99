using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Quest;

/// <summary>
/// Draws an icon's shapes in icon units: the icon's centre is (0, 0) and its edges are at ±1, so one glyph
/// reads the same at any size. Every colour is multiplied by the sprite's tint.
/// </summary>
internal readonly struct IconPen
{
    private readonly ICanvas _c;
    private readonly Vector2 _o;
    private readonly float _u;
    private readonly Color _t;

    public IconPen(ICanvas canvas, RectF dest, Color tint)
    {
        _c = canvas;
        _o = dest.center;
        _u = MathF.Min(dest.width, dest.height) * 0.5f;
        _t = tint;
    }

    public Vector2 P(float x, float y) => _o + new Vector2(x, y) * _u;

    public float S(float size) => size * _u;

    public void Circle(float x, float y, float r, Color color) => _c.FillCircle(P(x, y), S(r), color * _t);

    public void Ring(float x, float y, float r, float width, Color color) => _c.StrokeCircle(P(x, y), S(r), S(width), color * _t);

    /// <summary>An arc from one angle to another (degrees anticlockwise from the right), as short strokes.</summary>
    public void Arc(float x, float y, float r, float fromDegrees, float toDegrees, float width, Color color)
    {
        const int Steps = 16;
        Vector2 last = default;
        for (int i = 0; i <= Steps; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / Steps) * (MathF.PI / 180f);
            Vector2 at = P(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
            if (i > 0) _c.DrawLine(last, at, S(width), color * _t);
            _c.FillCircle(at, S(width) * 0.5f, color * _t);
            last = at;
        }
    }

    public void Ellipse(float x, float y, float rx, float ry, Color color) => _c.FillEllipse(P(x, y), new Vector2(S(rx), S(ry)), color * _t);

    /// <summary>A rectangle by its centre and size.</summary>
    public void Rect(float x, float y, float w, float h, Color color) => _c.FillRect(Box(x, y, w, h), color * _t);

    public void Round(float x, float y, float w, float h, float radius, Color color) =>
        _c.FillRoundedRect(Box(x, y, w, h), S(radius), color * _t);

    public void Line(float x1, float y1, float x2, float y2, float width, Color color) =>
        _c.DrawLine(P(x1, y1), P(x2, y2), S(width), color * _t);

    public void Tri(float x1, float y1, float x2, float y2, float x3, float y3, Color color) =>
        _c.FillTriangle(P(x1, y1), P(x2, y2), P(x3, y3), color * _t);

    /// <summary>A convex polygon from x, y pairs.</summary>
    public void Poly(Color color, params ReadOnlySpan<float> xy)
    {
        Span<Vector2> points = stackalloc Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = P(xy[2 * i], xy[2 * i + 1]);
        _c.FillConvexPolygon(points, color * _t);
    }

    /// <summary>A star or regular polygon (inner 0) centred at x, y.</summary>
    public void Star(float x, float y, float outer, float inner, int points, Color color) =>
        Ui.UiShapes.Star(_c, P(x, y), S(outer), S(inner), points, 0f, color * _t);

    public void GradientV(float x, float y, float w, float h, Color top, Color bottom) =>
        _c.FillGradientVertical(Box(x, y, w, h), top * _t, bottom * _t);

    private RectF Box(float x, float y, float w, float h) => RectF.FromCenter(P(x, y), new Vector2(S(w), S(h)));
}
