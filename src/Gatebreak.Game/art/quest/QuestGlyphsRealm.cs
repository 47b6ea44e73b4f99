/*
 * Draws the glyphs for quest slots 15 to 29 as stacks of flat shapes. QuestIconArt holds these
 * methods in its glyph table and calls one with a pen after it has painted the badge, so a glyph
 * adds only what lies on top. That table, not the order here, ties a glyph to its quest: Gold
 * stands third here but is drawn for slot 21. Coordinates are icon units with y pointing up, and
 * the badge's coloured face reaches to about ±0.81. Nothing is kept between calls, and within a
 * glyph later shapes cover earlier ones, so the order of the lines is part of the picture.
 */
using Gatebreak.Engine;
using static Gatebreak.Game.Art.Quest.QuestPalette;

namespace Gatebreak.Game.Art.Quest;

/// <summary>Glyphs of the last fifteen quests: the realm, the sky and what lies beyond, up to the legend of the gate.</summary>
internal static class QuestGlyphsRealm
{
    public static void DragonNest(IconPen p)
    {
        p.Ellipse(0f, -0.45f, 0.8f, 0.3f, Wood);
        // Seven slanted twigs, from x -0.8 to -0.35 for i = -3 up to 0.4 to 0.85 for i = 3. They
        // come before the egg so that it hides the middle ones and seems to sit in the nest.
        for (int i = -3; i <= 3; i++) p.Line(i * 0.2f - 0.2f, -0.3f, i * 0.2f + 0.25f, -0.62f, 0.05f, WoodLight);
        p.Ellipse(0f, -0.02f, 0.38f, 0.5f, new Color(0.62f, 0.86f, 0.52f));
        p.Circle(-0.12f, 0.1f, 0.08f, LeafDeep);
        p.Circle(0.14f, -0.12f, 0.1f, LeafDeep);
        p.Circle(0.04f, 0.3f, 0.06f, LeafDeep);
        p.Ellipse(-0.12f, 0.26f, 0.08f, 0.14f, new Color(1f, 1f, 1f, 0.4f));
    }

    /// <summary>
    /// Inside this class the bare names Silver and Gold mean these methods, which hide the palette
    /// colours imported by the using static line; the colours therefore need the QuestPalette
    /// prefix.
    /// </summary>
    public static void Silver(IconPen p) => Ingots(p, QuestPalette.Silver, SilverDeep);

    public static void Gold(IconPen p)
    {
        Ingots(p, QuestPalette.Gold, GoldDeep);
        p.Star(0.55f, 0.6f, 0.16f, 0.06f, 4, White);
    }

    public static void Banquet(IconPen p)
    {
        p.Poly(QuestPalette.Gold, -0.4f, 0.6f, 0.4f, 0.6f, 0.28f, 0.05f, -0.28f, 0.05f);
        p.Ellipse(0f, 0.58f, 0.4f, 0.08f, Red);
        p.Line(0f, 0.05f, 0f, -0.45f, 0.1f, QuestPalette.Gold);
        p.Ellipse(0f, -0.55f, 0.36f, 0.1f, GoldDeep);
        p.Circle(-0.16f, 0.3f, 0.06f, Red);
        p.Circle(0.14f, 0.34f, 0.06f, Blue);
    }

    public static void Guild(IconPen p)
    {
        p.Line(-0.62f, -0.8f, -0.62f, 0.8f, 0.07f, WoodLight);
        // Three nested shields, each smaller than the last: blue, gold, blue. What stays uncovered
        // of the gold one becomes the inlaid border, so they must be painted from largest to
        // smallest.
        p.Poly(Blue, -0.42f, 0.62f, 0.58f, 0.62f, 0.58f, -0.15f, 0.08f, -0.6f, -0.42f, -0.15f);
        p.Poly(QuestPalette.Gold, -0.3f, 0.5f, 0.46f, 0.5f, 0.46f, -0.1f, 0.08f, -0.44f, -0.3f, -0.1f);
        p.Poly(Blue, -0.2f, 0.4f, 0.36f, 0.4f, 0.36f, -0.06f, 0.08f, -0.32f, -0.2f, -0.06f);
        p.Star(0.08f, 0.08f, 0.2f, 0.09f, 5, QuestPalette.Gold);
    }

    public static void Ruins(IconPen p)
    {
        p.Rect(0f, -0.7f, 1.6f, 0.14f, StoneDark);
        p.Rect(-0.5f, -0.1f, 0.3f, 1.1f, Stone);
        p.Rect(-0.5f, 0.5f, 0.44f, 0.12f, Stone);
        // Poly takes the colour first and then x, y pairs. The uneven top points, 0.05, 0.2 and 0
        // in height, make the broken end of the column.
        p.Poly(Stone, 0.05f, -0.62f, 0.35f, -0.62f, 0.35f, 0.05f, 0.2f, 0.2f, 0.05f, 0.0f);
        p.Poly(Stone, 0.55f, -0.62f, 0.82f, -0.62f, 0.82f, -0.35f, 0.55f, -0.2f);
        // Grooves at x -0.6, -0.5 and -0.4, inside the whole column, which spans -0.65 to -0.35.
        for (int i = 0; i < 3; i++) p.Line(-0.6f + i * 0.1f, -0.6f, -0.6f + i * 0.1f, 0.4f, 0.02f, StoneDark);
        p.Ellipse(0.45f, 0.55f, 0.14f, 0.1f, Leaf);
    }

    public static void TradeRoute(IconPen p)
    {
        p.Circle(0f, 0f, 0.78f, QuestPalette.Gold);
        p.Circle(0f, 0f, 0.66f, Cloth);
        // The two needle halves overlap by 0.1 around the centre, and the hub drawn last covers
        // the joint.
        p.Poly(Red, 0f, 0.6f, 0.13f, 0f, 0f, -0.05f, -0.13f, 0f);
        p.Poly(IronDark, 0f, -0.6f, 0.13f, 0f, 0f, 0.05f, -0.13f, 0f);
        p.Line(-0.5f, 0f, 0.5f, 0f, 0.04f, IronDark);
        p.Circle(0f, 0f, 0.07f, GoldDeep);
    }

    public static void Patrol(IconPen p)
    {
        p.Ellipse(0f, 0.05f, 0.6f, 0.66f, Iron);
        // Continues the dome downwards from y 0.05, where the ellipse is at its full half width of
        // 0.6, so the sides run on without a step.
        p.Poly(Iron, -0.6f, 0.05f, 0.6f, 0.05f, 0.5f, -0.6f, -0.5f, -0.6f);
        p.Rect(0f, -0.1f, 0.9f, 0.12f, Outline);
        p.Rect(0f, -0.3f, 0.12f, 0.5f, IronDark);
        p.Line(0f, 0.7f, 0f, 0.9f, 0.1f, Red);
        p.Ellipse(-0.25f, 0.4f, 0.1f, 0.18f, new Color(1f, 1f, 1f, 0.45f));
    }

    public static void SkyIsland(IconPen p)
    {
        p.Poly(Soil, -0.65f, 0f, 0.65f, 0f, 0.2f, -0.7f, -0.1f, -0.75f);
        p.Ellipse(0f, 0.02f, 0.68f, 0.14f, Leaf);
        p.Line(0.25f, 0.05f, 0.25f, 0.45f, 0.07f, Wood);
        p.Circle(0.25f, 0.55f, 0.2f, LeafDeep);
        p.Poly(Cloth, -0.35f, 0.05f, -0.05f, 0.05f, -0.05f, 0.3f, -0.2f, 0.45f, -0.35f, 0.3f);
        foreach ((float x, float y) in new[] { (-0.55f, -0.55f), (-0.3f, -0.5f), (-0.75f, -0.45f) })
            p.Circle(x, y, 0.16f, White);
        p.Circle(0.6f, 0.6f, 0.12f, White);
        p.Circle(0.75f, 0.58f, 0.09f, White);
    }

    public static void Spirits(IconPen p)
    {
        p.Circle(0f, -0.25f, 0.42f, new Color(0.4f, 0.85f, 1f, 0.35f));
        // The triangle's base is as wide as the round body below it, so both read as one flame.
        // The white pair repeats the shape smaller as a bright core, and the eyes must follow it
        // or be covered.
        p.Tri(-0.4f, -0.2f, 0.4f, -0.2f, 0.05f, 0.8f, Glow);
        p.Circle(0f, -0.28f, 0.4f, Glow);
        p.Tri(-0.22f, -0.25f, 0.22f, -0.25f, -0.05f, 0.4f, White);
        p.Circle(0f, -0.3f, 0.22f, White);
        p.Circle(-0.1f, -0.28f, 0.05f, Outline);
        p.Circle(0.1f, -0.28f, 0.05f, Outline);
        p.Star(-0.62f, 0.45f, 0.12f, 0.05f, 4, Glow);
        p.Star(0.62f, 0.2f, 0.1f, 0.04f, 4, Glow);
    }

    public static void Cathedral(IconPen p)
    {
        p.Rect(0f, -0.35f, 1.2f, 0.8f, Cloth);
        p.Tri(-0.66f, 0.05f, 0.66f, 0.05f, 0f, 0.5f, Blue);
        // The parts stack on shared edges: the nave ends at y 0.05 where the tower starts, and the
        // tower ends at 0.55 where its roof starts. Moving one means moving its neighbours.
        p.Rect(0f, 0.3f, 0.34f, 0.5f, Cloth);
        p.Tri(-0.22f, 0.55f, 0.22f, 0.55f, 0f, 0.82f, Blue);
        p.Circle(0f, -0.05f, 0.18f, QuestPalette.Gold);
        p.Circle(0f, -0.05f, 0.1f, Red);
        p.Round(0f, -0.56f, 0.26f, 0.38f, 0.12f, Wood);
        p.Round(-0.4f, -0.35f, 0.12f, 0.26f, 0.06f, Blue);
        p.Round(0.4f, -0.35f, 0.12f, 0.26f, 0.06f, Blue);
    }

    public static void Abyss(IconPen p)
    {
        p.Circle(0f, 0f, 0.78f, new Color(0.2f, 0.05f, 0.3f));
        p.Ring(0f, 0f, 0.62f, 0.1f, Violet);
        p.Ring(0f, 0f, 0.38f, 0.08f, new Color(0.85f, 0.5f, 1f));
        p.Circle(0f, 0f, 0.16f, Night);
        for (int i = 0; i < 4; i++)
        {
            // Walks round the compass: i = 0 is the top (0, 0.78), 1 the right (0.78, 0), 2 the
            // bottom (0, -0.78) and 3 the left (-0.78, 0). The inner radius of 0 below asks for a
            // plain polygon instead of a star.
            float x = i % 2 == 0 ? 0f : (i == 1 ? 0.78f : -0.78f), y = i % 2 == 1 ? 0f : (i == 0 ? 0.78f : -0.78f);
            p.Star(x, y, 0.16f, 0, 4, QuestPalette.Gold);
        }
    }

    public static void Dragon(IconPen p)
    {
        p.Ellipse(0f, 0f, 0.82f, 0.5f, new Color(0.9f, 0.55f, 0.1f));
        p.Ellipse(0f, 0f, 0.6f, 0.44f, new Color(1f, 0.85f, 0.2f));
        p.Ellipse(0f, 0f, 0.1f, 0.4f, Outline);
        p.Ellipse(-0.2f, 0.18f, 0.1f, 0.06f, new Color(1f, 1f, 1f, 0.7f));
        p.Tri(-0.8f, 0.35f, -0.3f, 0.5f, -0.65f, 0.75f, new Color(0.55f, 0.1f, 0.08f));
        p.Tri(0.8f, 0.35f, 0.3f, 0.5f, 0.65f, 0.75f, new Color(0.55f, 0.1f, 0.08f));
    }

    public static void Stars(IconPen p)
    {
        p.Circle(0f, 0f, 0.8f, Night);
        (float x, float y)[] stars = { (-0.5f, -0.3f), (-0.2f, 0.1f), (0.15f, -0.05f), (0.45f, 0.35f), (0.2f, 0.55f) };
        // Five stars need four links, hence the i + 1 bound. The links go first so that the stars
        // cover their ends.
        for (int i = 0; i + 1 < stars.Length; i++)
            p.Line(stars[i].x, stars[i].y, stars[i + 1].x, stars[i + 1].y, 0.03f, new Color(0.6f, 0.7f, 1f, 0.8f));
        foreach ((float x, float y) in stars) p.Star(x, y, 0.13f, 0.05f, 4, White);
        p.Ellipse(-0.35f, 0.5f, 0.14f, 0.14f, QuestPalette.Gold);
        // Cuts the moon to a crescent by covering it in the sky's own colour. It has to match the
        // big disc and stay inside it, or the cut shows as a blot.
        p.Ellipse(-0.29f, 0.55f, 0.12f, 0.12f, Night);
    }

    public static void Gate(IconPen p)
    {
        p.Circle(0f, 0.05f, 0.5f, new Color(1f, 0.9f, 0.5f, 0.35f));
        p.Rect(-0.55f, -0.15f, 0.34f, 1.2f, Stone);
        p.Rect(0.55f, -0.15f, 0.34f, 1.2f, Stone);
        // Runs for i = -1 and 1 only, one pass per pillar. The right one gets battlements at x
        // 0.45 and 0.65, whose lower edge, 0.45, is the pillar's top.
        for (int i = -1; i <= 1; i += 2)
        {
            p.Rect(i * 0.55f - 0.1f, 0.52f, 0.12f, 0.14f, Stone);
            p.Rect(i * 0.55f + 0.1f, 0.52f, 0.12f, 0.14f, Stone);
        }
        p.Rect(0f, 0.25f, 0.8f, 0.22f, StoneDark);
        p.Ellipse(0f, -0.2f, 0.36f, 0.4f, new Color(1f, 0.86f, 0.4f));
        // Completes the arch: its top edge lies on the ellipse's centre line, y -0.2, and both are
        // 0.36 wide to each side, so the round head runs straight into the opening.
        p.Rect(0f, -0.5f, 0.72f, 0.6f, new Color(1f, 0.86f, 0.4f));
        p.Ellipse(0f, -0.25f, 0.22f, 0.28f, White);
        p.Rect(0f, -0.76f, 1.5f, 0.1f, StoneDark);
    }

    /// <summary>
    /// Draws two ingots side by side and one above, each placed by its centre. An ingot is 0.8 wide
    /// at the foot, 0.6 at the top and 0.4 high, so the one at x 0.38 spans -0.02 to 0.78.
    /// </summary>
    private static void Ingots(IconPen p, Color face, Color deep)
    {
        foreach ((float x, float y) in new[] { (-0.38f, -0.4f), (0.38f, -0.4f), (0f, 0.05f) })
        {
            p.Poly(deep, x - 0.4f, y - 0.2f, x + 0.4f, y - 0.2f, x + 0.3f, y + 0.2f, x - 0.3f, y + 0.2f);
            // Shares the top edge with the darker shape but starts 0.1 above its foot and is
            // narrower, which leaves a dark lip below and at the sides.
            p.Poly(face, x - 0.3f, y - 0.1f, x + 0.3f, y - 0.1f, x + 0.22f, y + 0.2f, x - 0.22f, y + 0.2f);
            p.Line(x - 0.15f, y + 0.12f, x + 0.05f, y + 0.12f, 0.03f, White);
        }
    }
}
