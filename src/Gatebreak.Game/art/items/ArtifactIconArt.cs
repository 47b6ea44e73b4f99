/*
 * Draws artifact icons as shapes in code. KindOf turns an artifact's number and English name into
 * a relic kind, and Icon wraps a kind and a grade in a sprite whose paint callback sets up colours
 * and scale, then hands over to one painter such as Blade or Crown. The painters place shapes by
 * offsets from the centre o in a 128 unit frame with y upwards, multiplied by u, and later shapes
 * cover earlier ones. The switch in Icon and the rows of KindWords must keep the same order of
 * kinds.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Game.Art.Ui;

namespace Gatebreak.Game.Art.Items;

/// <summary>
/// Artifact pictures: eight kinds of relic (blade, shield, coin, charm, boots, ring, tome, crown), the kind taken
/// from the artifact's number, the metal and the stone from its grade, so a set of the same grade shares its
/// colours and every artifact of the game has a picture of its own.
/// </summary>
internal static class ArtifactIconArt
{
    /// <summary>
    /// Divisor for the numbered fallback in KindOf, so it must equal the number of rows in
    /// KindWords and of painters in Icon.
    /// </summary>
    public const int Kinds = 8;

    /// <summary>
    /// Indexed by grade less one. Gem is read with the same index, so both tables need six entries
    /// to match the clamp in Icon.
    /// </summary>
    private static readonly Color[] Metal =
    {
        new(0.62f, 0.52f, 0.40f), new(0.55f, 0.72f, 0.52f), new(0.52f, 0.70f, 0.92f),
        new(0.72f, 0.56f, 0.92f), new(1f, 0.72f, 0.30f), new(1f, 0.45f, 0.40f),
    };

    private static readonly Color[] Gem =
    {
        new(0.85f, 0.78f, 0.62f), new(0.35f, 0.90f, 0.45f), new(0.30f, 0.70f, 1f),
        new(0.80f, 0.40f, 1f), new(1f, 0.90f, 0.30f), new(1f, 0.25f, 0.30f),
    };

    /// <summary>The picture of an artifact of <paramref name="grade"/> (1 to 6) and relic <paramref name="kind"/>.</summary>
    public static SpriteArt Icon(int kind, int grade) => new ProceduralSprite(new Vector2(128, 128), (c, r, t) =>
    {
        // A grade outside 1 to 6 takes the nearest end: 0 draws as grade 1 and 9 as grade 6, so
        // the index stays inside both tables.
        int g = Math.Clamp(grade, 1, 6) - 1;
        // Each colour is multiplied by t, the tint handed to the callback, so the icon changes
        // tint as a whole.
        Color metal = Metal[g] * t, dark = Shade(Metal[g], 0.45f) * t, gem = Gem[g] * t, light = UiPalette.Highlight * t;
        Vector2 o = r.center;
        // The drawn size of one design unit: a 64 by 64 target gives 0.5, which halves offsets,
        // radii and line widths alike.
        float u = UiShapes.Min(r) / 128f;
        // Crown is the default, so it stands for kind 7 and also for a number outside the list.
        switch (kind)
        {
            case 0: Blade(c, o, u, metal, dark, gem); break;
            case 1: Shield(c, o, u, metal, dark, gem); break;
            case 2: Coin(c, o, u, metal, dark, gem); break;
            case 3: Charm(c, o, u, metal, dark, gem); break;
            case 4: Boots(c, o, u, metal, dark, gem); break;
            case 5: Ring(c, o, u, metal, dark, gem); break;
            case 6: Tome(c, o, u, metal, dark, gem); break;
            default: Crown(c, o, u, metal, dark, gem); break;
        }
        c.FillEllipse(o + new Vector2(-18, 22) * u, new Vector2(9, 5) * u, light);
    });

    /// <summary>Words of an artifact's English name that say which relic it is, in the order of the kinds.</summary>
    private static readonly string[][] KindWords =
    {
        new[] { "sword", "blade", "edge", "dagger", "axe", "spear", "fang", "claw" },
        new[] { "shield", "guard", "armour", "armor", "plate", "hide", "mail" },
        new[] { "coin", "medal", "seal", "emblem" },
        new[] { "charm", "amulet", "pendant", "talisman", "totem", "idol", "heart", "eye" },
        new[] { "boots", "boot", "cloak", "wing", "feather", "step" },
        new[] { "ring", "band", "key", "orb", "gem", "stone" },
        new[] { "tome", "book", "ledger", "scroll", "page", "map", "codex" },
        new[] { "crown", "helm", "mask", "horn", "banner" },
    };

    /// <summary>
    /// The relic an artifact draws: the first kind whose word its English name holds, else one chosen by its
    /// number, so unnamed artifacts still differ.
    /// </summary>
    public static int KindOf(int index, string englishName)
    {
        // The words are lower case and compared ordinally, so the name is lowered first, whatever
        // the system's language. An empty name matches nothing and goes on to the number; null
        // throws here.
        string name = englishName.ToLowerInvariant();
        // Rows are tried in order and words also match inside longer ones: Guard Ring gives 1
        // because the guard row comes before the ring row, and Earring gives 5.
        for (int k = 0; k < KindWords.Length; k++)
            foreach (string word in KindWords[k])
                if (name.Contains(word, StringComparison.Ordinal)) return k;
        // Index 3012 gives 12 - 1 + 3 = 14, and 14 % 8 = 6, a tome; the thousands digit shifts the
        // cycle from one group to the next. Index 0 gives -1, which Max lifts to 0.
        return Math.Max(0, (index % 1000 - 1 + index / 1000 % 10) % Kinds);
    }

    private static Color Shade(Color c, float by) => new(c.r * by, c.g * by, c.b * by, c.a);

    private static void Blade(ICanvas c, Vector2 o, float u, Color metal, Color dark, Color gem)
    {
        Span<Vector2> blade = stackalloc Vector2[] { o + new Vector2(-8, -10) * u, o + new Vector2(8, -10) * u, o + new Vector2(8, 40) * u, o + new Vector2(0, 54) * u, o + new Vector2(-8, 40) * u };
        c.FillConvexPolygon(blade, metal);
        c.DrawLine(o + new Vector2(0, -8) * u, o + new Vector2(0, 46) * u, 3 * u, dark);
        c.FillRoundedRect(new RectF(o.X - 26 * u, o.Y - 20 * u, 52 * u, 10 * u), 4 * u, dark);
        c.FillRect(new RectF(o.X - 5 * u, o.Y - 48 * u, 10 * u, 28 * u), dark);
        c.FillCircle(o + new Vector2(0, -52) * u, 8 * u, gem);
        c.FillCircle(o + new Vector2(0, -15) * u, 5 * u, gem);
    }

    private static void Shield(ICanvas c, Vector2 o, float u, Color metal, Color dark, Color gem)
    {
        Span<Vector2> outer = stackalloc Vector2[] { o + new Vector2(-42, 44) * u, o + new Vector2(42, 44) * u, o + new Vector2(38, -8) * u, o + new Vector2(0, -52) * u, o + new Vector2(-38, -8) * u };
        c.FillConvexPolygon(outer, dark);
        // Smaller than the outer shape by about 8 units at the upper corners and 9 at the tip, so
        // a dark rim is left showing.
        Span<Vector2> inner = stackalloc Vector2[] { o + new Vector2(-34, 37) * u, o + new Vector2(34, 37) * u, o + new Vector2(31, -6) * u, o + new Vector2(0, -43) * u, o + new Vector2(-31, -6) * u };
        c.FillConvexPolygon(inner, metal);
        c.DrawLine(o + new Vector2(0, 36) * u, o + new Vector2(0, -40) * u, 6 * u, dark);
        c.DrawLine(o + new Vector2(-32, 10) * u, o + new Vector2(32, 10) * u, 6 * u, dark);
        c.FillCircle(o + new Vector2(0, 10) * u, 10 * u, gem);
    }

    private static void Coin(ICanvas c, Vector2 o, float u, Color metal, Color dark, Color gem)
    {
        // The dark disc reaches from y -49 to 43 and the metal one from -43 to 43, so the edge
        // shows below and vanishes at the top, which gives the coin thickness.
        c.FillCircle(o + new Vector2(0, -3) * u, 46 * u, dark);
        c.FillCircle(o, 43 * u, metal);
        c.StrokeCircle(o, 33 * u, 4 * u, dark);
        UiShapes.Star(c, o, 22 * u, 9 * u, 5, 0f, gem);
    }

    private static void Charm(ICanvas c, Vector2 o, float u, Color metal, Color dark, Color gem)
    {
        // The cord goes first because its lower end, at y -2, has to disappear behind the drop.
        c.StrokeEllipse(o + new Vector2(0, 26) * u, new Vector2(30, 28) * u, 4 * u, dark);
        Span<Vector2> drop = stackalloc Vector2[] { o + new Vector2(0, 12) * u, o + new Vector2(26, -14) * u, o + new Vector2(0, -54) * u, o + new Vector2(-26, -14) * u };
        c.FillConvexPolygon(drop, dark);
        c.FillCircle(o + new Vector2(0, -16) * u, 22 * u, metal);
        c.FillCircle(o + new Vector2(0, -16) * u, 13 * u, gem);
    }

    private static void Boots(ICanvas c, Vector2 o, float u, Color metal, Color dark, Color gem)
    {
        c.FillRoundedRect(new RectF(o.X - 26 * u, o.Y - 20 * u, 28 * u, 64 * u), 8 * u, metal);
        c.FillRoundedRect(new RectF(o.X - 26 * u, o.Y - 46 * u, 62 * u, 28 * u), 10 * u, metal);
        c.FillRect(new RectF(o.X - 30 * u, o.Y + 30 * u, 36 * u, 10 * u), dark);
        c.FillRect(new RectF(o.X - 26 * u, o.Y - 50 * u, 62 * u, 8 * u), dark);
        Span<Vector2> wing = stackalloc Vector2[] { o + new Vector2(4, 20) * u, o + new Vector2(40, 40) * u, o + new Vector2(30, 14) * u };
        c.FillConvexPolygon(wing, gem);
    }

    private static void Ring(ICanvas c, Vector2 o, float u, Color metal, Color dark, Color gem)
    {
        c.StrokeCircle(o + new Vector2(0, -12) * u, 32 * u, 12 * u, dark);
        c.StrokeCircle(o + new Vector2(0, -10) * u, 31 * u, 8 * u, metal);
        UiShapes.Star(c, o + new Vector2(0, 28) * u, 20 * u, 0f, 6, 0f, dark);
        UiShapes.Star(c, o + new Vector2(0, 28) * u, 15 * u, 0f, 6, 0f, gem);
    }

    private static void Tome(ICanvas c, Vector2 o, float u, Color metal, Color dark, Color gem)
    {
        c.FillRoundedRect(new RectF(o.X - 38 * u, o.Y - 46 * u, 76 * u, 92 * u), 8 * u, dark);
        c.FillRoundedRect(new RectF(o.X - 32 * u, o.Y - 42 * u, 66 * u, 84 * u), 6 * u, metal);
        // Painted after the metal so that it hides the left 6 units of it and forms the spine.
        c.FillRect(new RectF(o.X - 38 * u, o.Y - 46 * u, 12 * u, 92 * u), dark);
        UiShapes.Star(c, o + new Vector2(6, 0) * u, 18 * u, 0f, 4, 45f, gem);
        c.StrokeRect(new RectF(o.X - 18 * u, o.Y - 30 * u, 48 * u, 60 * u), 3 * u, dark);
    }

    private static void Crown(ICanvas c, Vector2 o, float u, Color metal, Color dark, Color gem)
    {
        c.FillRect(new RectF(o.X - 44 * u, o.Y - 34 * u, 88 * u, 20 * u), dark);
        Span<Vector2> body = stackalloc Vector2[] { o + new Vector2(-40, -30) * u, o + new Vector2(40, -30) * u, o + new Vector2(46, 30) * u, o + new Vector2(-46, 30) * u };
        c.FillConvexPolygon(body, metal);
        // The three points start at y 28, under the body's top at 30, so they join it without a
        // seam.
        c.FillTriangle(o + new Vector2(-46, 28) * u, o + new Vector2(-20, 28) * u, o + new Vector2(-34, 52) * u, metal);
        c.FillTriangle(o + new Vector2(-14, 28) * u, o + new Vector2(14, 28) * u, o + new Vector2(0, 58) * u, metal);
        c.FillTriangle(o + new Vector2(20, 28) * u, o + new Vector2(46, 28) * u, o + new Vector2(34, 52) * u, metal);
        c.FillCircle(o + new Vector2(0, -4) * u, 10 * u, gem);
        c.FillCircle(o + new Vector2(-26, -4) * u, 6 * u, gem);
        c.FillCircle(o + new Vector2(26, -4) * u, 6 * u, gem);
    }
}
