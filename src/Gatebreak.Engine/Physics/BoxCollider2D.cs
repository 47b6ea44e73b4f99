/*
 * Supplies a rectangle's four corners, which the base class offsets and maps to world space.
 */
using System.Numerics;

namespace Gatebreak.Engine.Physics;

/// <summary>An axis-aligned rectangle in local space, centred on <see cref="Collider2D.offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size { get; set; } = Vector2.One;

    protected override int LocalPointCount => 4;

    protected override Vector2 LocalPoint(int index)
    {
        float hx = size.X * 0.5f, hy = size.Y * 0.5f;
        // With positive sizes the corners run counter-clockwise from bottom left; size (2, 1)
        // starts at (-1, -0.5).
        return index switch
        {
            0 => new Vector2(-hx, -hy),
            1 => new Vector2(hx, -hy),
            2 => new Vector2(hx, hy),
            _ => new Vector2(-hx, hy),
        };
    }
}
