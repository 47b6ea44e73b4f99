/*
 * Draws the shop pictures for speed, offline time, stage skips, summons and the pack. Draw turns
 * the target rectangle into a centre and a unit size for a 128 unit frame and leaves the rest to
 * the callback, so a picture that wants a backdrop paints it itself, before its symbol. Chevron is
 * a helper that Speed uses twice.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Game.Art.Ui;

namespace Gatebreak.Game.Art.Items;

/// <summary>The shop's offer pictures beside the currency icons: speed-up, offline boost, stage skip, summons and the starter pack.</summary>
internal static class ShopIconArt
{
    private const float Size = 128f;

    /// <summary>Two chevrons: the double speed.</summary>
    public static SpriteArt Speed() => Draw((c, o, u, t) =>
    {
        c.FillCircle(o, 50 * u, new Color(0.18f, 0.42f, 0.78f) * t);
        // The two copies stand 28 units apart, with their tips at x -4 and 24, so they read as
        // separate arrows.
        Chevron(c, o + new Vector2(-14, 0) * u, u, Color.White * t);
        Chevron(c, o + new Vector2(14, 0) * u, u, Color.White * t);
    });

    /// <summary>A moon over a clock: progress while away.</summary>
    public static SpriteArt Offline() => Draw((c, o, u, t) =>
    {
        c.FillCircle(o, 48 * u, new Color(0.22f, 0.20f, 0.45f) * t);
        c.FillCircle(o + new Vector2(8, 8) * u, 30 * u, new Color(1f, 0.92f, 0.6f) * t);
        // Has the backdrop's colour and is shifted by (12, 10) from the moon, so it bites a
        // crescent out of it. Change both colours together, or the bite shows as a disc.
        c.FillCircle(o + new Vector2(20, 18) * u, 26 * u, new Color(0.22f, 0.20f, 0.45f) * t);
        c.DrawLine(o + new Vector2(-10, -8) * u, o + new Vector2(-10, -30) * u, 5 * u, Color.White * t);
        c.DrawLine(o + new Vector2(-10, -30) * u, o + new Vector2(8, -30) * u, 5 * u, Color.White * t);
    });

    /// <summary>An arrow leaping a gate: stages skipped.</summary>
    public static SpriteArt Skip() => Draw((c, o, u, t) =>
    {
        c.FillCircle(o, 48 * u, new Color(0.55f, 0.25f, 0.15f) * t);
        c.FillRect(new RectF(o.X - 8 * u, o.Y - 40 * u, 16 * u, 44 * u), new Color(0.35f, 0.2f, 0.12f) * t);
        // The arrow peaks at y 30, well above the gate's top at 4, so it passes over it.
        c.DrawLine(o + new Vector2(-34, -10) * u, o + new Vector2(0, 30) * u, 7 * u, Color.White * t);
        c.DrawLine(o + new Vector2(0, 30) * u, o + new Vector2(30, -6) * u, 7 * u, Color.White * t);
        c.FillTriangle(o + new Vector2(38, -16) * u, o + new Vector2(20, -8) * u, o + new Vector2(36, 4) * u, Color.White * t);
    });

    /// <summary>A summoning circle with a rune star; the hero summon shines gold.</summary>
    public static SpriteArt Summon(bool hero) => Draw((c, o, u, t) =>
    {
        // The tint is multiplied in once here, so the ring and the star below use the colour as it
        // is.
        Color ring = (hero ? UiPalette.Gold : new Color(0.55f, 0.45f, 1f)) * t;
        c.FillCircle(o, 50 * u, new Color(0.12f, 0.10f, 0.22f) * t);
        c.StrokeCircle(o, 42 * u, 5 * u, ring);
        UiShapes.Star(c, o, 34 * u, 14 * u, 5, 0f, ring);
        c.FillCircle(o, 9 * u, Color.White * t);
    });

    /// <summary>A chest with a ribbon: the starter pack.</summary>
    public static SpriteArt Pack() => Draw((c, o, u, t) =>
    {
        c.FillRoundedRect(new RectF(o.X - 46 * u, o.Y - 40 * u, 92 * u, 62 * u), 8 * u, new Color(0.55f, 0.30f, 0.12f) * t);
        c.FillRoundedRect(new RectF(o.X - 50 * u, o.Y + 14 * u, 100 * u, 26 * u), 8 * u, new Color(0.70f, 0.40f, 0.15f) * t);
        // Runs from y -40 to 40, the full height of body and lid together. The lid overlaps the
        // body by 8 units, so no gap shows between them.
        c.FillRect(new RectF(o.X - 8 * u, o.Y - 40 * u, 16 * u, 80 * u), UiPalette.Ribbon * t);
        c.FillRect(new RectF(o.X - 50 * u, o.Y + 20 * u, 100 * u, 10 * u), UiPalette.Gold * t);
        c.FillCircle(o + new Vector2(0, 26) * u, 10 * u, UiPalette.Gold * t);
    });

    private static void Chevron(ICanvas c, Vector2 at, float u, Color color)
    {
        // Both strokes end at (10, 0) from the given point, which makes the tip point right.
        c.DrawLine(at + new Vector2(-12, 22) * u, at + new Vector2(10, 0) * u, 9 * u, color);
        c.DrawLine(at + new Vector2(10, 0) * u, at + new Vector2(-12, -22) * u, 9 * u, color);
    }

    private static SpriteArt Draw(Action<ICanvas, Vector2, float, Color> paint) =>
        new ProceduralSprite(new Vector2(Size, Size), (c, r, t) => paint(c, r.center, UiShapes.Min(r) / Size, t));
}
