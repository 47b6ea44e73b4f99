/*
 * Runs a headless game against a real server with a local profile plugged in as the platform's
 * sign-in. The server and the profile each get a signing key: equal keys must lead to an account
 * that survives a restart, different keys to a notice and no account. Both tests act through the
 * lobby's button and step frames until the outcome shows.
 */
using Gatebreak.Engine.Platform;
using Gatebreak.Game.Net;
using Gatebreak.Game.Platform;
using Gatebreak.Game.Stage;
using MarrowindApi.Enumerations;

namespace Gatebreak.EndToEnd.Tests;

/// <summary>
/// The desktop's local game-services profile against the real server: the sign-in button signs the profile in,
/// its signed code opens a game-services account, and the game started again logs into the same account.
/// </summary>
public sealed class GameServicesSignInTests : IDisposable
{
    private const string Key = "end-to-end-games-key";
    private readonly ServerFolder _server = new(Key);

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Hands the device out because its settings and key store outlive the world; a restart must
    /// reuse it.
    /// </summary>
    private HeadlessGame Device(out HeadlessPlatform device)
    {
        device = _server.Device();
        return new HeadlessGame(device);
    }

    /// <summary>
    /// The profile folder depends only on the server's path, so both boots of one test name the
    /// same one.
    /// </summary>
    private PlatformServices Services(string key) =>
        new(new LocalProfileSignIn(Path.Combine(_server.path, "client"), key, "Mina"), new HeadlessRewardedAds(watched: false));

    [Fact]
    public void TheLocalProfileSignsInAndComesBackToTheSameAccount()
    {
        HeadlessGame game = Device(out HeadlessPlatform device).Start(_server.BaseUrl, Services(Key));
        game.Tap(game.Lobby.googleLoginButton!);
        game.RunUntil(() => game.Lobby.startButton!.gameObject.activeInHierarchy, "the start button after signing in");
        int account = game.Lobby.GID;
        Assert.True(account > 0);
        Assert.Equal((int)PlatformType.Google, game.Lobby.LocalInfo.PlatformType);
        game.Tap(game.Lobby.startButton!);
        game.RunUntil(() => game.InStage, "the stage");
        // Starting again clears the request layer, so pending requests must be answered first.
        game.Settle();

        // No sign-in tap follows: the start button has to appear by itself.
        var again = new HeadlessGame(device).Start(_server.BaseUrl, Services(Key));
        again.RunUntil(() => again.Lobby.startButton!.gameObject.activeInHierarchy, "the start button after the restart");
        Assert.Equal(account, again.Lobby.GID);
        Assert.Null(again.Lobby.shownNotice);
    }

    [Fact]
    public void AProfileSignedWithAnotherKeyIsRefused()
    {
        HeadlessGame game = Device(out _).Start(_server.BaseUrl, Services("not-the-server-key"));
        game.Tap(game.Lobby.googleLoginButton!);
        game.RunUntil(() => game.Lobby.shownNotice != null, "the refusal");

        // 0 means no account was opened.
        Assert.Equal(0, game.Lobby.GID);
        Assert.False(game.Lobby.startButton!.gameObject.activeInHierarchy);
    }
}
