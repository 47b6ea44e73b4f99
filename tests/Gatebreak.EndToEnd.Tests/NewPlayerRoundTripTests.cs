using Gatebreak.Engine.Platform;
using Gatebreak.Game.Player;
using Gatebreak.Game.Player.Save;
using Gatebreak.Game.Stage;
using Gatebreak.Game.Stage.Tutorial;

namespace Gatebreak.EndToEnd.Tests;

/// <summary>
/// A new player against the real server: guest login, load, two minutes of play, save; then the game started
/// again on the same device logs in by itself with the same identity and loads the same progress.
/// </summary>
public sealed class NewPlayerRoundTripTests : IDisposable
{
    private readonly ServerFolder _server = new();

    public void Dispose() => _server.Dispose();

    private sealed record Progress(int curStage, int finalStage, string gold, string stone, int jam, string roster, int waiting, string quests);

    private static Progress Of(PlayerData p) => new(p.curStage, p.finalStage, p.userPlayer._gold, p.userPlayer._stone, p.userPlayer._jam,
        string.Join(",", p.barracksList.Select(b => $"{b.ID}:{b.characterIdx}:{b.lv}:{b.upgrade}").Order()), p.barracksWaitList.Count,
        string.Join(",", p.userPlayer.questLvB));

    [Fact]
    public void ANewPlayersProgressComesBackAfterARestart()
    {
        HeadlessPlatform device = _server.Device();

        var game = new HeadlessGame(device).Start(_server.BaseUrl);
        game.Tap(game.Lobby.guestLoginButton!);
        game.Tap(game.Lobby.startButton!);
        game.RunUntil(() => game.InStage, "the stage");
        PlayerData player = game.Game.playerData;
        Assert.Equal(3, player.barracksCount); // the new player's start
        Assert.Equal(10000, (int)player.stone);

        game.TapThroughFirstTutorial();
        Assert.True(player.userPlayer.GetTutorial((int)TutorialIndex.GameStart), "the first tutorial ends");
        for (int frame = 0; frame < 120 * 30; frame++) game.Step();
        player.gold += 12345; // something only a save can carry over
        game.Game.HandleShowResultSuccess(); // 50 jam through the server's wallet
        game.Settle();
        game.Game.SaveProgress();
        game.Settle();
        Progress before = Of(player);
        Assert.Equal(50, before.jam);
        Assert.True(before.curStage > 0 && (int)player.gold > 12345, "two minutes of play advance the run and pay gold");
        Assert.Null(game.Lobby.shownNotice);

        var again = new HeadlessGame(device).Start(_server.BaseUrl);
        again.Tap(again.Lobby.startButton!); // the stored guest account logged in by itself
        again.RunUntil(() => again.InStage, "the stage after the restart");
        again.Settle();

        Assert.Equal(before, Of(again.Game.playerData));
        Assert.Null(again.Lobby.shownNotice);

        // every save the server took left the player a copy of their own, readable as a save file
        IReadOnlyList<string> copies = SaveBackups.Newest(Path.Combine(device.Device.persistentDataPath, SaveBackups.FolderName));
        Assert.InRange(copies.Count, 2, SaveBackups.Kept);
        SaveSet? newest = SaveFile.Read(File.ReadAllText(copies[0])).set;
        Assert.NotNull(newest);
        Assert.Equal(before.gold, SaveDocumentReader.Read<UserPlayer>(newest.userPlayer)._gold);
    }
}
