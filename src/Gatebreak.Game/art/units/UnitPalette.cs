using Gatebreak.Engine;

namespace Gatebreak.Game.Art.Units;

/// <summary>The colours of a unit: a palette per tribe, an accent per element, a darker ink for outlines.</summary>
public static class UnitPalette
{
    public static readonly Color Ink = new(0.10f, 0.08f, 0.10f);

    /// <summary>Skin, cloth and trim of the tribe (0 none, 1 human, 2 undead, 3 beast).</summary>
    public static (Color skin, Color cloth, Color trim) Tribe(int tribe) => tribe switch
    {
        1 => (new Color(0.96f, 0.80f, 0.66f), new Color(0.26f, 0.42f, 0.72f), new Color(0.92f, 0.82f, 0.44f)),
        2 => (new Color(0.70f, 0.78f, 0.72f), new Color(0.32f, 0.24f, 0.40f), new Color(0.62f, 0.86f, 0.74f)),
        3 => (new Color(0.74f, 0.52f, 0.32f), new Color(0.46f, 0.34f, 0.20f), new Color(0.88f, 0.62f, 0.30f)),
        _ => (new Color(0.62f, 0.72f, 0.52f), new Color(0.40f, 0.30f, 0.26f), new Color(0.78f, 0.60f, 0.40f)),
    };

    /// <summary>The accent of the element (water, fire, nature, dark); grey for none.</summary>
    public static Color Accent(int attribute) => attribute switch
    {
        1 => new Color(0.30f, 0.70f, 1.00f),
        2 => new Color(1.00f, 0.42f, 0.22f),
        3 => new Color(0.45f, 0.88f, 0.35f),
        4 => new Color(0.66f, 0.40f, 0.95f),
        _ => new Color(0.80f, 0.80f, 0.80f),
    };

    public static Color Darker(Color c, float f = 0.7f) => new(c.r * f, c.g * f, c.b * f, c.a);
}
