/*
 * Paints a round badge straight onto the canvas: a near-black disc, a smaller one in the palette's
 * accent for the attribute, then a white sign chosen by the attribute's number. The sizes are
 * worked out from the widget's rectangle on each draw.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;

namespace Gatebreak.Game.Art.Portrait;

/// <summary>A round badge in the attribute's colour with its sign: a drop for water, a flame, a leaf, a crescent for dark.</summary>
public sealed class AttributeBadge : UIWidget
{
    public int attribute { get; set; }

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        if (attribute <= 0) return;
        RectF r = localRect;
        Vector2 c = r.center;
        float radius = MathF.Min(r.width, r.height) * 0.5f;
        Color a = context.color;
        canvas.FillCircle(c, radius, new Color(0.08f, 0.08f, 0.1f, a.a));
        canvas.FillCircle(c, radius - 3f, BattlePalette.Accent(attribute) * a);
        Color sign = new Color(1f, 1f, 1f, 0.92f) * a;
        // The sign scales with the badge while the rim stays 3 units wide: a 40 by 40 widget gives
        // radius 20, an inner disc of 17 and s = 11.
        float s = radius * 0.55f;
        switch (attribute)
        {
            case 1: // water: a drop
                canvas.FillCircle(c + new Vector2(0, -s * 0.25f), s * 0.6f, sign);
                canvas.FillTriangle(c + new Vector2(-s * 0.55f, -s * 0.1f), c + new Vector2(s * 0.55f, -s * 0.1f), c + new Vector2(0, s), sign);
                break;
            case 2: // fire: a flame
                canvas.FillTriangle(c + new Vector2(-s * 0.6f, -s * 0.6f), c + new Vector2(s * 0.6f, -s * 0.6f), c + new Vector2(s * 0.1f, s), sign);
                canvas.FillCircle(c + new Vector2(0, -s * 0.45f), s * 0.6f, sign);
                break;
            case 3: // nature: a leaf
                canvas.FillEllipse(c, new Vector2(s * 0.5f, s * 0.95f), sign);
                break;
            // Takes 4 and every higher number. The second circle bites the crescent out by
            // repeating the inner disc's colour, so the two must change together.
            default: // dark: a crescent
                canvas.FillCircle(c, s * 0.85f, sign);
                canvas.FillCircle(c + new Vector2(s * 0.4f, s * 0.25f), s * 0.7f, BattlePalette.Accent(attribute) * a);
                break;
        }
    }
}
