using System.Numerics;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Modes.Revival;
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

    private static Progress Of(PlayerData p) => new(p.curStage, p.finalStage, p.gold.ToString(), p.stone.ToString(), p.userPlayer._jam,
        string.Join(",", p.barracksList.Select(b => $"{b.ID}:{b.characterIdx}:{b.lv}:{b.upgrade}").Order()), p.barracksWaitList.Count,
        string.Join(",", p.userPlayer.questLvB));

    [Fact]
    public void ANewPlayersProgressComesBackAfterARestart()
    {
        HeadlessPlatform device = _server.Device();

        var game = new HeadlessGame(device).Start(_server.BaseUrl);
        game.EnterAsNewGuest();
        PlayerData player = game.Game.playerData;
        Assert.Equal(3, player.barracksCount); // the new player's start
        Assert.Equal(10000, (int)player.stone);

        game.TapThroughFirstTutorial();
        Assert.True(player.userPlayer.GetTutorial((int)TutorialIndex.GameStart), "the first tutorial ends");
        for (int frame = 0; frame < 110 * 30; frame++) game.Step();
        // something only a save can carry over, past 64 bits, and then more gold landing from the field
        BigInteger given = BigInteger.Pow(2, 64) + 12345;
        player.gold += given;
        BigInteger held = player.gold;
        for (int frame = 0; frame < 10 * 30; frame++) game.Step();
        Assert.True(player.gold > held, "the field pays gold on top of the amount given");
        game.Game.HandleShowResultSuccess(); // 50 jam through the server's wallet
        game.Settle();
        game.Game.SaveProgress();
        game.Settle();
        Progress before = Of(player);
        Assert.Equal(50, before.jam);
        Assert.True(before.curStage > 0 && player.gold > given, "two minutes of play advance the run and pay gold");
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

    /// <summary>A revival puts the gold back to its start and saves: a restart finds the start gold, not the
    /// amount held before the revival.</summary>
    [Fact]
    public void TheStartGoldOfARevivalComesBackAfterARestart()
    {
        HeadlessPlatform device = _server.Device();
        var game = new HeadlessGame(device).Start(_server.BaseUrl);
        game.EnterAsNewGuest();
        game.Settle();
        game.TapThroughTutorials();
        PlayerData player = game.Game.playerData;
        player.userPlayer.SetTutorial((int)TutorialIndex.Revival); // the revival's own tutorial is not looked at here
        for (int frame = 0; frame < 10 * 30; frame++) game.Step();
        player.gold += BigInteger.Pow(10, 30);
        game.Game.SaveProgress();
        game.Settle();

        StageManager stage = StageManager.Instance;
        stage.stageNum = 49;
        stage.ChangeTableData();
        game.Tap(stage.stageScreen!.revivalButton!);
        RevivalScript window = Assert.IsType<RevivalScript>(stage.revivalScript);
        game.Tap(Named(window.gameObject, "Button1TitleButton")!.GetComponent<UIButton>()!);
        game.RunUntil(() => window.revived, "the revival");
        game.Settle();
        Assert.Equal(1, player.totalRevivalCnt);
        Progress revived = Of(player);

        var again = new HeadlessGame(device).Start(_server.BaseUrl);
        again.Tap(again.Lobby.startButton!);
        again.RunUntil(() => again.InStage, "the stage after the restart");
        PlayerData back = again.Game.playerData;
        Assert.Equal((1, revived.gold, revived.stone), (back.totalRevivalCnt, back.gold.ToString(), back.stone.ToString()));
        Assert.True(back.gold < BigInteger.Pow(10, 30), $"the gold before the revival came back: {back.gold}");
    }

    private static GameObject? Named(GameObject root, string name)
    {
        if (root.name == name) return root;
        foreach (GameObject child in root.children)
            if (Named(child, name) is GameObject found) return found;
        return null;
    }
}
