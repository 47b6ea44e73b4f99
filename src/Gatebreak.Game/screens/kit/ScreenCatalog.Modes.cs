using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Modes.InstanceBoss;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>The side modes' screens: how each is built into its tab and brought up in its showcase states.</summary>
public static partial class ScreenCatalog
{
    /// <summary>The battle window fills the dungeon tab and starts on the battle-field page.</summary>
    private static void FillDungeon(GameObject tab) =>
        BattleWindowPrefab.Build(tab, TabListSize).Init((int)BattleScript.eState.BattleField);

    /// <summary>The dungeon tab on one of its pages; the boss page open for a player of level 10 at the stage given.</summary>
    private static GameObject? ShowDungeon(BattleScript.eState page, int playerLevel = 1, int stageNum = 0)
    {
        GameManager game = GameManager.Instance;
        game.playerData.userPlayer.level = playerLevel;
        StageManager.Instance.stageNum = stageNum;
        GameObject? screen = ShowTab(GameConf.WrapContent.Dungeon);
        game.battleScript?.ChangeState((int)page);
        return screen;
    }

    /// <summary>A boss's summon window, opened from its entry as the player does, at a stage where both bosses can come.</summary>
    private static GameObject? ShowBossDetail(int boss)
    {
        ShowDungeon(BattleScript.eState.Instanceboss, playerLevel: 10, stageNum: 2499);
        GameManager game = GameManager.Instance;
        game.battleScript?.BossItem(boss)?.ButtonClick();
        return game.bossItemDetailScript?.gameObject;
    }

    /// <summary>The set-up of a field as the list opens it, with the first candidates picked into the squad.</summary>
    private static GameObject? ShowBattleField(int field, int picks)
    {
        ShowDungeon(BattleScript.eState.BattleField);
        BattleFieldScript? setup = Open(BattleFieldScript.Path)?.GetComponent<BattleFieldScript>();
        if (setup == null) return null;
        setup.Init(field);
        for (int i = 0; i < picks && i < setup.barracksWaitList.Count; i++) setup.PickCandidate(setup.barracksWaitList[i], i);
        return setup.gameObject;
    }
}
