using System.Numerics;

namespace Gatebreak.Engine.Rendering;

/// <summary>One drawing call as a recording canvas saw it.</summary>
/// <param name="kind">The call: "FillRect", "Text", "Sprite", "SpriteFan", "Circle" …</param>
/// <param name="local">The call's rectangle in local units (the bounds of its points for shapes).</param>
/// <param name="screen">The same rectangle mapped to screen design units (bounding box).</param>
/// <param name="color">The colour asked for, before the canvas alpha.</param>
/// <param name="alpha">The canvas alpha in force.</param>
/// <param name="clip">The clip in force, screen design units.</param>
/// <param name="text">The text of a text call; the sprite key of a sprite call.</param>
/// <param name="source">The source part of a sprite call, in the art's native units.</param>
/// <param name="points">The points of a polygon or fan call.</param>
/// <param name="outlineColor">The outline of a text call.</param>
/// <param name="outlineWidth">The outline's width of a text call; 0 for none.</param>
public sealed record DrawCall(
    string kind, RectF local, RectF screen, Color color, float alpha, RectF clip,
    string? text = null, float fontSize = 0f, RectF source = default, Vector2[]? points = null,
    Color outlineColor = default, float outlineWidth = 0f);

/// <summary>
/// A canvas that draws nothing and remembers every call, for tests of what widgets and art draw.
/// With <see cref="drawSpriteArt"/> set, sprite calls also run the art's own drawing.
/// </summary>
public sealed class RecordingCanvas : ICanvas
{
    private readonly CanvasStack _stack = new();

    public RecordingCanvas(IFontMetrics? metrics = null) => this.metrics = metrics ?? new HeadlessFontMetrics();

    public List<DrawCall> calls { get; } = new();
    public bool drawSpriteArt { get; set; }

    public IFontMetrics metrics { get; }
    public Matrix3x2 transform => _stack.transform;
    public float alpha => _stack.alpha;
    public RectF clip => _stack.clip;

    /// <summary>Forgets the calls and every push.</summary>
    public void Clear()
    {
        calls.Clear();
        _stack.Reset();
    }

    public IEnumerable<DrawCall> OfKind(string kind) => calls.Where(c => c.kind == kind);

    public void FillRect(RectF rect, Color color) => Add("FillRect", rect, color);
    public void StrokeRect(RectF rect, float thickness, Color color) => Add("StrokeRect", rect, color);
    public void FillRoundedRect(RectF rect, float radius, Color color) => Add("FillRoundedRect", rect, color);
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color) => Add("StrokeRoundedRect", rect, color);

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Add("FillCircle", RectF.FromCenter(center, new Vector2(radius * 2)), color);

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) =>
        Add("StrokeCircle", RectF.FromCenter(center, new Vector2(radius * 2)), color);

    public void FillEllipse(Vector2 center, Vector2 radii, Color color) => Add("FillEllipse", RectF.FromCenter(center, radii * 2), color);

    public void StrokeEllipse(Vector2 center, Vector2 radii, float thickness, Color color) =>
        Add("StrokeEllipse", RectF.FromCenter(center, radii * 2), color);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        AddPoints("Line", new[] { from, to }, color);

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => AddPoints("Triangle", new[] { a, b, c }, color);

    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color) => AddPoints("Polygon", points.ToArray(), color);

    public void FillGradientVertical(RectF rect, Color top, Color bottom) => Add("GradientVertical", rect, top);

    public void FillGradientHorizontal(RectF rect, Color left, Color right) => Add("GradientHorizontal", rect, left);

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, Color outlineColor, float outlineWidth)
    {
        Vector2 size = metrics.Measure(text, fontSize);
        var rect = new RectF(topLeft.X, topLeft.Y - size.Y, size.X, size.Y);
        calls.Add(new DrawCall("Text", rect, rect.TransformBounds(transform), color, alpha, clip, text.ToString(), fontSize,
            outlineColor: outlineColor, outlineWidth: outlineWidth));
    }

    public void DrawSprite(SpriteArt art, RectF source, RectF dest, Color tint)
    {
        calls.Add(new DrawCall("Sprite", dest, dest.TransformBounds(transform), tint, alpha, clip, art.key, source: source));
        if (drawSpriteArt) SpriteDrawing.DrawRegionDirect(this, art, source, dest, tint);
    }

    public void DrawSpriteFan(SpriteArt art, RectF dest, Color tint, ReadOnlySpan<Vector2> fan) =>
        calls.Add(new DrawCall("SpriteFan", dest, dest.TransformBounds(transform), tint, alpha, clip, art.key,
            source: art.nativeRect, points: fan.ToArray()));

    public void PushClip(RectF screenRect) => _stack.PushClip(screenRect);
    public void PopClip() => _stack.PopClip();
    public void PushTransform(Matrix3x2 local) => _stack.PushTransform(local);
    public void PopTransform() => _stack.PopTransform();
    public void PushAlpha(float value) => _stack.PushAlpha(value);
    public void PopAlpha() => _stack.PopAlpha();

    private void Add(string kind, RectF rect, Color color) =>
        calls.Add(new DrawCall(kind, rect, rect.TransformBounds(transform), color, alpha, clip));

    private void AddPoints(string kind, Vector2[] points, Color color)
    {
        Vector2 min = points[0], max = points[0];
        foreach (Vector2 p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        RectF rect = RectF.FromMinMax(min.X, min.Y, max.X, max.Y);
        calls.Add(new DrawCall(kind, rect, rect.TransformBounds(transform), color, alpha, clip, points: points));
    }
}
