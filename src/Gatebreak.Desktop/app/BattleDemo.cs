using System.Collections;
using Gatebreak.Engine.Routines;
using Gatebreak.Game.App;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Desktop.App;

/// <summary>
/// A busy battle to watch (the --battle-demo option): once the tables are loaded, the stage run starts
/// without the server at a stage whose wave mixes all three tribes, with a roster of melee and ranged
/// lines of every tribe raised far enough to hold the field for a while. It takes the place of the
/// session flow, which is not started.
/// </summary>
public static class BattleDemo
{
    /// <summary>The routine of the application frame that waits for the tables and starts the session flow.</summary>
    private const string SessionFlowRoutine = "LobbyStart";

    private const float TablePollSeconds = 0.1f;

    /// <summary>Stage 150 as shown (counted from 0): a boss stage whose wave holds humans, undead and beasts.</summary>
    public const int Stage = 149;

    /// <summary>Human, undead and beast lines, melee and ranged: (table index, level, transcendence).</summary>
    private static readonly (int index, int lv, int transcendence)[] Roster =
    {
        (1000001, 170, 1), // human swordsman
        (1000011, 160, 0), // human ranged
        (1000301, 170, 0), // undead melee
        (1000311, 160, 2), // undead ranged
        (1000601, 170, 0), // beast melee
        (1000621, 160, 0), // beast ranged
        (1000041, 150, 0), // human ranged
        (1000641, 150, 0), // beast melee
    };

    public static void Begin(ApplicationManager app)
    {
        app.StopRoutine(SessionFlowRoutine);
        app.StartRoutine(nameof(BattleDemo), StartWhenTablesAreLoaded(app));
    }

    private static IEnumerator StartWhenTablesAreLoaded(ApplicationManager app)
    {
        var poll = new WaitForSecondsRealtime(TablePollSeconds);
        while (!TableManager.Instance.loadComplete) yield return poll;

        GameManager game = GameManager.Instance;
        game.DefaultSetting();
        game.playerData = DemoPlayer();
        app.ChangeStatus((int)ApplicationManager.eSCROEEN_STATUS.STAGE);
    }

    private static PlayerData DemoPlayer()
    {
        var player = new PlayerData { curStage = Stage };
        player.userPlayer.barracksSlot = Roster.Length;
        foreach ((int index, int lv, int transcendence) in Roster)
            player.barracksDic[player.AddBarracksData(index, transcendence)].lv = lv;
        player.RefreshBarracksFindList();
        return player;
    }
}
