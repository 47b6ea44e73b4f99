using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>
/// A piece built at its own size and shown smaller (the battle field's four-to-a-row character cards) would print
/// its smallest texts below what a player reads at a glance: their sizes are raised so that, scaled, they still
/// print at <see cref="TextStyles.MinSize"/> or more.
/// </summary>
public static class ScaledLegibility
{
    /// <summary>Raises every label under <paramref name="root"/> that would print below the smallest size once the
    /// piece is drawn at <paramref name="scale"/>.</summary>
    public static void Keep(GameObject root, float scale)
    {
        var labels = new List<UILabel>();
        root.GetComponentsInChildren(labels, includeInactive: true);
        float least = MathF.Ceiling(TextStyles.MinSize / scale);
        foreach (UILabel label in labels)
            if (label.fontSize < least) label.fontSize = least;
    }
}
