using System.Collections;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.App;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Net;

/// <summary>
/// The title screen's controller: the busy indicator, the loading and version labels and the buttons, and
/// the steps from the version check to the start of the game. Its widgets belong to the title screen and
/// are bound when it is built; after the title is gone every call still works without them.
/// </summary>
public sealed class LobbyManager : MonoSingletonWithCreateDontDestory<LobbyManager>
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

    public bool versionCheck;
    public DataCheckState dataCheck;

    public GameObject? networkProgress;
    public UIButton? guestLoginButton;
    public UIButton? googleLoginButton;
    public UIButton? startButton;
    public UIButton? deleteButton;
    public UILabel? labelLoadText;
    public UILabel? labelVersionText;

    protected override void Awake()
    {
        base.Awake();
        versionCheck = false;
        dataCheck = DataCheckState.NoData;
    }

    /// <summary>Takes the title screen's widgets and shows the loading and version texts.</summary>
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
        if (labelLoadText != null)
            labelLoadText.text = GameConf.language == GameConf.KoreanLanguage ? LoadingTextKorean : LoadingTextEnglish;
        if (labelVersionText != null) labelVersionText.text = "v." + AppVersion.GetApplicationVersion();
    }

    /// <summary>Shows or hides the busy indicator, when present.</summary>
    public void SetNetworkProgressUI(bool show)
    {
        if (networkProgress != null && !networkProgress.destroyed) networkProgress.SetActive(show);
    }

    /// <summary>
    /// The first step once the tables are loaded: the buttons get their captions and the loading label
    /// the version-check text; the exchange with the server follows.
    /// </summary>
    public void VersionCheck()
    {
        SetCaption(googleLoginButton, 10189);
        SetCaption(guestLoginButton, 10190);
        SetCaption(startButton, 10191);
        SetCaption(deleteButton, 10192);
        SetText(labelLoadText, 10233);
        if (labelLoadText != null) labelLoadText.gameObject.SetActive(true);
    }

    /// <summary>Ends the application through the platform's exit.</summary>
    public void GameQuit() => World.Quit();

    /// <summary>Slows the world to 0.01 and quits 3 seconds of real time later.</summary>
    public void WaitToGameQuit() => StartRoutine(nameof(WaitToGameQuit), QuitLater());

    private IEnumerator QuitLater()
    {
        World.Time.timeScale = 0.01f;
        yield return new WaitForSecondsRealtime(QuitDelaySeconds);
        GameQuit();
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
