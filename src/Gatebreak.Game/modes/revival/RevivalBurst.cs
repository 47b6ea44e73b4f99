/*
 * Paints a full-rect wash, three rings and a fan of rays in each Draw call, all worked out from
 * the time since the first one.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;

namespace Gatebreak.Game.Modes.Revival;

/// <summary>The revival's flash: golden rings and rays that swell from the screen's centre and fade in three seconds.</summary>
public sealed class RevivalBurst : UIWidget
{
    public const float Seconds = 3f;
    public const int Rays = 16;
    public static readonly Color Gold = new(1f, 0.86f, 0.45f);

    /// <summary>
    /// Negative until the first Draw stamps it; nothing sets it back, so an instance plays once and
    /// then draws nothing.
    /// </summary>
    private double _start = -1;

    public RevivalBurst() => SetSize(1920f, 1080f);

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        double now = gameObject.World.Time.realtimeSinceStartup;
        if (_start < 0) _start = now;
        float t = (float)Math.Clamp((now - _start) / Seconds, 0, 1);
        if (t >= 1f) return;
        float fade = 1f - t;
        Vector2 c = localRect.center;
        canvas.FillRect(localRect, new Color(1f, 0.95f, 0.8f, 0.35f * fade * fade) * context.color);
        for (int k = 0; k < 3; k++)
        {
            // Each ring runs 0.18 × 900 = 162 units ahead of the one before: 120, 282 and 444 at t
            // = 0.
            float radius = 120f + (t + k * 0.18f) * 900f;
            canvas.StrokeCircle(c, radius, 18f * fade, Gold.WithAlpha(0.8f * fade) * context.color);
        }
        for (int i = 0; i < Rays; i++)
        {
            float a = i * MathF.Tau / Rays + t * 0.6f;
            Vector2 dir = new(MathF.Cos(a), MathF.Sin(a));
            // The outer end moves faster than the inner, so a ray stretches from 220 units towards
            // 1020 as it thins.
            canvas.DrawLine(c + dir * (80f + t * 300f), c + dir * (300f + t * 1100f), 10f * fade, Gold.WithAlpha(0.6f * fade) * context.color);
        }
    }
}
