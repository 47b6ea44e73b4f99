namespace Gatebreak.Game.Battle;

/// <summary>Drawing and trigger layers of the battle field.</summary>
public static class BattleLayers
{
    /// <summary>Units and gates: hit by projectiles.</summary>
    public const int Unit = 8;

    /// <summary>Projectile hit boxes: they test against units only, never against each other.</summary>
    public const int Bullet = 9;

    /// <summary>The layer that receives taps on the field (the bonus box).</summary>
    public const int Tap = 10;
}
