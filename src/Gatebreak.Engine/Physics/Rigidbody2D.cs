using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.Physics;

/// <summary>
/// Marks an object (and the colliders on it and below it) as moving. Bodies are kinematic: they go where the
/// transform puts them and only report overlaps. A pair of colliders is tested only when at least one of
/// them belongs to a body.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public bool isKinematic { get; set; } = true;
}
