using System.Collections;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Offline;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;

namespace Gatebreak.Game.Net;

/// <summary>
/// The offline check: after loading, and when the player comes back to the window after being away longer than
/// the offline threshold, the server says how long the player was away and the offline window pays for it.
/// </summary>
public sealed partial class LobbyManager
{
    public const string OfflineWindowPath = "Prefab/UI/Prefab_OfflineMode";

    /// <summary>When the window last lost focus or was minimised; null while the player is here.</summary>
    private DateTime? _awaySince;

    public void OfflineCheck() => StartRoutine(CorOfflineCheck());

    /// <summary>
    /// "waitTime": nothing without saved progress ("curStage" empty or "0") or for code 0; other failures show
    /// the error window with the retry; an absence of at least the offline threshold of a player who has revived
    /// opens the offline window, and during play the run restarts at the player's stage.
    /// </summary>
    public IEnumerator CorOfflineCheck()
    {
        BeginNetworkRoutine(CorOfflineCheck);
        var sent = new RenewedAnswer();
        yield return SendRenewingSession(() => new Request_Offline(), sent);
        SetNetworkProgressUI(false);
        if (sent.loginRefused) yield break;

        var answer = new Response_Offline(sent.answer);
        // The answer's code comes first: an error answer carries no stage, and would otherwise pass unseen.
        if (answer.errCode == ErrCode.None) yield break;
        if (answer.errCode != ErrCode.OK)
        {
            ErrorCodeProcess((int)answer.errCode, Reconnect);
            yield break;
        }
        // The server's time is the game's clock from here on: the absence below is the server's too.
        if (Response_Offline.TryReadInstant(answer.svrDate, out DateTime serverUtc)) Constants.SetServerDate(serverUtc);
        if (answer.curStage is "" or "0") yield break;
        if (!Response_Offline.TryReadDate(answer.svrDate, out DateTime now) || !Response_Offline.TryReadDate(answer.lastDate, out DateTime last))
            yield break;
        TimeSpan absence = now - last;
        GameManager game = GameManager.Instance;
        if (absence < TimeSpan.FromMinutes(GameConf.OfflineMinTime) || game.playerData.totalRevivalCnt == 0) yield break;

        OpenOfflineWindow(absence);
    }

    /// <summary>
    /// The offline window for an absence: it pays and shows the reward; during play the run restarts at the
    /// stage the reward moved it to. Returns what was paid (nothing when the window cannot be made).
    /// </summary>
    public OfflineReward? OpenOfflineWindow(TimeSpan absence)
    {
        GameObject? window = GameManager.Instance.CreateUIObject((int)GameManager.UIAnchor.Center, OfflineWindowPath);
        IOfflineWindow? shown = window?.GetComponent<IOfflineWindow>();
        shown?.Show(absence);
        if (InGame) StageManager.Instance.CorOfflineChangeStage();
        return shown?.reward;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) LeaveWindow();
        else ReturnToWindow();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) ReturnToWindow();
        else LeaveWindow();
    }

    /// <summary>The absence counts from the first of losing focus and minimising.</summary>
    private void LeaveWindow() => _awaySince ??= Constants.ServerDateNow;

    /// <summary>
    /// Back in the window: during play, with no shop detail open, an absence longer than the offline threshold
    /// plus one minute asks the server for the offline time.
    /// </summary>
    private void ReturnToWindow()
    {
        if (_awaySince is not DateTime since) return;
        _awaySince = null;
        TimeSpan away = Constants.ServerDateNow - since;
        GameManager game = GameManager.Instance;
        if (!InGame || game.IsWindowOpen(WindowKind.ShopItemDetail)) return;
        if (away > TimeSpan.FromMinutes(GameConf.OfflineMinTime + 1)) OfflineCheck();
    }
}

/// <summary>The offline window ("Prefab/UI/Prefab_OfflineMode"): pays and shows what the absence earned.</summary>
public interface IOfflineWindow
{
    void Show(TimeSpan offlineTime);

    /// <summary>What <see cref="Show"/> paid.</summary>
    OfflineReward? reward { get; }
}
