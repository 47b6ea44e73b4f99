using System.Collections;
using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Platform;
using Gatebreak.Game.Player;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Res;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Screens.Settings;
using Gatebreak.Game.Screens.Stage;
using Gatebreak.Game.Screens.Title;
using Gatebreak.Game.Stage;
using MarrowindApi.Packet;

namespace Gatebreak.Game.App;

/// <summary>
/// The first object of the game and the owner of its two screen states: the lobby (title, sign-in,
/// version check and loading) and the stage (the battle field with the lobby tabs under it).
/// </summary>
public sealed class ApplicationManager : MonoSingletonWithCreateDontDestory<ApplicationManager>
{
    public enum eSCROEEN_STATUS
    {
        NONE = 0,
        LOBBY = 1,
        STAGE = 2,
    }

    /// <summary>Resource path of the title screen.</summary>
    public const string TitlePath = TitlePrefab.Path;

    /// <summary>The 16:9 aspect the screens are laid out for.</summary>
    private const float DesignAspect = 1.777f;

    /// <summary>The routine that waits for the tables and then starts the session flow.</summary>
    public const string LobbyStartRoutine = nameof(LobbyStart);

    /// <summary>Bytes the download cache may hold.</summary>
    public const long DownloadCacheLimit = 20971520;

    public GameObject? Title;
    public GameObject? Lobby;
    public GameObject? StageManager;
    public GameObject? Stage;

    /// <summary>Screen parts whose horizontal scale follows the screen's aspect ratio.</summary>
    public readonly List<GameObject?> resizeObject = new();

    /// <summary>The stage screen inside <see cref="Stage"/>: field, HUD and the lobby tabs.</summary>
    public StageScreen? stageScreen { get; private set; }

    public LocalAppInfo? LocalInfo { get; set; }

    public eSCROEEN_STATUS status { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        BuildScreenParts();
        LocalInfo = LocalAppInfo.GetCurLocalAppInfo();
        InitializePlatformServices();
        SetScreen();
        ChangeStatus((int)eSCROEEN_STATUS.LOBBY);
    }

    /// <summary>
    /// The game-services sign-in is initialised, the rewarded-advert service started, the announcement window
    /// put behind the session flow's announcements, and the player's number notation taken from the stored
    /// settings, before the lobby opens.
    /// </summary>
    private void InitializePlatformServices()
    {
        LobbyManager lobby = LobbyManager.Instance;
        lobby.signIn.InitializeGPGS();
        lobby.announcePopup ??= new AnnouncePopup();
        if (GameManager.Instance.rewardedAds is AdsHelper ads) ads.Start();
        NumberNotation.Load(World.Platform.Settings);
    }

    public void SetLocalInfo() => LocalInfo = LocalAppInfo.GetCurLocalAppInfo();

    /// <summary>The screen size the resized parts were last fitted to.</summary>
    private (int width, int height) _fitted;

    /// <summary>A screen that changes its size (a resized window) is fitted again in the same frame.</summary>
    protected override void Update()
    {
        var device = World.Platform.Device;
        if ((device.screenWidth, device.screenHeight) != _fitted) SetScreen();
    }

    /// <summary>
    /// Fits the resized parts to the screen: ratio = floor(width / height × 1000) and horizontal scale
    /// ratio / 1000 / 1.777, so a 16:9 screen keeps scale 1. On the desktop the screen is the letterboxed
    /// design canvas, which is always 16:9.
    /// </summary>
    public void SetScreen()
    {
        var device = World.Platform.Device;
        _fitted = (device.screenWidth, device.screenHeight);
        if (device.screenHeight <= 0) return;
        int ratio = (int)Math.Floor(device.screenWidth / (double)device.screenHeight * 1000.0);
        float scaleX = ratio / 1000f / DesignAspect;
        foreach (GameObject? part in resizeObject)
        {
            if (part == null || part.destroyed) continue;
            part.localScale = new Vector3(scaleX, 1f, 1f);
        }
    }

    public void ChangeStatus(int viewType)
    {
        switch ((eSCROEEN_STATUS)viewType)
        {
            case eSCROEEN_STATUS.LOBBY:
                status = eSCROEEN_STATUS.LOBBY;
                StageManager?.SetActive(false);
                Stage?.SetActive(false);
                Lobby?.SetActive(true);
                LobbyInit();
                break;
            case eSCROEEN_STATUS.STAGE:
                status = eSCROEEN_STATUS.STAGE;
                StageManager?.SetActive(true);
                Stage?.SetActive(true);
                SetGameOption();
                FillStageScreen();
                StageInit();
                World.DestroyImmediate(Title);
                World.DestroyImmediate(Lobby);
                Title = Lobby = null;
                GameManager.Instance.ChangeState((int)GameManager.STATE.Stage);
                GameManager.Instance.TooltipStart();
                break;
        }
    }

    public void LobbyInit()
    {
        ResManager.Instance.Init(false);
        TableManager.Instance.Init();
        StartRoutine(LobbyStartRoutine, LobbyStart());
    }

    public void StageInit() => GameManager.Instance.StartGame();

    /// <summary>
    /// A run with no server behind it (the showcases, the pacing run): the session flow is not started, and
    /// the progress, which has no account to belong to, is not sent anywhere.
    /// </summary>
    public void StartWithoutServer()
    {
        StopRoutine(LobbyStartRoutine);
        GameManager.Instance.withoutServer = true;
    }

    /// <summary>Waits for the tables, polling every 0.1 s of real time, then starts the version check.</summary>
    private IEnumerator LobbyStart()
    {
        LobbyManager.Instance.SetNetworkProgressUI(true);
        var poll = new WaitForSecondsRealtime(0.1f);
        while (!TableManager.Instance.loadComplete) yield return poll;
        LobbyManager.Instance.VersionCheck();
    }

    public void SetGameOption()
    {
        if (LocalInfo != null)
        {
            SetStayOn();
            SetBGM();
        }
        var device = World.Platform.Device;
        device.runInBackground = true;
        device.targetFrameRate = GameConf.FPS;
        device.cacheLimitBytes = DownloadCacheLimit;
    }

    public void SetStayOn()
    {
        if (LocalInfo is { IsStayOn: true }) World.Platform.Device.neverSleep = true;
    }

    public void SetBGM()
    {
        if (LocalInfo == null) return;
        SoundManager sound = SoundManager.Instance;
        if (LocalInfo.IsBGM) sound.PlayBGM();
        else
        {
            sound.StopBGM();
            sound.IsPlayBGM = false;
        }
    }

    /// <summary>Page that ends the session on the game server.</summary>
    public const string LogoutPage = Request_Logout.Page;

    /// <summary>Ends the session on the server: the logout page, enciphered, no answer awaited (a control's handler).</summary>
    public void Quit() => HttpRequestToServer.Instance.Post(LogoutPage, new Request_Logout().ToContainer(), null, true);

    protected override void OnApplicationPause(bool paused) => World.Platform.Device.ReclaimMemory();

    protected override void OnApplicationFocus(bool focused) => World.Platform.Device.ReclaimMemory();

    /// <summary>
    /// The screen parts: the title screen, the lobby controller's object, the stage controller's object and
    /// the stage screen. The stage parts start empty and are filled by the stage run.
    /// </summary>
    private void BuildScreenParts()
    {
        Title = Resources.Instantiate(World, TitlePath) ?? World.CreateObject("Title");
        LobbyManager lobby = LobbyManager.Instance;
        TitleScreen? screen = Title.GetComponent<TitleScreen>();
        if (screen != null)
            lobby.BindTitle(screen.networkProgress, screen.labelLoadText, screen.labelVersionText,
                screen.guestLoginButton, screen.googleLoginButton, screen.startButton, screen.deleteButton);
        // The lobby screen's part is its own object: the lobby controller itself lives on past the title,
        // since the session check, the error window and the offline check serve the stage too.
        Lobby = World.CreateObject("Lobby");
        StageManager = World.CreateObject("StageManager", active: false);
        Stage = World.CreateObject("Stage", active: false);
        stageScreen = Resources.Instantiate(World, StageScreenPrefab.Path, Stage)?.GetComponent<StageScreen>();
        if (stageScreen != null) global::Gatebreak.Game.Stage.StageManager.Instance.BindScreen(stageScreen);
        resizeObject.Add(Stage);
    }

    /// <summary>The lobby tabs of the screen catalog fill their panels, once the player's progress is loaded.</summary>
    private void FillStageScreen()
    {
        if (stageScreen == null) return;
        foreach (ScreenEntry entry in ScreenCatalog.entries)
        {
            if (entry.tab is not GameConf.WrapContent tab || entry.fillTab == null) continue;
            GameObject? panel = stageScreen.goTap[(int)tab];
            if (panel != null && panel.children.Count == 0) entry.fillTab(panel);
        }
    }
}
