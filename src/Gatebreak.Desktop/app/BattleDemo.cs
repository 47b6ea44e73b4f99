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
    private const float TablePollSeconds = 0.1f;

    /// <summary>Stage 150 as shown (counted from 0): a boss stage whose wave holds humans, undead and beasts.</summary>
    public const int Stage = 149;

    /// <summary>
    /// Human, undead and beast lines, melee and ranged, whose skills between them show every status mark:
    /// (table index, level, transcendence).
    /// </summary>
    private static readonly (int index, int lv, int transcendence)[] Roster =
    {
        (1000001, 1000, 1), // human swordsman: a whirl that throws foes up
        (1000011, 900, 0), // human archer: a piercing shot that knocks back
        (1000031, 1000, 0), // human brute: a quake that stuns
        (1000341, 1000, 0), // undead melee: a quake that stuns
        (1000331, 900, 2), // undead ranged: frost that freezes
        (1000352, 900, 0), // undead ranged: a curse that slows
        (1000611, 1000, 0), // beast melee: a quake that stuns
        (1000621, 900, 0), // beast ranged: venom that poisons
    };

    private const long DemoGold = 4_860_000, DemoStones = 2_400;
    private static readonly int[] DemoQuestLevels = { 60, 45, 30, 12 };

    public static void Begin(ApplicationManager app)
    {
        app.StartWithoutServer();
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
        var player = new PlayerData { curStage = Stage, gold = DemoGold, stone = DemoStones };
        // the first quests opened, as a player this far along would have them: the field pays their gold
        for (int q = 0; q < DemoQuestLevels.Length; q++) player.userPlayer.questLvB[q] = DemoQuestLevels[q];
        player.userPlayer.barracksSlot = Roster.Length;
        foreach ((int index, int lv, int transcendence) in Roster)
            player.barracksDic[player.AddBarracksData(index, transcendence)].lv = lv;
        player.RefreshBarracksFindList();
        return player;
    }
}
