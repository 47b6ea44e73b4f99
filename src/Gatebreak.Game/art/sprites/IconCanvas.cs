/*
 * Lets a sprite be described by a callback that draws in unit coordinates. Sprite wraps the
 * callback: at draw time it pushes a transform from the unit square to the destination, passes in
 * a canvas that carries the tint, then pops the transform. The shape methods tint their colours
 * and forward to the engine canvas, so callbacks pass untinted colours. Radii and line widths are
 * also fractions of the square, and stretch with it when the destination is not square.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Sprites;

/// <summary>
/// Draws a sprite's shapes in a unit square (0..1, y up) stretched over the destination, every colour times
/// the tint, so icons are written once at any size.
/// </summary>
public readonly struct IconCanvas
{
    private readonly ICanvas _canvas;
    private readonly Color _tint;

    private IconCanvas(ICanvas canvas, Color tint)
    {
        _canvas = canvas;
        _tint = tint;
    }

    /// <summary>A sprite whose picture is drawn by <paramref name="draw"/> in the unit square.</summary>
    public static ProceduralSprite Sprite(float width, float height, Action<IconCanvas> draw) =>
        new(new Vector2(width, height), (canvas, dest, tint) =>
        {
            // Scale comes first, then the move: for a 64 by 64 destination at (10, 20), the point
            // (1, 1) lands on (74, 84). Swapping the factors would scale the position as well.
            canvas.PushTransform(Matrix3x2.CreateScale(dest.width, dest.height) * Matrix3x2.CreateTranslation(dest.x, dest.y));
            draw(new IconCanvas(canvas, tint));
            canvas.PopTransform();
        });

    /// <summary>
    /// Drawing straight on this canvas skips the tint, so pass colours through Tint first.
    /// </summary>
    public ICanvas raw => _canvas;
    public Color Tint(Color c) => c * _tint;

    public void Circle(float x, float y, float r, Color fill, Color? outline = null, float width = 0.05f)
    {
        _canvas.FillCircle(new Vector2(x, y), r, Tint(fill));
        if (outline != null) _canvas.StrokeCircle(new Vector2(x, y), r, width, Tint(outline.Value));
    }

    public void Ellipse(float x, float y, float rx, float ry, Color fill, Color? outline = null, float width = 0.05f)
    {
        _canvas.FillEllipse(new Vector2(x, y), new Vector2(rx, ry), Tint(fill));
        if (outline != null) _canvas.StrokeEllipse(new Vector2(x, y), new Vector2(rx, ry), width, Tint(outline.Value));
    }

    public void Box(float x, float y, float w, float h, float radius, Color fill, Color? outline = null, float width = 0.04f)
    {
        _canvas.FillRoundedRect(new RectF(x, y, w, h), radius, Tint(fill));
        if (outline != null) _canvas.StrokeRoundedRect(new RectF(x, y, w, h), radius, width, Tint(outline.Value));
    }

    public void Gradient(float x, float y, float w, float h, Color top, Color bottom) =>
        _canvas.FillGradientVertical(new RectF(x, y, w, h), Tint(top), Tint(bottom));

    /// <summary>A polygon that is convex or star-shaped from its first point, with an optional outline.</summary>
    public void Poly(Color fill, Color? outline, float width, params float[] xy)
    {
        // Coordinates come in x, y pairs: 10 numbers make 5 points, and an odd last number is
        // dropped. The points live on the stack, so keep the lists short.
        Span<Vector2> p = stackalloc Vector2[xy.Length / 2];
        for (int i = 0; i < p.Length; i++) p[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        _canvas.FillConvexPolygon(p, Tint(fill));
        if (outline == null) return;
        for (int i = 0; i < p.Length; i++)
        {
            // The remainder closes the loop: with 5 points, the last line runs from point 4 back
            // to point 0.
            _canvas.DrawLine(p[i], p[(i + 1) % p.Length], width, Tint(outline.Value));
            // A disc as wide as the line rounds each corner, where two line ends would otherwise
            // leave a notch.
            _canvas.FillCircle(p[i], width * 0.5f, Tint(outline.Value));
        }
    }

    public void Line(float x0, float y0, float x1, float y1, float width, Color color)
    {
        _canvas.DrawLine(new Vector2(x0, y0), new Vector2(x1, y1), width, Tint(color));
        // Round caps, which carry the line half its width past both ends.
        _canvas.FillCircle(new Vector2(x0, y0), width * 0.5f, Tint(color));
        _canvas.FillCircle(new Vector2(x1, y1), width * 0.5f, Tint(color));
    }

    public void Star(float x, float y, float outer, float inner, int points, Color fill, float turn = 0f)
    {
        // Holds the centre, two rim points per tip, and the first rim point again to close the
        // fan: 12 entries for 5 tips. The centre must come first because the star is concave but
        // can be fanned from there.
        Span<Vector2> p = stackalloc Vector2[points * 2 + 2];
        p[0] = new Vector2(x, y);
        for (int i = 0; i <= points * 2; i++)
        {
            // The first tip points straight up when turn is 0; tips and notches then alternate
            // every 180 / points degrees, 36 for 5 tips.
            float a = turn + MathF.PI / 2f + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            p[i + 1] = new Vector2(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
        }
        _canvas.FillConvexPolygon(p, Tint(fill));
    }
}
