/*
 * Plays the title screen through a scripted server: each test builds a world, queues the server's
 * answers, boots the game, taps buttons, then reads the notice, the lobby's buttons, the stored
 * settings and the pages asked for. Answers are used up in the order they were queued, so their
 * order has to match the order of the requests. A session check (account/info) goes ahead of the
 * version check, the login and the later game requests, which is why answers mostly come in pairs.
 * The world is kept in a field so that Dispose can release it after the test.
 */
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;
using MarrowindApi.Data;
using MarrowindApi.Enumerations;

namespace Gatebreak.Game.Tests.Net;

/// <summary>The title screen from the version check to the start button, as the player meets it.</summary>
[Collection(InGameCopy.Second)]
public sealed class TitleFlowTests : IDisposable
{
    /// <summary>
    /// Stays null until World() is called, which Dispose allows for. Only the last world built is
    /// disposed of, so a test should call World() once.
    /// </summary>
    private TestWorld? _world;

    public void Dispose() => _world?.Dispose();

    private TestWorld World(Action<LocalAppInfo>? settings = null) => _world = TestWorld.Create(o => o.WithServer(settings));

    /// <summary>
    /// Settings of a device that already holds a guest account. With them the boot goes on to the
    /// login by itself once the version check is over, so Boot needs four answers (session,
    /// version, session, login) instead of two.
    /// </summary>
    private static void Guest(LocalAppInfo info)
    {
        info.UserID = "headless-device";
        info.UserPass = "pw-1";
        info.PlatformType = (int)PlatformType.Guest;
    }

    [InCopyFact]
    public void MaintenanceShowsItsMessageEvenForANewEnoughVersionAndItsButtonQuits()
    {
        // Version 0 asks for nothing newer than the game, so InspectStatus alone brings up the
        // notice. The stored guest account would normally lead to a login; the page list ending at
        // account/version shows that maintenance stops it.
        TestWorld w = World(Guest).Boot(ServerAnswers.Ok, "{\"errCode\":1,\"data\":{\"APKVersion\":0,\"InspectStatus\":100}}");

        NetworkRetryScript notice = w.Lobby.shownNotice!;
        Assert.Equal((TestWorld.Text(10221), TestWorld.Text(10222)), (notice.labelText.text, notice.labelBUtton.text));
        Assert.False(w.Lobby.versionCheck);
        Assert.Equal(new[] { "account/info", "account/version" }, w.Pages); // no login

        w.Tap(notice.button);
        Assert.True(w.Platform.Device.quitRequested);
    }

    [InCopyFact]
    public void ATooOldVersionSendsThePlayerToTheStore()
    {
        // The version is quoted here but a plain number in the maintenance test, so the reader has
        // to take both forms.
        TestWorld w = World().Boot(ServerAnswers.Ok, "{\"errCode\":1,\"data\":{\"APKVersion\":\"99\",\"InspectStatus\":0}}");
        // Set after the boot because the address is needed only when the notice's button is
        // tapped; it must be in place before that tap.
        w.Lobby.storePageUrl = "https://store.test/gatebreak";

        w.Tap(w.Lobby.shownNotice!.button);

        Assert.Equal(new[] { "https://store.test/gatebreak" }, w.Platform.Device.openedUrls);
        Assert.True(w.Platform.Device.quitRequested);
    }

    [InCopyFact]
    public void AFailedVersionCheckShowsTheDefaultWindowAndTheLoginProceeds()
    {
        // The error answers the version check only. The boot still asks for the session and the
        // login, so four answers are queued, and the error window ends up on screen together with
        // a working start button.
        TestWorld w = World(Guest).Boot(ServerAnswers.Ok, "{\"errCode\":102}", ServerAnswers.Ok, ServerAnswers.LoginOk());

        Assert.Equal(TestWorld.Text(10194) + "data error", w.Lobby.shownNotice!.labelText.text);
        Assert.Equal(new[] { "account/info", "account/version", "account/info", "account/login" }, w.Pages);
        Assert.Equal(LobbyManager.DataCheckState.DataLoaded, w.Lobby.dataCheck);
        Assert.True(w.Lobby.startButton!.gameObject.activeSelf);
        Assert.Equal((int)GameManager.STATE.Title, w.Game.state);
    }

    [InCopyFact]
    public void AFacebookAccountLeavesTheTitleWaitingWithNoLogin()
    {
        TestWorld w = World(i => { i.UserID = "fb-1"; i.PlatformType = (int)PlatformType.Facebook; }).Boot();
        // The boot has already handled both answers; the extra frames give a stray login request
        // time to appear in Pages before its absence is asserted.
        w.Frames(30);

        Assert.Equal(new[] { "account/info", "account/version" }, w.Pages);
        Assert.Equal(LobbyManager.DataCheckState.NoData, w.Lobby.dataCheck);
        Assert.All(new[] { w.Lobby.guestLoginButton!, w.Lobby.googleLoginButton!, w.Lobby.startButton!, w.Lobby.deleteButton! },
            b => Assert.False(b.gameObject.activeSelf));
    }

    [InCopyFact]
    public void ANewDeviceChoosesGuestThenTheLoginStoresTheAccountAndShowsStart()
    {
        TestWorld w = World().Boot();
        LobbyManager lobby = w.Lobby;
        Assert.True(lobby.guestLoginButton!.gameObject.activeSelf);
        Assert.False(lobby.googleLoginButton!.gameObject.activeSelf); // no game services on this platform
        Assert.Equal("Guest", lobby.guestLoginButton.gameObject.GetComponentInChildren<Engine.UI.UILabel>()!.text);

        // One tap causes two requests, the session check and then the login, so the last body sent
        // is the login's. The password in the answer differs from the one the device sent, and the
        // stored settings must hold the one from the answer.
        w.Exchange(() => w.Tap(lobby.guestLoginButton), ServerAnswers.Ok, ServerAnswers.LoginOk(password: "secret-1", gid: 42));

        Assert.Contains("accountID=headless-device", w.Server.sent[^1].Body);
        LocalAppInfo stored = w.StoredSettings;
        Assert.Equal(("headless-device", "secret-1", 1), (stored.UserID, stored.UserPass, stored.PlatformType));
        Assert.DoesNotContain("secret-1", File.ReadAllText(LocalAppInfo.FilePath(w.Platform.Device))); // only in the key store
        Assert.Equal(42, lobby.GID);
        Assert.True(lobby.startButton!.gameObject.activeSelf);
        Assert.False(lobby.guestLoginButton.gameObject.activeSelf || lobby.deleteButton!.gameObject.activeSelf);
    }

    [InCopyFact]
    public void AFirstGuestLoginWhoseAnswerIsLostIsSentAgainWithTheSamePassword()
    {
        TestWorld w = World().Boot();
        LobbyManager lobby = w.Lobby;
        // Queued by hand rather than through Exchange, which waits for the request queue to empty:
        // a failed request stays queued for another try, so that wait would not end. The test
        // waits for the notice instead.
        w.Server.Answer(ServerAnswers.Ok);
        w.Server.Fail(); // the server made the account, but its answer never arrives
        w.Tap(lobby.guestLoginButton!);
        w.RunUntil(() => lobby.shownNotice != null);

        string kept = GuestPassword.Get(w.Platform, "headless-device");
        // The password is made on the device, 32 lowercase hex digits, and is kept before any
        // answer arrives. That is what lets a second attempt match an account the server may
        // already have made.
        Assert.Matches("^[0-9a-f]{32}$", kept);
        Assert.Contains("password=" + kept, w.Server.sent[^1].Body);

        // The player starts the game again: nothing is left queued, the key storage still holds the password.
        HttpRequestToServer.Instance.httpRequestQueue.Clear();
        // Stands in for a restart: with the queue empty and the notice closed, going back to
        // VERSION_CHECKED offers the guest button again, since no account was stored by the lost
        // login.
        lobby.CloseNetworkRetryUI();
        lobby.ChangeStatus(LobbyManager.eLOBBY_STATUS.VERSION_CHECKED);
        w.Exchange(() => w.Tap(lobby.guestLoginButton!), ServerAnswers.Ok, ServerAnswers.LoginOk(password: kept));

        Assert.Contains("password=" + kept, w.Server.sent[^1].Body);
        Assert.Equal(("headless-device", kept), (w.StoredSettings.UserID, w.StoredSettings.UserPass));
        Assert.True(lobby.startButton!.gameObject.activeSelf);
    }

    [InCopyFact]
    public void ForgettingTheAccountAsksFirstThenStartsANewDeviceIdentity()
    {
        TestWorld w = World().Boot();
        LobbyManager lobby = w.Lobby;
        w.Exchange(() => w.Tap(lobby.guestLoginButton!), ServerAnswers.Ok, ServerAnswers.LoginOk(password: "secret-1"));
        // A finished login hides the delete button, so the lobby is put back to the state in which
        // a stored account can be forgotten.
        lobby.ChangeStatus(LobbyManager.eLOBBY_STATUS.VERSION_CHECKED);

        w.Tap(lobby.deleteButton!);
        NoticeScript question = w.Game.noticePopup!.GetComponent<NoticeScript>()!;
        Assert.Equal((TestWorld.Text(10192), TestWorld.Text(10950)), (question.labelTitle.text, question.labelText.text));
        // Refusing must leave both the name and the password in place, so the settings are read
        // back before the question is opened a second time.
        w.Tap(question.uiNoButton);
        Assert.Equal(("headless-device", "secret-1"), (w.StoredSettings.UserID, w.StoredSettings.UserPass));

        w.Tap(lobby.deleteButton!);
        w.Tap(w.Game.noticePopup!.GetComponent<NoticeScript>()!.uiButton);
        // Forgetting clears the stored settings and also the guest password kept under the old
        // device name. If that password stayed, the old account's secret would outlive the account
        // on this device.
        Assert.Equal(("", ""), (w.StoredSettings.UserID, w.StoredSettings.UserPass));
        Assert.Equal("", GuestPassword.Get(w.Platform, "headless-device"));
        Assert.True(lobby.guestLoginButton!.gameObject.activeSelf);

        w.Exchange(() => w.Tap(lobby.guestLoginButton), ServerAnswers.Ok, ServerAnswers.LoginOk(password: "secret-2"));
        // The new login writes a fresh identity to the key store, and the request must carry it as
        // its accountID. Reusing the old name would lead the player back to the account just
        // forgotten.
        string newIdentity = w.Platform.KeyStore.Get(Constants.UniqueKeyLabel)!;
        Assert.NotEqual("headless-device", newIdentity);
        Assert.Contains("accountID=" + newIdentity, w.Server.sent[^1].Body);
        Assert.DoesNotContain("password=secret-1", w.Server.sent[^1].Body);
    }

    [InCopyFact]
    public void ALoginDuringPlayRenewsTheAccountButLeavesTheLobbyButtonsAlone()
    {
        TestWorld w = World(Guest).Boot(ServerAnswers.Ok, ServerAnswers.VersionOk, ServerAnswers.Ok, ServerAnswers.LoginOk());
        // A login normally shows the start button, so it is hidden by hand and the state set to
        // Stage first. If it is still hidden after the second login, the lobby was left alone,
        // although the password and GID were renewed.
        w.Lobby.startButton!.gameObject.SetActive(false);
        w.Game.state = (int)GameManager.STATE.Stage;

        w.Exchange(w.Lobby.StartLoginCheckProcess, ServerAnswers.Ok, ServerAnswers.LoginOk(password: "renewed", gid: 9));

        Assert.Equal(("renewed", 9), (w.StoredSettings.UserPass, w.Lobby.GID));
        Assert.False(w.Lobby.startButton.gameObject.activeSelf);
    }

    [InCopyFact]
    public void ALoginRefusedForAnUnknownAccountForgetsItAndQuits()
    {
        TestWorld w = World(Guest).Boot(ServerAnswers.Ok, ServerAnswers.VersionOk, ServerAnswers.Ok, "{\"errCode\":1001}");

        NetworkRetryScript notice = w.Lobby.shownNotice!;
        Assert.Equal(("Account 0 v1", TestWorld.Text(10222)), (notice.labelText.text, notice.labelBUtton.text));
        // The account is already wiped while the notice is still up, before its button is tapped,
        // so closing the game some other way would not bring the refused account back.
        Assert.Equal(("", "", 0), (w.StoredSettings.UserID, w.StoredSettings.UserPass, w.StoredSettings.PlatformType));
        w.Tap(notice.button);
        Assert.True(w.Platform.Device.quitRequested);
    }

    [InCopyFact]
    public void AnAnswerWithoutAPlayerDocumentKeepsThePlayerAtTheTitle()
    {
        TestWorld w = World(Guest).Boot(ServerAnswers.Ok, ServerAnswers.VersionOk, ServerAnswers.Ok, ServerAnswers.LoginOk());

        // A success code alone does not start the game: the load is turned down with a log line,
        // and the start button stays so that the player can try again.
        w.Exchange(() => w.Tap(w.Lobby.startButton!), ServerAnswers.Ok, "{\"errCode\":1,\"userPlayer\":\"\"}");

        Assert.Contains(w.LogLines.Lines, l => l.Contains("Load Data Error"));
        Assert.True(w.Lobby.startButton!.gameObject.activeSelf);
        Assert.Equal((int)GameManager.STATE.Title, w.Game.state);
    }

    [InCopyFact]
    public void ALoadedPlayerIsSavedAndAskedForTheOfflineTime()
    {
        TestWorld w = World(Guest).Boot(ServerAnswers.Ok, ServerAnswers.VersionOk, ServerAnswers.Ok, ServerAnswers.LoginOk());
        // The boot has already sent its own requests; this count lets the final assertion skip
        // them and look at the start tap's pages only.
        int before = w.Server.sent.Count;
        // Each document is JSON text inside a JSON string, not a nested object, so "{}" is an
        // empty document that can still be parsed.
        const string loaded = "{\"errCode\":1,\"userPlayer\":\"{}\",\"barracksDic\":\"{}\",\"buyData\":\"{}\",\"advertiseTime\":\"{}\",\"specialAbility\":\"{}\"}";

        // Six answers for three pairs: session and load, session and save, session and waitTime.
        // Only the last one carries curStage.
        w.Exchange(() => w.Tap(w.Lobby.startButton!), ServerAnswers.Ok, loaded, ServerAnswers.Ok, ServerAnswers.Ok,
            ServerAnswers.Ok, "{\"errCode\":1,\"curStage\":\"0\"}");

        Assert.Equal(new[] { "account/info", "stage/load", "account/info", "stage/save", "account/info", "waitTime" }, w.Pages.Skip(before));
    }

    [InCopyTheory]
    [InlineData("{\"errCode\":1}", 0)]                    // no such member: no window
    [InlineData("{\"errCode\":1,\"systemInfo\":null}", 1)] // an empty member: the window opens with nothing
    public void ANullAnnouncementOpensTheEmptyWindow(string answer, int shown)
    {
        TestWorld w = World().Boot();
        var window = new RecordingAnnounceWindow();
        w.Lobby.announcePopup = window;

        // The result is false in both cases, so it cannot tell them apart; the number of windows
        // opened does.
        Assert.False(w.Lobby.CheckAnnounce(System.Text.Json.Nodes.JsonNode.Parse(answer), "systemInfo"));

        Assert.Equal(shown, window.shown.Count);
        Assert.All(window.shown, Assert.Null);
    }

    /// <summary>
    /// Keeps each Show call, null included, so that a window opened with nothing (one null entry)
    /// differs from a window not opened (empty list).
    /// </summary>
    private sealed class RecordingAnnounceWindow : IAnnounceWindow
    {
        public readonly List<AnnounceInfo?> shown = new();
        public void Show(AnnounceInfo? info) => shown.Add(info);
        public void Close() { }
    }

    [InCopyFact]
    public void AnUnreachableServerIsTriedAgainAfter1And2SecondsAndTheFailedRequestGoesOnWhenItAnswers()
    {
        TestWorld w = World();
        // Boot would run until the whole script was handled and so pass over the waits, hence the
        // manual start. The counts below include failed attempts: session 1, version 2 (fails),
        // first retry 3 (fails), second retry 4 (answered).
        w.Server.Answer(ServerAnswers.Ok);
        w.Server.Fail();
        w.Server.Fail();
        w.Server.Answer(ServerAnswers.VersionOk);
        Gatebreak.Game.App.GameBoot.Start(w.World);
        w.RunUntil(() => w.Lobby.shownNotice != null);

        NetworkRetryScript notice = w.Lobby.shownNotice!;
        Assert.Equal((TestWorld.Text(10186), TestWorld.Text(10193), TestWorld.Text(10222)),
            (notice.labelText.text, notice.labelBUtton.text, notice.labelSecondButton.text));
        Assert.Equal("Next try in 1 s", notice.labelStatus.text);
        w.Step(0.9);
        Assert.Equal(2, w.Server.sent.Count); // no attempt before the second is over
        w.RunUntil(() => w.Server.sent.Count == 3);
        w.RunUntil(() => notice.labelStatus.text == "Next try in 2 s"); // that one failed too: twice as long
        Assert.Same(notice, w.Lobby.shownNotice);
        w.Step(1.9);
        Assert.Equal(3, w.Server.sent.Count);
        w.RunUntil(() => w.Lobby.shownNotice == null);

        Assert.Equal(new[] { "account/info", "account/version", "account/version", "account/version" }, w.Pages);
        Assert.True(w.Lobby.versionCheck); // the answer to the request sent again went where the first would have
        Assert.False(w.Lobby.serverOutage);
    }

    [InCopyFact]
    public void RetryTriesAtOnceAndQuitQuitsThreeSecondsLater()
    {
        TestWorld w = World();
        w.Server.Answer(ServerAnswers.Ok);
        w.Server.Fail();
        w.Server.Fail();
        Gatebreak.Game.App.GameBoot.Start(w.World);
        w.RunUntil(() => w.Lobby.shownNotice != null);
        NetworkRetryScript notice = w.Lobby.shownNotice!;
        // Taken before the tap: the automatic try is due a second after the notice, so a third
        // request within half a second can only come from the button.
        double shownAt = w.World.Time.realtimeSinceStartup;

        w.Tap(notice.button);
        w.RunUntil(() => w.Server.sent.Count == 3);
        Assert.True(w.World.Time.realtimeSinceStartup - shownAt < 0.5, "the tap tried at once, not after the second");
        Assert.Same(notice, w.Lobby.shownNotice); // the window stays while it tries

        w.Tap(notice.secondButton);
        Assert.Equal(0.01f, w.World.Time.timeScale);
        // The wait runs on real time although the game is slowed to 0.01: nothing after 2.9 s,
        // quit after 3.1 s. Counted in game time, three seconds would take 300.
        w.Step(2.9);
        Assert.False(w.Platform.Device.quitRequested);
        w.Step(0.2);
        Assert.True(w.Platform.Device.quitRequested);
    }
}
