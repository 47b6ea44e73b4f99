namespace Gatebreak.Game.Stage;

/// <summary>A row of a lobby list whose buttons follow the player's gold and levels (quest rows, roster rows).</summary>
public interface IListButtonItem
{
    /// <summary>The row's quest or roster index.</summary>
    int itemIndex { get; }

    /// <summary>True when the barracks row is in use (a state other than 0 is left alone).</summary>
    int useState { get; }

    void UpdateButtonState();
}
