using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;

namespace Gatebreak.Game.Screens.Title;

/// <summary>
/// The title screen. The session flow fills and drives it through the children exposed here: the loading
/// line and the version labels, the four buttons (which start hidden) and the busy indicator.
/// </summary>
public sealed class TitleScreen : Component
{
    public UILabel labelLoadText { get; internal set; } = null!;
    public UILabel labelVersionText { get; internal set; } = null!;
    public UIButton guestLoginButton { get; internal set; } = null!;
    public UIButton googleLoginButton { get; internal set; } = null!;
    public UIButton startButton { get; internal set; } = null!;
    public UIButton deleteButton { get; internal set; } = null!;

    /// <summary>The busy indicator; shown while a request is on its way.</summary>
    public GameObject networkProgress { get; internal set; } = null!;

    /// <summary>The title art (sky, land, gates, logo), for a flow that hides or swaps it.</summary>
    public GameObject goTitle { get; internal set; } = null!;

    internal TextPlate loadPlate { get; set; } = null!;

    protected override void LateUpdate()
    {
        // The busy indicator sits at the left end of the loading line's plate, wherever the text ends.
        if (!networkProgress.activeSelf) return;
        float halfText = labelLoadText.visible ? labelLoadText.printedSize.X * 0.5f : 0f;
        Vector3 p = labelLoadText.gameObject.localPosition;
        networkProgress.localPosition = new Vector3(p.X - halfText - loadPlate.paddingX * 0.5f - 38f, p.Y, 0);
    }
}
