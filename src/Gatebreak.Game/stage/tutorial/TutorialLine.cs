using System.Numerics;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Stage.Tutorial;

/// <summary>
/// Where a step's text stands. The message line's own place is over the upper field; a step that points at a
/// control there, or shows a window whose plate holds something there (the character detail's tabs and the
/// first line under them), would have its bar lie over what it talks about. The line then takes the screen's
/// bottom edge, below the body of every window, or failing that its top edge.
/// </summary>
public static class TutorialLine
{
    /// <summary>The heights the line may stand at, in the order tried.</summary>
    public static readonly float[] Heights =
    {
        MessageManager.LinePosition.Y,
        -(DesignScreen.HalfHeight - MessageManager.BarSize.Y * 0.5f),
        DesignScreen.HalfHeight - MessageManager.BarSize.Y * 0.5f,
    };

    /// <summary>The bar's rectangle on the design screen with the line at <paramref name="height"/>.</summary>
    public static RectF Bar(float height) =>
        RectF.FromCenter(new Vector2(MessageManager.LinePosition.X, height), MessageManager.BarSize);

    /// <summary>The first height at which the bar covers neither the hole nor what the window shows; the line's
    /// own place when every one would.</summary>
    public static float Height(RectF hole, RectF window)
    {
        foreach (float height in Heights)
        {
            RectF bar = Bar(height);
            if (bar.Intersect(hole).isEmpty && bar.Intersect(window).isEmpty) return height;
        }
        return Heights[0];
    }

    /// <summary>A step's hole on the design screen; empty where the step cuts none.</summary>
    public static RectF HoleRect(TutorialHighlight h) =>
        h.hasHole ? RectF.FromCenter(new Vector2(h.x, h.y), new Vector2(h.width, h.height)) : default;
}
