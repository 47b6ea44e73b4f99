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

    /// <summary>Fewer than three corners enclose nothing and overlap nothing.</summary>
    public bool hasArea => count >= 3;

    public Vector2 this[int index] => _points[index];

    public void Reset(int capacity)
    {
        if (_points.Length < capacity) _points = new Vector2[capacity];
        count = 0;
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
    }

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
    /// </summary>
    public bool Overlaps(WorldShape other)
    {
        if (!hasArea || !other.hasArea || !BoundsOverlap(other)) return false;
        for (int i = 0, j = count - 1; i < count; j = i++)
            for (int k = 0, l = other.count - 1; k < other.count; l = k++)
                if (SegmentsIntersect(_points[j], _points[i], other._points[l], other._points[k])) return true;
        return Contains(other._points[0]) || other.Contains(_points[0]);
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
