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
/// While the server cannot be reached it shows two buttons instead (try again now, quit) and a status line,
/// and stays up until the session flow closes it.
/// </summary>
public sealed class NetworkRetryScript : Component, INetworkRetryBox
{
    /// <summary>Where the window waits while it is not shown, design units below the centre.</summary>
    public const float HiddenOffset = -10000f;

    public static readonly Vector2 WindowSize = new(1000f, 560f);
    public static readonly Vector2 ButtonSize = new(360f, 108f);

    /// <summary>Where the two buttons of the outage window stand, left and right of the centre.</summary>
    public const float PairOffset = 210f;

    public UILabel labelText = null!;
    public UILabel labelBUtton = null!;
    public UIButton button = null!;

    /// <summary>The second button (quit while the server is out), hidden otherwise.</summary>
    public UIButton secondButton = null!;
    public UILabel labelSecondButton = null!;

    /// <summary>What the window is doing meanwhile ("Trying again…", the next attempt's countdown).</summary>
    public UILabel labelStatus = null!;

    public Action? retryAction;
    private Action? _secondAction;

    /// <summary>The window stays up when its buttons are pressed; the session flow closes it.</summary>
    public bool keepsOpen { get; private set; }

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

        script.labelStatus = UiBuild.Label(root, "labelStatus", new Vector2(0f, -70f), 32f, 2);
        (script.button, script.labelBUtton) = AddButton(root, "RetryButton", Data.GameConf.colorBtnOrange, Data.GameConf.colorBtnOrangeRound);
        script.button.onClick.Add(script.RetryButtonClick);
        (script.secondButton, script.labelSecondButton) = AddButton(root, "QuitButton", Data.GameConf.colorBtnRed, Data.GameConf.colorBtnRedRound);
        script.secondButton.onClick.Add(script.SecondButtonClick);
        script.ShowSingle();
        return script;
    }

    private static (UIButton, UILabel) AddButton(GameObject root, string name, Engine.Color face, Engine.Color rim)
    {
        GameObject buttonObject = UiBuild.Child(root, name, new Vector2(0f, -175f));
        UiBuild.Sprite(buttonObject, UiAtlas.ButtonFace, ButtonSize, 3, face, sliced: true);
        UiBuild.Sprite(UiBuild.Child(buttonObject, "Rim", Vector2.Zero), UiAtlas.ButtonRim, ButtonSize, 4, rim, sliced: true);
        UIButton button = buttonObject.AddComponent<UIButton>();
        return (button, UiBuild.Label(buttonObject, "labelButton", Vector2.Zero, 42f, 5));
    }

    /// <summary>
    /// The outage form: the message, "try again" beside "quit" and an empty status line. The buttons run
    /// their actions and leave the window up; <see cref="Hide"/> ends the form.
    /// </summary>
    public void FillPair(string labelStr, string retryCaption, Action retry, string secondCaption, Action second)
    {
        gameObject.localPosition = Vector3.Zero;
        labelText.text = labelStr;
        labelBUtton.text = retryCaption;
        labelSecondButton.text = secondCaption;
        labelStatus.text = "";
        retryAction = retry;
        _secondAction = second;
        keepsOpen = true;
        button.gameObject.localPosition = new Vector3(-PairOffset, button.gameObject.localPosition.Y, 0f);
        secondButton.gameObject.localPosition = new Vector3(PairOffset, button.gameObject.localPosition.Y, 0f);
        secondButton.gameObject.SetActive(true);
        labelStatus.gameObject.SetActive(true);
    }

    /// <summary>The one-button form: the button at the centre, no second button, no status line.</summary>
    private void ShowSingle()
    {
        keepsOpen = false;
        _secondAction = null;
        button.gameObject.localPosition = new Vector3(0f, button.gameObject.localPosition.Y, 0f);
        secondButton.gameObject.SetActive(false);
        labelStatus.gameObject.SetActive(false);
    }

    /// <summary>Shows the window at the centre with the message, the caption and the action of its button.</summary>
    public void Fill(Action? ed, string labelStr, string buttonStr)
    {
        ShowSingle();
        gameObject.localPosition = Vector3.Zero;
        labelText.text = labelStr;
        labelBUtton.text = buttonStr;
        retryAction = ed;
    }

    /// <summary>Forgets the action, moves the window away, then runs the action (which may show the window again).
    /// A network routine to run again is passed as the action <see cref="LobbyManager.Reconnect"/>.</summary>
    public void RetryButtonClick()
    {
        if (keepsOpen)
        {
            retryAction?.Invoke();
            return;
        }
        Action? action = retryAction;
        retryAction = null;
        Hide();
        action?.Invoke();
    }

    private void SecondButtonClick() => _secondAction?.Invoke();

    public void Hide()
    {
        gameObject.localPosition = new Vector3(0f, HiddenOffset, 0f);
        retryAction = null;
        ShowSingle();
    }
}
