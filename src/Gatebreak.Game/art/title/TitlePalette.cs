/*
 * Holds the title art's colours as shared read-only values, created once when the class is
 * initialised. The art classes multiply them by the tint they are drawn with, and lower the
 * opacity with WithAlpha where a part should be faint.
 */
using Gatebreak.Engine;

namespace Gatebreak.Game.Art.Title;

/// <summary>The title screen's colours: a clear morning over green fields, a blue gate against a red one.</summary>
public static class TitlePalette
{
    public static readonly Color SkyTop = Hex("1f4e9c");
    /// <summary>
    /// Ends the upper sky gradient and starts the lower one, so the two meet without a seam.
    /// </summary>
    public static readonly Color SkyMiddle = Hex("4f8fd6");
    public static readonly Color SkyHorizon = Hex("ffd9a0");
    public static readonly Color SunGlow = Hex("fff1c4");

    public static readonly Color FarHills = Hex("7d93c9");
    public static readonly Color FarHillsShade = Hex("6a7fb8");
    public static readonly Color MidHills = Hex("4f9a6a");
    public static readonly Color MidHillsLight = Hex("63b178");
    public static readonly Color NearField = Hex("5fb447");
    public static readonly Color NearFieldDark = Hex("3f8a34");
    public static readonly Color Path = Hex("d9b77a");
    /// <summary>
    /// Painted first as a slightly larger shape, so it stays visible as a border round Path.
    /// </summary>
    public static readonly Color PathEdge = Hex("b8925a");

    public static readonly Color Ink = Hex("1e1a2e");
    public static readonly Color Stone = Hex("c7c2b8");
    public static readonly Color StoneShade = Hex("9d978c");
    public static readonly Color StoneDark = Hex("6f6a62");
    public static readonly Color Wood = Hex("8a5a32");
    public static readonly Color WoodDark = Hex("5e3a1e");
    public static readonly Color Iron = Hex("3b3f4a");

    public static readonly Color AllyBanner = Hex("2f7de1");
    public static readonly Color AllyBannerLight = Hex("69aef5");
    public static readonly Color EnemyBanner = Hex("d8383a");
    public static readonly Color EnemyBannerLight = Hex("f6716a");
    public static readonly Color Gold = Hex("f4b41a");

    public static readonly Color LogoGoldDeep = Hex("e58a0c");
    /// <summary>
    /// The light tones go over the deep ones, clipped to the part of a letter above 46% of its
    /// height.
    /// </summary>
    public static readonly Color LogoGoldLight = Hex("ffe066");
    public static readonly Color LogoFireDeep = Hex("d63a1f");
    public static readonly Color LogoFireLight = Hex("ff8a3d");
    public static readonly Color LogoOutline = Hex("2a1533");
    public static readonly Color LogoShadow = new(0.08f, 0.05f, 0.15f, 0.45f);

    public static readonly Color Plate = new(0.06f, 0.07f, 0.14f, 0.62f);
    public static readonly Color Text = Color.White;
    public static readonly Color TextOutline = Hex("1a1726");

    /// <summary>
    /// Where FromHex gives null, white takes its place, so a bad string shows up as a white part
    /// instead of an exception while the class is being initialised.
    /// </summary>
    private static Color Hex(string hex) => Color.FromHex(hex) ?? Color.White;
}
