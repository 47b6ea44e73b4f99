/*
 * Paints the button face as stacked rounded plates, from the shadow at the back to the gloss in
 * front. The corner radius follows the height, while the rim and lip keep fixed widths.
 */
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Title;

namespace Gatebreak.Game.Screens.Title;

/// <summary>A title button's face: a rounded, lit-from-above plate in the button's colour with an ink rim.</summary>
public sealed class TitleButtonFace : UIWidget
{
    public Color face { get; set; } = TitlePalette.AllyBanner;

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        RectF r = localRect;
        float radius = r.height * 0.32f;
        Color tint = context.color;
        canvas.FillRoundedRect(new RectF(r.x, r.y - 8f, r.width, r.height), radius, new Color(0, 0, 0, 0.3f) * tint);
        canvas.FillRoundedRect(r, radius, TitlePalette.Ink * tint);
        var inner = new RectF(r.x + 5f, r.y + 5f, r.width - 10f, r.height - 10f);
        // The radius shrinks by the same 5 units as the inset, which keeps the ink rim even round
        // the corners.
        canvas.FillRoundedRect(inner, radius - 5f, Color.Lerp(face, TitlePalette.Ink, 0.25f) * tint);
        // Raising the bottom edge by 8 leaves a strip of the darker plate visible below, which
        // reads as the button's thickness.
        canvas.FillRoundedRect(new RectF(inner.x, inner.y + 8f, inner.width, inner.height - 8f), radius - 5f, face * tint);
        canvas.FillRoundedRect(new RectF(inner.x + 14f, inner.center.Y + 4f, inner.width - 28f, inner.height * 0.32f), radius * 0.5f,
            new Color(1, 1, 1, 0.22f) * tint);
    }
}
