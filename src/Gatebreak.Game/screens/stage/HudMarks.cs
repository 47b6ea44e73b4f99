/*
 * Draws small marks for the stage HUD and its tabs from plain canvas shapes, without sprites. Each
 * widget sets its size in its constructor, and its Draw paints from back to front: a dark shape
 * first, then smaller coloured ones that leave its edge showing as a rim. The colours are
 * multiplied by the context colour, so a mark tints and fades as a whole. Y grows upwards.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;

namespace Gatebreak.Game.Screens.Stage;

/// <summary>A padlock: on tabs that are not there yet.</summary>
public sealed class LockMark : UIWidget
{
    public LockMark() => SetSize(40f, 48f);

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        RectF r = localRect;
        Color t = context.color;
        float w = r.width, h = r.height;
        var body = new RectF(r.x, r.y, w, h * 0.6f);
        // The shackle is a full ring centred just above the body's top edge (0.62 against 0.6 of
        // the height). It is drawn before the body, which then hides its lower part.
        canvas.StrokeCircle(new Vector2(r.center.X, r.y + h * 0.62f), w * 0.3f, w * 0.12f, UiPalette.TextOutline * t);
        canvas.StrokeCircle(new Vector2(r.center.X, r.y + h * 0.62f), w * 0.3f, w * 0.07f, new Color(0.78f, 0.8f, 0.86f) * t);
        canvas.FillRoundedRect(body, w * 0.14f, UiPalette.TextOutline * t);
        canvas.FillRoundedRect(new RectF(body.x + 3f, body.y + 3f, body.width - 6f, body.height - 6f), w * 0.1f, UiPalette.Gold * t);
        canvas.FillCircle(new Vector2(body.center.X, body.center.Y + 2f), w * 0.09f, UiPalette.GoldDeep * t);
        canvas.FillRect(new RectF(body.center.X - 2f, body.y + 6f, 4f, body.height * 0.4f), UiPalette.GoldDeep * t);
    }
}

/// <summary>A cog wheel in dark ink: the settings tab.</summary>
public sealed class GearMark : UIWidget
{
    public GearMark() => SetSize(46f, 46f);

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        RectF r = localRect;
        Color t = context.color;
        Vector2 c = r.center;
        float R = r.width * 0.5f;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Eight teeth stand 45 degrees apart. At the default size R is 23, so a tooth runs
            // from 12.65 to 23 and the disc of radius 16.56 drawn next covers its inner end; only
            // the outer 6.4 or so stands out.
            canvas.DrawLine(c + d * R * 0.55f, c + d * R, R * 0.34f, UiPalette.TextOutline * t);
        }
        // Dark ink on the tab's light face; the hub shows the face through.
        canvas.FillCircle(c, R * 0.72f, UiPalette.TextOutline * t);
        // The hub is a painted grey disc, not a hole.
        canvas.FillCircle(c, R * 0.3f, new Color(0.66f, 0.65f, 0.63f) * t);
    }
}

/// <summary>The red attention dot beside a tab's caption.</summary>
public sealed class PointDot : UIWidget
{
    public PointDot() => SetSize(22f, 22f);

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        RectF r = localRect;
        canvas.FillCircle(r.center, r.width * 0.5f, UiPalette.TextOutline * context.color);
        canvas.FillCircle(r.center, r.width * 0.5f - 3f, new Color(0.95f, 0.22f, 0.2f) * context.color);
        // The highlight sits up and to the left of the centre.
        canvas.FillCircle(r.center + new Vector2(-2f, 3f), r.width * 0.16f, new Color(1f, 1f, 1f, 0.6f) * context.color);
    }
}

/// <summary>The "x2" badge of the speed-up.</summary>
public sealed class SpeedUpMark : UIWidget
{
    public SpeedUpMark() => SetSize(58f, 44f);

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        RectF r = localRect;
        Color t = context.color;
        canvas.FillRoundedRect(r, r.height * 0.3f, UiPalette.TextOutline * t);
        canvas.FillRoundedRect(new RectF(r.x + 3f, r.y + 3f, r.width - 6f, r.height - 6f), r.height * 0.25f, new Color(1f, 0.55f, 0.1f) * t);
        // Two chevrons pointing forward.
        for (int k = 0; k < 2; k++)
        {
            // At the default width of 58 the triangles span 16 to 28 and 30 to 42, which leaves 16
            // free on both sides. These offsets are fixed, so another width would put the pair off
            // centre.
            float x = r.x + 16f + k * 14f, y = r.center.Y;
            canvas.FillTriangle(new Vector2(x, y + 11f), new Vector2(x, y - 11f), new Vector2(x + 12f, y), UiPalette.Text * t);
        }
    }
}
