using Gatebreak.Engine.Platform;
using Gatebreak.Game.Net;
using Gatebreak.Game.Stage;
using Gatebreak.Server;
using Microsoft.AspNetCore.Builder;
using Xunit.Abstractions;

namespace Gatebreak.EndToEnd.Tests;

/// <summary>
/// The real server stopped in the middle of play and started again on the same address and database: the
/// game holds still behind its outage window, tries again on its own, and once the server answers the save
/// that failed reaches it and play goes on with nothing lost.
/// </summary>
public sealed class ServerOutageTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gatebreak-e2e", Guid.NewGuid().ToString("N"));
    private readonly GameServerHost _first;
    private readonly ITestOutputHelper _output;
    private WebApplication? _again;

    public ServerOutageTests(ITestOutputHelper output)
    {
        _output = output;
        _first = GameServerHost.StartEmbedded(ServerFolder);
    }

    private string ServerFolder => Path.Combine(_folder, "server");

    public void Dispose()
    {
        HttpRequestToServer.Clear();
        _first.Dispose();
        _again?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private HeadlessPlatform Device()
    {
        var device = new HeadlessPlatform();
        device.Device.persistentDataPath = Path.Combine(_folder, "client");
        Directory.CreateDirectory(device.Device.persistentDataPath);
        return device;
    }

    /// <summary>The game started on the device up to the stage; a new player logs in as a guest first, a known
    /// one is logged in by the game itself.</summary>
    private static HeadlessGame Play(HeadlessPlatform device, string url, bool newPlayer)
    {
        var game = new HeadlessGame(device).Start(url);
        if (newPlayer) game.Tap(game.Lobby.guestLoginButton!);
        game.Tap(game.Lobby.startButton!);
        game.RunUntil(() => game.InStage, "the stage");
        if (newPlayer) game.TapThroughFirstTutorial();
        game.Settle();
        game.TapThroughTutorials();
        return game;
    }

    [Fact]
    public async Task TheGameWaitsOutAServerOutageAndLosesNothing()
    {
        HeadlessPlatform device = Device();
        string url = _first.BaseUrl;
        HeadlessGame game = Play(device, url, newPlayer: true);
        for (int frame = 0; frame < 10 * 30; frame++) game.Step();
        game.Settle();

        _first.Stop();
        game.Game.playerData.gold += 424242; // bought or won while the server is down
        System.Numerics.BigInteger owned = game.Game.playerData.gold;
        game.Game.SaveProgress();
        game.RunUntil(() => game.Lobby.serverOutage && game.Lobby.shownNotice != null, "the outage window");
        NetworkRetryScript window = game.Lobby.shownNotice!;
        Assert.True(window.secondButton.gameObject.activeInHierarchy, "Quit beside Retry");
        Assert.Equal(SpeedUp.NearStopScale, game.World.Time.timeScale);
        int stage = game.Game.playerData.curStage;
        game.StepAnswered(20 * 30); // twenty seconds: attempts after 1, 2, 4 and 8 s fail, each answered before time moves on
        Assert.True(HttpRequestToServer.Instance.failures >= 5, $"{HttpRequestToServer.Instance.failures} attempts");
        Assert.Equal(stage, game.Game.playerData.curStage); // the world stood still

        _again = GameServerHost.Build(["--data", ServerFolder, "--urls", url.TrimEnd('/')], quiet: true);
        await _again.StartAsync();
        double backAt = game.World.Time.realtimeSinceStartup;
        game.RunUntil(() => game.Lobby.shownNotice == null, "play going on", limit: 40 * 30);
        double waited = game.World.Time.realtimeSinceStartup - backAt;
        Assert.True(waited <= LobbyManager.LongestRetrySeconds + 1, $"back after {waited:0.0} s");
        _output.WriteLine($"play went on {waited:0.0} s after the server was back (outage of 20 s, {HttpRequestToServer.Instance.failures} failed attempts)");
        game.Settle();
        Assert.True(SpeedUp.NearStopScale != game.World.Time.timeScale,
            $"still nearly stopped: windows {string.Join(",", game.Game.openWindows.Select(w => w.gameObject.name))}, tutorial {(Gatebreak.Game.Stage.Tutorial.TutorialManager.IsValid && Gatebreak.Game.Stage.Tutorial.TutorialManager.Instance.isPlaying)}, retry {game.Game.networkNoticeShown}");

        HeadlessGame again = Play(device, url, newPlayer: false);
        Assert.True(again.Game.playerData.gold >= owned, $"{again.Game.playerData.gold} of {owned} gold came back");
    }

    [Fact]
    public void BuyingQuestsAsFastAsAPlayerTapsSavesEveryPurchaseWithoutAStormOfRequests()
    {
        HeadlessGame game = Play(Device(), _first.BaseUrl, newPlayer: true);
        GameManager manager = game.Game;
        manager.playerData.gold += System.Numerics.BigInteger.Pow(10, 12);
        var quest = manager.questItemList[0].GetComponent<Gatebreak.Game.Modes.Quest.QuestItemScript>()!;
        int savesBefore = manager.savesSent, requestsBefore = HttpRequestToServer.Instance.answers;

        const int taps = 60 * 8; // a minute at eight taps a second
        for (int i = 0; i < taps; i++)
        {
            // the single button until the third purchase, then the expanded set's "+1" (the single one waits below)
            Gatebreak.Engine.UI.UIButton button = (quest.buttons[1].button is { gameObject.activeInHierarchy: true } one ? one : quest.buttons[0].button)!;
            game.Tap(button);
            game.Step();
            game.Step();
            if (i % 8 == 7) game.Step(); // 4 frames and a little: eight taps in 33 frames
        }
        int saves = manager.savesSent - savesBefore, requests = HttpRequestToServer.Instance.answers - requestsBefore;
        System.Numerics.BigInteger bought = quest.lv;
        _output.WriteLine($"{taps} taps in {taps / 8} s: {bought} levels, {saves} saves, {requests} requests");

        Assert.Equal(taps, (int)bought);
        Assert.InRange(saves, 4, 13); // one within every 10 s of buying, beside the stage changes' own
        for (int frame = 0; frame < 11 * 30; frame++) game.Step();
        game.Settle();
        HeadlessGame again = Play(game.Platform, _first.BaseUrl, newPlayer: false);
        Assert.Equal(bought, again.Game.playerData.GetQuestLv(0)); // the last taps are on the server too
    }
}
