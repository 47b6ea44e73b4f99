namespace Gatebreak.Game.Stage;

/// <summary>
/// The points where the stage run asks the parts that join it later. Each hook does nothing until the part
/// named beside it fills it in its own file (a partial method without a body is left out by the compiler).
/// </summary>
public sealed partial class StageManager
{
    /// <summary>The tutorial step due at this stage start, if any. Filled by the tutorial.</summary>
    partial void CheckTutorial();

    /// <summary>True while a tutorial step plays (the game then slows to a near stop). Filled by the tutorial.</summary>
    partial void TutorialPlaying(ref bool playing);

    /// <summary>The battle tab's instance boss entries after a stage change. Filled by the instance bosses.</summary>
    partial void RefreshBossItem();

    /// <summary>True while the battle field page shows its tickets. Filled by the battle field.</summary>
    partial void BattleTicketShown(ref bool shown);
}
