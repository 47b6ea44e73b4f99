namespace Gatebreak.Game.Stage;

/// <summary>
/// What the stage run asks of the tutorial and of the instance bosses at its fixed points. Those parts answer
/// here once they join the run; until then these points do nothing.
/// </summary>
public sealed partial class StageManager
{
    /// <summary>The tutorial step due at this stage start, if any.</summary>
    partial void CheckTutorial();

    /// <summary>The battle tab's instance boss entries after a stage change.</summary>
    partial void RefreshBossItem();
}
