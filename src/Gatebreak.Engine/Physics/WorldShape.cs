using System.Numerics;

namespace Gatebreak.Engine.Physics;

/// <summary>
/// A collider's outline in world space with its bounds. Reused frame after frame, so the trigger pass
/// allocates nothing once every collider has been seen.
/// </summary>
internal sealed class WorldShape
{
    private Vector2[] _points = new Vector2[4];

    public int count { get; private set; }
    public float minX { get; private set; }
    public float maxX { get; private set; }
    public float minY { get; private set; }
    public float maxY { get; private set; }

    /// <summary>True when the outline is four corners of a rectangle with its sides along the axes (an unturned
    /// box, mirrored or not): such a shape is its own bounds.</summary>
    public bool isAxisBox { get; private set; }

    /// <summary>Fewer than three corners enclose nothing and overlap nothing.</summary>
    public bool hasArea => count >= 3;

    public Vector2 this[int index] => _points[index];

    public void Reset(int capacity)
    {
        if (_points.Length < capacity) _points = new Vector2[capacity];
        count = 0;
        isAxisBox = false;
        minX = minY = float.PositiveInfinity;
        maxX = maxY = float.NegativeInfinity;
    }

    public void Add(Vector2 p)
    {
        _points[count++] = p;
        if (p.X < minX) minX = p.X;
        if (p.X > maxX) maxX = p.X;
        if (p.Y < minY) minY = p.Y;
        if (p.Y > maxY) maxY = p.Y;
        isAxisBox = count == 4 && IsAxisRectangle(_points[0], _points[1], _points[2], _points[3]);
    }

    /// <summary>Four corners in order, each side either level or upright.</summary>
    private static bool IsAxisRectangle(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        (a.Y == b.Y && b.X == c.X && c.Y == d.Y && d.X == a.X) || (a.X == b.X && b.Y == c.Y && c.X == d.X && d.Y == a.Y);

    public bool BoundsOverlap(WorldShape other) =>
        minX <= other.maxX && other.minX <= maxX && minY <= other.maxY && other.minY <= maxY;

    /// <summary>Point in polygon by crossings, with points on an edge counted inside.</summary>
    public bool Contains(Vector2 p)
    {
        if (!hasArea || p.X < minX || p.X > maxX || p.Y < minY || p.Y > maxY) return false;
        bool inside = false;
        for (int i = 0, j = count - 1; i < count; j = i++)
        {
            Vector2 a = _points[j], b = _points[i];
            if (OnSegment(a, b, p)) return true;
            if ((b.Y > p.Y) != (a.Y > p.Y))
            {
                float xCross = b.X + (p.Y - b.Y) * (a.X - b.X) / (a.Y - b.Y);
                if (p.X < xCross) inside = !inside;
            }
        }
        return inside;
    }

    /// <summary>
    /// Two simple polygons overlap when an edge of one crosses an edge of the other or one holds a corner of
    /// the other; this is exact for concave shapes and for either winding (mirrored shapes reverse it).
    /// Most pairs on the field have a box on one side (a unit's body): a box is its own bounds, so two boxes
    /// whose bounds meet overlap, and a corner of the other shape inside a box's bounds is a shared point.
    /// Only the pairs left over walk every pair of edges.
    /// </summary>
    public bool Overlaps(WorldShape other)
    {
        if (!hasArea || !other.hasArea || !BoundsOverlap(other)) return false;
        if (isAxisBox && (other.isAxisBox || other.HasCornerWithin(this))) return true;
        if (other.isAxisBox && HasCornerWithin(other)) return true;
        return OverlapsEdgeByEdge(other);
    }

    /// <summary>The whole test, for shapes whose bounds meet: an edge crossing or a corner held.</summary>
    internal bool OverlapsEdgeByEdge(WorldShape other)
    {
        for (int i = 0, j = count - 1; i < count; j = i++)
            for (int k = 0, l = other.count - 1; k < other.count; l = k++)
                if (SegmentsIntersect(_points[j], _points[i], other._points[l], other._points[k])) return true;
        return Contains(other._points[0]) || other.Contains(_points[0]);
    }

    /// <summary>True when a corner of this shape lies within the bounds of <paramref name="box"/> (edges included).</summary>
    private bool HasCornerWithin(WorldShape box)
    {
        for (int i = 0; i < count; i++)
        {
            Vector2 p = _points[i];
            if (p.X >= box.minX && p.X <= box.maxX && p.Y >= box.minY && p.Y <= box.maxY) return true;
        }
        return false;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        Cross(a, b, p) == 0f
        && p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X)
        && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);

    private static bool SegmentsIntersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Cross(c, d, a), d2 = Cross(c, d, b), d3 = Cross(a, b, c), d4 = Cross(a, b, d);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        return (d1 == 0 && OnSegment(c, d, a)) || (d2 == 0 && OnSegment(c, d, b))
            || (d3 == 0 && OnSegment(a, b, c)) || (d4 == 0 && OnSegment(a, b, d));
    }
}
