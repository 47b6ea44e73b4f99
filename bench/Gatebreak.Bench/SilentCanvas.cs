using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Bench;

/// <summary>
/// A canvas that keeps the drawing state (transforms, alpha, clips) as the window's canvas does and draws
/// nothing: what the world's draw list costs without the GPU. Sprites count as drawn from their cached
/// pictures, as they are in a steady window frame.
/// </summary>
public sealed class SilentCanvas : ICanvas
{
    private readonly CanvasStack _stack = new();

    public IFontMetrics metrics { get; } = new HeadlessFontMetrics();
    public Matrix3x2 transform => _stack.transform;
    public float alpha => _stack.alpha;
    public RectF clip => _stack.clip;

    public int calls { get; private set; }

    /// <summary>The start of a frame: every push forgotten, no calls yet.</summary>
    public void Reset()
    {
        _stack.Reset();
        calls = 0;
    }

    public void FillRect(RectF rect, Color color) => calls++;
    public void StrokeRect(RectF rect, float thickness, Color color) => calls++;
    public void FillRoundedRect(RectF rect, float radius, Color color) => calls++;
    public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color) => calls++;
    public void FillCircle(Vector2 center, float radius, Color color) => calls++;
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => calls++;
    public void FillEllipse(Vector2 center, Vector2 radii, Color color) => calls++;
    public void StrokeEllipse(Vector2 center, Vector2 radii, float thickness, Color color) => calls++;
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => calls++;
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => calls++;
    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color) => calls++;
    public void FillGradientVertical(RectF rect, Color top, Color bottom) => calls++;
    public void FillGradientHorizontal(RectF rect, Color left, Color right) => calls++;

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, Color outlineColor, float outlineWidth) =>
        calls++;

    public void DrawSprite(SpriteArt art, RectF source, RectF dest, Color tint) => calls++;
    public void DrawSpriteFan(SpriteArt art, RectF dest, Color tint, ReadOnlySpan<Vector2> fan) => calls++;

    public void PushClip(RectF screenRect) => _stack.PushClip(screenRect);
    public void PopClip() => _stack.PopClip();
    public void PushTransform(Matrix3x2 local) => _stack.PushTransform(local);
    public void PopTransform() => _stack.PopTransform();
    public void PushAlpha(float value) => _stack.PushAlpha(value);
    public void PopAlpha() => _stack.PopAlpha();
}
