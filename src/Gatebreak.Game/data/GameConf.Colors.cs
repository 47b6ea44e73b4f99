/*
 * Holds the colours for grades, buttons and the revival label as properties of the static class,
 * readable anywhere but settable only inside it. InitializeColors fills them from fixed literals,
 * and Initialize calls it. Because the static constructor runs Initialize, the colours are set
 * before the first read of one, and the later start-up call assigns the same values again.
 */
using Gatebreak.Engine;

namespace Gatebreak.Game.Data;

/// <summary>Grade and button colours: card backgrounds and rims by grade 1–6, popup buttons and their rims.</summary>
public static partial class GameConf
{
    /// <summary>
    /// Each grade has its own property and there is no array, so code holding a grade number must
    /// choose the property itself; no entry exists for grade 0.
    /// </summary>
    public static Color colorBg1Grade { get; private set; }
    public static Color colorBg2Grade { get; private set; }
    public static Color colorBg3Grade { get; private set; }
    public static Color colorBg4Grade { get; private set; }
    public static Color colorBg5Grade { get; private set; }
    public static Color colorBg6Grade { get; private set; }
    public static Color colorBg1GradeClick { get; private set; }
    public static Color colorBg2GradeClick { get; private set; }
    public static Color colorBg3GradeClick { get; private set; }
    public static Color colorBg4GradeClick { get; private set; }
    public static Color colorBg5GradeClick { get; private set; }
    public static Color colorBg6GradeClick { get; private set; }
    public static Color colorLine1Grade { get; private set; }
    public static Color colorLine2Grade { get; private set; }
    public static Color colorLine3Grade { get; private set; }
    public static Color colorLine4Grade { get; private set; }
    public static Color colorLine5Grade { get; private set; }
    public static Color colorLine6Grade { get; private set; }
    public static Color colorBtnOrange { get; private set; }
    public static Color colorBtnBlue { get; private set; }
    public static Color colorBtnRed { get; private set; }
    public static Color colorBtnOrangeRound { get; private set; }
    public static Color colorBtnBlueRound { get; private set; }
    public static Color colorBtnRedRound { get; private set; }

    /// <summary>The revival button's label while a revival is possible.</summary>
    public static Color color64ded8 { get; private set; }

    /// <summary>The revival button's label while a revival is not possible.</summary>
    public static Color colorb2ac99 { get; private set; }

    /// <summary>
    /// Reads nothing else, so its place within Initialize does not matter and running it twice is
    /// harmless. A colour property added above needs an assignment here, or it keeps its type's
    /// default value.
    /// </summary>
    private static void InitializeColors()
    {
        colorBg1Grade = new Color(0.20f, 0.18f, 0.13f, 1f);
        colorBg2Grade = new Color(0.21f, 0.31f, 0.26f, 1f);
        colorBg3Grade = new Color(0.17f, 0.26f, 0.36f, 1f);
        colorBg4Grade = new Color(0.23f, 0.17f, 0.32f, 1f);
        colorBg5Grade = new Color(0.41f, 0.16f, 0.15f, 1f);
        colorBg6Grade = new Color(0.63f, 0.35f, 0.00f, 1f);
        // For grades 1 to 4 and 6, each channel lies about a fifth of the way from the plain
        // background to 1: grade 1 red is 0.20 + 0.2 × 0.80 = 0.36. These are separate literals,
        // so changing a background above does not move its click colour.
        colorBg1GradeClick = new Color(0.36f, 0.34f, 0.30f, 1f);
        colorBg2GradeClick = new Color(0.37f, 0.45f, 0.41f, 1f);
        colorBg3GradeClick = new Color(0.33f, 0.41f, 0.49f, 1f);
        colorBg4GradeClick = new Color(0.39f, 0.34f, 0.45f, 1f);
        colorBg5GradeClick = new Color(0.34f, 0.33f, 0.32f, 1f);
        colorBg6GradeClick = new Color(0.69f, 0.47f, 0.20f, 1f);
        colorLine1Grade = new Color(0.29f, 0.29f, 0.29f, 1f);
        colorLine2Grade = new Color(0.27f, 0.38f, 0.30f, 1f);
        colorLine3Grade = new Color(0.21f, 0.34f, 0.44f, 1f);
        colorLine4Grade = new Color(0.33f, 0.25f, 0.47f, 1f);
        colorLine5Grade = new Color(0.57f, 0.18f, 0.15f, 1f);
        colorLine6Grade = new Color(0.81f, 0.41f, 0.00f, 1f);
        colorBtnOrange = new Color(0.81f, 0.45f, 0.01f, 1f);
        colorBtnBlue = new Color(0.14f, 0.52f, 1.00f, 1f);
        colorBtnRed = new Color(0.72f, 0.11f, 0.00f, 1f);
        colorBtnOrangeRound = new Color(0.29f, 0.29f, 0.29f, 1f);
        colorBtnBlueRound = new Color(0.54f, 0.54f, 0.54f, 1f);
        colorBtnRedRound = new Color(1.00f, 0.42f, 0.29f, 1f);
        // The name carries the hex channels, cut to two decimals here: 64 is 100 / 255 = 0.39, de
        // is 222 / 255 = 0.87, d8 is 216 / 255 = 0.84.
        color64ded8 = new Color(0.39f, 0.87f, 0.84f, 1f);
        colorb2ac99 = new Color(0.69f, 0.67f, 0.60f, 1f);
    }
}
