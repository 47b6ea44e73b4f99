namespace Gatebreak.Game.Stage;

public sealed partial class GameManager
{
    /// <summary>The stage run starts at the player's current stage.</summary>
    partial void SetMap() => StageManager.Instance.Init(playerData.curStage);

    /// <summary>
    /// Asks for a save of the whole progress: the stage run and the battle's rewards call this, and it goes to
    /// the game manager's save (which the save documents' part provides).
    /// </summary>
    public void SaveProgress() => SaveData();

    /// <summary>The achievement tab's attention dot after a bonus box tap (the achievements' part provides it).</summary>
    public void RefreshAchieveTap() => UpdateAchieveTap();
}
