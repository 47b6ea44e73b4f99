using System.Numerics;

namespace Gatebreak.Engine.Physics;

/// <summary>A simple polygon (convex or not) given by its corners in local space, in order.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points =
    {
        new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f),
    };

    /// <summary>The corners; the array is copied, so later changes to the caller's array do not move the shape.</summary>
    public Vector2[] points
    {
        get => (Vector2[])_points.Clone();
        set => _points = value == null ? Array.Empty<Vector2>() : (Vector2[])value.Clone();
    }

    protected override int LocalPointCount => _points.Length;

    protected override Vector2 LocalPoint(int index) => _points[index];
}
