/*
 * Draws the glyphs for quest slots 0 to 14, which QuestIconArt lists in the same order as they
 * stand here. Each method receives a pen already fitted to the icon's rectangle and tint, and
 * paints over a finished badge. Positions are in icon units, with (0, 0) in the middle and y
 * pointing up, so no method needs to know the pixel size. Depth comes only from the order of the
 * calls: far parts first, near parts and details last. The methods share no state and do not call
 * each other.
 */
using Gatebreak.Engine;
using static Gatebreak.Game.Art.Quest.QuestPalette;

namespace Gatebreak.Game.Art.Quest;

/// <summary>Glyphs of the first fifteen quests: the village's work, from the fields to the mage tower.</summary>
internal static class QuestGlyphsVillage
{
    public static void Field(IconPen p)
    {
        p.Poly(Soil, -0.8f, -0.7f, 0.8f, -0.7f, 0.55f, 0.1f, -0.55f, 0.1f);
        // Five furrows that fan out towards the viewer to match the field's slanted sides: for i =
        // 2 the line runs from x 0.24 at the far edge to 0.6 at the near one.
        for (int i = -2; i <= 2; i++) p.Line(i * 0.12f, 0.08f, i * 0.3f, -0.68f, 0.07f, new Color(0.30f, 0.18f, 0.09f));
        p.Line(0f, 0.1f, 0f, 0.5f, 0.08f, LeafDeep);
        p.Ellipse(-0.18f, 0.5f, 0.2f, 0.1f, Leaf);
        p.Ellipse(0.18f, 0.58f, 0.2f, 0.1f, Leaf);
    }

    public static void Firewood(IconPen p)
    {
        p.Round(-0.1f, -0.5f, 1.3f, 0.36f, 0.16f, Wood);
        p.Circle(0.55f, -0.5f, 0.19f, WoodLight);
        p.Ring(0.55f, -0.5f, 0.09f, 0.03f, Wood);
        p.Line(-0.55f, -0.25f, 0.35f, 0.65f, 0.13f, Wood);
        p.Poly(Iron, 0.12f, 0.55f, 0.42f, 0.85f, 0.72f, 0.5f, 0.45f, 0.22f);
        // Darkens the axe head's cutting edge; its ends repeat the last two corners of the polygon
        // above and must move with them.
        p.Line(0.45f, 0.22f, 0.72f, 0.5f, 0.05f, IronDark);
    }

    public static void Well(IconPen p)
    {
        p.Round(0f, -0.42f, 1.2f, 0.62f, 0.08f, Stone);
        // Upright joints of two brick courses. The lower has them at x -0.36, 0 and 0.36; the
        // upper is shifted by 0.18, half the spacing, to -0.18, 0.18 and 0.54, as in laid brick.
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 3; i++) p.Line(-0.36f + i * 0.36f + row * 0.18f, -0.68f + row * 0.28f, -0.36f + i * 0.36f + row * 0.18f, -0.46f + row * 0.28f, 0.03f, StoneDark);
        p.Rect(0f, -0.12f, 1.24f, 0.08f, StoneDark);
        p.Line(-0.5f, -0.1f, -0.5f, 0.5f, 0.09f, Wood);
        p.Line(0.5f, -0.1f, 0.5f, 0.5f, 0.09f, Wood);
        p.Tri(-0.75f, 0.45f, 0.75f, 0.45f, 0f, 0.85f, Red);
        p.Line(0f, 0.45f, 0f, 0.15f, 0.03f, Cloth);
        p.Poly(WoodLight, -0.14f, 0.15f, 0.14f, 0.15f, 0.1f, -0.08f, -0.1f, -0.08f);
    }

    public static void Sheep(IconPen p)
    {
        p.Line(-0.35f, -0.3f, -0.35f, -0.7f, 0.1f, Outline);
        p.Line(0.3f, -0.3f, 0.3f, -0.7f, 0.1f, Outline);
        // Six overlapping circles make the fleece. They come after the legs, to hide their upper
        // ends, and before the head, which must lie in front.
        foreach ((float x, float y) in new[] { (-0.4f, 0f), (-0.1f, 0.22f), (0.25f, 0.18f), (0.42f, -0.05f), (0.05f, -0.18f), (-0.3f, -0.22f) })
            p.Circle(x, y, 0.3f, Wool);
        p.Ellipse(-0.62f, 0.12f, 0.22f, 0.26f, Outline);
        p.Circle(-0.68f, 0.18f, 0.04f, White);
        p.Ellipse(-0.5f, 0.32f, 0.12f, 0.06f, Outline);
    }

    public static void Forge(IconPen p)
    {
        // The anvil narrows at the waist, so its outline is not convex, and Poly fills convex
        // shapes only. It is therefore split at y -0.2 into a top and a foot.
        p.Poly(IronDark, -0.75f, 0.05f, 0.75f, 0.05f, 0.5f, -0.2f, -0.5f, -0.2f);
        p.Poly(IronDark, -0.25f, -0.2f, 0.25f, -0.2f, 0.4f, -0.7f, -0.4f, -0.7f);
        p.Rect(0f, 0.1f, 1.5f, 0.1f, Iron);
        p.Line(0.05f, 0.25f, 0.6f, 0.8f, 0.1f, Wood);
        p.Round(0.05f, 0.35f, 0.5f, 0.24f, 0.05f, Iron);
        p.Star(-0.45f, 0.45f, 0.16f, 0.06f, 4, Gold);
    }

    public static void Caravan(IconPen p)
    {
        p.Round(0f, -0.1f, 1.4f, 0.42f, 0.06f, Wood);
        p.Ellipse(0f, 0.15f, 0.66f, 0.5f, Cloth);
        // The side board covers the middle of the canvas hood. Its top edge, y 0.15, is the hood's
        // widest line, so the hood seems to rise from the full width of the cart.
        p.Rect(0f, 0.02f, 1.34f, 0.26f, Wood);
        p.Line(-0.3f, 0.1f, -0.3f, 0.62f, 0.03f, WoodLight);
        p.Line(0.3f, 0.1f, 0.3f, 0.62f, 0.03f, WoodLight);
        foreach (float x in new[] { -0.45f, 0.45f })
        {
            p.Circle(x, -0.45f, 0.26f, Outline);
            p.Circle(x, -0.45f, 0.19f, WoodLight);
            p.Circle(x, -0.45f, 0.06f, Outline);
        }
    }

    public static void Mine(IconPen p)
    {
        p.Poly(StoneDark, -0.85f, -0.75f, 0.85f, -0.75f, 0.6f, 0.1f, -0.6f, 0.1f);
        p.Ellipse(0f, -0.4f, 0.38f, 0.36f, Outline);
        p.Line(-0.5f, -0.6f, 0.45f, 0.55f, 0.11f, Wood);
        p.Poly(Iron, -0.2f, 0.75f, 0.05f, 0.55f, 0.45f, 0.55f, 0.7f, 0.3f, 0.35f, 0.72f);
        p.Poly(Iron, 0.45f, 0.55f, 0.75f, 0.65f, 0.9f, 0.15f, 0.7f, 0.3f);
    }

    public static void Bridge(IconPen p)
    {
        p.Rect(0f, -0.6f, 1.7f, 0.4f, Water);
        p.Line(-0.6f, -0.5f, 0.6f, -0.5f, 0.03f, White);
        p.Rect(0f, 0.05f, 1.6f, 0.2f, Stone);
        p.Rect(-0.62f, -0.32f, 0.24f, 0.6f, Stone);
        p.Rect(0.62f, -0.32f, 0.24f, 0.6f, Stone);
        // Fills the space between the piers with water colour. The ellipse gives the opening its
        // arched top, cutting 0.03 into the deck's underside, and the rectangle below squares off
        // the rest.
        p.Ellipse(0f, -0.32f, 0.5f, 0.3f, Water);
        p.Rect(0f, -0.5f, 1f, 0.34f, Water);
        for (int i = -3; i <= 3; i++) p.Line(i * 0.24f, 0.15f, i * 0.24f, 0.42f, 0.05f, WoodLight);
        p.Line(-0.8f, 0.42f, 0.8f, 0.42f, 0.06f, Wood);
    }

    public static void Market(IconPen p)
    {
        p.Rect(0f, -0.35f, 1.3f, 0.7f, WoodLight);
        p.Rect(0f, -0.2f, 1.3f, 0.08f, Wood);
        p.Circle(-0.35f, -0.05f, 0.13f, Red);
        p.Circle(0f, -0.05f, 0.13f, Gold);
        p.Circle(0.35f, -0.05f, 0.13f, Leaf);
        p.Line(-0.62f, 0f, -0.62f, 0.45f, 0.06f, Wood);
        p.Line(0.62f, 0f, 0.62f, 0.45f, 0.06f, Wood);
        for (int i = 0; i < 5; i++)
        {
            // Five awning panels, each 0.32 wide at the lower edge, run from x -0.8 to 0.8 without
            // a gap. Each is 0.04 narrower per side at the top, and even ones are red.
            float x0 = -0.8f + i * 0.32f;
            p.Poly(i % 2 == 0 ? Red : Cloth, x0, 0.4f, x0 + 0.32f, 0.4f, x0 + 0.28f, 0.75f, x0 + 0.04f, 0.75f);
        }
    }

    public static void Walls(IconPen p)
    {
        p.Rect(0f, -0.2f, 1.5f, 0.9f, Stone);
        // The step of 2 gives i = -2, 0 and 2, so battlements stand at x -0.6, 0 and 0.6. The
        // outer ones end at ±0.75, flush with the wall, and all reach 0.02 down into it.
        for (int i = -2; i <= 2; i += 2) p.Rect(i * 0.3f, 0.38f, 0.3f, 0.3f, Stone);
        for (int row = 0; row < 3; row++)
        {
            float y = -0.58f + row * 0.3f;
            p.Line(-0.75f, y + 0.15f, 0.75f, y + 0.15f, 0.03f, StoneDark);
            // Row 1 moves its joints by 0.2, half their spacing of 0.4, so they fall between those
            // of the rows above and below.
            for (int i = 0; i < 4; i++) p.Line(-0.6f + i * 0.4f + (row % 2) * 0.2f, y, -0.6f + i * 0.4f + (row % 2) * 0.2f, y + 0.15f, 0.03f, StoneDark);
        }
        p.Line(0.2f, 0.2f, 0.75f, 0.75f, 0.1f, Wood);
        p.Round(0.8f, 0.8f, 0.3f, 0.18f, 0.04f, Iron);
    }

    public static void TreasureMap(IconPen p)
    {
        p.Poly(Cloth, -0.75f, -0.6f, 0.75f, -0.6f, 0.7f, 0.65f, -0.7f, 0.65f);
        p.Round(-0.72f, 0f, 0.16f, 1.3f, 0.08f, WoodLight);
        p.Round(0.72f, 0f, 0.16f, 1.3f, 0.08f, WoodLight);
        // A dotted trail towards the red cross: x grows by 0.16 a step, and y climbs by 0.06 while
        // odd dots sit 0.14 higher. It starts (-0.45, -0.3), (-0.29, -0.1), (-0.13, -0.18).
        for (int i = 0; i < 5; i++) p.Circle(-0.45f + i * 0.16f, -0.3f + (i % 2) * 0.14f + i * 0.06f, 0.035f, Wood);
        p.Line(0.15f, 0.1f, 0.45f, 0.4f, 0.08f, Red);
        p.Line(0.15f, 0.4f, 0.45f, 0.1f, 0.08f, Red);
    }

    public static void Bandits(IconPen p)
    {
        // The factor s mirrors one sword across the vertical axis. Each pass paints a whole sword,
        // so the one for s = 1 lies on top where they cross.
        foreach (float s in new[] { -1f, 1f })
        {
            p.Line(-0.55f * s, -0.55f, 0.55f * s, 0.6f, 0.12f, Iron);
            p.Line(-0.55f * s, -0.55f, 0.55f * s, 0.6f, 0.03f, White);
            p.Line(-0.62f * s, -0.3f, -0.3f * s, -0.62f, 0.1f, Gold);
            p.Line(-0.62f * s, -0.62f, -0.48f * s, -0.48f, 0.12f, Wood);
        }
    }

    public static void Festival(IconPen p)
    {
        p.Line(-0.85f, 0.6f, 0f, 0.35f, 0.03f, Cloth);
        p.Line(0f, 0.35f, 0.85f, 0.6f, 0.03f, Cloth);
        Color[] flags = { Red, Gold, Blue, Leaf, Red, Gold };
        for (int i = 0; i < 6; i++)
        {
            // The flags follow the sagging string: the factor runs 0, 1, 2, 2, 1, 0, so y falls
            // from 0.56 to 0.39 in the middle and rises again. The loop needs one colour in the
            // array for each flag.
            float x = -0.72f + i * 0.29f, y = 0.56f - (i < 3 ? i : 5 - i) * 0.085f;
            p.Tri(x - 0.11f, y, x + 0.11f, y, x, y - 0.24f, flags[i]);
        }
        p.Line(0f, 0.05f, 0f, -0.05f, 0.04f, Outline);
        p.Ellipse(0f, -0.35f, 0.3f, 0.32f, Red);
        p.Ellipse(0f, -0.35f, 0.14f, 0.24f, Gold);
        p.Rect(0f, -0.02f, 0.24f, 0.07f, Outline);
        p.Rect(0f, -0.68f, 0.24f, 0.07f, Outline);
    }

    public static void Harbour(IconPen p)
    {
        p.Ring(0f, 0.52f, 0.14f, 0.07f, Iron);
        // The shank starts at y 0.38, which is the ring's centre less its radius, so the two join.
        // The arms and barbs below come in mirrored pairs; change both signs of x together.
        p.Line(0f, 0.38f, 0f, -0.62f, 0.12f, Iron);
        p.Line(-0.35f, 0.22f, 0.35f, 0.22f, 0.1f, Iron);
        p.Line(-0.62f, -0.2f, -0.1f, -0.68f, 0.11f, Iron);
        p.Line(0.62f, -0.2f, 0.1f, -0.68f, 0.11f, Iron);
        p.Tri(-0.74f, -0.08f, -0.52f, -0.14f, -0.7f, -0.32f, Iron);
        p.Tri(0.74f, -0.08f, 0.52f, -0.14f, 0.7f, -0.32f, Iron);
    }

    public static void MageTower(IconPen p)
    {
        p.Poly(Stone, -0.3f, -0.8f, 0.3f, -0.8f, 0.22f, 0.2f, -0.22f, 0.2f);
        // This ledge spans y 0.15 to 0.29 and hides the seam between the tower's top at 0.2 and
        // the roof's base at 0.28.
        p.Round(0f, 0.22f, 0.6f, 0.14f, 0.04f, StoneDark);
        p.Tri(-0.36f, 0.28f, 0.36f, 0.28f, 0f, 0.85f, Violet);
        p.Ellipse(0f, -0.2f, 0.08f, 0.14f, Gold);
        p.Round(0f, -0.68f, 0.2f, 0.24f, 0.08f, Wood);
        p.Star(0.55f, 0.55f, 0.2f, 0.08f, 4, Glow);
        p.Star(-0.58f, 0.2f, 0.12f, 0.05f, 4, Glow);
    }
}
