using System.Numerics;

namespace Gatebreak.Engine.Rendering;

/// <summary>
/// The drawing surface of the design screen (1920 x 1080, origin at the centre, y up).
/// Shapes, text and sprites are given in local units and mapped through the current transform
/// (<see cref="PushTransform"/>); clip rectangles are in screen design units; colours are multiplied by the
/// current alpha (<see cref="PushAlpha"/>). The desktop implements this over its graphics library; tests record it.
/// </summary>
public interface ICanvas
{
    /// <summary>The metrics of the fonts this canvas prints with.</summary>
    IFontMetrics metrics { get; }

    /// <summary>Local units to screen design units: the product of every pushed transform.</summary>
    Matrix3x2 transform { get; }

    /// <summary>The product of every pushed alpha.</summary>
    float alpha { get; }

    /// <summary>The current clip in screen design units (the whole screen when none is pushed).</summary>
    RectF clip { get; }

    void FillRect(RectF rect, Color color);
    void StrokeRect(RectF rect, float thickness, Color color);
    void FillRoundedRect(RectF rect, float radius, Color color);
    void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color);
    void FillCircle(Vector2 center, float radius, Color color);
    void StrokeCircle(Vector2 center, float radius, float thickness, Color color);
    void FillEllipse(Vector2 center, Vector2 radii, Color color);
    void StrokeEllipse(Vector2 center, Vector2 radii, float thickness, Color color);
    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>A convex polygon, points in either winding.</summary>
    void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color);

    /// <summary>A rectangle shaded from its top colour to its bottom colour.</summary>
    void FillGradientVertical(RectF rect, Color top, Color bottom);

    /// <summary>A rectangle shaded from its left colour to its right colour.</summary>
    void FillGradientHorizontal(RectF rect, Color left, Color right);

    /// <summary>
    /// One line of text whose printed box has its top-left corner at <paramref name="topLeft"/> (the text runs
    /// right and down). An outline of width 0 draws none.
    /// </summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, Color outlineColor, float outlineWidth);

    /// <summary>
    /// The part <paramref name="source"/> of a sprite (in its native units, origin at its bottom-left corner)
    /// stretched over <paramref name="dest"/>. A canvas may draw the art from a cached picture
    /// (<see cref="SpriteArt.key"/>, <see cref="SpriteArt.version"/>) or call <see cref="SpriteDrawing.DrawRegionDirect"/>.
    /// </summary>
    void DrawSprite(SpriteArt art, RectF source, RectF dest, Color tint);

    /// <summary>
    /// The sprite stretched over <paramref name="dest"/> but shown only inside a triangle fan: the first point is
    /// the hub, and each further pair of neighbouring points makes a triangle with it (radial fills).
    /// </summary>
    void DrawSpriteFan(SpriteArt art, RectF dest, Color tint, ReadOnlySpan<Vector2> fan);

    /// <summary>Clips to the rectangle (screen design units) intersected with the current clip.</summary>
    void PushClip(RectF screenRect);
    void PopClip();

    /// <summary>Makes <paramref name="local"/> the inner transform: points go through it, then the current one.</summary>
    void PushTransform(Matrix3x2 local);
    void PopTransform();

    /// <summary>Multiplies the alpha of everything drawn until the matching pop.</summary>
    void PushAlpha(float alpha);
    void PopAlpha();
}
