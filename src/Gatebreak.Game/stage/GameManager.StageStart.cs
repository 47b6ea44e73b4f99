using Gatebreak.Game.Player;

namespace Gatebreak.Game.Stage;

public sealed partial class GameManager
{
    /// <summary>Revival stones a new player starts with.</summary>
    public const int NewPlayerStones = 10000;

    /// <summary>The characters a new player starts with, in the order they join the roster.</summary>
    public static readonly IReadOnlyList<int> NewPlayerCharacters = new[] { 1000021, 1000001, 1000052 };

    /// <summary>The stage run starts at the player's current stage.</summary>
    partial void SetMap() => StageManager.Instance.Init(playerData.curStage);

    /// <summary>
    /// A new player's start: 10000 revival stones, the three starting characters in their order, and a
    /// fresh character find list.
    /// </summary>
    public static void GiveNewPlayerStart(PlayerData player)
    {
        player.stone = NewPlayerStones;
        foreach (int character in NewPlayerCharacters) player.AddCharacter(character);
        player.RefreshBarracksFindList();
    }

    /// <summary>
    /// Asks for a save of the whole progress: the stage run and the battle's rewards call this, and it goes to
    /// the game manager's save (which the save documents' part provides).
    /// </summary>
    public void SaveProgress() => SaveData();
}
