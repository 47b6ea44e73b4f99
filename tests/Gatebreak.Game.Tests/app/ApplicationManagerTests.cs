using System.Numerics;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.App;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.App;

[Collection(InGameCopy.Second)]
public sealed class ApplicationManagerTests : IDisposable
{
    private const string VersionCheckText = "Checking the version";
    private readonly HeadlessPlatform _platform = new();
    private readonly World _world;
    private readonly ITextSource _previousText = Resources.Text;

    public ApplicationManagerTests()
    {
        _world = new World(_platform);
        GameConf.Initialize("en");
        Resources.Text = new MemoryTextSource()
            .Add("Table/Table_UI_STRING", $"{{\"10233\": {{\"index\": 10233, \"ui_String_Kr\": \"버전 확인\", \"ui_String_Us\": \"{VersionCheckText}\"}}}}");
    }

    public void Dispose() => Resources.Text = _previousText;

    /// <summary>Makes the lobby's loading label, as the title screen would, before the frame starts.</summary>
    private UILabel BindLoadingLabel()
    {
        UILabel label = _world.CreateObject("labelLoadText").AddComponent<UILabel>();
        LobbyManager.Instance.BindTitle(null, label, null, null, null, null, null);
        return label;
    }

    private void Frame(double realSeconds = 1.0 / 30)
    {
        _platform.Clock.Advance(realSeconds);
        _world.Step();
    }

    /// <summary>Frames, with a pause of real time between them, until the background parse on the task pool
    /// has ended (a busy machine may take many seconds).</summary>
    private void FramesUntilTheTablesAreLoaded()
    {
        for (int i = 0; i < 1500 && !TableManager.Instance.loadComplete; i++)
        {
            Thread.Sleep(20);
            Frame();
        }
    }

    /// <summary>Waits, stepping no frame, until the background parse has ended and handed its end to the world.</summary>
    private static void WaitForTheParse() =>
        Assert.True(TableManager.Instance.loading!.Wait(TimeSpan.FromSeconds(60)), "the table load did not end");

    [InCopyTheory]
    [InlineData(1920, 1080, 1.0f)]            // 16:9 keeps scale 1 (ratio 1777)
    [InlineData(2000, 1000, 2000f / 1000f / 1.777f)] // 2:1 stretches, about 1.1255
    [InlineData(1440, 1080, 1333f / 1000f / 1.777f)] // 4:3 shrinks
    public void SetScreenStretchesResizedPartsByTheAspectRatio(int width, int height, float expected)
    {
        ApplicationManager app = ApplicationManager.Instance;
        GameObject part = _world.CreateObject("part");
        app.resizeObject.Add(part);
        app.resizeObject.Add(null); // a missing entry is skipped
        _platform.Device.screenWidth = width;
        _platform.Device.screenHeight = height;

        app.SetScreen();

        Assert.Equal(expected, part.localScale.X, 4);
        Assert.Equal(new Vector2(1, 1), new Vector2(part.localScale.Y, part.localScale.Z));
    }

    [InCopyFact]
    public void LobbyStartPollsTheTablesInRealTimeThenStartsTheVersionCheck()
    {
        UILabel label = BindLoadingLabel();
        _world.Time.timeScale = 0.0001f; // real-time polling ignores the near stop
        ApplicationManager app = ApplicationManager.Instance;

        Assert.Equal(ApplicationManager.eSCROEEN_STATUS.LOBBY, app.status);
        // The title screen binds its own label instead when its prefab is registered (by an earlier test).
        label = LobbyManager.Instance.labelLoadText!;
        Assert.Equal(LobbyManager.LoadingTextEnglish, label.text);
        // The parse ends on the task pool and hands its end to the next frame. That frame takes no time, so the
        // lobby's poll cannot fall due in it: stepped frames of 1/30 s could land the end on a poll's frame.
        WaitForTheParse();
        Frame(0);
        Assert.True(TableManager.Instance.loadComplete);
        Assert.Equal(LobbyManager.LoadingTextEnglish, label.text); // waits for its next poll

        // the next poll comes 0.1 s of real time later, at the latest in the fourth frame of 1/30 s
        for (int i = 0; i < 4 && label.text != VersionCheckText; i++) Frame();
        Assert.Equal(VersionCheckText, label.text);
    }

    [InCopyFact]
    public void TablesAlreadyLoadedStartTheVersionCheckInTheSameFrame()
    {
        TableManager.Instance.Init();
        FramesUntilTheTablesAreLoaded();
        BindLoadingLabel();

        _ = ApplicationManager.Instance;

        // The title screen's own label when its prefab is registered (by an earlier test), else the one bound here.
        Assert.Equal(VersionCheckText, LobbyManager.Instance.labelLoadText!.text);
    }

    [InCopyFact]
    public void ChangeToStageOpensTheStageSetsOptionsAndDropsTheTitle()
    {
        ApplicationManager app = ApplicationManager.Instance;
        app.LocalInfo!.IsBGM = false;
        GameObject title = app.Title!, lobby = app.Lobby!;
        Assert.False(app.Stage!.activeSelf);

        app.ChangeStatus((int)ApplicationManager.eSCROEEN_STATUS.STAGE);

        Assert.True(app.Stage.activeSelf && app.StageManager!.activeSelf);
        Assert.True(title.destroyed && lobby.destroyed);
        Assert.Equal((int)GameManager.STATE.Stage, GameManager.Instance.state);
        HeadlessDevice device = _platform.Device;
        Assert.Equal((30, true, 20971520L, true), (device.targetFrameRate, device.runInBackground, device.cacheLimitBytes, device.neverSleep));
        Assert.False(SoundManager.Instance.IsPlayBGM);
    }

    [InCopyFact]
    public void WithoutASettingsRecordOnlyTheFixedOptionsAreSet()
    {
        ApplicationManager app = ApplicationManager.Instance;
        app.LocalInfo = null;

        app.SetGameOption();

        Assert.False(_platform.Device.neverSleep);
        Assert.Equal(30, _platform.Device.targetFrameRate);
        Assert.True(SoundManager.Instance.IsPlayBGM);
    }

    [InCopyFact]
    public void OtherStatusValuesDoNothing()
    {
        ApplicationManager app = ApplicationManager.Instance;
        app.ChangeStatus(7);
        app.ChangeStatus((int)ApplicationManager.eSCROEEN_STATUS.NONE);
        Assert.Equal(ApplicationManager.eSCROEEN_STATUS.LOBBY, app.status);
        Assert.False(app.Title!.destroyed);
    }

    [InCopyFact]
    public void PauseAndFocusChangesReclaimMemory()
    {
        _ = ApplicationManager.Instance;
        _world.NotifyPause(true);
        _world.NotifyFocus(false);
        Assert.Equal(2, _platform.Device.memoryReclaims);
    }
}
