using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Title;

namespace Gatebreak.Game.Screens.Title;

/// <summary>
/// A dark rounded plate under a label, sized to the label's printed text plus padding, so the text keeps
/// its contrast over any art. It shows only while its label shows.
/// </summary>
public sealed class TextPlate : UIWidget
{
    public UILabel? label { get; set; }
    public float paddingX { get; set; } = 48f;
    public float paddingY { get; set; } = 18f;

    /// <summary>Extra room on the plate's left (for the busy indicator).</summary>
    public float extraLeft { get; set; }

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        if (label == null || !label.visible || label.text.Length == 0) return;
        var printed = label.printedSize;
        float w = printed.X + paddingX * 2f + extraLeft, h = printed.Y + paddingY * 2f;
        var rect = new RectF(-w * 0.5f - extraLeft * 0.5f, -h * 0.5f, w, h);
        canvas.FillRoundedRect(rect, h * 0.5f, TitlePalette.Plate * context.color);
        canvas.StrokeRoundedRect(rect, h * 0.5f, 3f, new Color(1f, 1f, 1f, 0.18f) * context.color);
    }
}
