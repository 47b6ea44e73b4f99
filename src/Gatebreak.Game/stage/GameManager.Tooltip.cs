using System.Collections;
using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Stage;

/// <summary>The scrolling tip line: the tips of the tooltip table cross its view from right to left, one after another, without end.</summary>
public sealed partial class GameManager
{
    public const string TooltipRoutine = "CorTooltipStart";

    /// <summary>Row of the first tip; tip n shows row 7001 + (n mod 13).</summary>
    public const int FirstTooltip = 7001;

    /// <summary>
    /// The tip line's label (set by the stage screen), inside a clipping panel whose view runs from x = 0 to
    /// x = the view's width; the line scrolls it by its left edge.
    /// </summary>
    public UILabel? labelTooltip;

    /// <summary>
    /// How fast a tip crosses the line, in units per real second: one unit a frame at the game's 30 frames a
    /// second, kept at any frame rate. Real time, so a speed-up does not hurry it and an open window does not
    /// stop it.
    /// </summary>
    public const float TooltipSpeed = 30f;

    /// <summary>How many tips have been shown since the line started.</summary>
    public int tooltipShown { get; private set; }

    public void TooltipStart()
    {
        if (labelTooltip == null)
        {
            Log.Warning("The tip line has no label.");
            return;
        }
        // The line scrolls by the label's left edge.
        labelTooltip.pivot = new Vector2(0f, labelTooltip.pivot.Y);
        labelTooltip.alignment = UILabel.Alignment.Left;
        StartRoutine(TooltipRoutine, CorTooltipStart());
    }

    private IEnumerator CorTooltipStart()
    {
        yield return new WaitForSeconds(1f);
        tooltipShown = 0;
        while (labelTooltip != null && !labelTooltip.destroyed)
        {
            UILabel label = labelTooltip;
            GameObject go = label.gameObject;
            float start = ViewWidth(go);
            go.localPosition = new Vector3(start, go.localPosition.Y, go.localPosition.Z);
            int row = FirstTooltip + tooltipShown % GameConf.tooltipMaxCnt;
            label.text = TableManager.Get<Table_TOOLTIP_STRING>(row)?.Localized() ?? "";
            label.width = label.printedSize.X;
            tooltipShown++;
            while (go.localPosition.X > -label.width)
            {
                yield return WaitForEndOfFrame.Instance;
                go.localPosition -= new Vector3(TooltipSpeed * World.Time.unscaledDeltaTime, 0f, 0f);
            }
        }
    }

    /// <summary>The width of the view of the panel the label sits in (the design screen's width without one).</summary>
    private static float ViewWidth(GameObject go)
    {
        for (GameObject? p = go.parent; p != null; p = p.parent)
        {
            UIPanel? panel = p.GetComponent<UIPanel>();
            if (panel != null) return panel.clipSize.X;
        }
        return GameConf.ScreenWidth;
    }
}
