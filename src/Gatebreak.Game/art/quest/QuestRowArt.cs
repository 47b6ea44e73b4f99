using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Game.Art.Ui;

namespace Gatebreak.Game.Art.Quest;

/// <summary>
/// The quest row's chrome: the card (a gold-edged plate), its inner face (white, tinted by the row's state),
/// the progress bar's trough and its fill (a green to gold sweep), and the frame behind the icon.
/// </summary>
internal static class QuestRowArt
{
    public static SpriteArt Card() => new ProceduralSprite(new Vector2(120, 120), (c, r, t) =>
    {
        c.FillRoundedRect(new RectF(r.x + 3, r.y - 6, r.width, r.height), 26f, UiPalette.Shadow * t);
        c.FillRoundedRect(r, 26f, UiPalette.PlateEdge * t);
        c.FillRoundedRect(UiShapes.Inset(r, 4f), 23f, UiPalette.PlateInnerEdge * t);
        RectF body = UiShapes.Inset(r, 7f);
        c.FillRoundedRect(body, 20f, UiPalette.PlateBottom * t);
        c.FillGradientVertical(UiShapes.Inset(body, 10f), UiPalette.PlateTop * t, UiPalette.PlateBottom * t);
    }, border: new SpriteBorder(40, 40, 40, 40));

    public static SpriteArt Face() => new ProceduralSprite(new Vector2(80, 80), (c, r, t) =>
    {
        c.FillRoundedRect(r, 18f, t);
        c.FillRoundedRect(new RectF(r.x + 6, r.yMax - 10, r.width - 12, 4), 2f, new Color(1, 1, 1, 0.25f * t.a));
    }, border: new SpriteBorder(28, 28, 28, 28));

    public static SpriteArt BarTrough() => new ProceduralSprite(new Vector2(80, 36), (c, r, t) =>
    {
        float radius = r.height * 0.5f;
        c.FillRoundedRect(r, radius, UiPalette.InsetEdge * t);
        c.FillRoundedRect(UiShapes.Inset(r, 3f), radius - 3f, new Color(0.04f, 0.05f, 0.07f) * t);
    }, border: new SpriteBorder(18, 18, 18, 18));

    /// <summary>The fill is drawn whole over the bar; a horizontal fill shows the part from the left.</summary>
    public static SpriteArt BarFill() => new ProceduralSprite(new Vector2(320, 28), (c, r, t) =>
    {
        float radius = r.height * 0.5f;
        c.FillRoundedRect(r, radius, new Color(0.30f, 0.62f, 0.16f) * t);
        c.FillGradientHorizontal(UiShapes.Inset(r, 3f) with { height = r.height * 0.5f, y = r.y + r.height * 0.45f },
            new Color(0.56f, 0.90f, 0.30f, 0.9f) * t, new Color(1f, 0.86f, 0.30f, 0.9f) * t);
        c.FillRoundedRect(new RectF(r.x + 6, r.yMax - 8, MathF.Max(0f, r.width - 12), 3), 1.5f, new Color(1, 1, 1, 0.45f * t.a));
    });

    public static SpriteArt IconFrame() => new ProceduralSprite(new Vector2(128, 128), (c, r, t) =>
    {
        c.FillRoundedRect(UiShapes.Inset(r, 2f), 30f, new Color(0f, 0f, 0f, 0.45f) * t);
        c.StrokeRoundedRect(UiShapes.Inset(r, 3f), 30f, 4f, UiPalette.PlateEdge * t);
    });
}
