using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Server;
using Gatebreak.Server.Storage;
using MarrowindApi.Packet;
using Microsoft.Extensions.DependencyInjection;

namespace Gatebreak.EndToEnd.Tests;

/// <summary>
/// The player's other changes after idling past the session's lifetime: the server refuses the request for its
/// session, the game logs in again and sends it once more, and the change is on the server.
/// </summary>
public sealed class ExpiredSessionResendTests : IDisposable
{
    private readonly ServerClock _clock = new();
    private readonly ServerFolder _server;

    public ExpiredSessionResendTests() => _server = new ServerFolder(clock: _clock);

    public void Dispose() => _server.Dispose();

    private NoticeStore Notices => _server.server.services.GetRequiredService<NoticeStore>();

    [Theory]
    [InlineData("jam")] // the advert's jam reward, paid by the server's wallet
    [InlineData("read")] // an announcement marked read
    public async Task AChangeRefusedForItsExpiredSessionGoesOutAgainAfterTheLogin(string change)
    {
        var road = new PageLog(("/setdata", "jam"), (Request_ReadAnnounce.Page, "read"), (Request_Login.Page, "login"));
        var game = new HeadlessGame(_server.Device()).Start(_server.BaseUrl);
        HttpRequestToServer.Instance.UseHttpClient(new HttpClient(road));
        game.EnterAsNewGuest();
        game.TapThroughFirstTutorial();
        game.Settle();
        long notice = await Notices.AddAsync("Welcome", "Hello there", "", "today", 0, null);
        BigInteger jam = game.Game.playerData.jam;
        road.pages.Clear();

        _clock.Advance(new ServerOptions().SessionLifetime + TimeSpan.FromMinutes(1));
        if (change == "jam") game.Game.HandleShowResultSuccess();
        else game.Lobby.StartRoutine(game.Lobby.CorReadAnnounce((int)notice));
        game.RunUntil(() => road.pages.Count >= 3, "the change sent again");
        game.Settle();

        Assert.Equal($"{change} login {change}", road.ToString());
        Assert.Null(game.Lobby.shownNotice);
        if (change == "jam")
        {
            Assert.Equal(jam + GameConf.advertiseJam, game.Game.playerData.jam);
            var again = new HeadlessGame(game.Platform).Start(_server.BaseUrl);
            again.Tap(again.Lobby.startButton!);
            again.RunUntil(() => again.InStage, "the stage after the restart");
            Assert.Equal(jam + GameConf.advertiseJam, again.Game.playerData.jam); // the wallet's amount
        }
        else
        {
            long now = _clock.GetUtcNow().ToUnixTimeMilliseconds();
            Assert.Empty(await Notices.ListUnreadAsync(game.Lobby.GID, now));
        }
    }
}
