/*
 * Draws the ring of dots afresh from the unscaled clock and stores no animation state. The head
 * advances one dot per StepSeconds, so ten dots make a turn in 0.8 seconds.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.UI;

namespace Gatebreak.Game.Screens.Title;

/// <summary>The busy indicator: a ring of dots whose bright head steps round, in real time.</summary>
public sealed class NetworkSpinner : UIWidget
{
    public const int Dots = 10;
    public const float StepSeconds = 0.08f;

    public NetworkSpinner() => SetSize(64f, 64f);

    public override void Draw(Gatebreak.Engine.Rendering.ICanvas canvas, in UIDrawContext context)
    {
        Vector2 centre = localRect.center;
        float radius = MathF.Min(width, height) * 0.5f;
        int head = (int)((float)World.Time.unscaledTime / StepSeconds) % Dots;
        for (int i = 0; i < Dots; i++)
        {
            // Adding Dots keeps the remainder from going negative: head 2 and dot 5 give 7, hence
            // an alpha factor of 0.405.
            int behind = (head - i + Dots) % Dots;
            float a = 1f - behind / (float)Dots * 0.85f;
            // Dot 0 is at the top and the angle falls with i, so the head runs clockwise.
            float angle = MathF.PI / 2f - MathF.Tau * i / Dots;
            Vector2 p = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (radius - 7f);
            canvas.FillCircle(p, 6.5f + 2f * (1f - behind / (float)Dots), context.color.WithAlpha(context.color.a * a));
        }
    }
}
