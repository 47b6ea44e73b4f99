using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Quest;

/// <summary>
/// The thirty quest icons: a rounded badge in the quest's own colour with a glyph of the quest's work on it,
/// from tilling a field to the legend of the gate. Early quests are village work in warm greens and browns,
/// later ones grow into the realm and the sky, in deeper blues and purples.
/// </summary>
internal static class QuestIconArt
{
    public const float Size = 112f;

    /// <summary>The badge colour of each quest, in quest order.</summary>
    private static readonly Color[] Badge =
    {
        new(0.42f, 0.62f, 0.25f), new(0.55f, 0.38f, 0.22f), new(0.30f, 0.50f, 0.62f), new(0.46f, 0.66f, 0.40f),
        new(0.62f, 0.30f, 0.18f), new(0.66f, 0.52f, 0.28f), new(0.40f, 0.36f, 0.34f), new(0.26f, 0.52f, 0.66f),
        new(0.70f, 0.40f, 0.30f), new(0.52f, 0.48f, 0.40f), new(0.62f, 0.50f, 0.30f), new(0.50f, 0.22f, 0.22f),
        new(0.66f, 0.30f, 0.46f), new(0.20f, 0.44f, 0.62f), new(0.36f, 0.28f, 0.62f), new(0.52f, 0.28f, 0.20f),
        new(0.38f, 0.44f, 0.52f), new(0.60f, 0.22f, 0.30f), new(0.22f, 0.40f, 0.40f), new(0.56f, 0.48f, 0.34f),
        new(0.24f, 0.50f, 0.46f), new(0.46f, 0.34f, 0.14f), new(0.26f, 0.32f, 0.56f), new(0.36f, 0.60f, 0.80f),
        new(0.24f, 0.46f, 0.58f), new(0.44f, 0.40f, 0.58f), new(0.32f, 0.16f, 0.42f), new(0.50f, 0.16f, 0.14f),
        new(0.12f, 0.16f, 0.36f), new(0.40f, 0.30f, 0.12f),
    };

    private static readonly Action<IconPen>[] Glyphs =
    {
        QuestGlyphsVillage.Field, QuestGlyphsVillage.Firewood, QuestGlyphsVillage.Well, QuestGlyphsVillage.Sheep,
        QuestGlyphsVillage.Forge, QuestGlyphsVillage.Caravan, QuestGlyphsVillage.Mine, QuestGlyphsVillage.Bridge,
        QuestGlyphsVillage.Market, QuestGlyphsVillage.Walls, QuestGlyphsVillage.TreasureMap, QuestGlyphsVillage.Bandits,
        QuestGlyphsVillage.Festival, QuestGlyphsVillage.Harbour, QuestGlyphsVillage.MageTower,
        QuestGlyphsRealm.DragonNest, QuestGlyphsRealm.Silver, QuestGlyphsRealm.Banquet, QuestGlyphsRealm.Guild,
        QuestGlyphsRealm.Ruins, QuestGlyphsRealm.TradeRoute, QuestGlyphsRealm.Gold, QuestGlyphsRealm.Patrol,
        QuestGlyphsRealm.SkyIsland, QuestGlyphsRealm.Spirits, QuestGlyphsRealm.Cathedral, QuestGlyphsRealm.Abyss,
        QuestGlyphsRealm.Dragon, QuestGlyphsRealm.Stars, QuestGlyphsRealm.Gate,
    };

    public static int Count => Glyphs.Length;

    /// <summary>The icon of quest slot <paramref name="slot"/> (0 … 29).</summary>
    public static SpriteArt Icon(int slot) => new ProceduralSprite(new Vector2(Size, Size), (c, r, t) =>
    {
        var pen = new IconPen(c, r, t);
        Color badge = Badge[slot];
        pen.Round(0.03f, -0.06f, 1.96f, 1.96f, 0.4f, new Color(0f, 0f, 0f, 0.4f));
        pen.Round(0f, 0f, 1.96f, 1.96f, 0.4f, QuestPalette.Rim);
        pen.Round(0f, 0f, 1.80f, 1.80f, 0.34f, Shade(badge, 0.55f));
        pen.GradientV(0f, 0.02f, 1.62f, 1.62f, Shade(badge, 1.25f), badge);
        pen.Ellipse(0f, 0.55f, 0.72f, 0.22f, new Color(1f, 1f, 1f, 0.12f));
        Glyphs[slot](pen);
    });

    private static Color Shade(Color c, float by) =>
        new(MathF.Min(1f, c.r * by), MathF.Min(1f, c.g * by), MathF.Min(1f, c.b * by), c.a);
}
