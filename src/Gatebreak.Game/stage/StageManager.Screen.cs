namespace Gatebreak.Game.Stage;

/// <summary>
/// What the stage run asks of the stage screen, the tutorial and the instance bosses at its fixed points.
/// The stage screen's labels, map and list refreshes live with the screen's parts of the controller; the
/// tutorial and the boss list answer here once they are wired to the run; until then these points do nothing.
/// </summary>
public sealed partial class StageManager
{
    /// <summary>Refreshes the HUD's goods amounts (one place for every caller).</summary>
    public void UpdateGoods() => GameManager.Instance.RefreshGoodsLabels();

    /// <summary>The tutorial step due at this stage start, if any.</summary>
    partial void CheckTutorial();

    /// <summary>The battle tab's instance boss entries after a stage change.</summary>
    partial void RefreshBossItem();
}
