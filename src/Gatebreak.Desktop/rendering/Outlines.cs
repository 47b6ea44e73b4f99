using System.Numerics;

namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// Points round the edge of rounded rectangles and ellipses, counter-clockwise in design units, written
/// into a reused buffer. The number of points follows the size on screen, so small corners stay cheap
/// and big circles stay round.
/// </summary>
public static class Outlines
{
    /// <summary>Points for an arc of the given radius in pixels and angle (radians): about one per 3 px of edge.</summary>
    public static int Segments(float radiusPixels, float angle)
    {
        int n = (int)MathF.Ceiling(MathF.Abs(angle) * MathF.Max(radiusPixels, 0f) / 3f);
        return Math.Clamp(n, 2, 256);
    }

    public static void Ellipse(List<Vector2> into, Vector2 centre, float rx, float ry, float pixelsPerUnit)
    {
        into.Clear();
        int n = Math.Max(12, Segments(MathF.Max(rx, ry) * pixelsPerUnit, MathF.Tau));
        for (int i = 0; i < n; i++)
        {
            float t = MathF.Tau * i / n;
            into.Add(new Vector2(centre.X + MathF.Cos(t) * rx, centre.Y + MathF.Sin(t) * ry));
        }
    }

    /// <summary>
    /// A rectangle (x, y = bottom left) with corners rounded by <paramref name="radius"/> (clamped to half the
    /// shorter side). A rectangle of negative size has no points: art drawn into a tiny slice insets its shapes past
    /// their own size, and those draw nothing.
    /// </summary>
    public static void RoundedRect(List<Vector2> into, float x, float y, float w, float h, float radius, float pixelsPerUnit)
    {
        into.Clear();
        if (w < 0f || h < 0f) return;
        float r = Math.Clamp(radius, 0f, MathF.Min(w, h) * 0.5f);
        if (r <= 0f)
        {
            into.Add(new Vector2(x, y));
            into.Add(new Vector2(x + w, y));
            into.Add(new Vector2(x + w, y + h));
            into.Add(new Vector2(x, y + h));
            return;
        }
        int n = Segments(r * pixelsPerUnit, MathF.PI / 2);
        Corner(into, new Vector2(x + w - r, y + r), r, -MathF.PI / 2, n);
        Corner(into, new Vector2(x + w - r, y + h - r), r, 0, n);
        Corner(into, new Vector2(x + r, y + h - r), r, MathF.PI / 2, n);
        Corner(into, new Vector2(x + r, y + r), r, MathF.PI, n);
    }

    private static void Corner(List<Vector2> into, Vector2 c, float r, float start, int n)
    {
        for (int i = 0; i <= n; i++)
        {
            float t = start + MathF.PI / 2 * i / n;
            into.Add(new Vector2(c.X + MathF.Cos(t) * r, c.Y + MathF.Sin(t) * r));
        }
    }

    /// <summary>
    /// The outline moved inwards by <paramref name="by"/> along each point's corner bisector (for strokes of
    /// convex counter-clockwise shapes).
    /// </summary>
    public static void Inset(List<Vector2> outline, List<Vector2> into, float by)
    {
        into.Clear();
        int n = outline.Count;
        for (int i = 0; i < n; i++)
        {
            Vector2 prev = outline[(i + n - 1) % n], p = outline[i], next = outline[(i + 1) % n];
            Vector2 e1 = Normalize(p - prev), e2 = Normalize(next - p);
            // Where two corner arcs meet at one point an edge has no length; lean on its neighbour.
            if (e1 == Vector2.Zero) e1 = e2;
            if (e2 == Vector2.Zero) e2 = e1;
            // Inward normals of a counter-clockwise outline point left of the edge direction.
            Vector2 n1 = new(-e1.Y, e1.X), n2 = new(-e2.Y, e2.X);
            Vector2 bis = Normalize(n1 + n2);
            float cos = Vector2.Dot(bis, n1);
            float len = cos > 0.2f ? by / cos : by / 0.2f;
            into.Add(p + bis * len);
        }
    }

    private static Vector2 Normalize(Vector2 v)
    {
        float l = v.Length();
        return l > 1e-6f ? v / l : Vector2.Zero;
    }
}
