/*
 * Turns the engine's canvas calls into Painter triangles, text draws and sprite draws. Pushes and
 * pops change a CanvasStack, and the private helpers then copy its transform, alpha and clip to
 * the painter, which holds only the current values. Curved shapes are built as outlines in three
 * lists shared by the shape methods, so each outline lasts only until the next shape overwrites
 * it. In a frame, Reset follows the painter's Begin; when a sprite picture interrupts the frame,
 * Begin runs again and Resume restores the state the stack still holds.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// The engine's drawing surface over Raylib: shapes become triangles through the <see cref="Painter"/>,
/// text goes through the real fonts, sprites come from the <see cref="SpriteCache"/> or are drawn as
/// vector art. Strokes are centred on the shape's edge.
/// </summary>
public sealed class RaylibCanvas : ICanvas
{
    private readonly Painter _painter;
    private readonly TextPainter _text;
    private readonly CanvasStack _stack = new();
    private readonly List<Vector2> _outer = new();
    private readonly List<Vector2> _inner = new();
    /// <summary>
    /// Holds the centre line of a rounded stroke. It must be a separate list, because Inset clears
    /// its destination before reading its source.
    /// </summary>
    private readonly List<Vector2> _scratch = new();

    public RaylibCanvas(Painter painter, TextPainter text, IFontMetrics metrics)
    {
        _painter = painter;
        _text = text;
        this.metrics = metrics;
    }

    /// <summary>Draws sprites from cached pictures when set; otherwise every sprite is drawn as vector art each time.</summary>
    public SpriteCache? sprites { get; set; }

    public IFontMetrics metrics { get; }
    public Matrix3x2 transform => _stack.transform;
    public float alpha => _stack.alpha;
    public RectF clip => _stack.clip;

    /// <summary>Forgets every push: the start of a frame.</summary>
    public void Reset()
    {
        _stack.Reset();
        // The clip is not sent here: Painter.Begin has just marked it as lifted, so this must run
        // after Begin.
        Sync();
    }

    /// <summary>Applies the current transform, alpha and clip again, after the painter was started afresh.</summary>
    public void Resume()
    {
        Sync();
        // Begin also drops the clip, so without this the rest of an interrupted frame would draw
        // outside its clip.
        ApplyClip();
    }

    public void FillRect(RectF r, Color color) =>
        _painter.Quad(new(r.x, r.y), new(r.xMax, r.y), new(r.xMax, r.yMax), new(r.x, r.yMax), color, color, color, color);

    /// <summary>
    /// The top and bottom bars take the corners and the side bars fit between them, so a
    /// translucent colour is not blended twice there. For a 100 by 50 rectangle at (0, 0) with
    /// thickness 4, the horizontal bars are 104 wide from x = -2, and the sides run from y = 2 to
    /// 48.
    /// </summary>
    public void StrokeRect(RectF r, float thickness, Color color)
    {
        float h = thickness * 0.5f;
        FillRect(new RectF(r.x - h, r.yMax - h, r.width + thickness, thickness), color);
        FillRect(new RectF(r.x - h, r.y - h, r.width + thickness, thickness), color);
        FillRect(new RectF(r.x - h, r.y + h, thickness, r.height - thickness), color);
        FillRect(new RectF(r.xMax - h, r.y + h, thickness, r.height - thickness), color);
    }

    public void FillRoundedRect(RectF r, float radius, Color color)
    {
        Outlines.RoundedRect(_outer, r.x, r.y, r.width, r.height, radius, _painter.PixelsPerUnit);
        _painter.Fan(Span(_outer), color);
    }

    public void StrokeRoundedRect(RectF r, float radius, float thickness, Color color)
    {
        float h = thickness * 0.5f;
        Outlines.RoundedRect(_scratch, r.x, r.y, r.width, r.height, radius, _painter.PixelsPerUnit);
        // A negative inset moves the points outwards. Both edges come from one outline, so they
        // have equal counts and matching indices, as Band needs; a rectangle of negative size
        // gives no points and draws nothing.
        Outlines.Inset(_scratch, _outer, -h);
        Outlines.Inset(_scratch, _inner, h);
        _painter.Band(Span(_outer), Span(_inner), color, closed: true);
    }

    public void FillCircle(Vector2 center, float radius, Color color) => FillEllipse(center, new Vector2(radius), color);

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) =>
        StrokeEllipse(center, new Vector2(radius), thickness, color);

    public void FillEllipse(Vector2 center, Vector2 radii, Color color)
    {
        Outlines.Ellipse(_outer, center, radii.X, radii.Y, _painter.PixelsPerUnit);
        _painter.Fan(Span(_outer), color);
    }

    public void StrokeEllipse(Vector2 center, Vector2 radii, float thickness, Color color)
    {
        float h = thickness * 0.5f;
        Outlines.Ellipse(_outer, center, radii.X + h, radii.Y + h, _painter.PixelsPerUnit);
        int n = _outer.Count;
        _inner.Clear();
        // The inner edge repeats the outer edge's count and angles so that points pair up by
        // index. Its radii stop at zero: radius 3 with thickness 10 gives an outer radius of 8 and
        // an inner one of 0, a filled disc.
        for (int i = 0; i < n; i++)
        {
            float t = MathF.Tau * i / n;
            _inner.Add(new Vector2(center.X + MathF.Cos(t) * MathF.Max(0, radii.X - h), center.Y + MathF.Sin(t) * MathF.Max(0, radii.Y - h)));
        }
        _painter.Band(Span(_outer), Span(_inner), color, closed: true);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        Vector2 d = to - from;
        float len = d.Length();
        if (len < 1e-5f || thickness <= 0f) return;
        // Perpendicular to the line and half the thickness long: from (0, 0) to (10, 0) with
        // thickness 4 it is (0, 2). The length check above keeps this division away from zero.
        Vector2 n = new Vector2(-d.Y, d.X) / len * (thickness * 0.5f);
        _painter.Quad(from + n, to + n, to - n, from - n, color, color, color, color);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => _painter.Triangle(a, b, c, color);

    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color) => _painter.Fan(points, color);

    public void FillGradientVertical(RectF r, Color top, Color bottom) =>
        _painter.Quad(new(r.x, r.yMax), new(r.xMax, r.yMax), new(r.xMax, r.y), new(r.x, r.y), top, top, bottom, bottom);

    /// <summary>
    /// Corners run top left, top right, bottom right, bottom left, hence the colour order left,
    /// right, right, left.
    /// </summary>
    public void FillGradientHorizontal(RectF r, Color left, Color right) =>
        _painter.Quad(new(r.x, r.yMax), new(r.xMax, r.yMax), new(r.xMax, r.y), new(r.x, r.y), left, right, right, left);

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, Color outlineColor, float outlineWidth) =>
        _text.Draw(text, topLeft, fontSize, color, outlineColor, outlineWidth);

    public void DrawSprite(SpriteArt art, RectF source, RectF dest, Color tint)
    {
        if (sprites == null || !sprites.TryDraw(_painter, art, source, dest, tint))
            SpriteDrawing.DrawRegionDirect(this, art, source, dest, tint);
    }

    public void DrawSpriteFan(SpriteArt art, RectF dest, Color tint, ReadOnlySpan<Vector2> fan)
    {
        if (sprites != null && sprites.TryDrawFan(_painter, art, dest, tint, fan)) return;
        // Without a cached picture: the art clipped to the fan's bounds (radial fills lose their wedge).
        if (fan.Length < 3) return;
        Vector2 min = fan[0], max = fan[0];
        foreach (Vector2 p in fan)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // Fan points are in local units but PushClip expects the rectangle with the transform
        // already applied, so the bounds are converted first.
        PushClip(RectF.FromMinMax(min.X, min.Y, max.X, max.Y).TransformBounds(transform));
        art.Draw(this, dest, tint);
        PopClip();
    }

    public void PushClip(RectF screenRect)
    {
        _stack.PushClip(screenRect);
        ApplyClip();
    }

    public void PopClip()
    {
        _stack.PopClip();
        ApplyClip();
    }

    public void PushTransform(Matrix3x2 local)
    {
        _stack.PushTransform(local);
        Sync();
    }

    public void PopTransform()
    {
        _stack.PopTransform();
        Sync();
    }

    public void PushAlpha(float value)
    {
        _stack.PushAlpha(value);
        Sync();
    }

    public void PopAlpha()
    {
        _stack.PopAlpha();
        Sync();
    }

    /// <summary>
    /// Needed after every change of transform or alpha. Vertices are transformed and coloured as
    /// they are emitted, so shapes already queued keep their old state and no flush is needed.
    /// </summary>
    private void Sync()
    {
        _painter.transform = _stack.transform;
        _painter.alpha = _stack.alpha;
    }

    private void ApplyClip()
    {
        RectF c = _stack.clip;
        // At depth zero the scissor is lifted instead of set. SetClip sends the queued batch
        // first, so each clip push or pop costs a flush.
        _painter.SetClip(c.x, c.y, c.width, c.height, whole: _stack.clipDepth == 0);
    }

    /// <summary>
    /// A view of the list's own storage, not a copy: use it up before the list is changed again.
    /// </summary>
    private static ReadOnlySpan<Vector2> Span(List<Vector2> list) => CollectionsMarshal.AsSpan(list);
}
