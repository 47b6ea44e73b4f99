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
        float rad = UiShapes.Min(r) * (glow ? 0.36f : 0.46f);
        if (glow) Glow(c, o, UiShapes.Min(r) * 0.5f, UiPalette.Gold * t);
        c.FillCircle(o + new Vector2(0, -rad * 0.08f), rad, UiPalette.GoldDeep * t);
        c.FillCircle(o, rad * 0.94f, UiPalette.Gold * t);
        c.StrokeCircle(o, rad * 0.70f, MathF.Max(2f, rad * 0.09f), UiPalette.GoldDeep * t);
        UiShapes.Star(c, o, rad * 0.42f, rad * 0.18f, 4, 0f, new Color(1f, 0.93f, 0.6f) * t);
        c.FillEllipse(o + new Vector2(-rad * 0.35f, rad * 0.45f), new Vector2(rad * 0.22f, rad * 0.12f), UiPalette.Highlight * t);
    });

    public static SpriteArt Jewel(float size, int stones, bool glow) => new ProceduralSprite(new Vector2(size, size), (c, r, t) =>
    {
        float unit = UiShapes.Min(r);
        if (glow) Glow(c, r.center, unit * 0.5f, UiPalette.Jewel * t);
        float scale = stones == 1 ? (glow ? 0.72f : 0.92f) : 0.6f;
        if (stones >= 3) Gem(c, r.center + new Vector2(unit * 0.2f, unit * 0.12f), unit * scale * 0.8f, t);
        if (stones >= 2) Gem(c, r.center + new Vector2(-unit * 0.2f, unit * 0.06f), unit * scale * 0.85f, t);
        Gem(c, r.center + new Vector2(0, stones > 1 ? -unit * 0.12f : 0f), unit * scale, t);
    });

    public static SpriteArt Stone(float size) => new ProceduralSprite(new Vector2(size, size), (c, r, t) =>
    {
        Vector2 o = r.center;
        float rad = UiShapes.Min(r) * 0.30f;
        // A curved bead: a round head and a tapering tail that hooks round below it.
        c.FillCircle(o + new Vector2(rad * 0.35f, rad * 0.45f), rad * 1.05f, UiPalette.StoneDeep * t);
        c.FillCircle(o + new Vector2(rad * 0.35f, rad * 0.5f), rad * 0.95f, UiPalette.Stone * t);
        Span<Vector2> tail = stackalloc Vector2[] { o + new Vector2(rad * 1.25f, rad * 0.2f), o + new Vector2(-rad * 0.45f, rad * 0.15f), o + new Vector2(-rad * 1.2f, -rad * 1.3f), o + new Vector2(rad * 0.2f, -rad * 0.6f) };
        c.FillConvexPolygon(tail, UiPalette.Stone * t);
        c.FillCircle(o + new Vector2(rad * 0.55f, rad * 0.7f), rad * 0.28f, UiPalette.StoneDeep * t);
        c.FillEllipse(o + new Vector2(0, rad * 1.0f), new Vector2(rad * 0.3f, rad * 0.16f), UiPalette.Highlight * t);
    });

    public static SpriteArt Medal(float size, bool glow) => new ProceduralSprite(new Vector2(size, size), (c, r, t) =>
    {
        float unit = UiShapes.Min(r);
        Vector2 o = r.center + new Vector2(0, -unit * 0.06f);
        if (glow) Glow(c, r.center, unit * 0.5f, UiPalette.Medal * t);
        float rad = unit * (glow ? 0.27f : 0.32f);
        c.FillTriangle(o + new Vector2(-rad * 0.9f, rad * 0.4f), o + new Vector2(-rad * 0.1f, rad * 0.6f), o + new Vector2(-rad * 0.6f, rad * 2.0f), UiPalette.Ribbon * t);
        c.FillTriangle(o + new Vector2(rad * 0.9f, rad * 0.4f), o + new Vector2(rad * 0.1f, rad * 0.6f), o + new Vector2(rad * 0.6f, rad * 2.0f), UiPalette.Ribbon * t);
        UiShapes.Star(c, o, rad * 1.15f, 0f, 8, 22.5f, UiPalette.MedalDeep * t);
        c.FillCircle(o, rad * 0.92f, UiPalette.Medal * t);
        UiShapes.Star(c, o, rad * 0.62f, rad * 0.27f, 5, 0f, new Color(1f, 0.93f, 0.62f) * t);
    });

    private static void Gem(ICanvas c, Vector2 o, float size, Color t)
    {
        float w = size * 0.42f, h = size * 0.40f;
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
        for (int i = 4; i >= 1; i--) c.FillCircle(o, radius * i / 4f, color.WithAlpha(color.a * 0.09f));
    }
}
