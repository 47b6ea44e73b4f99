using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art;
using Gatebreak.Game.Art.Ui;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>
/// What a sort button will do next: an arrow up (lowest grade first) or down for the grade sort, the four
/// attribute colours in the order the attribute sort lists them.
/// </summary>
public sealed class SortMark : UIWidget
{
    /// <summary>Attributes in listing order; empty for the grade arrow.</summary>
    public int[] attributes { get; set; } = [];

    public bool ascending { get; set; } = true;

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        RectF r = localRect;
        Color t = context.color;
        if (attributes.Length > 0)
        {
            float d = MathF.Min(r.height, r.width / attributes.Length);
            for (int i = 0; i < attributes.Length; i++)
            {
                var c = new Vector2(r.x + d * (i + 0.5f), r.center.Y);
                float radius = d * (i == 0 ? 0.48f : 0.36f);
                canvas.FillCircle(c, radius, UiPalette.TextOutline * t);
                canvas.FillCircle(c, radius - 2.5f, BattlePalette.Accent(attributes[i]) * t);
            }
            return;
        }
        Vector2 m = r.center;
        float h = r.height * 0.45f, w = r.height * 0.4f;
        float dir = ascending ? 1f : -1f;
        canvas.FillTriangle(m + new Vector2(-w, -dir * h * 0.2f), m + new Vector2(w, -dir * h * 0.2f), m + new Vector2(0, dir * h), UiPalette.Title * t);
        canvas.FillRect(new RectF(m.X - w * 0.3f, ascending ? m.Y - h : m.Y - h * 0.2f + 0f, w * 0.6f, h * 0.8f), UiPalette.Title * t);
    }
}
