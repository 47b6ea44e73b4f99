using Gatebreak.Engine.Scene;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Stage;
using MarrowindApi.Enumerations;

namespace Gatebreak.Game.Net;

/// <summary>The error window: what each result code of the server says and what its button does.</summary>
public sealed partial class LobbyManager
{
    public const int DefaultErrorText = 10194;
    public const int AccountErrorText = 10227;
    public const int SessionExpiredText = 10226;
    public const int LoginAgainCaptionText = 10276;
    public const int BlockedText = 10224;
    public const int BlockedForeverText = 10225;
    public const int DuplicateLoginText = 10278;
    public const int NoConnectionText = 10186;
    public const int TryAgainShortlyText = 10951;
    public const int RetryCaptionText = 10193;

    /// <summary>The lobby's own error window, made on first use under the title screen.</summary>
    private NetworkRetryScript? _lobbyNotice;

    /// <summary>
    /// Shows the error window for a result code. The default says UI text 10194 followed by what the code
    /// means, with the OK caption and the caller's action; the codes below have their own message and action.
    /// A server that cannot be reached opens the outage window, which tries again until it answers.
    /// </summary>
    public void ErrorCodeProcess(int errCode, Action? action)
    {
        SetNetworkProgressUI(false);
        ErrCode code = (ErrCode)errCode;
        if (code == ErrCode.NETWORK_ERROR_CAN_NOT_CONNECTED)
        {
            BeginOutage();
            return;
        }
        string message = Ui(DefaultErrorText) + ResultCodeText.Describe(errCode);
        string button = Ui(OkCaptionText);
        switch (code)
        {
            case ErrCode.UNKNOW_PARAMETER:
            case ErrCode.NOT_PLATFORM_MATCH:
            case ErrCode.UNKNOW_ACCOUNTID:
                message = UIUtility.UIFormat(Ui(AccountErrorText), GID, ApplicationVersion());
                button = Ui(QuitCaptionText);
                action = GameQuit;
                ForgetAccount();
                break;
            case ErrCode.SQL_CONNECT_ERROR:
                action = GameQuit;
                break;
            case ErrCode.SESSIONKEY_EXPIRE:
                message = Ui(SessionExpiredText);
                button = Ui(LoginAgainCaptionText);
                action = StartLoginCheckProcess;
                break;
            case ErrCode.BLOCK_STATUS:
                message = UIUtility.UIFormat(Ui(BlockedText), GID);
                button = Ui(QuitCaptionText);
                action = GameQuit;
                break;
            case ErrCode.UNLIMITBLOCK_STATUS:
                message = UIUtility.UIFormat(Ui(BlockedForeverText), GID);
                button = Ui(QuitCaptionText);
                action = GameQuit;
                break;
            case ErrCode.APK_VERSION_UPDATE:
                message = Ui(UpdateText);
                button = Ui(OkCaptionText);
                action = MoveUpdateWindow;
                break;
            case ErrCode.DUPLICATION_LOGIN:
                message = Ui(DuplicateLoginText);
                button = Ui(QuitCaptionText);
                action = WaitToGameQuit;
                break;
            case ErrCode.TOO_MANY_REQUESTS:
                // The server turned away a burst from this connection; the same step may be tried again.
                message = Ui(TryAgainShortlyText);
                button = Ui(RetryCaptionText);
                break;
        }
        CreateNetworkRetryUI(action, message, button);
    }

    /// <summary>
    /// The error window of the title (or, past the title, the stage screen's copy): the busy indicator and the
    /// loading label go, the window comes to the centre with the message, the caption and the action.
    /// </summary>
    public void CreateNetworkRetryUI(Action? action, string message, string button)
    {
        SetNetworkProgressUI(false);
        ShowLoadText(false);
        if (InGame)
        {
            GameManager.Instance.CreateNetworkRetryUI(action, message, button);
            return;
        }
        LobbyNotice().Fill(action, message, button);
    }

    /// <summary>The window of the screen now showing: the stage screen's copy past the title, else the lobby's.</summary>
    private NetworkRetryScript CurrentNotice() =>
        InGame ? GameManager.Instance.EnsureNetworkNotice().GetComponent<NetworkRetryScript>()! : LobbyNotice();

    public void CloseNetworkRetryUI()
    {
        SetNetworkProgressUI(false);
        if (_lobbyNotice != null && !_lobbyNotice.destroyed) _lobbyNotice.Hide();
        if (GameManager.Instance.networkNotice is { destroyed: false } stageCopy) stageCopy.GetComponent<NetworkRetryScript>()?.Hide();
    }

    /// <summary>The window currently showing an error, if any (for the screens and tests that look at it).</summary>
    public NetworkRetryScript? shownNotice
    {
        get
        {
            if (_lobbyNotice is { destroyed: false, shown: true }) return _lobbyNotice;
            GameObject? stageCopy = GameManager.Instance.networkNotice;
            NetworkRetryScript? stage = stageCopy is { destroyed: false } ? stageCopy.GetComponent<NetworkRetryScript>() : null;
            return stage is { shown: true } ? stage : null;
        }
    }


    private NetworkRetryScript LobbyNotice()
    {
        if (_lobbyNotice != null && !_lobbyNotice.destroyed) return _lobbyNotice;
        GameObject? title = App.ApplicationManager.Instance.Title;
        _lobbyNotice = NetworkRetryScript.Create(title is { destroyed: false } ? title : gameObject);
        return _lobbyNotice;
    }

    /// <summary>The account is not usable: the settings forget its platform, id and password.</summary>
    private void ForgetAccount()
    {
        LocalAppInfo info = LocalInfo;
        info.PlatformType = 0;
        info.UserID = "";
        info.UserPass = "";
        LocalAppInfo.SaveLocalAppInfo(info);
    }

    private static int ApplicationVersion() => App.AppVersion.GetApplicationVersion();
}
