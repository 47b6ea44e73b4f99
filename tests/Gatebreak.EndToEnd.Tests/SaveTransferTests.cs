using Gatebreak.Engine.Input;
using Gatebreak.Engine.Platform;
using Gatebreak.Game.Player;
using Gatebreak.Game.Player.Save;
using Gatebreak.Game.Stage;

namespace Gatebreak.EndToEnd.Tests;

/// <summary>
/// A save carried to another computer, against the real server: one device plays and exports; a second device,
/// a new guest account, imports the file after its confirmation; the progress is then on the server for that
/// account and comes back after a restart. A file edited on the way is refused and changes nothing.
/// </summary>
public sealed class SaveTransferTests : IDisposable
{
    private readonly ServerFolder _server = new();

    public void Dispose() => _server.Dispose();

    private sealed record Progress(int curStage, string gold, string stone, string roster, string quests);

    private static Progress Of(PlayerData p) => new(p.curStage, p.gold.ToString(), p.stone.ToString(),
        string.Join(",", p.barracksList.Select(b => $"{b.characterIdx}:{b.lv}").Order()), string.Join(",", p.userPlayer.questLvB));

    private HeadlessPlatform Device(string name) => _server.Device(name, "device-" + name);

    private HeadlessGame NewPlayerInStage(HeadlessPlatform device)
    {
        var game = new HeadlessGame(device).Start(_server.BaseUrl);
        game.EnterAsNewGuest();
        game.Settle();
        game.TapThroughTutorials();
        return game;
    }

    [Fact]
    public void AnExportedSaveImportedOnAnotherDeviceBringsTheProgressThere()
    {
        string file = Path.Combine(_server.path, "carried.json");
        HeadlessPlatform firstDevice = Device("first");
        HeadlessGame first = NewPlayerInStage(firstDevice);
        for (int frame = 0; frame < 90 * 30; frame++) first.Step();
        first.Game.playerData.gold += 4321;
        // some of it buys quest levels, as a player holding Space does
        firstDevice.Input.HoldKey(Key.Space);
        for (int frame = 0; frame < 2 * 30; frame++) first.Step();
        firstDevice.Input.ReleaseKey(Key.Space);
        first.Step();
        Assert.True(first.Game.playerData.GetQuestLv(0) > 1, "quest levels were bought");
        first.Game.playerData.gold += System.Numerics.BigInteger.Pow(2, 70); // an amount past 64 bits travels too
        for (int frame = 0; frame < 5 * 30; frame++) first.Step();
        Assert.Null(first.Game.ExportSave(file));
        Progress exported = Of(first.Game.playerData);
        Assert.True(exported.curStage > 0, "the first device's run moved");

        HeadlessPlatform secondDevice = Device("second");
        HeadlessGame second = NewPlayerInStage(secondDevice);
        Assert.NotEqual(exported, Of(second.Game.playerData));

        // an edited copy is refused: the notice says so and nothing changes
        Progress before = Of(second.Game.playerData);
        second.Game.AskToImportSave(File.ReadAllText(file).Replace(exported.gold, exported.gold + "0"));
        NoticeScript refusal = second.Game.noticePopup!.GetComponent<NoticeScript>()!;
        Assert.Contains("damaged", refusal.labelText.text);
        second.Tap(refusal.uiButton);
        Assert.Equal(before, Of(second.Game.playerData));

        second.Game.AskToImportSave(File.ReadAllText(file));
        NoticeScript question = second.Game.noticePopup!.GetComponent<NoticeScript>()!;
        Assert.Contains($"stage {exported.curStage + 1}", question.labelText.text);
        // the wave has just been cleared: the move to the next stage is under way as the player confirms
        StageManager.Instance.ChangeStage((int)StageManager.STAGESTEP.Next);
        second.Tap(question.uiButton);
        Assert.Equal(exported, Of(second.Game.playerData));
        // the quest rows go on from the file's levels, and the gold shown is the file's
        Assert.Equal(first.Game.playerData.GetQuestLv(0), second.Game.QuestItems().Single(q => q._idx == 0).lv);
        Assert.Equal(StageLabels.GoodsText(Goods.GoodsType.Gold, first.Game.playerData.gold), StageManager.Instance.labelText[(int)StageManager.Text.Gold]!.text);
        second.RunUntil(() => second.Game.IsState(GameManager.STATE.Stage), "the run restarted");
        Assert.Equal(exported.curStage, StageManager.Instance.stageNum);
        second.Settle();

        var again = new HeadlessGame(secondDevice).Start(_server.BaseUrl);
        again.Tap(again.Lobby.startButton!);
        again.RunUntil(() => again.InStage, "the stage after the restart");
        again.Settle();
        again.TapThroughTutorials();
        // the run went on a few frames after the import: the stage, roster and quests are the file's, the gold at least
        Progress loaded = Of(again.Game.playerData);
        Assert.Equal(exported with { gold = "" }, loaded with { gold = "" });
        Assert.True(System.Numerics.BigInteger.Parse(loaded.gold) >= System.Numerics.BigInteger.Parse(exported.gold));
    }
}
