/*
 * Holds fixed colours as shared static readonly values with red, green and blue written on a 0 to
 * 1 scale. Several materials come as a base and a darker partner, so a drawing can shade one from
 * the other. The entries are independent, so changing a base leaves its partner as it was.
 */
using Gatebreak.Engine;

namespace Gatebreak.Game.Art.Quest;

/// <summary>The colours of the quest icons and rows.</summary>
internal static class QuestPalette
{
    public static readonly Color Rim = new(0.86f, 0.70f, 0.38f);
    public static readonly Color Outline = new(0.10f, 0.08f, 0.07f);
    public static readonly Color Wood = new(0.55f, 0.34f, 0.16f);
    public static readonly Color WoodLight = new(0.76f, 0.54f, 0.30f);
    public static readonly Color Stone = new(0.62f, 0.62f, 0.60f);
    public static readonly Color StoneDark = new(0.38f, 0.38f, 0.40f);
    public static readonly Color Iron = new(0.78f, 0.80f, 0.84f);
    public static readonly Color IronDark = new(0.30f, 0.32f, 0.36f);
    public static readonly Color Gold = new(1f, 0.80f, 0.22f);
    /// <summary>
    /// Darker than Gold but also warmer: red keeps 76% of Gold's value, green 60% and blue about
    /// 36%. Scaling Gold evenly would not give this colour.
    /// </summary>
    public static readonly Color GoldDeep = new(0.76f, 0.48f, 0.08f);
    public static readonly Color Silver = new(0.86f, 0.90f, 0.95f);
    public static readonly Color SilverDeep = new(0.52f, 0.58f, 0.66f);
    public static readonly Color Leaf = new(0.46f, 0.82f, 0.32f);
    public static readonly Color LeafDeep = new(0.20f, 0.50f, 0.16f);
    public static readonly Color Soil = new(0.42f, 0.26f, 0.14f);
    public static readonly Color Water = new(0.36f, 0.70f, 0.96f);
    public static readonly Color Cloth = new(0.90f, 0.86f, 0.74f);
    public static readonly Color Red = new(0.86f, 0.20f, 0.18f);
    public static readonly Color Blue = new(0.24f, 0.48f, 0.90f);
    public static readonly Color Wool = new(0.96f, 0.95f, 0.92f);
    public static readonly Color Glow = new(0.60f, 0.95f, 1f);
    public static readonly Color Violet = new(0.66f, 0.40f, 0.95f);
    public static readonly Color Night = new(0.05f, 0.06f, 0.14f);
    /// <summary>
    /// Taken from the engine's constant, unlike the slightly warm off-white of Wool.
    /// </summary>
    public static readonly Color White = Color.White;
}
