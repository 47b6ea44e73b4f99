/*
 * Follows a save from the game to the server and through each kind of answer. SaveProgress sends a
 * session request and then the save, so a plain save uses two scripted answers and appears as
 * account/info followed by stage/save. An expired session adds a login and a repeat, a refusal
 * opens an error window, and requests made during a save are merged into one later save. Tests
 * note the number of requests sent beforehand and compare the pages after that point.
 */
using System.Text.Json.Nodes;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Player.Save;

namespace Gatebreak.Game.Tests.Net;

/// <summary>Sending the save set and what each answer leads to.</summary>
[Collection(InGameCopy.Second)]
public sealed class SaveProcessTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithServer()).Boot();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Finds one field of a form body and parses its decoded value as JSON. Splitting comes before
    /// decoding, since a decoded document may itself contain &amp; or =; a missing field makes
    /// First throw.
    /// </summary>
    private static JsonNode FormField(string body, string name)
    {
        string value = body.Split('&').Select(f => f.Split('=', 2)).First(kv => kv[0] == name)[1];
        return JsonNode.Parse(System.Net.WebUtility.UrlDecode(value))!;
    }

    private static readonly string[] Documents = ["userPlayer", "barracksDic", "buyData", "advertiseTime", "specialAbility"];

    [InCopyFact]
    public void ASaveSendsTheFiveDocumentsAfterTheSessionCheckAndDeletesTheEarlierLocalFiles()
    {
        // The files are created first, so that their absence at the end proves a deletion.
        foreach (string name in EarlierSaveFiles.Names) File.WriteAllText(StorageInfo.GetAppStoragePath(name), "{}");
        _w.Game.playerData.userPlayer.curStage = 31;
        int before = _w.Server.sent.Count;

        _w.Exchange(_w.Game.SaveProgress, ServerAnswers.Ok, ServerAnswers.Ok);

        Assert.Equal(new[] { "account/info", "stage/save" }, _w.Pages.Skip(before));
        // The save is the last request, so its body is the one with the documents.
        string body = _w.Server.sent[^1].Body;
        Assert.Equal(31, FormField(body, "userPlayer")["curStage"]!.GetValue<int>());
        Assert.Equal(30, FormField(body, "userPlayer")["questLvS"]!.AsArray().Count);
        Assert.All(new[] { "barracksDic", "buyData", "advertiseTime", "specialAbility" }, m => Assert.IsType<JsonObject>(FormField(body, m)));
        Assert.All(EarlierSaveFiles.Names, n => Assert.False(File.Exists(StorageInfo.GetAppStoragePath(n))));
        Assert.Null(_w.Lobby.shownNotice);
        Assert.True(_w.Platform.Device.memoryReclaims > 0);
    }

    [InCopyTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingDuringPlaySavesAndEndsTheSessionBeforeQuittingAtTheTitleItJustQuits(bool inGame)
    {
        if (inGame) _w.Game.state = (int)Gatebreak.Game.Stage.GameManager.STATE.Stage;
        int before = _w.Server.sent.Count;

        // Leaving during play needs three answers, for the session, the save and the logout. At
        // the title none is scripted, as no request is expected.
        _w.Exchange(_w.Lobby.LeaveGame, inGame ? [ServerAnswers.Ok, ServerAnswers.Ok, ServerAnswers.Ok] : []);

        Assert.Equal(inGame ? new[] { "account/info", "stage/save", "account/logout" } : [], _w.Pages.Skip(before));
        Assert.True(_w.Platform.Device.quitRequested);
    }

    [InCopyTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnExpiredSessionLogsInAgainAndTheSameSaveGoesOutOnceMore(bool loginAccepted)
    {
        _w.Game.playerData.userPlayer.curStage = 31;
        int before = _w.Server.sent.Count;

        // The accepted script has six answers: session, expired save, session, login, session,
        // repeated save. The refused one stops after the login, so it has four.
        _w.Exchange(_w.Game.SaveProgress, loginAccepted
            ? [ServerAnswers.Ok, "{\"errCode\":105}", ServerAnswers.Ok, ServerAnswers.LoginOk(), ServerAnswers.Ok, ServerAnswers.Ok]
            : [ServerAnswers.Ok, "{\"errCode\":105}", ServerAnswers.Ok, "{\"errCode\":102}"]);

        string[] relogin = ["account/info", "stage/save", "account/info", "account/login"];
        Assert.Equal(loginAccepted ? [.. relogin, "account/info", "stage/save"] : relogin, _w.Pages.Skip(before));
        // The count must return to zero on both paths, including the one where the login is
        // refused and the save is not repeated.
        Assert.Equal(0, _w.Game.savesInFlight);
        if (loginAccepted)
            Assert.All(Documents, d => Assert.Equal(
                FormField(_w.Server.sent[before + 1].Body, d).ToJsonString(), FormField(_w.Server.sent[^1].Body, d).ToJsonString()));
        else Assert.Equal("Error: data error", _w.Lobby.shownNotice!.labelText.text); // the login's window, not a second one
    }

    [InCopyFact]
    public void ARefusedSaveShowsTheErrorWindowWhoseButtonSavesAgain()
    {
        _w.Exchange(_w.Game.SaveProgress, ServerAnswers.Ok, "{\"errCode\":102}");
        Assert.Equal("Error: data error", _w.Lobby.shownNotice!.labelText.text);
        int before = _w.Server.sent.Count;

        // Tapping the window's button must start a complete save again, including its session
        // request, so two answers are scripted.
        _w.Exchange(() => _w.Tap(_w.Lobby.shownNotice!.button), ServerAnswers.Ok, ServerAnswers.Ok);

        Assert.Equal(new[] { "account/info", "stage/save" }, _w.Pages.Skip(before));
    }

    [InCopyFact]
    public void SavesAskedForWhileOneIsInFlightGoOutAsOneOnceItIsAnsweredWithTheNewestState()
    {
        int before = _w.Server.sent.Count;
        // Four answers cover two saves of two requests each; the three calls below must not need
        // more.
        for (int i = 0; i < 4; i++) _w.Server.Answer(ServerAnswers.Ok);

        foreach (int stage in new[] { 5, 6, 7 })
        {
            _w.Game.playerData.userPlayer.curStage = stage;
            // No frame runs between the three calls, so the saves for stages 6 and 7 are asked for
            // while the first is still in flight.
            _w.Game.SaveProgress();
        }
        _w.RunUntil(() => _w.Server.sent.Count == before + 4 && _w.Game.savesInFlight == 0);
        _w.Frames(3);

        Assert.Equal(new[] { "account/info", "stage/save", "account/info", "stage/save" }, _w.Pages.Skip(before));
        // The first save holds stage 5 although the player was at 7 before it went out, so its
        // documents are fixed when SaveProgress is called; the merged save reads the state later
        // and holds 7.
        Assert.Equal(5, FormField(_w.Server.sent[before + 1].Body, "userPlayer")["curStage"]!.GetValue<int>());
        Assert.Equal(7, FormField(_w.Server.sent[before + 3].Body, "userPlayer")["curStage"]!.GetValue<int>());
    }

    [InCopyTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void APurchaseIsSavedWithin10SecondsUnlessASaveRunsFirst(bool stageChangeMeanwhile)
    {
        _w.Game.state = (int)Gatebreak.Game.Stage.GameManager.STATE.Stage;
        // Answers for a single save are queued, so a second save would find none.
        int before = _w.Server.sent.Count;
        _w.Server.Answer(ServerAnswers.Ok);
        _w.Server.Answer(ServerAnswers.Ok);

        _w.Game.ScheduleSave();
        _w.Game.ScheduleSave(); // a second purchase rides on the same save
        if (stageChangeMeanwhile)
        {
            _w.Step(3);
            _w.Game.SaveProgress();
        }
        // Both cases stand at 9.8 s here, as 3 + 6.8 equals the single step of 9.8. The scheduled
        // save is still waiting, while the direct one has already sent its two requests.
        _w.Step(stageChangeMeanwhile ? 6.8 : 9.8);
        _w.Frames(2);
        Assert.Equal(stageChangeMeanwhile ? 2 : 0, _w.Server.sent.Count - before);
        // This passes the 10 s mark, at 10.1 s, where a save still pending must go out.
        _w.Step(0.3);
        _w.Settle();
        // Another 10 s would bring out a second save, had the second purchase or the direct save
        // left a timer running.
        _w.Step(10);
        _w.Frames(2);

        Assert.Equal(new[] { "account/info", "stage/save" }, _w.Pages.Skip(before));
    }

    [InCopyFact]
    public void LosingFocusDuringPlaySavesAtOnce()
    {
        _w.Game.state = (int)Gatebreak.Game.Stage.GameManager.STATE.Stage;
        int before = _w.Server.sent.Count;

        // No time is stepped past the 10 s delay of a scheduled save; the loss of focus itself
        // must trigger the requests.
        _w.Exchange(() => _w.World.NotifyFocus(false), ServerAnswers.Ok, ServerAnswers.Ok);

        Assert.Equal(new[] { "account/info", "stage/save" }, _w.Pages.Skip(before));
    }

    [InCopyFact]
    public void NoSaveWhileTheGameManagersObjectIsInactive()
    {
        _w.Game.gameObject.SetActive(false);
        int before = _w.Server.sent.Count;

        // The call must return quietly: no request is sent, and no answer is scripted for one.
        _w.Game.SaveProgress();
        _w.Frames(3);

        Assert.Equal(before, _w.Server.sent.Count);
    }
}
