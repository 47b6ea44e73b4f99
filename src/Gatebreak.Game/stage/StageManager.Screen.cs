namespace Gatebreak.Game.Stage;

/// <summary>
/// What the stage run asks of the stage screen, the tutorial and the instance bosses at its fixed points.
/// The screen's parts (labels, map, list refreshes), the tutorial and the boss list answer here once they
/// are wired to the run; until then these points do nothing.
/// </summary>
public sealed partial class StageManager
{
    /// <summary>Refreshes the HUD's goods amounts (one place for every caller).</summary>
    public void UpdateGoods() => GameManager.Instance.RefreshGoodsLabels();

    /// <summary>The revival button's caption (UI text 10001).</summary>
    partial void SetRevivalCaption();

    /// <summary>Writes a stage number, already counted from 1, into the stage label.</summary>
    partial void SetStageNumText(int shownStage);

    partial void UpdatePlayerLevel();

    partial void UpdateRevivalButton();

    /// <summary>The next-unlock hint.</summary>
    partial void UpdateTutorialBonus();

    /// <summary>The stage label's pulse at each restart.</summary>
    partial void StageNumEffect();

    /// <summary>The background shows the map's picture.</summary>
    partial void ChangeMapImage(int mapNum);

    /// <summary>The periodic refreshes of the quest and barracks lists, started with the run.</summary>
    partial void StartListRefresh();

    /// <summary>The tutorial step due at this stage start, if any.</summary>
    partial void CheckTutorial();

    /// <summary>The battle tab's instance boss entries after a stage change.</summary>
    partial void RefreshBossItem();
}
