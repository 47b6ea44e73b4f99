/*
 * Makes the round settings icons, with Draw as their common frame: it works out the scale, paints
 * the badge disc and its edge, then runs the given callback to add the symbol on top. Callbacks
 * get the canvas, the centre, the size of one design unit and the tint, and place their shapes in
 * a 96 unit square with y upwards. Details inside white shapes are painted over them in the badge
 * colour, not cut out as holes.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Game.Art.Ui;

namespace Gatebreak.Game.Art.Items;

/// <summary>The settings list's pictures: a round badge with a white symbol for each entry.</summary>
internal static class SettingIconArt
{
    private const float Size = 96f;
    private static readonly Color Badge = new(0.24f, 0.30f, 0.42f);

    public static SpriteArt Sound(bool on) => Draw((c, o, u, t) =>
    {
        Span<Vector2> horn = stackalloc Vector2[] { o + new Vector2(-22, -10) * u, o + new Vector2(-8, -10) * u, o + new Vector2(8, -24) * u, o + new Vector2(8, 24) * u, o + new Vector2(-8, 10) * u, o + new Vector2(-22, 10) * u };
        c.FillConvexPolygon(horn, Color.White * t);
        if (on)
        {
            c.StrokeCircle(o + new Vector2(8, 0) * u, 14 * u, 3 * u, Color.White * t);
            c.StrokeCircle(o + new Vector2(8, 0) * u, 24 * u, 3 * u, Color.White * t);
            // The rings are full circles around the horn's mouth at x 8. This badge-coloured block
            // ends at x 8 and hides their left side, and because it covers part of the horn as
            // well, the horn is filled again after it.
            c.FillRect(new RectF(o.X - 14 * u, o.Y - 28 * u, 22 * u, 56 * u), Badge * t);
            c.FillConvexPolygon(horn, Color.White * t);
        }
        else
        {
            c.DrawLine(o + new Vector2(16, 12) * u, o + new Vector2(32, -12) * u, 4 * u, new Color(1f, 0.4f, 0.4f) * t);
            c.DrawLine(o + new Vector2(16, -12) * u, o + new Vector2(32, 12) * u, 4 * u, new Color(1f, 0.4f, 0.4f) * t);
        }
    });

    public static SpriteArt Globe() => Draw((c, o, u, t) =>
    {
        c.StrokeCircle(o, 28 * u, 4 * u, Color.White * t);
        // Its half height of 28 equals the outer circle's radius, so the meridian meets the circle
        // at both poles.
        c.StrokeEllipse(o, new Vector2(12, 28) * u, 3 * u, Color.White * t);
        c.DrawLine(o + new Vector2(-28, 0) * u, o + new Vector2(28, 0) * u, 3 * u, Color.White * t);
    });

    public static SpriteArt Numbers() => Draw((c, o, u, t) => UiShapes.Word(c, "1e3", new RectF(o.X - 30 * u, o.Y - 20 * u, 60 * u, 40 * u), 34 * u, Color.White * t, Badge * t, 0f));

    public static SpriteArt Profile() => Draw((c, o, u, t) =>
    {
        // The head ends at y -1 and the shoulders begin at -6, so a strip of badge keeps them
        // apart.
        c.FillCircle(o + new Vector2(0, 12) * u, 13 * u, Color.White * t);
        c.FillEllipse(o + new Vector2(0, -20) * u, new Vector2(24, 14) * u, Color.White * t);
    });

    public static SpriteArt Chat() => Draw((c, o, u, t) =>
    {
        c.FillRoundedRect(new RectF(o.X - 28 * u, o.Y - 12 * u, 56 * u, 36 * u), 10 * u, Color.White * t);
        c.FillTriangle(o + new Vector2(-14, -10) * u, o + new Vector2(0, -10) * u, o + new Vector2(-18, -26) * u, Color.White * t);
    });

    public static SpriteArt Credit() => Draw((c, o, u, t) => UiShapes.Star(c, o, 28 * u, 12 * u, 5, 0f, Color.White * t));

    public static SpriteArt Mail() => Draw((c, o, u, t) =>
    {
        c.FillRect(new RectF(o.X - 28 * u, o.Y - 18 * u, 56 * u, 36 * u), Color.White * t);
        // The flap runs from the envelope's top corners down to (0, -4), in the badge colour
        // because white would not show on white.
        c.DrawLine(o + new Vector2(-28, 18) * u, o + new Vector2(0, -4) * u, 3 * u, Badge * t);
        c.DrawLine(o + new Vector2(0, -4) * u, o + new Vector2(28, 18) * u, 3 * u, Badge * t);
    });

    public static SpriteArt Trophy() => Draw((c, o, u, t) =>
    {
        c.FillEllipse(o + new Vector2(0, 12) * u, new Vector2(22, 16) * u, Color.White * t);
        c.FillRect(new RectF(o.X - 22 * u, o.Y + 12 * u, 44 * u, 14 * u), Color.White * t);
        c.FillRect(new RectF(o.X - 5 * u, o.Y - 18 * u, 10 * u, 20 * u), Color.White * t);
        c.FillRect(new RectF(o.X - 18 * u, o.Y - 26 * u, 36 * u, 9 * u), Color.White * t);
    });

    public static SpriteArt Gallery() => Draw((c, o, u, t) =>
    {
        c.FillRoundedRect(new RectF(o.X - 28 * u, o.Y - 22 * u, 56 * u, 44 * u), 6 * u, Color.White * t);
        // Both hills stand on y -16 while the frame's lower edge is at -22, which leaves a white
        // border of 6 units.
        c.FillTriangle(o + new Vector2(-22, -16) * u, o + new Vector2(2, -16) * u, o + new Vector2(-10, 6) * u, Badge * t);
        c.FillTriangle(o + new Vector2(-4, -16) * u, o + new Vector2(22, -16) * u, o + new Vector2(10, 12) * u, Badge * t);
        c.FillCircle(o + new Vector2(14, 12) * u, 5 * u, Badge * t);
    });

    private static SpriteArt Draw(Action<ICanvas, Vector2, float, Color> paint) =>
        new ProceduralSprite(new Vector2(Size, Size), (c, r, t) =>
        {
            float u = UiShapes.Min(r) / Size;
            // A radius of 46 in a half size of 48 leaves room for the edge stroke. The symbol has
            // to come last, since the disc would cover it.
            c.FillCircle(r.center, 46 * u, Badge * t);
            c.StrokeCircle(r.center, 46 * u, 3 * u, UiPalette.PlateEdge * t);
            paint(c, r.center, u, t);
        });
}
