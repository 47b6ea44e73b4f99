using Gatebreak.Game.Player;
using Gatebreak.Game.Player.Save;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Stage;

/// <summary>
/// Saves a player can hold: the progress written to one file, and such a file read back. An import shows the
/// stage and gold of both sides first; once confirmed, the file's progress becomes the player's, goes to the
/// server through the ordinary save, and the run restarts at its stage. Jam lives on the server, so the
/// wallet's jam stays whatever the file says.
/// </summary>
public sealed partial class GameManager
{
    public const int ImportTitleText = 10960;
    public const int ImportQuestionText = 10961;
    public const int NotASaveText = 10962;
    public const int NewerSaveText = 10963;
    public const int DamagedSaveText = 10964;
    public const int ExportTitleText = 10965;
    public const int ExportedText = 10966;
    public const int ExportFailedText = 10967;
    public const int NoExportText = 11830;

    /// <summary>The folder the settings export into and import from.</summary>
    public string exportsFolder => StorageInfo.GetAppStoragePath(World.Platform.Device, SaveExports.FolderName);

    /// <summary>The settings' "Export save": a new file in the exports folder, and a notice that tells its path.</summary>
    public void ExportSaveToExports()
    {
        string path = Path.Combine(exportsFolder, SaveExports.FileName(Net.Constants.ServerDateNow));
        string? error = null;
        try
        {
            Directory.CreateDirectory(exportsFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
        }
        error ??= ExportSave(path);
        string notice = error == null
            ? UIUtility.UIString(UIUtility.Get_Table_UI_String(ExportedText), path)
            : UIUtility.UIString(UIUtility.Get_Table_UI_String(ExportFailedText), error);
        CreatePopup((int)NoticeScript.State.Notice, UIUtility.Get_Table_UI_String(ExportTitleText), notice);
    }

    /// <summary>The settings' "Import save": the newest file of the exports folder, through the confirmation.</summary>
    public void ImportNewestExport()
    {
        string? newest = SaveExports.Newest(exportsFolder);
        string? text = null;
        try
        {
            if (newest != null) text = File.ReadAllText(newest);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // answered as a file that is not a save
            Engine.Logging.Log.Warning($"Save file {newest} unreadable: {e.Message}");
            text = "";
        }
        if (text == null)
        {
            CreatePopup((int)NoticeScript.State.Notice, UIUtility.Get_Table_UI_String(ImportTitleText),
                UIUtility.UIString(UIUtility.Get_Table_UI_String(NoExportText), exportsFolder));
            return;
        }
        AskToImportSave(text);
    }

    /// <summary>Writes the player's progress of this moment to a save file (beside its name first, then moved
    /// into place); the error's message when it could not be written.</summary>
    public string? ExportSave(string path)
    {
        string temporary = path + ".part";
        try
        {
            File.WriteAllText(temporary, SaveFile.Write(SaveSet.Write(playerData), Net.Constants.UtcNowSource()));
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // File.Delete is quiet when nothing was written; a folder that cannot be reached fails the same way again
            if (File.Exists(temporary)) File.Delete(temporary);
            return e.Message;
        }
    }

    /// <summary>The text a refused file is answered with.</summary>
    public static int RefusalText(SaveFile.Refusal refusal) => refusal switch
    {
        SaveFile.Refusal.NewerVersion => NewerSaveText,
        SaveFile.Refusal.Damaged => DamagedSaveText,
        _ => NotASaveText,
    };

    /// <summary>
    /// Reads a save file's text and asks the player whether to replace their progress with it; a file that is
    /// not a whole save is refused with a notice and changes nothing.
    /// </summary>
    public void AskToImportSave(string fileText)
    {
        (SaveSet? set, SaveFile.Refusal refusal) = SaveFile.Read(fileText);
        if (set == null)
        {
            CreatePopup((int)NoticeScript.State.Notice, ImportTitleText, RefusalText(refusal));
            return;
        }
        UserPlayer theirs = SaveDocumentReader.Read<UserPlayer>(set.userPlayer);
        string question = UIUtility.UIString(UIUtility.Get_Table_UI_String(ImportQuestionText),
            (playerData.curStage + 1).ToString(), playerData.gold.ToDisplayString(3),
            (theirs.curStage + 1).ToString(), theirs.gold.ToDisplayString(3));
        CreatePopup((int)NoticeScript.State.Yes, UIUtility.Get_Table_UI_String(ImportTitleText), question, () => ImportSave(set));
    }

    /// <summary>The file's progress becomes the player's: saved to the server and played from its stage.</summary>
    public void ImportSave(SaveSet set)
    {
        var imported = new PlayerData();
        if (SaveLoader.Load(imported, set)) GiveNewPlayerStart(imported);
        imported.userPlayer._jam = playerData.userPlayer._jam;
        playerData = imported;
        // The quest rows and the goods labels show the file's progress, not the one it replaced.
        QuestReload();
        RefreshGoodsLabels();
        SaveData();
        // The run moves to the file's stage, in place of any stage change under way (a wave just cleared would
        // otherwise move the file's progress on from the stage it replaced).
        StageManager.Instance.CorOfflineChangeStage();
    }
}
