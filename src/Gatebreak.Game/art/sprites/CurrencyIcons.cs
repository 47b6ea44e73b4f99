/*
 * Registers the currency pictures in the sprite atlas as drawing callbacks rather than bitmaps.
 * Register pairs a name with a size and a callback; when the sprite is drawn, IconCanvas runs the
 * callback in a unit square with y up. The private methods are the shared motifs, placed by centre
 * and radius so that one motif serves several icons. Shapes are painted back to front, so the
 * order of calls inside a motif decides what stays visible.
 */
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Art.Sprites;

/// <summary>
/// The currency icons: gold coins, the jam gem, the comma-shaped revival stone and the boss medal, each in a
/// small ("_1") and a large ("_2") form, and the pictures that fly from a fallen enemy to the counters.
/// </summary>
public static class CurrencyIcons
{
    public const string GoldEffect = "icon_gold_effect";
    /// <summary>
    /// Completed by "1", "2" or "3", the number of gems in the picture; Register adds no other
    /// suffix.
    /// </summary>
    public const string JewelEffectPrefix = "icon_jewel_effect_";

    private static readonly Color Ink = BattlePalette.Ink;
    private static readonly Color Gold = BattlePalette.Gold, GoldLight = BattlePalette.GoldLight, GoldDeep = BattlePalette.Hex("c9780c");
    private static readonly Color Gem = BattlePalette.Hex("ff4f9a"), GemLight = BattlePalette.Hex("ffb3d6"), GemDeep = BattlePalette.Hex("b3125c");
    private static readonly Color Jade = BattlePalette.Hex("35c27a"), JadeLight = BattlePalette.Hex("a6f2c6"), JadeDeep = BattlePalette.Hex("1b7a4a");

    /// <summary>
    /// Atlas names must match those used for lookup, so the ones shared with game data come from
    /// GameConf and Goods instead of being typed again here.
    /// </summary>
    public static void Register(SpriteAtlas atlas)
    {
        atlas.Add(GameConf.goldIconName, IconCanvas.Sprite(64, 64, c => Coin(c, 0.5f, 0.5f, 0.4f)));
        atlas.Add(Goods.goldIconBigName, IconCanvas.Sprite(128, 128, CoinStack));
        atlas.Add(GameConf.jamIconName, IconCanvas.Sprite(64, 64, c => Jewel(c, 0.5f, 0.5f, 0.42f)));
        atlas.Add(Goods.jamIconBigName, IconCanvas.Sprite(128, 128, c => { Jewel(c, 0.5f, 0.52f, 0.42f); Sparkle(c, 0.8f, 0.82f, 0.1f); }));
        atlas.Add(GameConf.stoneIconName, IconCanvas.Sprite(64, 64, c => Gogok(c, 0.5f, 0.5f, 0.42f)));
        atlas.Add(Goods.stoneIconBigName, IconCanvas.Sprite(128, 128, c => { Gogok(c, 0.5f, 0.5f, 0.44f); Sparkle(c, 0.78f, 0.8f, 0.1f); }));
        atlas.Add(GameConf.bossPointIconName, IconCanvas.Sprite(64, 64, c => Medal(c, 0.42f)));
        atlas.Add(Goods.bossPointIconBigName, IconCanvas.Sprite(128, 128, c => Medal(c, 0.44f)));
        atlas.Add(GoldEffect, IconCanvas.Sprite(56, 56, c => { Coin(c, 0.5f, 0.5f, 0.36f); Sparkle(c, 0.78f, 0.78f, 0.14f); }));
        atlas.Add(JewelEffectPrefix + "1", IconCanvas.Sprite(56, 56, c => Jewel(c, 0.5f, 0.5f, 0.38f)));
        // The unit square is stretched to 72 by 56, so these gems come out about 1.29 times as
        // wide as in a square icon.
        atlas.Add(JewelEffectPrefix + "2", IconCanvas.Sprite(72, 56, c => { Jewel(c, 0.32f, 0.45f, 0.3f); Jewel(c, 0.66f, 0.55f, 0.32f); }));
        atlas.Add(JewelEffectPrefix + "3", IconCanvas.Sprite(80, 64, c =>
        {
            Jewel(c, 0.26f, 0.4f, 0.26f);
            Jewel(c, 0.74f, 0.4f, 0.26f);
            // The middle gem comes last so that it overlaps the two behind it.
            Jewel(c, 0.5f, 0.58f, 0.3f);
            Sparkle(c, 0.86f, 0.84f, 0.1f);
        }));
    }

    private static void Coin(IconCanvas c, float x, float y, float r)
    {
        // A darker disc set lower by a tenth of the radius; the face drawn next covers all but its
        // lower edge, which reads as the coin's thickness.
        c.Circle(x, y - r * 0.1f, r, GoldDeep, Ink, r * 0.12f);
        c.Circle(x, y, r, Gold, Ink, r * 0.12f);
        c.Circle(x, y, r * 0.7f, GoldLight, GoldDeep, r * 0.08f);
        c.Star(x, y, r * 0.42f, r * 0.18f, 5, GoldDeep);
        c.Ellipse(x - r * 0.35f, y + r * 0.42f, r * 0.28f, r * 0.13f, Color.White.WithAlpha(0.7f));
    }

    private static void CoinStack(IconCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            // Goes from the bottom coin up (0.22, 0.32, 0.42), so that each coin overlaps the one
            // beneath it.
            float y = 0.22f + 0.1f * i;
            c.Ellipse(0.36f, y, 0.26f, 0.1f, GoldDeep, Ink, 0.03f);
            c.Ellipse(0.36f, y + 0.03f, 0.26f, 0.1f, Gold, Ink, 0.03f);
        }
        Coin(c, 0.62f, 0.56f, 0.3f);
        Sparkle(c, 0.84f, 0.86f, 0.1f);
    }

    /// <summary>A cut gem seen from the front: a table, crown facets and a pointed pavilion.</summary>
    private static void Jewel(IconCanvas c, float x, float y, float r)
    {
        // Heights are offsets from the centre: with y 0.5 and r 0.42, top is 0.731, girdle 0.542
        // and bottom 0.122. The facets below reuse them, so their edges meet.
        float top = y + r * 0.55f, girdle = y + r * 0.1f, bottom = y - r * 0.9f;
        c.Poly(Gem, Ink, r * 0.12f, x - r, girdle, x - r * 0.55f, top, x + r * 0.55f, top, x + r, girdle, x, bottom);
        c.Poly(GemLight, null, 0f, x - r * 0.55f, top, x - r * 0.3f, girdle, x + r * 0.3f, girdle, x + r * 0.55f, top);
        // Stops short of the outer corner and the tip (0.92 r and 0.1 r) to leave the ink outline
        // uncovered.
        c.Poly(GemDeep, null, 0f, x + r * 0.3f, girdle, x + r * 0.92f, girdle, x, bottom + r * 0.1f);
        c.Line(x - r * 0.92f, girdle, x + r * 0.92f, girdle, r * 0.06f, GemDeep);
        c.Ellipse(x - r * 0.35f, top - r * 0.18f, r * 0.16f, r * 0.08f, Color.White.WithAlpha(0.85f));
    }

    /// <summary>The revival stone: a comma-shaped jade bead with a hole near its head.</summary>
    private static void Gogok(IconCanvas c, float x, float y, float r)
    {
        // the tail curls down and to the left from under the head
        c.Poly(JadeDeep, Ink, r * 0.12f, x + r * 0.05f, y + r * 0.1f, x + r * 0.58f, y + r * 0.05f, x + r * 0.5f, y - r * 0.45f,
            x + r * 0.15f, y - r * 0.82f, x - r * 0.4f, y - r * 0.95f, x - r * 0.15f, y - r * 0.62f, x + r * 0.02f, y - r * 0.3f);
        // The head is painted after the tail and hides the place where the two join.
        c.Circle(x - r * 0.05f, y + r * 0.25f, r * 0.6f, Jade, Ink, r * 0.12f);
        // The hole is a dark disc, not a gap: the background does not show through it.
        c.Circle(x + r * 0.12f, y + r * 0.42f, r * 0.16f, JadeDeep, Ink, r * 0.06f);
        c.Ellipse(x - r * 0.32f, y + r * 0.45f, r * 0.16f, r * 0.1f, JadeLight);
    }

    /// <summary>The boss medal: a star disc on a ribbon.</summary>
    private static void Medal(IconCanvas c, float r)
    {
        // The ribbon has fixed coordinates and only the disc follows r. Its lower ends, at 0.5 to
        // 0.55, must stay behind the disc, whose top is at 0.777 when r is 0.42.
        Color ribbon = BattlePalette.Hex("7a4bd6"), ribbonDeep = BattlePalette.Hex("4b2a91");
        c.Poly(ribbon, Ink, 0.04f, 0.3f, 0.98f, 0.46f, 0.98f, 0.56f, 0.55f, 0.4f, 0.5f);
        c.Poly(ribbonDeep, Ink, 0.04f, 0.7f, 0.98f, 0.54f, 0.98f, 0.44f, 0.55f, 0.6f, 0.5f);
        c.Circle(0.5f, 0.4f, r * 0.85f, GoldDeep, Ink, 0.05f);
        c.Circle(0.5f, 0.42f, r * 0.85f, Gold, Ink, 0.05f);
        c.Star(0.5f, 0.42f, r * 0.62f, r * 0.27f, 5, BattlePalette.Hex("b38cff"));
        c.Star(0.5f, 0.44f, r * 0.4f, r * 0.17f, 5, Color.White.WithAlpha(0.8f));
    }

    private static void Sparkle(IconCanvas c, float x, float y, float r) => c.Star(x, y, r, r * 0.25f, 4, Color.White);
}
