/*
 * Feeds result codes to the lobby of a booted world, directly or as server answers, and follows
 * the window that appears through to what its button does. Exchange runs an action against answers
 * given in the order the requests will use them. The game's state decides which copy of the window
 * is shown, so tests of the stage screen set it before the code arrives.
 */
using Gatebreak.Game.Net;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Net;

/// <summary>Every result code's message, caption and what the button then does.</summary>
[Collection(InGameCopy.Second)]
public sealed class ErrorWindowTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithServer()).Boot();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// What can be seen after the tap. Store also ends with a quit request, so it is checked like
    /// Quit; QuitLater needs time to pass first.
    /// </summary>
    public enum Outcome { Quit, QuitLater, LoginAgain, Store, CallersAction }

    /// <summary>
    /// Code, message, caption and outcome. Codes with a text of their own read it from the game's
    /// table, while the others show "Error: " and words for the code.
    /// </summary>
    public static TheoryData<int, string, string, Outcome> Codes => new()
    {
        { 103, "Account 5 v1", TestWorld.Text(10222), Outcome.Quit },
        { 1000, "Account 5 v1", TestWorld.Text(10222), Outcome.Quit },
        { 1001, "Account 5 v1", TestWorld.Text(10222), Outcome.Quit },
        { 101, "Error: storage down", "OK", Outcome.Quit },
        { 105, TestWorld.Text(10226), TestWorld.Text(10276), Outcome.LoginAgain },
        { 109, "Suspended 5", TestWorld.Text(10222), Outcome.Quit },
        { 110, "Banned 5", TestWorld.Text(10222), Outcome.Quit },
        { 112, TestWorld.Text(10223), "OK", Outcome.Store },
        { 113, TestWorld.Text(10278), TestWorld.Text(10222), Outcome.QuitLater },
        { 114, TestWorld.Text(10951), TestWorld.Text(10193), Outcome.CallersAction },
        { 202, "Error: short of jam", "OK", Outcome.CallersAction },
        { 100, "Error: not finished", "OK", Outcome.CallersAction },
        { 777, "Error: code 777", "OK", Outcome.CallersAction }, // a code the game does not know: its number, in words
    };

    [InCopyTheory]
    [MemberData(nameof(Codes))]
    public void EachCodeHasItsMessageCaptionAndAction(int code, string message, string caption, Outcome outcome)
    {
        LobbyManager lobby = _w.Lobby;
        // The account number that appears in messages such as "Banned 5".
        lobby.GID = 5;
        bool callersAction = false;
        lobby.ErrorCodeProcess(code, () => callersAction = true);

        NetworkRetryScript notice = lobby.shownNotice!;
        Assert.Equal((message, caption), (notice.labelText.text, notice.labelBUtton.text));
        // Counted before the tap, so the last check sees only the requests the button caused.
        int sent = _w.Server.sent.Count;
        // Logging in again sends two requests, and their answers must be queued before the tap
        // that starts them.
        if (outcome == Outcome.LoginAgain) { _w.Server.Answer(ServerAnswers.Ok); _w.Server.Answer(ServerAnswers.LoginOk()); }
        _w.Tap(notice.button);
        Assert.Null(lobby.shownNotice); // the button moves the window away
        // Code 113 quits only after a delay, and 3.1 s is enough to cover it. The other quitting
        // codes get no extra time, so theirs must come with the tap.
        if (outcome == Outcome.QuitLater) _w.Step(3.1);
        if (outcome == Outcome.LoginAgain) _w.Settle();

        Assert.Equal(outcome is Outcome.Quit or Outcome.QuitLater or Outcome.Store, _w.Platform.Device.quitRequested);
        Assert.Equal(outcome == Outcome.CallersAction, callersAction);
        // An outcome other than a new login must send nothing.
        Assert.Equal(outcome == Outcome.LoginAgain ? new[] { "account/info", "account/login" } : [], _w.Pages.Skip(sent));
    }

    [InCopyFact]
    public void PastTheTitleTheStageScreensCopyOfTheWindowIsUsed()
    {
        // The state is what picks the window: in Stage the lobby uses the game's networkNotice.
        _w.Game.state = (int)GameManager.STATE.Stage;

        _w.Lobby.ErrorCodeProcess(102, null);

        Assert.NotNull(_w.Game.networkNotice);
        Assert.Same(_w.Game.networkNotice!.GetComponent<NetworkRetryScript>(), _w.Lobby.shownNotice);
        Assert.Equal("Error: data error", _w.Lobby.shownNotice!.labelText.text);
    }

    [InCopyFact]
    public void ReconnectStartsTheLastNetworkRoutineAfreshSessionCheckIncluded()
    {
        // The first answer passes the session check and the second fails the routine itself with
        // code 102, which brings up the window.
        _w.Exchange(_w.Lobby.OfflineCheck, ServerAnswers.Ok, "{\"errCode\":102,\"curStage\":\"4\"}");
        Assert.Equal("Error: data error", _w.Lobby.shownNotice!.labelText.text);

        // The tap needs two answers again, because the retry repeats the session check before
        // asking for waitTime.
        _w.Exchange(() => _w.Tap(_w.Lobby.shownNotice!.button), ServerAnswers.Ok, "{\"errCode\":1,\"curStage\":\"0\"}");

        // The first two pages belong to the boot; the same pair after them shows the routine ran
        // twice from its beginning.
        Assert.Equal(new[] { "account/info", "waitTime", "account/info", "waitTime" }, _w.Pages.Skip(2));
    }

    [InCopyTheory]
    [InlineData(202, "short of jam")]
    [InlineData(113, "signed in elsewhere")]
    public void AJamPaymentRefusedDuringPlayShowsTheStageScreensWindowWithTheCodeInWords(int code, string words)
    {
        _w.Game.state = (int)GameManager.STATE.Stage;
        var answers = new List<bool>();

        // The session check passes, so the refusal can only come from the payment of 30 jam.
        _w.Exchange(() => _w.Game.RequestCalculation((int)Gatebreak.Game.Player.Goods.GoodsType.Jam, -30, answers.Add),
            ServerAnswers.Ok, $"{{\"errCode\":{code}}}");

        // The caller hears of the refusal exactly once, as well as the player seeing the window.
        Assert.Equal(new[] { false }, answers);
        NetworkRetryScript notice = _w.Lobby.shownNotice!;
        Assert.Same(_w.Game.networkNotice!.GetComponent<NetworkRetryScript>(), notice);
        // In play, code 113 shows its words and OK, unlike the table text and caption it has
        // before the stage.
        Assert.Equal(("Error: " + words, "OK"), (notice.labelText.text, notice.labelBUtton.text));
        Assert.False(_w.LogLines.Contains("box missing"));
    }
}
