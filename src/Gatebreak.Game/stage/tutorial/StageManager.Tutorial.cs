using System.Collections;
using Gatebreak.Engine.Routines;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Stage.Tutorial;

namespace Gatebreak.Game.Stage;

/// <summary>The stage run's side of the tutorials: which one a stage start begins, or skips with its reward.</summary>
public sealed partial class StageManager
{
    /// <summary>Title of the reward reveal of a skipped tutorial ("%d" takes the stage).</summary>
    public const int TutorialRewardTitle = 10279;

    /// <summary>A tutorial starts this long (game time) after its stage starts.</summary>
    public const float TutorialDelaySeconds = 1f;

    partial void CheckTutorial() => StartTutorialOf(CheckTutorialStep());

    /// <summary>The tutorial decision at this stage start; a skipped tutorial is flagged and rewarded here.</summary>
    public TutorialCheck CheckTutorialStep()
    {
        GameManager game = GameManager.Instance;
        TutorialCheck check = TutorialRules.Check(stageNum, game.playerData, speedUpActive);
        if (check.kind != TutorialCheckKind.Skip) return check;
        game.playerData.userPlayer.SetTutorial((int)check.tutorial);
        if (check.rewards.Length > 0)
        {
            string title = UIUtility.UIString(UIUtility.Get_Table_UI_String(TutorialRewardTitle), stageNum + 1);
            game.ShowGachaEffect(title, check.rewards);
            System.Numerics.BigInteger jam = TutorialRules.JamOf(check.rewards);
            if (jam > 0) game.RequestCalculation((int)Gatebreak.Game.Player.Goods.GoodsType.Jam, jam, game.ResultCalculation);
        }
        UpdateTutorialBonus();
        return check;
    }

    /// <summary>
    /// A stage that starts again (a lost fight) asks again: the pending start is replaced, and a tutorial
    /// already playing is not begun a second time, so none of its steps (the revival's among them) runs twice.
    /// </summary>
    private void StartTutorialOf(TutorialCheck check)
    {
        if (check.kind != TutorialCheckKind.Start) return;
        if (TutorialManager.IsValid && TutorialManager.Instance.isPlaying) return;
        StopRoutine(nameof(StartTutorial));
        StartRoutine(nameof(StartTutorial), StartTutorial(check.step));
    }

    /// <summary>Waits a second of game time, then the tutorial begins.</summary>
    public IEnumerator StartTutorial(int tutorialIndex)
    {
        yield return new WaitForSeconds(TutorialDelaySeconds);
        TutorialManager.Instance.StartTutorial(tutorialIndex);
    }

    partial void TutorialPlaying(ref bool playing) =>
        playing = TutorialManager.IsValid && TutorialManager.Instance.isPlaying;
}
