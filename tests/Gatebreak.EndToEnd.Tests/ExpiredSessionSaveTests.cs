using System.Numerics;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Server;
using MarrowindApi.Packet;

namespace Gatebreak.EndToEnd.Tests;

/// <summary>
/// A player who idles past the session's lifetime and then plays on: the server refuses the next save for its
/// session, the game logs in again and sends that save once more, before any save asked for meanwhile, and the
/// progress is what a restart finds.
/// </summary>
public sealed class ExpiredSessionSaveTests : IDisposable
{
    private readonly ServerClock _clock = new();
    private readonly ServerFolder _server;

    public ExpiredSessionSaveTests() => _server = new ServerFolder(clock: _clock);

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData(false, 1000, "save login save")]
    [InlineData(true, 2000, "save login save save")] // the refused save goes first, the newer one after it
    public void ASaveRefusedForItsExpiredSessionGoesOutAgainAfterTheLogin(bool newerSaveAsked, int restored, string pages)
    {
        var road = new PageLog((Request_Save.Page, "save"), (Request_Login.Page, "login"));
        var game = new HeadlessGame(_server.Device()).Start(_server.BaseUrl);
        HttpRequestToServer.Instance.UseHttpClient(new HttpClient(road));
        game.EnterAsNewGuest();
        game.TapThroughFirstTutorial();
        game.Settle();
        PlayerData player = game.Game.playerData;
        road.pages.Clear();

        _clock.Advance(new ServerOptions().SessionLifetime + TimeSpan.FromMinutes(1));
        player.SetQuestLv(0, 1000);
        game.Game.SaveProgress();
        if (newerSaveAsked)
        {
            player.SetQuestLv(0, 2000);
            game.Game.SaveProgress();
        }
        game.Settle();
        Assert.Equal(pages, road.ToString());

        var again = new HeadlessGame(game.Platform).Start(_server.BaseUrl);
        again.Tap(again.Lobby.startButton!);
        again.RunUntil(() => again.InStage, "the stage after the restart");
        Assert.Equal(new BigInteger(restored), again.Game.playerData.GetQuestLv(0));
    }
}
