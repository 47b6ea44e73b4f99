/*
 * Builds the currency icons as ProceduralSprite objects, each with a callback that paints into the
 * rectangle it is given. The size argument sets the native size only; the callbacks measure from
 * the rectangle's centre and shorter side, so a stretched rectangle doesn't distort the icon.
 * Parts are painted back to front, which makes the order of calls matter, and colours are
 * multiplied by the tint t. Gem and Glow are the shared pieces.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Ui;

/// <summary>
/// The currency icons: a gold coin, a blue jewel, a teal revival stone (a curved bead) and a medal. The
/// flying effects use the same shapes with a glow; the jewel effect grows a cluster as the amount grows.
/// </summary>
internal static class CurrencyIconArt
{
    public static SpriteArt Coin(float size, bool glow) => new ProceduralSprite(new Vector2(size, size), (c, r, t) =>
    {
        Vector2 o = r.center;
        // With a glow the coin shrinks to leave the halo room: in a 100-unit box its radius is 36
        // against the halo's 50. Without one it is 46, and the shadowed edge below reaches 46 *
        // 1.08 = 49.7, still inside the box.
        float rad = UiShapes.Min(r) * (glow ? 0.36f : 0.46f);
        if (glow) Glow(c, o, UiShapes.Min(r) * 0.5f, UiPalette.Gold * t);
        c.FillCircle(o + new Vector2(0, -rad * 0.08f), rad, UiPalette.GoldDeep * t);
        c.FillCircle(o, rad * 0.94f, UiPalette.Gold * t);
        // The floor of 2 keeps the ring visible on small icons: at size 40 without a glow, 9% of
        // the radius would be only about 1.7.
        c.StrokeCircle(o, rad * 0.70f, MathF.Max(2f, rad * 0.09f), UiPalette.GoldDeep * t);
        UiShapes.Star(c, o, rad * 0.42f, rad * 0.18f, 4, 0f, new Color(1f, 0.93f, 0.6f) * t);
        c.FillEllipse(o + new Vector2(-rad * 0.35f, rad * 0.45f), new Vector2(rad * 0.22f, rad * 0.12f), UiPalette.Highlight * t);
    });

    public static SpriteArt Jewel(float size, int stones, bool glow) => new ProceduralSprite(new Vector2(size, size), (c, r, t) =>
    {
        float unit = UiShapes.Min(r);
        if (glow) Glow(c, r.center, unit * 0.5f, UiPalette.Jewel * t);
        // A single stone nearly fills the box, or less of it with a glow; a cluster uses 0.6
        // either way. In a 100-unit box three stones get sizes 48, 51 and 60, the front one being
        // the largest.
        float scale = stones == 1 ? (glow ? 0.72f : 0.92f) : 0.6f;
        if (stones >= 3) Gem(c, r.center + new Vector2(unit * 0.2f, unit * 0.12f), unit * scale * 0.8f, t);
        if (stones >= 2) Gem(c, r.center + new Vector2(-unit * 0.2f, unit * 0.06f), unit * scale * 0.85f, t);
        // The front stone comes last to overlap the others, and moves down only in a cluster. It
        // is drawn for any count, so 0 still shows one stone, and counts above 3 look like 3.
        Gem(c, r.center + new Vector2(0, stones > 1 ? -unit * 0.12f : 0f), unit * scale, t);
    });

    /// <summary>The revival stone: a teal orb with a bright swirl and a rim of light.</summary>
    public static SpriteArt Stone(float size) => new ProceduralSprite(new Vector2(size, size), (c, r, t) =>
    {
        Vector2 o = r.center;
        float rad = UiShapes.Min(r) * 0.42f;
        c.FillCircle(o + new Vector2(0, -rad * 0.06f), rad, UiPalette.StoneDeep * t);
        c.FillCircle(o, rad * 0.92f, UiPalette.Stone * t);
        c.FillCircle(o + new Vector2(rad * 0.12f, -rad * 0.1f), rad * 0.62f, new Color(0.22f, 0.72f, 0.70f) * t);
        // The swirl: a bright head and a tail winding round the centre.
        c.FillCircle(o + new Vector2(-rad * 0.18f, rad * 0.2f), rad * 0.3f, new Color(0.85f, 1f, 0.97f) * t);
        // The corners run clockwise and must keep a convex outline, as they are filled as a convex
        // polygon.
        Span<Vector2> tail = stackalloc Vector2[] { o + new Vector2(-rad * 0.45f, rad * 0.12f), o + new Vector2(-rad * 0.02f, rad * 0.05f), o + new Vector2(rad * 0.35f, -rad * 0.45f), o + new Vector2(rad * 0.05f, -rad * 0.5f) };
        c.FillConvexPolygon(tail, new Color(0.85f, 1f, 0.97f) * t);
        c.FillEllipse(o + new Vector2(-rad * 0.42f, rad * 0.55f), new Vector2(rad * 0.22f, rad * 0.12f), UiPalette.Highlight * t);
    });

    public static SpriteArt Medal(float size, bool glow) => new ProceduralSprite(new Vector2(size, size), (c, r, t) =>
    {
        float unit = UiShapes.Min(r);
        // The medal sits below the middle to make room for the ribbons: without a glow they reach
        // 0.28 * 2.1 - 0.14 = 0.448 of the box above its centre, inside the limit of 0.5.
        Vector2 o = r.center + new Vector2(0, -unit * 0.14f);
        if (glow) Glow(c, r.center, unit * 0.5f, UiPalette.Medal * t);
        float rad = unit * (glow ? 0.24f : 0.28f);
        Color ribbon = UiPalette.Ribbon * t, ribbonDark = new Color(0.5f, 0.08f, 0.1f) * t;
        // The ribbons' lower ends lie within the medal's disc, which is painted later and covers
        // them.
        Span<Vector2> left = stackalloc Vector2[] { o + new Vector2(-rad * 1.05f, rad * 2.1f), o + new Vector2(-rad * 0.45f, rad * 2.1f), o + new Vector2(rad * 0.25f, rad * 0.3f), o + new Vector2(-rad * 0.35f, rad * 0.3f) };
        Span<Vector2> right = stackalloc Vector2[] { o + new Vector2(rad * 0.45f, rad * 2.1f), o + new Vector2(rad * 1.05f, rad * 2.1f), o + new Vector2(rad * 0.35f, rad * 0.3f), o + new Vector2(-rad * 0.25f, rad * 0.3f) };
        c.FillConvexPolygon(left, ribbonDark);
        c.FillConvexPolygon(right, ribbon);
        // The disc that follows has radius 0.92 * rad, so just the tips of the rays show around
        // it.
        UiShapes.Star(c, o, rad * 1.15f, 0f, 8, 22.5f, UiPalette.MedalDeep * t);
        c.FillCircle(o, rad * 0.92f, UiPalette.Medal * t);
        UiShapes.Star(c, o, rad * 0.62f, rad * 0.27f, 5, 0f, new Color(1f, 0.93f, 0.62f) * t);
    });

    private static void Gem(ICanvas c, Vector2 o, float size, Color t)
    {
        float w = size * 0.42f, h = size * 0.40f;
        // Five corners, clockwise from the left: the widest points at 0.35 * h, a flat top and a
        // single tip at the bottom. The face repeats them slightly smaller, leaving the deep
        // colour as a rim.
        Span<Vector2> outline = stackalloc Vector2[] { o + new Vector2(-w, h * 0.35f), o + new Vector2(-w * 0.55f, h), o + new Vector2(w * 0.55f, h), o + new Vector2(w, h * 0.35f), o + new Vector2(0, -h) };
        c.FillConvexPolygon(outline, UiPalette.JewelDeep * t);
        Span<Vector2> face = stackalloc Vector2[] { o + new Vector2(-w * 0.8f, h * 0.33f), o + new Vector2(-w * 0.45f, h * 0.86f), o + new Vector2(w * 0.45f, h * 0.86f), o + new Vector2(w * 0.8f, h * 0.33f), o + new Vector2(0, -h * 0.8f) };
        c.FillConvexPolygon(face, UiPalette.Jewel * t);
        c.FillTriangle(o + new Vector2(-w * 0.45f, h * 0.86f), o + new Vector2(w * 0.05f, h * 0.86f), o + new Vector2(-w * 0.5f, h * 0.33f), UiPalette.Highlight * t);
        c.FillTriangle(o + new Vector2(-w * 0.8f, h * 0.33f), o + new Vector2(w * 0.8f, h * 0.33f), o + new Vector2(0, -h * 0.8f), new Color(0.2f, 0.55f, 1f) * t);
    }

    /// <summary>A soft halo behind a flying icon: rings of falling opacity.</summary>
    private static void Glow(ICanvas c, Vector2 o, float radius, Color color)
    {
        // The discs overlap, so opacity builds up towards the middle: for an opaque colour the
        // outer ring is covered once, at 9%, and the centre four times, about 31% with ordinary
        // blending.
        for (int i = 4; i >= 1; i--) c.FillCircle(o, radius * i / 4f, color.WithAlpha(color.a * 0.09f));
    }
}
