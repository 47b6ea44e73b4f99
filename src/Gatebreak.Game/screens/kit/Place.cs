using System.Numerics;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>The nine points of a box a child can stand at.</summary>
public enum Align
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>
/// Where a child stands in its parent's box: at one of the box's nine points, moved inwards by the inset (x from
/// the left or right edge, y from the top or bottom edge; at the centre lines the inset moves right and up). The
/// child's own matching point lands there, so a top-left child's top-left corner sits at the inset.
/// </summary>
public readonly record struct Place(Align align, Vector2 inset)
{
    public static Place Center => new(Align.Center, Vector2.Zero);

    public static Place At(Align align, float x = 0f, float y = 0f) => new(align, new Vector2(x, y));

    public static Place Top(float y = 0f, float x = 0f) => new(Align.Top, new Vector2(x, y));
    public static Place Bottom(float y = 0f, float x = 0f) => new(Align.Bottom, new Vector2(x, y));
    public static Place Left(float x = 0f, float y = 0f) => new(Align.Left, new Vector2(x, y));
    public static Place Right(float x = 0f, float y = 0f) => new(Align.Right, new Vector2(x, y));
    public static Place TopLeft(float x = 0f, float y = 0f) => new(Align.TopLeft, new Vector2(x, y));
    public static Place TopRight(float x = 0f, float y = 0f) => new(Align.TopRight, new Vector2(x, y));
    public static Place BottomLeft(float x = 0f, float y = 0f) => new(Align.BottomLeft, new Vector2(x, y));
    public static Place BottomRight(float x = 0f, float y = 0f) => new(Align.BottomRight, new Vector2(x, y));

    /// <summary>The point as fractions of the box: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Vector2 fraction => align switch
    {
        Align.TopLeft => new Vector2(0f, 1f),
        Align.Top => new Vector2(0.5f, 1f),
        Align.TopRight => new Vector2(1f, 1f),
        Align.Left => new Vector2(0f, 0.5f),
        Align.Right => new Vector2(1f, 0.5f),
        Align.BottomLeft => new Vector2(0f, 0f),
        Align.Bottom => new Vector2(0.5f, 0f),
        Align.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };

    /// <summary>The point in the parent's local units that the child's matching point goes to.</summary>
    public Vector2 PointIn(RectF parent)
    {
        Vector2 f = fraction;
        var at = new Vector2(parent.x + f.X * parent.width, parent.y + f.Y * parent.height);
        return at + new Vector2(Inward(f.X) * inset.X, Inward(f.Y) * inset.Y);
    }

    /// <summary>Where the centre of a child of this size goes in the parent's local units.</summary>
    public Vector2 CenterIn(RectF parent, Vector2 childSize) => PointIn(parent) - (fraction - new Vector2(0.5f)) * childSize;

    /// <summary>From the low edge inwards is +1, from the high edge −1; the centre line moves along +1.</summary>
    private static float Inward(float f) => f > 0.75f ? -1f : 1f;
}
