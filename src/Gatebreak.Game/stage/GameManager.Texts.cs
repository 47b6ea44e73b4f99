namespace Gatebreak.Game.Stage;

/// <summary>Redrawing every text on screen after the player changed the language or the number notation.</summary>
public sealed partial class GameManager
{
    /// <summary>Raised after a change of language or number notation; every open screen writes its texts again.</summary>
    public event Action? textsChanged;

    public void RedrawTexts()
    {
        WireLobbyTabs();
        RefreshGoodsLabels();
        textsChanged?.Invoke();
    }
}
