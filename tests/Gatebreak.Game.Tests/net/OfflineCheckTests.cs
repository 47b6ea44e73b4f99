/*
 * Checks when the lobby asks the server how long the player was away and when it opens the offline
 * window. Each test boots a world with a fake server, and the constructor registers a
 * RecordingWindow as the window's prefab, so that opening it adds the time shown to _shown. The
 * tests either call OfflineCheck directly or move the clock and send focus and pause notices.
 * Requests are then compared by page, which shows whether the server was asked.
 */
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Net;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Net;

/// <summary>The offline check after loading and on coming back to the window.</summary>
[Collection(InGameCopy.Second)]
public sealed class OfflineCheckTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithServer()).Boot();
    private readonly List<TimeSpan> _shown = new();

    public OfflineCheckTests()
    {
        Resources.RegisterPrefab(LobbyManager.OfflineWindowPath, go => go.AddComponent(new RecordingWindow(_shown)));
        // A player with no revivals gets no window, so one revival is set here to let the other
        // conditions decide.
        _w.Game.playerData.userPlayer.totalRevivalCnt = 1;
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The list belongs to the test and is handed in, since the window itself is created by the
    /// prefab callback when the lobby opens it.
    /// </summary>
    private sealed class RecordingWindow(List<TimeSpan> shown) : Component, IOfflineWindow
    {
        public void Show(TimeSpan offlineTime) => shown.Add(offlineTime);

        public Gatebreak.Game.Modes.Offline.OfflineReward? reward => null;
    }

    /// <summary>
    /// Builds a waitTime answer whose lastDate lies the given minutes before the test clock, while
    /// svrDate is fixed. With 10 minutes, the gap between the two is the ten minutes the window
    /// must show.
    /// </summary>
    private static string Answer(string curStage, int minutesAway, int errCode = 1) =>
        $"{{\"errCode\":{errCode},\"usercode\":\"7\",\"curStage\":\"{curStage}\",\"svrDate\":\"2026-03-01T12:00:00Z\"," +
        $"\"lastDate\":\"{TestWorld.UtcNow.AddMinutes(-minutesAway):yyyy-MM-dd'T'HH:mm:ss'Z'}\"}}";

    [InCopyTheory]
    [InlineData("5", 10, 1, true)]
    [InlineData("5", 600, 1, true)]
    [InlineData("5", 9, 1, false)]    // under ten minutes
    [InlineData("0", 600, 1, false)]  // no progress on the server
    [InlineData("", 600, 1, false)]
    [InlineData("5", 600, 0, false)]  // code 0 is nothing to do
    public void TheWindowOpensForAnAbsenceOfTenMinutesOrMore(string curStage, int minutes, int errCode, bool opens)
    {
        // The first answer serves the session request, the second the question about the time
        // away.
        _w.Exchange(_w.Lobby.OfflineCheck, ServerAnswers.Ok, Answer(curStage, minutes, errCode));

        Assert.Equal(opens ? new[] { TimeSpan.FromMinutes(minutes) } : [], _shown);
        Assert.Null(_w.Lobby.shownNotice);
    }

    [InCopyFact]
    public void AnErrorAnswerWithoutAStageStillShowsTheErrorWindow()
    {
        // Without curStage this could pass for an answer with no progress, which stays silent; the
        // error code must be judged first.
        _w.Exchange(_w.Lobby.OfflineCheck, ServerAnswers.Ok, "{\"errCode\":102}");

        Assert.Empty(_shown);
        Assert.NotNull(_w.Lobby.shownNotice);
    }

    [InCopyFact]
    public void APlayerWhoNeverRevivedGetsNoWindow()
    {
        _w.Game.playerData.userPlayer.totalRevivalCnt = 0;

        _w.Exchange(_w.Lobby.OfflineCheck, ServerAnswers.Ok, Answer("5", 600));

        Assert.Empty(_shown);
    }

    [InCopyTheory]
    [InlineData(9, false)]
    [InlineData(11, false)]   // the resume threshold is the offline time plus one minute
    [InlineData(12, true)]
    public void ComingBackAfterMoreThanElevenMinutesAsksForTheOfflineTime(int minutesAway, bool asks)
    {
        // Absence counts during play; at the title the same notices cause no request.
        _w.Game.state = (int)GameManager.STATE.Stage;
        int before = _w.Server.sent.Count;
        _w.Server.Answer(ServerAnswers.Ok);
        _w.Server.Answer(ServerAnswers.Ok); // leaving the window saves

        _w.World.NotifyFocus(false);
        // For 12 minutes, focus goes at 0, the pause comes at 6 and the return at 12. Counted from
        // the pause, the absence would be 6 minutes and nothing would be asked.
        _w.Now = TestWorld.UtcNow.AddMinutes(minutesAway / 2.0);
        _w.World.NotifyPause(true); // minimised later: the absence still counts from the focus loss
        _w.Now = TestWorld.UtcNow.AddMinutes(minutesAway);
        // Replies are queued just for the case that should ask. Stage 0 keeps the window shut, as
        // the pages are what is checked.
        if (asks) { _w.Server.Answer(ServerAnswers.Ok); _w.Server.Answer(Answer("0", minutesAway)); }
        // The return sends two notices, resume and focus, yet one pair of requests is expected
        // from them.
        _w.World.NotifyPause(false);
        _w.World.NotifyFocus(true);
        _w.Settle();

        Assert.Equal(asks ? new[] { "account/info", "stage/save", "account/info", "waitTime" } : ["account/info", "stage/save"], _w.Pages.Skip(before));
    }

    [InCopyFact]
    public void AtTheTitleComingBackAsksNothing()
    {
        int before = _w.Server.sent.Count;
        _w.World.NotifyPause(true);
        // One hour is well past the resume threshold, so the title state alone accounts for the
        // silence.
        _w.Now = TestWorld.UtcNow.AddHours(1);
        _w.World.NotifyPause(false);
        _w.Frames(3);

        Assert.Equal(before, _w.Server.sent.Count);
    }

    [InCopyFact]
    public void TheServersTimeIsTheGameClockSoTheDevicesClockGainsNothing()
    {
        // The device's clock says 12:00; the server says three days later, and that the player was away 30 minutes.
        DateTime server = TestWorld.UtcNow.AddDays(3);
        string answer = $"{{\"errCode\":1,\"usercode\":\"7\",\"curStage\":\"5\",\"svrDate\":\"{server:yyyy-MM-dd'T'HH:mm:ss'Z'}\"," +
            $"\"lastDate\":\"{server.AddMinutes(-30):yyyy-MM-dd'T'HH:mm:ss'Z'}\"}}";

        // Measured on the device's clock, the last visit would lie almost three days in the
        // future; 30 minutes results only from comparing the two server dates.
        _w.Exchange(_w.Lobby.OfflineCheck, ServerAnswers.Ok, answer);

        Assert.Equal(new[] { TimeSpan.FromMinutes(30) }, _shown);
        Assert.Equal(server, Constants.ToUniversalTime(Constants.ServerDateNow));
        _w.Now = TestWorld.UtcNow.AddHours(1);   // the device's clock runs on
        // The server's time is kept as an offset from the device's clock: one hour more on the
        // device gives one hour more here, with the three days still in place.
        Assert.Equal(server.AddHours(1), Constants.ToUniversalTime(Constants.ServerDateNow));
    }
}
