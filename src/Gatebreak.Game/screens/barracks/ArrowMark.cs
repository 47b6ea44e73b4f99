/*
 * Draws a right-pointing gold arrow, a bar and a triangle sized as fractions of the widget's
 * current rectangle, tinted by the context's colour.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>An arrow pointing right: from the character to what it becomes.</summary>
public sealed class ArrowMark : UIWidget
{
    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        RectF r = localRect;
        Color t = context.color;
        var tip = new Vector2(r.xMax, r.center.Y);
        // In a 100 by 50 rectangle the shaft is 55 long and 14 high; the head starts at 45, so
        // they overlap by 10 and leave no gap.
        canvas.FillRect(new RectF(r.x, r.center.Y - r.height * 0.14f, r.width * 0.55f, r.height * 0.28f), UiPalette.Gold * t);
        canvas.FillTriangle(new Vector2(r.x + r.width * 0.45f, r.yMax), new Vector2(r.x + r.width * 0.45f, r.y), tip, UiPalette.Gold * t);
    }
}
