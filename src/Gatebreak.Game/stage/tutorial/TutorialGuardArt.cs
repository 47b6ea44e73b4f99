using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;

namespace Gatebreak.Game.Stage.Tutorial;

/// <summary>One dark picture of the tutorial's guard: a translucent dark rectangle of any size.</summary>
public sealed class GuardPicture : UIWidget, IGuardPicture
{
    public static readonly Color Shade = new(0f, 0f, 0f, 0.62f);

    public void Resize(Vector2 size) => SetSize(size.X, size.Y);

    public override void Draw(ICanvas canvas, in UIDrawContext context) => canvas.FillRect(localRect, Shade * context.color);
}

/// <summary>The arrow that points down at the highlighted element, bobbing so the eye finds it.</summary>
public sealed class GuardArrow : UIWidget
{
    public const float BobHeight = 14f;
    public const float BobSeconds = 0.8f;

    public GuardArrow() => SetSize(84f, 110f);

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        RectF r = localRect;
        float phase = (float)(gameObject.World.Time.realtimeSinceStartup % BobSeconds / BobSeconds);
        float lift = BobHeight * MathF.Abs(MathF.Sin(phase * MathF.PI));
        Color fill = new Color(1f, 0.82f, 0.22f) * context.color;
        Color edge = UiPalette.TextOutline * context.color;
        float cx = r.center.X, bottom = r.y + lift, w = r.width;
        // the head touches the element's top edge; the shaft stands above it
        Vector2 tip = new(cx, bottom), left = new(cx - w * 0.5f, bottom + w * 0.55f), right = new(cx + w * 0.5f, bottom + w * 0.55f);
        canvas.FillTriangle(tip + new Vector2(0f, -4f), left + new Vector2(-5f, 3f), right + new Vector2(5f, 3f), edge);
        canvas.FillTriangle(tip, left, right, fill);
        var shaft = new RectF(cx - w * 0.17f, bottom + w * 0.5f, w * 0.34f, r.height - w * 0.5f);
        canvas.FillRect(new RectF(shaft.x - 4f, shaft.y, shaft.width + 8f, shaft.height + 4f), edge);
        canvas.FillRect(shaft, fill);
    }
}
