using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Screens.Title;

namespace Gatebreak.Game.Prefabs;

/// <summary>Registers the factory of every resource path the game builds objects from.</summary>
public static partial class GamePrefabs
{
    public static void RegisterAll()
    {
        TitlePrefab.Register();
        StageScreenPrefab.Register();
        RegisterServices();
        RegisterBattle();
        BossIconPrefab.Register();
        ScreenCatalog.RegisterAll();
    }

    /// <summary>The battle's gates, box, effect marks, unit marks and heal effect; units and projectiles follow on demand.</summary>
    public static void RegisterBattle()
    {
        CharacterPrefabs.Register();
        BulletPrefabs.Register();
        EffectPrefabs.Register();
        CharacterMarkPrefabs.Register();
    }
}
