using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Stage;

/// <summary>Redrawing every text on screen after the player changed the language or the number notation.</summary>
public sealed partial class GameManager
{
    /// <summary>Raised after a change of language or number notation; every open screen writes its texts again.</summary>
    public event Action? textsChanged;

    /// <summary>
    /// The tab captions, the fixed captions of the screens, the stage screen's labels and the goods, then every
    /// open screen that listens.
    /// </summary>
    public void RedrawTexts()
    {
        WireLobbyTabs();
        var fixedTexts = new List<UiText>();
        World.FindObjectsOfType(fixedTexts);
        foreach (UiText text in fixedTexts) UiText.Set(text.GetComponent<Engine.UI.UILabel>()!, text.textIndex);
        if (StageManager.IsValid)
        {
            StageManager stage = StageManager.Instance;
            stage.SetRevivalCaption();
            stage.SetStageNumText(stage.stageNum + 1);
            stage.UpdatePlayerLevel();
            stage.UpdateTutorialBonus();
        }
        RefreshGoodsLabels();
        textsChanged?.Invoke();
    }
}
