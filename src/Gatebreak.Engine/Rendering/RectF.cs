using System.Numerics;

namespace Gatebreak.Engine.Rendering;

/// <summary>
/// An axis-aligned rectangle in design units with y up: (x, y) is the bottom-left corner.
/// </summary>
public readonly record struct RectF(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);
    public Vector2 size => new(width, height);
    public bool isEmpty => width <= 0f || height <= 0f;

    public static RectF FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);

    public static RectF FromMinMax(float xMin, float yMin, float xMax, float yMax) =>
        new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>True when the point is inside or on the edge.</summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;

    /// <summary>The overlap of two rectangles; an empty rectangle of zero size where they do not meet.</summary>
    public RectF Intersect(RectF other)
    {
        float x0 = MathF.Max(x, other.x), y0 = MathF.Max(y, other.y);
        float x1 = MathF.Min(xMax, other.xMax), y1 = MathF.Min(yMax, other.yMax);
        return x1 <= x0 || y1 <= y0 ? new RectF(x0, y0, 0, 0) : FromMinMax(x0, y0, x1, y1);
    }

    /// <summary>The bounding box of this rectangle's four corners after the transform.</summary>
    public RectF TransformBounds(Matrix3x2 m)
    {
        Vector2 a = Vector2.Transform(new Vector2(x, y), m);
        Vector2 b = Vector2.Transform(new Vector2(xMax, y), m);
        Vector2 c = Vector2.Transform(new Vector2(x, yMax), m);
        Vector2 d = Vector2.Transform(new Vector2(xMax, yMax), m);
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return FromMinMax(min.X, min.Y, max.X, max.Y);
    }
}
