/*
 * Fixed colours shared by the UI art, with components from 0 to 1 and an optional fourth value for
 * alpha. Drawing code multiplies them by the sprite's tint, as RewardArt does, so the entries
 * themselves stay untinted.
 */
using Gatebreak.Engine;

namespace Gatebreak.Game.Art.Ui;

/// <summary>The colours of the window chrome. Text on these plates is white with a dark outline.</summary>
public static class UiPalette
{
    public static readonly Color PlateTop = new(0.17f, 0.19f, 0.25f);
    public static readonly Color PlateBottom = new(0.10f, 0.11f, 0.15f);
    public static readonly Color PlateEdge = new(0.78f, 0.64f, 0.36f);
    public static readonly Color PlateInnerEdge = new(0.32f, 0.27f, 0.19f);
    /// <summary>
    /// Alpha below 1 lets what lies beneath show through, so these colours depend on being drawn
    /// after it.
    /// </summary>
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.45f);
    public static readonly Color Dim = new(0.02f, 0.03f, 0.05f, 0.62f);
    public static readonly Color Inset = new(0.05f, 0.06f, 0.09f, 0.85f);
    public static readonly Color InsetEdge = new(0.42f, 0.38f, 0.30f);
    public static readonly Color TextOutline = new(0.05f, 0.05f, 0.08f);
    public static readonly Color Title = new(1f, 0.90f, 0.62f);
    public static readonly Color Text = Color.White;

    /// <summary>
    /// Bright and deep tones come in pairs: the relic lays Gold at radius 42 over GoldDeep at 50,
    /// which leaves a darker rim.
    /// </summary>
    public static readonly Color Gold = new(1f, 0.78f, 0.18f);
    public static readonly Color GoldDeep = new(0.72f, 0.44f, 0.05f);
    public static readonly Color Jewel = new(0.36f, 0.74f, 1f);
    public static readonly Color JewelDeep = new(0.09f, 0.33f, 0.78f);
    public static readonly Color Stone = new(0.46f, 0.93f, 0.86f);
    public static readonly Color StoneDeep = new(0.10f, 0.52f, 0.50f);
    public static readonly Color Medal = new(1f, 0.66f, 0.12f);
    public static readonly Color MedalDeep = new(0.62f, 0.27f, 0.05f);
    public static readonly Color Ribbon = new(0.80f, 0.16f, 0.16f);
    /// <summary>
    /// Translucent white lightens whatever colour it covers, so one entry serves different
    /// materials.
    /// </summary>
    public static readonly Color Highlight = new(1f, 1f, 1f, 0.55f);
}
