using System.Collections;
using Gatebreak.Engine.Logging;
using Gatebreak.Game.App;
using Gatebreak.Game.Player;
using Gatebreak.Game.Player.Save;
using Gatebreak.Game.Stage;
using MarrowindApi.Data;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;

namespace Gatebreak.Game.Net;

/// <summary>The title screen's steps: version check, the choice of account, login and loading.</summary>
public sealed partial class LobbyManager
{
    public const int MaintenanceText = 10221;
    public const int QuitCaptionText = 10222;
    public const int UpdateText = 10223;
    public const int OkCaptionText = 10089;
    public const int VersionCheckText = 10233;

    /// <summary>
    /// The first step once the tables are loaded: the buttons get their captions and the loading label the
    /// version-check text; then the version is checked with the server.
    /// </summary>
    public void VersionCheck()
    {
        SetCaption(googleLoginButton, 10189);
        SetCaption(guestLoginButton, 10190);
        SetCaption(startButton, 10191);
        SetCaption(deleteButton, 10192);
        SetText(labelLoadText, VersionCheckText);
        ShowLoadText(true);
        StartRoutine(VersionProcess());
    }

    /// <summary>
    /// "account/version": maintenance quits, a version below the lowest allowed sends the player to the store,
    /// any other failure shows its error window and goes on to the login all the same.
    /// </summary>
    public IEnumerator VersionProcess()
    {
        BeginNetworkRoutine(VersionProcess);
        PendingAnswer pending = Send(new Request_Version());
        yield return Await(pending);
        SetNetworkProgressUI(false);

        var answer = new Response_Version(pending.answer);
        CheckAnnounce(pending.answer, SystemInfoMember);
        if (answer.errCode == ErrCode.OK)
        {
            if (answer.data.InspectStatus == UserConfigGame.InspectMaintenance)
                CreateNetworkRetryUI(GameQuit, Ui(MaintenanceText), Ui(QuitCaptionText));
            else if (AppVersion.GetApplicationVersion() >= answer.data.APKVersion)
            {
                versionCheck = true;
                GameManager.Instance.DefaultSetting();
                DataCheck();
            }
            else
                CreateNetworkRetryUI(MoveUpdateWindow, Ui(UpdateText), Ui(OkCaptionText));
            yield break;
        }
        ErrorCodeProcess((int)answer.errCode, VersionCheck);
        GameManager.Instance.DefaultSetting();
        DataCheck();
    }

    /// <summary>
    /// A known account logs in at once (guest or game services); a Facebook account waits, since that sign-in
    /// is gone; without an account the player chooses a login button.
    /// </summary>
    public void DataCheck()
    {
        LocalAppInfo info = LocalInfo;
        if (!string.IsNullOrEmpty(info.UserID))
        {
            switch ((PlatformType)info.PlatformType)
            {
                case PlatformType.Facebook: return;
                case PlatformType.Google: GoogleLoginOnClick(); return;
                default: GuestLoginOnClick(); return;
            }
        }
        ChangeStatus(eLOBBY_STATUS.VERSION_CHECKED);
        dataCheck = DataCheckState.NoData;
    }

    /// <summary>The guest account of this device: its identity from the secure key storage, and its password
    /// (kept there too, made by the game before its first login, <see cref="GuestPassword"/>).</summary>
    public void GuestLoginOnClick()
    {
        Show(guestLoginButton, false);
        Show(googleLoginButton, false);
        LocalAppInfo info = LocalInfo;
        info.PlatformType = (int)PlatformType.Guest;
        info.UserID = Constants.GetUniqueID();
        if (string.IsNullOrEmpty(info.UserPass)) info.UserPass = GuestPassword.GetOrMake(World.Platform, info.UserID);
        StartLoginCheckProcess();
    }

    /// <summary>The result code of the last login answer (a save refused for its session waits for it).</summary>
    public ErrCode loginAnswer { get; private set; }

    /// <summary>Starts the login routine with the account of the settings.</summary>
    public void StartLoginCheckProcess() => StartRoutine(LoginCheckProcess());

    /// <summary>
    /// "account/login": success stores the account the server answers with and, at the title, shows the start
    /// button (a login repeated during play only renews the session); a block quits; any other failure shows
    /// its error window, whose button goes back to the choice of account or tries the login again.
    /// </summary>
    public IEnumerator LoginCheckProcess()
    {
        BeginNetworkRoutine(LoginCheckProcess);
        yield return Login(renewing: false);
    }

    /// <summary>The login itself; one that only renews the session of a refused request shows no start button.</summary>
    private IEnumerator Login(bool renewing)
    {
        LocalAppInfo info = LocalInfo;
        bool services = info.PlatformType == (int)PlatformType.Google;
        PendingAnswer pending = Send(new Request_Login(info.PlatformType, info.UserID, info.UserPass,
            AppVersion.GetApplicationVersion(), services ? signIn.email : "", services ? signIn.userName : "",
            services ? signIn.authCode : ""));
        yield return Await(pending);
        SetNetworkProgressUI(false);

        var answer = new Response_Login(pending.answer);
        loginAnswer = answer.errCode;
        CheckAnnounce(pending.answer, SystemInfoMember);
        switch (answer.errCode)
        {
            case ErrCode.BLOCK_STATUS:
            case ErrCode.UNLIMITBLOCK_STATUS:
                GID = answer.data.GID;
                ErrorCodeProcess((int)answer.errCode, GameQuit);
                break;
            case ErrCode.OK:
                info.PlatformType = (int)answer.data.PlatformType;
                info.UserID = answer.data.AccountID;
                info.UserPass = answer.data.Password;
                LocalAppInfo.SaveLocalAppInfo(info);
                if (info.PlatformType == (int)PlatformType.Guest) GuestPassword.Keep(World.Platform, info.UserID, info.UserPass);
                GID = answer.data.GID;
                dataCheck = DataCheckState.DataLoaded;
                if (!InGame && !renewing) ChangeStatus(eLOBBY_STATUS.LOGIN_CHECKED);
                break;
            default:
                ErrorCodeProcess((int)answer.errCode,
                    string.IsNullOrEmpty(info.UserID) ? ChangeStatusByDataCheck : StartLoginCheckProcess);
                break;
        }
    }

    /// <summary>The start button: loads the saved progress and opens the stage.</summary>
    public void StartOnClick()
    {
        Show(deleteButton, false);
        Show(startButton, false);
        StartRoutine(LoadProcess());
    }

    /// <summary>
    /// "stage/load": the five documents become the player's progress, the offline check starts and the stage
    /// opens. An answer without a player document keeps the player at the title with the start button, rather
    /// than opening the stage with an empty player whose first save would overwrite the stored progress.
    /// </summary>
    public IEnumerator LoadProcess()
    {
        BeginNetworkRoutine(LoadProcess);
        var sent = new RenewedAnswer();
        yield return SendRenewingSession(() => new Request_Load(), sent);
        SetNetworkProgressUI(false);
        if (sent.loginRefused) yield break;

        var answer = new Response_Load(sent.answer);
        if (answer.errCode != ErrCode.OK)
        {
            ErrorCodeProcess((int)answer.errCode, StartLoginCheckProcess);
            yield break;
        }
        if (string.IsNullOrEmpty(answer.userPlayer))
        {
            Log.Error("Load Data Error");
            ChangeStatus(eLOBBY_STATUS.LOGIN_CHECKED);
            yield break;
        }
        GameManager.Instance.LoadData(answer.userPlayer, answer.barracksDic, answer.buyData, answer.advertiseTime, answer.specialAbility);
        OfflineCheck();
        ApplicationManager.Instance.ChangeStatus((int)ApplicationManager.eSCROEEN_STATUS.STAGE);
    }

    public const int ForgetTitleText = 10192;
    public const int ForgetQuestionText = 10950;

    /// <summary>The delete button ("Forget Account") asks first: forgetting cannot be undone.</summary>
    public void ClearOnClick() =>
        GameManager.Instance.CreatePopup((int)NoticeScript.State.Yes, ForgetTitleText, ForgetQuestionText, ForgetAccountOnDevice);

    /// <summary>
    /// The device forgets which account it plays (the settings' id and password), the files of the earlier save
    /// form go, and a new device identity starts, so the next guest login makes a new account: a device whose
    /// guest account cannot be reached any more (refused on every start) gets out this way. The forgotten
    /// guest's password leaves the key storage with it.
    /// </summary>
    public void ForgetAccountOnDevice()
    {
        LocalAppInfo info = LocalInfo;
        string? guestId = World.Platform.KeyStore.Get(Constants.UniqueKeyLabel);
        info.UserID = "";
        info.UserPass = "";
        LocalAppInfo.SaveLocalAppInfo(info);
        if (File.Exists(StorageInfo.GetAppStoragePath(EarlierSaveFiles.Names[0]))) EarlierSaveFiles.DeleteAll();
        if (guestId != null) GuestPassword.Forget(World.Platform, guestId);
        Constants.NewUniqueID();
        signIn.LogoutGPGS();
        ChangeStatus(eLOBBY_STATUS.VERSION_CHECKED);
    }

    public void Signout()
    {
        signIn.LogoutGPGS();
        ChangeStatus(eLOBBY_STATUS.VERSION_CHECKED);
    }

    private static string Ui(int index) => Screens.UIUtility.Get_Table_UI_String(index);
}
