using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Ui;

/// <summary>
/// The window chrome: the framed window plate, the button face (white, tinted by the button's colour), the
/// button rim (tinted by the rim colour), the screen dim, the inset cost panel, the close button, the message
/// bar and the reward card frame. Plates are 9-sliced, so one picture serves every size.
/// </summary>
internal static class ChromeArt
{
    public static SpriteArt WindowPlate() => new ProceduralSprite(new Vector2(160, 160), (c, r, t) =>
    {
        float radius = 34f * Scale(r, 160f);
        c.FillRoundedRect(new RectF(r.x + 6, r.y - 10, r.width, r.height), radius, UiPalette.Shadow * t);
        c.FillRoundedRect(r, radius, UiPalette.PlateEdge * t);
        RectF inner = UiShapes.Inset(r, 6f);
        c.FillRoundedRect(inner, radius - 5f, UiPalette.PlateInnerEdge * t);
        RectF body = UiShapes.Inset(r, 10f);
        c.FillGradientVertical(UiShapes.Inset(body, radius * 0.3f), UiPalette.PlateTop * t, UiPalette.PlateBottom * t);
        c.FillRoundedRect(body, radius - 8f, UiPalette.PlateBottom.WithAlpha(0.35f) * t);
    }, border: new SpriteBorder(48, 48, 48, 48));

    public static SpriteArt ButtonFace() => new ProceduralSprite(new Vector2(120, 120), (c, r, t) =>
    {
        float radius = 28f * Scale(r, 120f);
        c.FillRoundedRect(new RectF(r.x, r.y - 6, r.width, r.height), radius, new Color(0, 0, 0, 0.35f * t.a));
        c.FillRoundedRect(r, radius, t);
        // A lighter upper half and a soft shine make the face read as raised.
        RectF upper = new(r.x + 8, r.y + r.height * 0.5f, r.width - 16, r.height * 0.42f);
        c.FillRoundedRect(upper, radius * 0.7f, new Color(1, 1, 1, 0.18f * t.a));
        c.FillRoundedRect(new RectF(r.x + 14, r.yMax - 16, r.width - 28, 6), 3f, new Color(1, 1, 1, 0.35f * t.a));
    }, border: new SpriteBorder(40, 40, 40, 40));

    public static SpriteArt ButtonRim() => new ProceduralSprite(new Vector2(120, 120), (c, r, t) =>
    {
        float radius = 28f * Scale(r, 120f);
        c.StrokeRoundedRect(UiShapes.Inset(r, 2f), radius, 5f, t);
    }, border: new SpriteBorder(40, 40, 40, 40));

    public static SpriteArt Dim() => new ProceduralSprite(new Vector2(16, 16), (c, r, t) => c.FillRect(r, t));

    public static SpriteArt CostPanel() => new ProceduralSprite(new Vector2(100, 80), (c, r, t) =>
    {
        float radius = MathF.Min(r.height * 0.5f, 30f);
        c.FillRoundedRect(r, radius, UiPalette.InsetEdge * t);
        c.FillRoundedRect(UiShapes.Inset(r, 3f), radius - 3f, UiPalette.Inset * t);
    }, border: new SpriteBorder(32, 32, 32, 32));

    public static SpriteArt CloseButton() => new ProceduralSprite(new Vector2(88, 88), (c, r, t) =>
    {
        Vector2 centre = r.center;
        float radius = UiShapes.Min(r) * 0.5f;
        c.FillCircle(centre + new Vector2(0, -3), radius, new Color(0, 0, 0, 0.4f) * t);
        c.FillCircle(centre, radius, UiPalette.PlateEdge * t);
        c.FillCircle(centre, radius - 5f, new Color(0.55f, 0.14f, 0.10f) * t);
        float arm = radius * 0.42f, width = MathF.Max(4f, radius * 0.2f);
        c.DrawLine(centre + new Vector2(-arm, -arm), centre + new Vector2(arm, arm), width, Color.White * t);
        c.DrawLine(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), width, Color.White * t);
    });

    public static SpriteArt MessageBar() => new ProceduralSprite(new Vector2(200, 80), (c, r, t) =>
    {
        float fade = MathF.Min(r.width * 0.2f, 160f);
        Color solid = new Color(0.04f, 0.05f, 0.08f, 0.82f) * t;
        Color clear = solid.WithAlpha(0f);
        c.FillGradientHorizontal(new RectF(r.x, r.y, fade, r.height), clear, solid);
        c.FillRect(new RectF(r.x + fade, r.y, r.width - 2 * fade, r.height), solid);
        c.FillGradientHorizontal(new RectF(r.xMax - fade, r.y, fade, r.height), solid, clear);
        Color line = UiPalette.PlateEdge.WithAlpha(0.8f) * t;
        c.FillGradientHorizontal(new RectF(r.x, r.yMax - 3, r.width * 0.5f, 3), line.WithAlpha(0f), line);
        c.FillGradientHorizontal(new RectF(r.center.X, r.yMax - 3, r.width * 0.5f, 3), line, line.WithAlpha(0f));
    }, border: new SpriteBorder(90, 0, 90, 0));

    /// <summary>A reward card: white (tinted by the grade colour) with a lighter inner face.</summary>
    public static SpriteArt CardFrame() => new ProceduralSprite(new Vector2(200, 240), (c, r, t) =>
    {
        float radius = 22f * Scale(r, 200f);
        c.FillRoundedRect(new RectF(r.x + 4, r.y - 8, r.width, r.height), radius, UiPalette.Shadow);
        c.FillRoundedRect(r, radius, UiPalette.PlateEdge);
        c.FillRoundedRect(UiShapes.Inset(r, 6f), radius - 4f, t);
        RectF face = UiShapes.Inset(r, 14f);
        c.FillGradientVertical(face, new Color(1, 1, 1, 0.22f), new Color(0, 0, 0, 0.28f));
    });

    /// <summary>The sprite's scale from its native size to where it is drawn (sliced pieces keep 1).</summary>
    private static float Scale(RectF r, float native) => Math.Clamp(MathF.Min(r.width, r.height) / native, 0.5f, 1f);
}
