using System.Collections;
using System.Numerics;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.App;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Net;

/// <summary>
/// The title screen's conversation with the server, and the shared pieces of every later exchange: the
/// session check, the busy indicator, the error window with its retry action, announcements, the offline
/// check and quitting. Its widgets belong to the title screen and are bound when it is built; after the
/// title is gone every call still works without them.
/// </summary>
public sealed partial class LobbyManager : MonoSingletonWithCreateDontDestory<LobbyManager>
{
    public const string LoadingTextKorean = "데이터를 불러오고 있습니다. 잠시만 기다려주세요";
    public const string LoadingTextEnglish = "Data loading... please wait.";

    /// <summary>How long the quit waits after slowing the world, in real seconds.</summary>
    private const float QuitDelaySeconds = 3f;

    public enum DataCheckState
    {
        None = 0,
        NoData = 1,
        DataLoaded = 2,
    }

    public enum eLOBBY_STATUS
    {
        NONE = 0,
        VERSION_CHECKED = 1,
        LOGIN_CHECKED = 2,
    }

    public bool versionCheck;
    public DataCheckState dataCheck;

    /// <summary>The player's game id from the login answer.</summary>
    public int GID;

    /// <summary>The network routine last started; <see cref="Reconnect"/> starts a fresh copy of it.</summary>
    public Func<IEnumerator>? cor;

    public GameObject? networkProgress;
    public UIButton? guestLoginButton;
    public UIButton? googleLoginButton;
    public UIButton? startButton;
    public UIButton? deleteButton;
    public UILabel? labelLoadText;
    public UILabel? labelVersionText;

    /// <summary>The platform's game-services sign-in; none on a platform without game services.</summary>
    public IGameServicesSignIn signIn { get; set; } = new NoGameServices();

    /// <summary>The application's own page in its store, opened when the version is too old (a deployment setting).</summary>
    public string storePageUrl { get; set; } = "";

    protected override void Awake()
    {
        base.Awake();
        versionCheck = false;
        dataCheck = DataCheckState.NoData;
        HttpRequestToServer http = HttpRequestToServer.Instance;
        http.applicationVersion = AppVersion.GetApplicationVersion();
        http.systemErrorHandler = code => ErrorCodeProcess((int)code, null);
        GameManager.Instance.jamLedger ??= new ServerJamLedger();
    }

    /// <summary>Takes the title screen's widgets, wires its buttons and shows the loading and version texts.</summary>
    public void BindTitle(GameObject? progress, UILabel? loadText, UILabel? versionText,
        UIButton? guest, UIButton? google, UIButton? start, UIButton? delete)
    {
        networkProgress = progress;
        labelLoadText = loadText;
        labelVersionText = versionText;
        guestLoginButton = guest;
        googleLoginButton = google;
        startButton = start;
        deleteButton = delete;
        Wire(guestLoginButton, GuestLoginOnClick);
        Wire(googleLoginButton, GoogleLoginOnClick);
        Wire(startButton, StartOnClick);
        Wire(deleteButton, ClearOnClick);
        if (labelLoadText != null)
            labelLoadText.text = GameConf.language == GameConf.KoreanLanguage ? LoadingTextKorean : LoadingTextEnglish;
        if (labelVersionText != null) labelVersionText.text = "v." + AppVersion.GetApplicationVersion();
    }

    /// <summary>The settings record of the application frame (read from the file when the frame has none yet).</summary>
    public LocalAppInfo LocalInfo
    {
        get
        {
            ApplicationManager app = ApplicationManager.Instance;
            return app.LocalInfo ??= LocalAppInfo.GetCurLocalAppInfo();
        }
    }

    /// <summary>Shows or hides the busy indicator, when present.</summary>
    public void SetNetworkProgressUI(bool show)
    {
        if (IsLive(networkProgress)) networkProgress!.SetActive(show);
    }

    /// <summary>
    /// <see cref="eLOBBY_STATUS.LOGIN_CHECKED"/> shows the start button alone; <see cref="eLOBBY_STATUS.VERSION_CHECKED"/>
    /// the login buttons. The game-services button shows only where the platform has game services.
    /// </summary>
    public void ChangeStatus(eLOBBY_STATUS status)
    {
        switch (status)
        {
            case eLOBBY_STATUS.LOGIN_CHECKED:
                ShowLoadText(false);
                Show(googleLoginButton, false);
                Show(guestLoginButton, false);
                Show(deleteButton, false);
                Show(startButton, true);
                break;
            case eLOBBY_STATUS.VERSION_CHECKED:
                ShowLoadText(false);
                Show(googleLoginButton, signIn.available);
                Show(startButton, false);
                // The choice of account: the guest login beside the game-services one (alone, it takes the
                // middle), and the delete button.
                Show(guestLoginButton, true);
                CentreAlone(guestLoginButton, !signIn.available);
                Show(deleteButton, true);
                break;
        }
    }

    public void ChangeStatusByDataCheck() =>
        ChangeStatus(dataCheck == DataCheckState.DataLoaded ? eLOBBY_STATUS.LOGIN_CHECKED : eLOBBY_STATUS.VERSION_CHECKED);

    /// <summary>Ends the application through the platform's exit.</summary>
    public void GameQuit() => World.Quit();

    /// <summary>Longest wait, in real seconds, for the last save when the player leaves the game.</summary>
    public const float LeaveSaveWaitSeconds = 5f;

    private bool _leaving;

    /// <summary>
    /// The player leaves (the quit question, the window's close button): during play the progress is saved
    /// first and the session ended, so nothing since the last stage change is lost; at the title it simply quits.
    /// </summary>
    public void LeaveGame()
    {
        if (_leaving) return;
        _leaving = true;
        if (!InGame)
        {
            GameQuit();
            return;
        }
        StartRoutine(nameof(LeaveGame), SaveThenQuit(GameManager.Instance));
    }

    private IEnumerator SaveThenQuit(GameManager game)
    {
        game.SaveProgress();
        double giveUp = World.Time.realtimeSinceStartup + LeaveSaveWaitSeconds;
        while (game.savesInFlight > 0 && World.Time.realtimeSinceStartup < giveUp) yield return null;
        ApplicationManager.Instance.Quit();
        GameQuit();
    }

    /// <summary>Slows the world to 0.01 and quits 3 seconds of real time later.</summary>
    public void WaitToGameQuit() => StartRoutine(nameof(WaitToGameQuit), QuitLater());

    /// <summary>Opens the application's page in its store, then quits.</summary>
    public void MoveUpdateWindow()
    {
        if (storePageUrl.Length > 0) World.Platform.Device.OpenUrl(storePageUrl);
        GameQuit();
    }

    private IEnumerator QuitLater()
    {
        World.Time.timeScale = 0.01f;
        yield return new WaitForSecondsRealtime(QuitDelaySeconds);
        GameQuit();
    }

    /// <summary>Whether the game is past the title (any game state other than the title's).</summary>
    private static bool InGame => !GameManager.Instance.IsState(GameManager.STATE.Title);

    private static bool IsLive(GameObject? go) => go != null && !go.destroyed;

    private static void Wire(UIButton? button, Action onClick)
    {
        if (button == null || button.onClick.Contains(onClick)) return;
        button.onClick.Add(onClick);
    }

    private static void Show(UIButton? button, bool show)
    {
        if (button != null && IsLive(button.gameObject)) button.gameObject.SetActive(show);
    }

    private static void CentreAlone(UIButton? button, bool alone)
    {
        if (button == null || !alone) return;
        Vector3 at = button.gameObject.localPosition;
        button.gameObject.localPosition = new Vector3(0f, at.Y, at.Z);
    }

    private void ShowLoadText(bool show)
    {
        if (labelLoadText != null && IsLive(labelLoadText.gameObject)) labelLoadText.gameObject.SetActive(show);
    }

    private static void SetCaption(UIButton? button, int uiText)
    {
        if (button == null) return;
        SetText(button.gameObject.GetComponentInChildren<UILabel>(includeInactive: true), uiText);
    }

    /// <summary>Puts UI text N into a label; a missing row leaves the label as it was.</summary>
    private static void SetText(UILabel? label, int uiText)
    {
        if (label == null) return;
        string text = UIUtility.Get_Table_UI_String(uiText);
        if (!string.IsNullOrEmpty(text)) label.text = text;
    }
}
