/*
 * Plays the lobby's game-services login against a scripted sign-in and a fake server. The
 * constructor boots a test world and swaps FakeSignIn into the lobby; a test then sets what the
 * sign-in yields, starts the login and steps frames. The outcome is read from the visible buttons,
 * the notice window, the stored settings and the last request body.
 */
using Gatebreak.Game.Net;
using MarrowindApi.Enumerations;

namespace Gatebreak.Game.Tests.Net;

/// <summary>The login with a game-services account: the sign-in, then the authorisation code, 15 s each.</summary>
[Collection(InGameCopy.Second)]
public sealed class GameServicesLoginTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithServer()).Boot();
    private readonly FakeSignIn _signIn = new();

    /// <summary>
    /// Field initialisers run before this body, so the world is already booted and its lobby exists
    /// when the fake is put in, ahead of any login.
    /// </summary>
    public GameServicesLoginTests() => _w.Lobby.signIn = _signIn;

    public void Dispose() => _w.Dispose();

    private sealed class FakeSignIn : IGameServicesSignIn
    {
        public bool signsIn;
        public string code = "";
        public bool available => true;
        public bool bLogin { get; private set; }
        public int inits, logouts;
        public void InitializeGPGS() => inits++;
        /// <summary>
        /// The outcome is settled within the call: bLogin copies signsIn, so false leaves the lobby
        /// waiting until its time limit.
        /// </summary>
        public void LoginGPGS() => bLogin = signsIn;
        public void LogoutGPGS() => logouts++;
        public string authCode => code;
        public string email => "player@example.test";
        public string userId => "g-123";
        public string userName => "Player";
    }

    [InCopyFact]
    public void WithGameServicesTheButtonShowsBesideTheGuestLogin()
    {
        _w.Lobby.ChangeStatus(LobbyManager.eLOBBY_STATUS.VERSION_CHECKED);

        Assert.True(_w.Lobby.googleLoginButton!.gameObject.activeSelf && _w.Lobby.guestLoginButton!.gameObject.activeSelf);
    }

    [InCopyTheory]
    [InlineData(false, "Google Login Time Out Error\n")]
    [InlineData(true, "AuthCode Time Out Error\n")]
    public void ASignInOrCodeThatNeverComesEndsInItsErrorWindowAfter15Seconds(bool signsIn, string prefix)
    {
        _signIn.signsIn = signsIn;
        _w.Lobby.GoogleLoginOnClick();

        // At 30 steps a second these 420 steps make 14 s, just under the limit; the 90 that follow
        // reach 17 s, just past it.
        for (int i = 0; i < 14 * 30; i++) _w.Step();
        Assert.Null(_w.Lobby.shownNotice);
        for (int i = 0; i < 3 * 30; i++) _w.Step();

        NetworkRetryScript notice = _w.Lobby.shownNotice!;
        Assert.Equal((prefix + TestWorld.Text(10186), TestWorld.Text(10193)), (notice.labelText.text, notice.labelBUtton.text));
        Assert.Equal(signsIn, _signIn.inits > 0); // no code yet: the services are set up again
        _w.Tap(notice.button);
        Assert.True(_w.Lobby.guestLoginButton!.gameObject.activeSelf); // back to the choice of account
    }

    [InCopyFact]
    public void OnceSignedInWithACodeTheAccountLogsInAsGameServices()
    {
        _signIn.signsIn = true;
        _signIn.code = "auth";

        // The first answer serves the session request that precedes the login, the second the
        // login itself, which makes the login the last request sent.
        _w.Exchange(_w.Lobby.GoogleLoginOnClick, ServerAnswers.Ok, ServerAnswers.LoginOk("g-123", "", gid: 3, platform: 2));

        string body = _w.Server.sent[^1].Body;
        Assert.Contains("platformType=2", body);
        Assert.Contains("accountID=g-123", body);
        // The body is a URL-encoded form, so the @ of the address arrives as %40.
        Assert.Contains("email=player%40example.test", body);
        Assert.Equal(((int)PlatformType.Google, "g-123"), (_w.StoredSettings.PlatformType, _w.StoredSettings.UserID));
        Assert.True(_w.Lobby.startButton!.gameObject.activeSelf);
    }

    [InCopyFact]
    public void SigningOutShowsTheLoginButtonsAgain()
    {
        _w.Lobby.Signout();

        Assert.Equal(1, _signIn.logouts);
        Assert.True(_w.Lobby.googleLoginButton!.gameObject.activeSelf);
    }
}
