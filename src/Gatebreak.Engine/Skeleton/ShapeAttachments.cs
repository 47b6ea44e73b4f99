/*
 * Holds the vector shapes that rig slots can show, as plain geometry in bone space. Constructors
 * store the geometry once and the properties have no setters, because one attachment serves every
 * skeleton sharing the rig. Fill and outline come from the base class through object initializers.
 */
using System.Numerics;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Engine.Skeleton;

public sealed class CircleAttachment : ShapeAttachment
{
    public CircleAttachment(string name, Vector2 center, float radius) : base(name)
    {
        this.center = center;
        this.radius = radius;
    }

    public Vector2 center { get; }
    public float radius { get; }
}

public sealed class EllipseAttachment : ShapeAttachment
{
    public EllipseAttachment(string name, Vector2 center, Vector2 radii) : base(name)
    {
        this.center = center;
        this.radii = radii;
    }

    public Vector2 center { get; }
    /// <summary>
    /// Half-extents along the bone's x and y: (0.4, 0.55) spans 0.8 by 1.1 units before bone
    /// scaling.
    /// </summary>
    public Vector2 radii { get; }
}

public sealed class RoundedRectAttachment : ShapeAttachment
{
    public RoundedRectAttachment(string name, RectF rect, float radius) : base(name)
    {
        this.rect = rect;
        this.radius = radius;
    }

    public RectF rect { get; }
    public float radius { get; }
}

/// <summary>A convex polygon; its points in either winding.</summary>
public sealed class PolygonAttachment : ShapeAttachment
{
    private readonly Vector2[] _points;

    public PolygonAttachment(string name, params Vector2[] points) : base(name)
    {
        if (points.Length < 3) throw new ArgumentException($"Polygon '{name}' needs at least three points.");
        // A params argument may be the caller's own array, so the copy keeps later edits to it out
        // of the shared shape.
        _points = (Vector2[])points.Clone();
    }

    public ReadOnlySpan<Vector2> points => _points;
}

/// <summary>A thick line with round ends (limbs, staffs, blades).</summary>
public sealed class CapsuleAttachment : ShapeAttachment
{
    /// <summary>
    /// Both ends are bone-local, so (0, 0) to (0.7, 0) lies along the bone's x axis and turns with
    /// it.
    /// </summary>
    public CapsuleAttachment(string name, Vector2 from, Vector2 to, float thickness) : base(name)
    {
        this.from = from;
        this.to = to;
        this.thickness = thickness;
    }

    public Vector2 from { get; }
    public Vector2 to { get; }
    public float thickness { get; }
}
