namespace Gatebreak.Game.Prefabs;

public static partial class GamePrefabs
{
    /// <summary>The battle's gates, box, effect marks, unit marks and heal effect; units and projectiles follow on demand.</summary>
    public static void RegisterBattle()
    {
        CharacterPrefabs.Register();
        BulletPrefabs.Register();
        EffectPrefabs.Register();
        CharacterMarkPrefabs.Register();
    }
}
