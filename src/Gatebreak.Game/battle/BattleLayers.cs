using Gatebreak.Engine.Physics;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Battle;

/// <summary>
/// Drawing and trigger layers of the battle field. Units and projectiles sit on their side's layer, and a
/// projectile's layer meets only the other side's units: a projectile never hits its own side, so the
/// trigger pass need not look at the crowd of its own side's units around it.
/// </summary>
public static class BattleLayers
{
    /// <summary>Units and gates of the player's side: hit by the enemy's projectiles.</summary>
    public const int PlayerUnit = 8;

    /// <summary>Hit boxes of the player's side's projectiles: they test against the enemy's units only.</summary>
    public const int PlayerShot = 9;

    /// <summary>The layer that receives taps on the field (the bonus box).</summary>
    public const int Tap = 10;

    /// <summary>Units and gates of the enemy side: hit by the player's projectiles.</summary>
    public const int EnemyUnit = 11;

    /// <summary>Hit boxes of the enemy side's projectiles: they test against the player's units only.</summary>
    public const int EnemyShot = 12;

    /// <summary>A unit not yet on a side (just made from its prefab): nothing hits it.</summary>
    public const int NoSideUnit = 13;

    /// <summary>A projectile not yet fired for a side: it hits nothing.</summary>
    public const int NoSideShot = 14;

    private static readonly int[] Field = { PlayerUnit, PlayerShot, Tap, EnemyUnit, EnemyShot, NoSideUnit, NoSideShot };

    /// <summary>The layer of a unit with the side's tag.</summary>
    public static int UnitOf(string tag) =>
        tag == GameConf.TagPlayer1 ? PlayerUnit : tag == GameConf.TagPlayer2 ? EnemyUnit : NoSideUnit;

    /// <summary>The layer of a projectile's hit box fired by the side with the tag.</summary>
    public static int ShotOf(string tag) =>
        tag == GameConf.TagPlayer1 ? PlayerShot : tag == GameConf.TagPlayer2 ? EnemyShot : NoSideShot;

    /// <summary>Keeps every field layer apart except each side's projectiles and the other side's units.</summary>
    public static void Apply(TriggerSystem triggers)
    {
        foreach (int a in Field)
            foreach (int b in Field)
                triggers.SetLayerCollision(a, b, false);
        triggers.SetLayerCollision(PlayerShot, EnemyUnit, true);
        triggers.SetLayerCollision(EnemyShot, PlayerUnit, true);
    }
}
