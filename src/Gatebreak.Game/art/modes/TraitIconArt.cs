using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Game.Art.Quest;

namespace Gatebreak.Game.Art.Modes;

/// <summary>
/// The small badges of the character cards and the battle field's limits: one per attribute (a water drop, a
/// flame, a leaf, a dark crescent) and one per tribe (a helmet, a skull, a paw), each on a round token in its
/// colour so it reads at card size, and a white training bell for the training slots.
/// </summary>
internal static class TraitIconArt
{
    public const float Size = 64f;

    private static readonly Color Rim = new(0.08f, 0.08f, 0.1f);
    private static readonly Color Light = new(0.97f, 0.97f, 0.97f);

    private static SpriteArt Token(Color body, Action<IconPen> glyph) => new ProceduralSprite(new Vector2(Size, Size), (c, r, t) =>
    {
        var p = new IconPen(c, r, t);
        p.Circle(0f, -0.04f, 0.98f, new Color(0f, 0f, 0f, 0.4f));
        p.Circle(0f, 0f, 0.94f, Rim);
        p.Circle(0f, 0f, 0.84f, body);
        glyph(p);
    });

    public static SpriteArt Water() => Token(new Color(0.16f, 0.45f, 0.86f), p =>
    {
        p.Circle(0f, -0.18f, 0.38f, Light);
        p.Tri(-0.33f, -0.02f, 0.33f, -0.02f, 0f, 0.6f, Light);
    });

    public static SpriteArt Fire() => Token(new Color(0.86f, 0.3f, 0.12f), p =>
    {
        p.Circle(0f, -0.2f, 0.36f, Light);
        p.Tri(-0.36f, -0.12f, 0.36f, -0.12f, 0.06f, 0.66f, Light);
        p.Tri(-0.36f, -0.12f, -0.05f, -0.12f, -0.3f, 0.36f, Light);
        p.Circle(0f, -0.26f, 0.16f, new Color(0.98f, 0.72f, 0.2f));
    });

    public static SpriteArt Nature() => Token(new Color(0.22f, 0.62f, 0.27f), p =>
    {
        p.Ellipse(0.02f, 0.06f, 0.3f, 0.5f, Light);
        p.Line(0.02f, -0.44f, 0.02f, 0.42f, 0.08f, new Color(0.22f, 0.62f, 0.27f));
        p.Line(0.02f, -0.44f, -0.12f, -0.62f, 0.1f, Light);
    });

    public static SpriteArt Dark() => Token(new Color(0.45f, 0.24f, 0.62f), p =>
    {
        p.Circle(0f, 0f, 0.5f, Light);
        p.Circle(0.22f, 0.14f, 0.44f, new Color(0.45f, 0.24f, 0.62f));
    });

    public static SpriteArt Human() => Token(new Color(0.72f, 0.56f, 0.28f), p =>
    {
        p.Arc(0f, -0.05f, 0.42f, 0f, 180f, 0.5f, Light);
        p.Rect(-0.5f, -0.16f, 1.0f, 0.16f, Light);
        p.Rect(-0.06f, -0.5f, 0.12f, 0.36f, Light);
    });

    public static SpriteArt Undead() => Token(new Color(0.36f, 0.42f, 0.52f), p =>
    {
        p.Circle(0f, 0.1f, 0.44f, Light);
        p.Rect(-0.24f, -0.5f, 0.48f, 0.3f, Light);
        p.Circle(-0.17f, 0.1f, 0.12f, Rim);
        p.Circle(0.17f, 0.1f, 0.12f, Rim);
    });

    public static SpriteArt Beast() => Token(new Color(0.62f, 0.36f, 0.2f), p =>
    {
        p.Ellipse(0f, -0.22f, 0.32f, 0.26f, Light);
        p.Circle(-0.36f, 0.14f, 0.13f, Light);
        p.Circle(-0.13f, 0.36f, 0.13f, Light);
        p.Circle(0.13f, 0.36f, 0.13f, Light);
        p.Circle(0.36f, 0.14f, 0.13f, Light);
    });

    public static SpriteArt Training() => new ProceduralSprite(new Vector2(Size, Size), (c, r, t) =>
    {
        var p = new IconPen(c, r, t);
        // a whetstone and an upright blade: the mark of a free training slot
        p.Round(0f, -0.62f, 1.3f, 0.34f, 0.12f, Light);
        p.Tri(-0.14f, -0.42f, 0.14f, -0.42f, 0f, 0.8f, Light);
        p.Rect(-0.36f, -0.46f, 0.72f, 0.1f, Light);
    });
}
