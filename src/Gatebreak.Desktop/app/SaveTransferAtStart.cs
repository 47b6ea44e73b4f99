using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.App;
using Gatebreak.Game.Net;
using Gatebreak.Game.Stage;

namespace Gatebreak.Desktop.App;

/// <summary>
/// The save file options of the command line: the game starts as always (login and load on the server), and
/// once the stage is playing it either writes the progress to the file and leaves (--export-save), or asks the
/// player whether to replace the progress with the file's (--import-save), as the settings' buttons do.
/// </summary>
public sealed class SaveTransferAtStart : Component
{
    private string? _exportPath;
    private string? _importText;

    public static void Attach(World world, string? exportPath, string? importText)
    {
        if (exportPath == null && importText == null) return;
        var transfer = world.CreateObject("SaveTransferAtStart").AddComponent<SaveTransferAtStart>();
        transfer._exportPath = exportPath;
        transfer._importText = importText;
    }

    protected override void Update()
    {
        if (ApplicationManager.Instance.status != ApplicationManager.eSCROEEN_STATUS.STAGE) return;
        GameManager game = GameManager.Instance;
        if (!game.IsState(GameManager.STATE.Stage)) return;
        enabled = false;
        if (_exportPath != null)
        {
            string? problem = game.ExportSave(_exportPath);
            if (problem == null) Log.Info($"Progress written to {_exportPath}");
            else Log.Error($"The save file could not be written: {problem}");
            LobbyManager.Instance.LeaveGame();
            return;
        }
        game.AskToImportSave(_importText!);
    }
}
