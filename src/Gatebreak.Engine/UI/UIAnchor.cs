using System.Numerics;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.UI;

/// <summary>Keeps its object at an edge (or the centre) of the design screen, plus an offset.</summary>
public sealed class UIAnchor : Component
{
    public enum Side
    {
        Top,
        Bottom,
        Center,
        Left,
        Right,
    }

    public Side side { get; set; } = Side.Center;
    public Vector2 offset { get; set; }

    /// <summary>The screen point of a side in design units (origin at the centre, y up).</summary>
    public static Vector2 PointOf(Side side) => side switch
    {
        Side.Top => new Vector2(0, DesignScreen.HalfHeight),
        Side.Bottom => new Vector2(0, -DesignScreen.HalfHeight),
        Side.Left => new Vector2(-DesignScreen.HalfWidth, 0),
        Side.Right => new Vector2(DesignScreen.HalfWidth, 0),
        _ => Vector2.Zero,
    };

    public void Apply()
    {
        Vector2 p = PointOf(side) + offset;
        gameObject.position = new Vector3(p, gameObject.position.Z);
    }

    protected override void Awake() => Apply();

    protected override void LateUpdate() => Apply();
}
