/*
 * Draws a round plate with either a plus or a padlock on it, depending on locked. All shapes are
 * sized from the shorter side, so the mark stays round in a rectangle that is not square.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>The mark of a roster slot without a character: a padlock while it is not bought, a plus while it is free.</summary>
public sealed class SlotMark : UIWidget
{
    public bool locked { get; set; }

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        RectF r = localRect;
        Color t = context.color;
        Vector2 c = r.center;
        float radius = MathF.Min(r.width, r.height) * 0.5f;
        canvas.FillCircle(c, radius, UiPalette.PlateEdge * t);
        canvas.FillCircle(c, radius - 4f, UiPalette.Inset.WithAlpha(1f) * t);
        if (!locked)
        {
            // Both are half sizes: at radius 50, arm is 25 and w is 9, so each bar is 50 long and
            // 18 thick.
            float arm = radius * 0.5f, w = radius * 0.18f;
            canvas.FillRect(new RectF(c.X - arm, c.Y - w, arm * 2, w * 2), UiPalette.Title * t);
            canvas.FillRect(new RectF(c.X - w, c.Y - arm, w * 2, arm * 2), UiPalette.Title * t);
            return;
        }
        float bw = radius * 0.9f, bh = radius * 0.7f;
        // Shifted down to leave room for the shackle: at radius 100 the body runs from 52.5 below
        // the centre to 17.5 above it.
        var body = new RectF(c.X - bw * 0.5f, c.Y - bh * 0.75f, bw, bh);
        // The ring is centred on the body's top edge and drawn first, so the body hides its lower
        // half and only the arch remains.
        canvas.StrokeCircle(new Vector2(c.X, body.yMax), bw * 0.3f, radius * 0.1f, UiPalette.Title * t);
        canvas.FillRoundedRect(body, radius * 0.1f, UiPalette.Gold * t);
        canvas.FillCircle(new Vector2(c.X, body.center.Y + 2f), radius * 0.09f, UiPalette.GoldDeep * t);
    }
}
