/*
 * Two reward pictures, each a procedural sprite of 120 by 120 whose callback gets the canvas, the
 * destination rectangle and a tint. Shapes are placed from the rectangle's centre in units of u,
 * and later fills cover earlier ones. The tint is multiplied into each colour, so a caller can
 * fade or shade the whole picture.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Ui;

/// <summary>The pictures of reward cards that are not currencies: a new recruit (a helmeted bust) and an artifact (a relic).</summary>
internal static class RewardArt
{
    public static SpriteArt Recruit() => new ProceduralSprite(new Vector2(120, 120), (c, r, t) =>
    {
        Vector2 o = r.center;
        // The shorter side sets the scale, so the art isn't stretched: a 60 by 90 rectangle gives
        // u = 0.5.
        float u = UiShapes.Min(r) / 120f;
        Color steel = new Color(0.80f, 0.84f, 0.90f) * t, dark = new Color(0.30f, 0.33f, 0.40f) * t;
        Span<Vector2> shoulders = stackalloc Vector2[] { o + new Vector2(-46, -52) * u, o + new Vector2(46, -52) * u, o + new Vector2(34, -14) * u, o + new Vector2(-34, -14) * u };
        c.FillConvexPolygon(shoulders, dark);
        c.FillCircle(o + new Vector2(0, 12) * u, 30 * u, steel);
        // Squares off the dome below its widest line, 12 above the centre.
        c.FillRect(new RectF(o.X - 30 * u, o.Y - 6 * u, 60 * u, 18 * u), steel);
        c.FillRect(new RectF(o.X - 22 * u, o.Y + 4 * u, 44 * u, 6 * u), dark);
        c.FillRect(new RectF(o.X - 3 * u, o.Y - 8 * u, 6 * u, 20 * u), dark);
        c.FillTriangle(o + new Vector2(-6, 40) * u, o + new Vector2(6, 40) * u, o + new Vector2(0, 62) * u, new Color(0.85f, 0.2f, 0.2f) * t);
        c.FillEllipse(o + new Vector2(-12, 26) * u, new Vector2(8, 5) * u, UiPalette.Highlight * t);
    });

    public static SpriteArt Relic() => new ProceduralSprite(new Vector2(120, 120), (c, r, t) =>
    {
        Vector2 o = r.center;
        float u = UiShapes.Min(r) / 120f;
        // With an inner radius of 0, Star fills a plain hexagon.
        UiShapes.Star(c, o, 50 * u, 0f, 6, 0f, UiPalette.GoldDeep * t);
        UiShapes.Star(c, o, 42 * u, 0f, 6, 0f, UiPalette.Gold * t);
        UiShapes.Star(c, o, 26 * u, 0f, 4, 45f, new Color(0.55f, 0.2f, 0.85f) * t);
        UiShapes.Star(c, o + new Vector2(-4, 5) * u, 12 * u, 0f, 4, 45f, new Color(0.85f, 0.6f, 1f) * t);
    });
}
