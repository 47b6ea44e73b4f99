using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Stage;

/// <summary>The network retry box of the session flow: a text, a button caption and the button's action.</summary>
public interface INetworkRetryBox
{
    void Fill(Action? ed, string labelStr, string buttonStr);
}

public sealed partial class GameManager
{
    public const string NoticePath = "Prefab/UI/Prefab_Notice";

    /// <summary>Title and text of the quit question the back key asks.</summary>
    public const int QuitTitleText = 10240;
    public const int QuitText = 10241;

    /// <summary>The network retry box (its object carries an <see cref="INetworkRetryBox"/>), made on first need.</summary>
    public GameObject? networkNotice;

    /// <summary>A notice popup with UI texts for its title and text.</summary>
    public GameObject? CreatePopup(int state, int titleIndex, int exIndex, Action? ed = null, Goods? cost = null, Action? noClickEd = null) =>
        CreatePopup(state, UIUtility.Get_Table_UI_String(titleIndex), UIUtility.Get_Table_UI_String(exIndex), ed, cost, noClickEd);

    /// <summary>
    /// Makes a notice popup under the bottom anchor, remembers it as <see cref="noticePopup"/> and fills it
    /// (<see cref="NoticeScript.Init"/>); null when the popup resource cannot be made.
    /// </summary>
    public GameObject? CreatePopup(int state, string titleText, string exText, Action? ed = null, Goods? cost = null, Action? noClickEd = null)
    {
        GameObject? popup = CreateUIObject((int)UIAnchor.Bottom, NoticePath);
        if (popup == null) return null;
        noticePopup = popup;
        popup.GetComponent<NoticeScript>()?.Init(state, titleText, exText, ed, cost, noClickEd);
        return popup;
    }

    /// <summary>A buy popup that shows a price without charging it; its confirmation pays through <paramref name="ed"/>.</summary>
    public GameObject? CreatePricePopup(int titleIndex, int exIndex, Goods price, Action ed)
    {
        GameObject? popup = CreatePopup((int)NoticeScript.State.Buy, titleIndex, exIndex, ed);
        popup?.GetComponent<NoticeScript>()?.ShowPriceOnly(price);
        return popup;
    }

    /// <summary>Closes the open notice popup, if any, through its own close handler.</summary>
    public void CloseNoticePopup()
    {
        if (!IsLive(noticePopup)) return;
        noticePopup!.GetComponent<NoticeScript>()?.CloseButtonClick();
    }

    /// <summary>Moves the network retry box to the centre and fills it with the text, caption and action.</summary>
    public void CreateNetworkRetryUI(Action? ed, string labelStr, string buttonStr)
    {
        GameObject box = EnsureNetworkNotice();
        box.localPosition = Vector3.Zero;
        box.GetComponent<INetworkRetryBox>()?.Fill(ed, labelStr, buttonStr);
    }

    /// <summary>The network retry box is up: the world stands still behind it.</summary>
    public bool networkNoticeShown => networkNotice is { destroyed: false } box && box.localPosition.Y > NetworkRetryScript.HiddenOffset / 2;

    /// <summary>The stage screen's network retry box, made under the centre anchor the first time it is needed.</summary>
    public GameObject EnsureNetworkNotice()
    {
        if (networkNotice is { destroyed: false }) return networkNotice;
        networkNotice = NetworkRetryScript.Create(goUIAnchor[(int)UIAnchor.Center]).gameObject;
        return networkNotice;
    }

    partial void OpenQuitPopup() =>
        CreatePopup((int)NoticeScript.State.Yes, QuitTitleText, QuitText, () => LobbyManager.Instance.LeaveGame());
}
