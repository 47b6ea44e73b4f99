using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Revival;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;
using Gatebreak.Game.Stage.Tutorial;

namespace Gatebreak.Game.Modes;

/// <summary>
/// The states the screen catalog shows the progression screens in, each on a showcase player's stage screen:
/// the revival window at stage 120, the offline window after a night away, the achievement tab with rewards
/// waiting, and a step of a tutorial.
/// </summary>
public static class ProgressionShowcases
{
    /// <summary>A player in the middle of a run at stage 120 opens the revival window.</summary>
    public static GameObject? RevivalAt(int shownStage)
    {
        StageManager stage = StageManager.Instance;
        stage.stageNum = shownStage - 1;
        stage.ChangeTableData();
        stage.RevivalButtonClick();
        return stage.revivalScript?.gameObject;
    }

    /// <summary>A player who has revived comes back after seven and a half hours, forty stages below the best.</summary>
    public static GameObject? OfflineAfterNight()
    {
        PlayerData player = GameManager.Instance.playerData;
        player.userPlayer.totalRevivalCnt = 2;
        player.userPlayer.finalStage = 160;
        player.curStage = 120;
        for (int q = 0; q < 8; q++) player.SetQuestLv(q, 40 - 4 * q);
        LobbyManager.Instance.OpenOfflineWindow(new TimeSpan(7, 31, 12));
        return GameManager.Instance.World.FindObjectOfType<Offline.OfflineModeScript>()?.gameObject;
    }

    /// <summary>A player with a revival, a best stage of 120 and a few bonus box taps: three rewards wait.</summary>
    public static GameObject? AchievementsWaiting()
    {
        UserPlayer user = GameManager.Instance.playerData.userPlayer;
        user.totalRevivalCnt = 1;
        user.finalStage = 120;
        user.totalRevivalStone = 6648;
        user._goblinClickCnt = 3;
        GameManager.Instance.ChangeContent((int)GameConf.WrapContent.Achieve);
        return GameManager.Instance.World.FindObjectOfType<Screens.Stage.StageScreen>()?.gameObject;
    }

    /// <summary>A tutorial at one of its steps, tapped through from its first as a player does.</summary>
    public static GameObject? TutorialStep(int step)
    {
        TutorialManager tutorial = TutorialManager.Instance;
        tutorial.StartTutorial((int)TutorialRules.TutorialOf(step));
        while (tutorial.isPlaying && tutorial.tutorialIndex <= step) tutorial.TutorialNextStep();
        return tutorial.screenGuard;
    }

    /// <summary>The first revival's flags are set so that no tutorial starts over another screen's showcase.</summary>
    public static void SkipTutorials(PlayerData player)
    {
        foreach (TutorialIndex t in new[] { TutorialIndex.GameStart, TutorialIndex.SpeedUp, TutorialIndex.Revival, TutorialIndex.Evolution, TutorialIndex.Artifact })
            player.userPlayer.SetTutorial((int)t);
        player.userPlayer.tutorial = true;
    }
}
