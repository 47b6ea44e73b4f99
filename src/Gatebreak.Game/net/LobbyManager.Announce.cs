using System.Collections;
using System.Text.Json.Nodes;
using MarrowindApi.Data;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;

namespace Gatebreak.Game.Net;

/// <summary>Announcements: the list of the settings screen, marking one read, and the "systemInfo" that the
/// version, login and goods answers may carry.</summary>
public sealed partial class LobbyManager
{
    public const string SystemInfoMember = "systemInfo";
    public const string NoticeMember = "notice";

    /// <summary>The announcement window of the settings screen; it shows what <see cref="ShowAnnouncePopup"/> hands it.</summary>
    public IAnnounceWindow? announcePopup { get; set; }

    /// <summary>The last announcement shown (nothing for the empty window).</summary>
    public AnnounceInfo? lastAnnounce { get; private set; }

    public IEnumerator CorAnnounceCheck()
    {
        BeginNetworkRoutine(CorAnnounceCheck);
        var sent = new RenewedAnswer();
        yield return SendRenewingSession(() => new Request_Announce(), sent);
        SetNetworkProgressUI(false);
        if (sent.loginRefused) yield break;
        if (sent.code == ErrCode.OK) CheckAnnounce(sent.answer, NoticeMember);
        else ErrorCodeProcess((int)sent.code, Reconnect);
    }

    public IEnumerator CorReadAnnounce(int no)
    {
        IEnumerator Again() => CorReadAnnounce(no);
        BeginNetworkRoutine(Again);
        var sent = new RenewedAnswer();
        yield return SendRenewingSession(() => new Request_ReadAnnounce(no), sent);
        SetNetworkProgressUI(false);
        if (sent.loginRefused) yield break;
        if (sent.code == ErrCode.OK) announcePopup?.Close();
        else ErrorCodeProcess((int)sent.code, Reconnect);
    }

    /// <summary>
    /// False when the answer has no such member; a null member opens the window empty (and is false); otherwise
    /// the first announcement that is not null is shown (false when every element is null).
    /// </summary>
    public bool CheckAnnounce(JsonNode? answer, string member)
    {
        if (answer is not JsonObject obj || !obj.TryGetPropertyValue(member, out JsonNode? list)) return false;
        if (list is null)
        {
            ShowAnnouncePopup(null);
            return false;
        }
        AnnounceInfo? first = AnnounceInfo.FirstOf(list);
        if (first == null) return false;
        ShowAnnouncePopup(first);
        return true;
    }

    public void ShowAnnouncePopup(AnnounceInfo? info)
    {
        lastAnnounce = info;
        announcePopup?.Show(info);
    }
}

/// <summary>The announcement window (the settings screen's): shown with an announcement, or empty, and closed
/// once the announcement is marked read.</summary>
public interface IAnnounceWindow
{
    void Show(AnnounceInfo? info);
    void Close();
}
