using System.Collections;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Stage;

/// <summary>
/// The change from one stage to the next: the field is cleared behind the screen guard, the step moves
/// the stage number, the new stage starts, and the progress is saved at most once every 10 s.
/// </summary>
public sealed partial class StageManager
{
    /// <summary>
    /// The stage a step leads to, and whether the change restarts the stage itself. A revival
    /// (<see cref="STAGESTEP.Init"/>) keeps the share of the stages its characters give and restarts the
    /// stage on its own; an offline result has already stored the stage to go to.
    /// </summary>
    public static (int stageNum, bool restart) ApplyStep(STAGESTEP step, int stageNum, int curStage, int revivalAddStage) =>
        step switch
        {
            STAGESTEP.None => (stageNum, true),
            STAGESTEP.Next => (Math.Min(stageNum + 1, StageNumReachMax), true),
            STAGESTEP.NextTwo => (Math.Min(stageNum + 2, StageNumReachMax), true),
            STAGESTEP.Back => (Math.Max(0, stageNum - 1), true),
            STAGESTEP.OfflineMode => (curStage, true),
            STAGESTEP.Init => (stageNum * revivalAddStage / 100, false),
            _ => (stageNum, false),
        };

    /// <summary>The routine a gate's fall (or the battle field, or the offline result) starts by name.</summary>
    private IEnumerator CorChangeStage()
    {
        GameManager game = GameManager.Instance;
        game.ChangeState((int)GameManager.STATE.ChangeStage);
        yield return ResetCharacter();

        var player = game.playerData;
        (int next, bool restart) = ApplyStep(stageStep, stageNum, player.curStage, player.revivalAddStage);
        stageNum = next;
        if (stageStep == STAGESTEP.NextTwo) SoundManager.Instance.PlaySFX(GameConf.sound_StageSkip, 1f);
        if (stageStep == STAGESTEP.Back) SayStageLost(stageNum + 1);
        if (restart) yield return ChangeStateNextStep();

        player.curStage = stageNum;
        player.userPlayer.statistics.CountStage(stageNum);
        RefreshBossItem();
        UpdateRevivalButton();
        UpdateTutorialBonus();
        game.ChangeState((int)GameManager.STATE.Stage);
    }

    /// <summary>The message line of a lost stage: the gate fell, the run goes back to the stage shown.</summary>
    public const int StageLostText = 10930;

    private static void SayStageLost(int shownStage)
    {
        string text = Screens.UIUtility.UIString(Screens.UIUtility.Get_Table_UI_String(StageLostText), shownStage);
        MessageManager.Instance.AddMessage(new MessageScript(text, 2f), true);
    }

    /// <summary>
    /// Clears the field behind the screen guard: no unit can be hit any more, the guard goes dark, the
    /// camera returns to the origin, and every unit but the two gates leaves for the unit shelf at once.
    /// </summary>
    private IEnumerator ResetCharacter()
    {
        SwitchOffColliders(player1);
        SwitchOffColliders(player2);
        yield return GameManager.Instance.ScreenGuardStart(true);
        stageCamera?.ResetToOrigin();
        ClearSide(player1);
        ClearSide(player2);
    }

    /// <summary>The new stage starts within one frame, then the guard clears.</summary>
    private IEnumerator ChangeStateNextStep()
    {
        SetStageNumText(stageNum + 1);
        StartStageWave();
        StageNumEffect();
        AutoSave();
        GameManager.Instance.ScreenGuardStart(false);
        yield return null;
    }

    /// <summary>
    /// Saves at a stage change once more than 10 s have passed since the run started or the last such
    /// save, unless the shop tab is open.
    /// </summary>
    private void AutoSave()
    {
        if (IsLobbyTabSelected(GameConf.WrapContent.Shop)) return;
        if (sw.ElapsedSeconds(World) <= GameConf.dataSaveSecond) return;
        sw.Restart(World);
        GameManager.Instance.SaveProgress();
    }

    private static bool IsLobbyTabSelected(GameConf.WrapContent tab)
    {
        List<Engine.UI.UIToggle?> tabs = GameManager.Instance.toggleMain;
        int i = (int)tab;
        return i < tabs.Count && tabs[i] is { value: true };
    }

    private static void SwitchOffColliders(List<CharacterBase> side)
    {
        foreach (CharacterBase unit in side)
            if (unit.col != null) unit.col.enabled = false;
    }

    /// <summary>Every unit after entry 0 (the side's gate) leaves the field for the unit shelf; the list keeps only its gate.</summary>
    private void ClearSide(List<CharacterBase> side)
    {
        UnitShelf shelf = BattleContext.Of(World).unitShelf;
        for (int i = side.Count - 1; i >= 1; i--) shelf.Put(side[i]);
        if (side.Count > 1) side.RemoveRange(1, side.Count - 1);
        OrderOf(side).Invalidate();
    }

    /// <summary>Real time since a start, read from the world's replaceable clock.</summary>
    public sealed class RealStopwatch
    {
        private double _start;

        public void Restart(World world) => _start = world.Time.realtimeSinceStartup;

        public double ElapsedSeconds(World world) => world.Time.realtimeSinceStartup - _start;
    }
}
