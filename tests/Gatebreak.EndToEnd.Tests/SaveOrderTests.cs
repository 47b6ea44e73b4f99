using System.Numerics;
using Gatebreak.Engine.Platform;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;

namespace Gatebreak.EndToEnd.Tests;

/// <summary>
/// Saves of one player reach the real server in the order the game made them, whatever the network does to an
/// earlier one: held up on its way back, or committed by the server and then lost to the game, which sends it
/// again. A save asked for meanwhile follows it with the newest state, and that state is what comes back after a
/// restart.
/// </summary>
public sealed class SaveOrderTests : IDisposable
{
    private readonly ServerFolder _server = new();

    public void Dispose() => _server.Dispose();

    public enum Trouble { AnswerHeldUp, AnswerLost }

    /// <summary>The game's road to the server, with the answer of the first save after <see cref="Arm"/> held back
    /// until <see cref="Release"/> (the server has committed it by then), then handed over or lost.</summary>
    private sealed class TroubledRoad(Trouble trouble) : DelegatingHandler(new SocketsHttpHandler())
    {
        private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int _armed;

        public volatile bool holding;
        public int savesSeen;

        public void Arm() => Interlocked.Exchange(ref _armed, 1);

        public void Release() => _released.TrySetResult();

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            bool save = request.RequestUri!.AbsolutePath.EndsWith("stage/save", StringComparison.Ordinal);
            if (save) Interlocked.Increment(ref savesSeen);
            HttpResponseMessage answer = await base.SendAsync(request, cancel);
            if (!save || Interlocked.Exchange(ref _armed, 0) == 0) return answer;
            await answer.Content.LoadIntoBufferAsync(cancel); // the server is done with it: committed
            holding = true;
            await _released.Task;
            if (trouble == Trouble.AnswerHeldUp) return answer;
            answer.Dispose();
            throw new HttpRequestException("the connection dropped before the answer arrived");
        }
    }

    [Theory]
    [InlineData(Trouble.AnswerHeldUp)]
    [InlineData(Trouble.AnswerLost)]
    public void TheNewestStateWinsOverAnEarlierSaveWhoseAnswerIsLateOrLost(Trouble trouble)
    {
        HeadlessPlatform device = _server.Device();
        var road = new TroubledRoad(trouble);
        var game = new HeadlessGame(device).Start(_server.BaseUrl);
        HttpRequestToServer.Instance.UseHttpClient(new HttpClient(road));
        game.EnterAsNewGuest();
        game.TapThroughFirstTutorial();
        game.Settle();
        PlayerData player = game.Game.playerData;

        road.Arm();
        player.SetQuestLv(0, 1000);
        game.Game.SaveProgress();
        game.RunUntil(() => road.holding, "the earlier save committed, its answer held");
        int savesBefore = road.savesSeen;
        player.SetQuestLv(0, 2000); // bought while the earlier save is on its way
        game.Game.SaveProgress();
        game.Game.SaveProgress();
        for (int frame = 0; frame < 30; frame++) game.Step();
        Assert.Equal(savesBefore, road.savesSeen); // nothing overtakes the earlier save
        road.Release();
        game.Settle();
        game.RunUntil(() => game.Lobby.shownNotice == null, "play going on", limit: 20 * 30);
        game.Settle();
        Assert.Equal(trouble == Trouble.AnswerLost ? 2 : 1, road.savesSeen - savesBefore); // the lost one again, then the newest once

        var again = new HeadlessGame(device).Start(_server.BaseUrl);
        again.Tap(again.Lobby.startButton!);
        again.RunUntil(() => again.InStage, "the stage after the restart");
        Assert.Equal(new BigInteger(2000), again.Game.playerData.GetQuestLv(0));
    }
}
