/*
 * Draws six small stars straight from the unscaled clock and a fixed table, keeping no state
 * between frames, so they go on twinkling while game time is stopped.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;

namespace Gatebreak.Game.Screens.Title;

/// <summary>Four-pointed glints that twinkle in turn around the logo.</summary>
public sealed class TitleSparkles : UIWidget
{
    /// <summary>
    /// Phase is in seconds and wraps at the cycle length, so 4.4 acts as 1.2.
    /// </summary>
    private static readonly (Vector2 at, float size, float phase)[] Glints =
    {
        (new(-700f, 110f), 30f, 0f),
        (new(-330f, 150f), 22f, 1.7f),
        (new(120f, 135f), 26f, 3.1f),
        (new(560f, 130f), 30f, 4.4f),
        (new(760f, -40f), 20f, 2.4f),
        (new(-90f, -95f), 18f, 5.3f),
    };

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        float t = (float)World.Time.unscaledTime;
        Color tint = context.color;
        // Allocated once outside the loop, since stack memory taken per glint would be held until
        // the method returns.
        Span<Vector2> diamond = stackalloc Vector2[4];
        foreach ((Vector2 at, float size, float phase) in Glints)
        {
            // Each glint flashes for a moment of its 3.2 second cycle.
            float cycle = (t * 1.0f + phase) % 3.2f;
            // Half a sine wave: 0 at the start, 1 at 0.4 s, 0 again at 0.8 s, then dark for 2.4 s.
            float k = cycle < 0.8f ? MathF.Sin(cycle / 0.8f * MathF.PI) : 0f;
            if (k <= 0.01f) continue;
            // The arm grows from half to full size with brightness: size 30 runs from about 15 to
            // 30.
            float s = size * (0.5f + 0.5f * k);
            Color c = new Color(1f, 0.98f, 0.85f, k) * tint;
            diamond[0] = at + new Vector2(0, s);
            diamond[1] = at + new Vector2(s * 0.22f, 0);
            diamond[2] = at + new Vector2(0, -s);
            diamond[3] = at + new Vector2(-s * 0.22f, 0);
            canvas.FillConvexPolygon(diamond, c);
            diamond[0] = at + new Vector2(s, 0);
            diamond[1] = at + new Vector2(0, s * 0.22f);
            diamond[2] = at + new Vector2(-s, 0);
            diamond[3] = at + new Vector2(0, -s * 0.22f);
            canvas.FillConvexPolygon(diamond, c);
            canvas.FillCircle(at, s * 0.18f, c);
        }
    }
}
