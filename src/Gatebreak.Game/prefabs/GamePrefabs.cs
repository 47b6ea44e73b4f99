using Gatebreak.Game.Screens.Title;

namespace Gatebreak.Game.Prefabs;

/// <summary>Registers the factory of every resource path the game builds objects from.</summary>
public static partial class GamePrefabs
{
    public static void RegisterAll()
    {
        TitlePrefab.Register();
        RegisterServices();
        RegisterBattle();
        BossIconPrefab.Register();
    }
}
