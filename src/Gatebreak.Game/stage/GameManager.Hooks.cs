namespace Gatebreak.Game.Stage;

/// <summary>
/// The game manager's hooks: declared here, each filled in the file of the part named beside it. A hook
/// without a body does nothing (the compiler leaves its calls out).
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Starts the stage controller at the player's current stage. Filled by the stage start
    /// (GameManager.StageStart.cs).</summary>
    partial void SetMap();

    /// <summary>Sends the whole save set to the server. Filled by the save (GameManager.Save.cs).</summary>
    partial void SaveData();

    /// <summary>The quit question: a notice popup in the state Yes whose button quits the game. Filled by the
    /// popups (GameManager.Popups.cs).</summary>
    partial void OpenQuitPopup();

    /// <summary>Refreshes the achievements' attention dot. Filled by the achievements.</summary>
    partial void UpdateAchieveTap();
}
