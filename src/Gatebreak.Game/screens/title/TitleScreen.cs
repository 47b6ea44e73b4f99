using System.Numerics;
using System.Reflection;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;

namespace Gatebreak.Game.Screens.Title;

/// <summary>
/// The title screen. It shows the loading line in the device's language and the version at the corner;
/// the session flow drives the rest through the children exposed here (labels, the four buttons, which
/// start hidden, and the busy indicator).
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

    /// <summary>The game's version text: the Game assembly's "major.minor".</summary>
    public static string ApplicationVersionText
    {
        get
        {
            Version? v = typeof(TitleScreen).Assembly.GetName().Version;
            return v == null ? "1.0" : $"{v.Major}.{v.Minor}";
        }
    }

    protected override void Awake()
    {
        labelLoadText.text = TitleTexts.Loading(World.Platform.Device.languageCode);
        labelVersionText.text = TitleTexts.Version(ApplicationVersionText);
    }

    protected override void LateUpdate()
    {
        // The busy indicator sits at the left end of the loading line's plate, wherever the text ends.
        if (!networkProgress.activeSelf) return;
        float halfText = labelLoadText.visible ? labelLoadText.printedSize.X * 0.5f : 0f;
        Vector3 p = labelLoadText.gameObject.localPosition;
        networkProgress.localPosition = new Vector3(p.X - halfText - loadPlate.paddingX * 0.5f - 38f, p.Y, 0);
    }
}
