using System.Collections;
using Gatebreak.Engine.Routines;
using Gatebreak.Game.App;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Desktop.App;

/// <summary>
/// Starts the stage run without the server: once the tables are loaded, a fresh player with the new
/// player's start goes straight to the stage screen. It takes the place of the session flow, which is
/// not started.
/// </summary>
public static class OfflineStart
{
    /// <summary>The routine of the application frame that waits for the tables and starts the session flow.</summary>
    private const string SessionFlowRoutine = "LobbyStart";

    private const float TablePollSeconds = 0.1f;

    public static void Begin(ApplicationManager app)
    {
        app.StopRoutine(SessionFlowRoutine);
        app.StartRoutine(nameof(OfflineStart), StartWhenTablesAreLoaded(app));
    }

    private static IEnumerator StartWhenTablesAreLoaded(ApplicationManager app)
    {
        var poll = new WaitForSecondsRealtime(TablePollSeconds);
        while (!TableManager.Instance.loadComplete) yield return poll;

        GameManager game = GameManager.Instance;
        game.DefaultSetting();
        var player = new PlayerData();
        GameManager.GiveNewPlayerStart(player);
        game.playerData = player;
        app.ChangeStatus((int)ApplicationManager.eSCROEEN_STATUS.STAGE);
    }
}
