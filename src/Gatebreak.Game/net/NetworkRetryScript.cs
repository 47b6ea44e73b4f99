using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Net;

/// <summary>
/// The network error window: a message, one button and the action the button runs. It is never destroyed
/// while its screen lives: showing moves it to the centre and the button moves it out of sight again.
/// </summary>
public sealed class NetworkRetryScript : Component, INetworkRetryBox
{
    /// <summary>Where the window waits while it is not shown, design units below the centre.</summary>
    public const float HiddenOffset = -10000f;

    public static readonly Vector2 WindowSize = new(1000f, 560f);
    public static readonly Vector2 ButtonSize = new(360f, 108f);

    public UILabel labelText = null!;
    public UILabel labelBUtton = null!;
    public UIButton button = null!;

    public Action? retryAction;

    public bool shown => gameObject.localPosition.Y > HiddenOffset / 2;

    /// <summary>Builds the window under <paramref name="parent"/>, out of sight.</summary>
    public static NetworkRetryScript Create(GameObject parent)
    {
        UiAtlas.Register();
        GameObject root = UiBuild.Child(parent, "networkNotice", new Vector2(0f, HiddenOffset));
        root.AddComponent<UIPanel>().depth = ScreenDepth.Popup + 50;
        UiBuild.Dim(root);
        UiBuild.Sprite(UiBuild.Child(root, "Window", Vector2.Zero), UiAtlas.WindowPlate, WindowSize, 1, sliced: true);

        var script = root.AddComponent(new NetworkRetryScript());
        script.labelText = UiBuild.Label(root, "labelText", new Vector2(0f, 70f), 38f, 2);
        script.labelText.maxWidth = WindowSize.X - 160f;
        script.labelText.overflow = UILabel.Overflow.Wrap;

        GameObject buttonObject = UiBuild.Child(root, "RetryButton", new Vector2(0f, -175f));
        UiBuild.Sprite(buttonObject, UiAtlas.ButtonFace, ButtonSize, 3, Data.GameConf.colorBtnOrange, sliced: true);
        UiBuild.Sprite(UiBuild.Child(buttonObject, "Rim", Vector2.Zero), UiAtlas.ButtonRim, ButtonSize, 4, Data.GameConf.colorBtnOrangeRound, sliced: true);
        script.button = buttonObject.AddComponent<UIButton>();
        script.button.onClick.Add(script.RetryButtonClick);
        script.labelBUtton = UiBuild.Label(buttonObject, "labelButton", Vector2.Zero, 42f, 5);
        return script;
    }

    /// <summary>Shows the window at the centre with the message, the caption and the action of its button.</summary>
    public void Fill(Action? ed, string labelStr, string buttonStr)
    {
        gameObject.localPosition = Vector3.Zero;
        labelText.text = labelStr;
        labelBUtton.text = buttonStr;
        retryAction = ed;
    }

    /// <summary>Forgets the action, moves the window away, then runs the action (which may show the window again).
    /// A network routine to run again is passed as the action <see cref="LobbyManager.Reconnect"/>.</summary>
    public void RetryButtonClick()
    {
        Action? action = retryAction;
        retryAction = null;
        Hide();
        action?.Invoke();
    }

    public void Hide() => gameObject.localPosition = new Vector3(0f, HiddenOffset, 0f);
}
