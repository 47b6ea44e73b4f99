using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Net;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;
using MarrowindApi.Data;

namespace Gatebreak.Game.Screens.Settings;

/// <summary>
/// One server announcement: its text, OK (which marks a numbered announcement read) and the link button, shown
/// only when the announcement carries a link, which opens it in the browser.
/// </summary>
public sealed class AnnounceWindow : LobbyWindow
{
    public const string Path = "Prefab/UI/Prefab_Announce";
    public const int TitleText = 10304;
    public const int OkText = 10089;
    public const int LinkText = 10446;

    public UILabel labelInfo = null!;
    public ButtonParts labelOK = null!, labelMove = null!;

    public override WindowKind kind => WindowKind.Other;

    public int no { get; private set; }
    public string url { get; private set; } = "";

    public void Init(AnnounceInfo? ai)
    {
        labelOK.caption.text = UIUtility.Get_Table_UI_String(OkText);
        labelMove.caption.text = UIUtility.Get_Table_UI_String(LinkText);
        no = ai?.no ?? 0;
        url = ai?.urlLink ?? "";
        labelInfo.text = ai?.message ?? "";
        labelMove.gameObject.SetActive(url.Length > 0);
    }

    public void OnClickMove()
    {
        if (url.Length > 0) World.Platform.Device.OpenUrl(url);
        OnClickOK();
    }

    /// <summary>A numbered announcement is marked read on the server, which closes the window; the empty one just closes.</summary>
    public void OnClickOK()
    {
        if (no > 0)
        {
            LobbyManager lobby = LobbyManager.Instance;
            lobby.StartRoutine(lobby.CorReadAnnounce(no));
        }
        Close();
    }
}

/// <summary>The announcement seam of the session flow, answered by the announcement window.</summary>
public sealed class AnnouncePopup : IAnnounceWindow
{
    public AnnounceWindow? shown { get; private set; }

    public void Show(AnnounceInfo? info)
    {
        if (shown == null || shown.gameObject.destroyed)
            shown = GameManager.Instance.CreateUIObject((int)GameManager.UIAnchor.Center, AnnounceWindow.Path)?.GetComponent<AnnounceWindow>();
        shown?.Init(info);
    }

    public void Close()
    {
        if (shown != null && !shown.gameObject.destroyed) shown.Close();
        shown = null;
    }
}
