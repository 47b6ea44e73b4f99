/*
 * Runs the export and import of the save through the game manager and reads the outcome from the
 * notice popup and the exports folder. An export has to come first for the import to have
 * something to offer; otherwise the notice names the folder searched and the player's stage stays
 * as it was.
 */
using Gatebreak.Game.Player.Save;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

/// <summary>The settings' export and import: a dated file in the exports folder, and the newest offered back.</summary>
public sealed class SaveExportsTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithShowcase("quests", "new-player"));

    public void Dispose() => _w.Dispose();

    private string NoticeText() => _w.Game.noticePopup!.GetComponent<NoticeScript>()!.labelText.text;

    [Fact]
    public void AnExportIsADatedFileThatTheNoticeNamesAndTheImportOffersItBack()
    {
        _w.Player.curStage = 41;
        _w.Game.ExportSaveToExports();

        string file = Assert.Single(Directory.GetFiles(_w.Game.exportsFolder));
        Assert.Equal(SaveExports.FileName(_w.LocalNow), Path.GetFileName(file));
        Assert.StartsWith("gatebreak-save-", Path.GetFileName(file));
        Assert.Contains(file, NoticeText());
        Assert.NotNull(SaveFile.Read(File.ReadAllText(file)).set);

        // The popup closes only at the end of a frame, so the step clears the export's notice
        // before the import opens its own.
        _w.Game.CloseNoticePopup();
        _w.Step();
        _w.Player.curStage = 7;
        _w.Game.ImportNewestExport();

        Assert.Equal(NoticeScript.State.Yes, _w.Game.noticePopup!.GetComponent<NoticeScript>()!.state);
        // Stages are stored from 0 but shown from 1: the current 7 reads as "stage 8" and the
        // exported 41 as "stage 42".
        Assert.Contains("stage 8", NoticeText());
        Assert.Contains("stage 42", NoticeText());
    }

    [Fact]
    public void WithoutAnExportTheImportSaysWhereItLooked()
    {
        _w.Player.curStage = 12;
        _w.Game.ImportNewestExport();

        Assert.Contains(_w.Game.exportsFolder, NoticeText());
        Assert.Equal(NoticeScript.State.Notice, _w.Game.noticePopup!.GetComponent<NoticeScript>()!.state);
        Assert.Equal(12, _w.Player.curStage);
    }
}
