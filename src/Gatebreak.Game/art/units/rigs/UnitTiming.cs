namespace Gatebreak.Game.Art.Units.Rigs;

/// <summary>
/// The lengths of a unit's animations and the moments their blows land. The battle waits the nominal length
/// of "attack" and "skill" before resting, so these stay short and snappy at 30 frames per second.
/// </summary>
public static class UnitTiming
{
    public const float Idle = 1.2f;
    public const float Walk = 0.6f;
    public const float Attack = 0.6f;
    public const float Skill = 0.9f;
    public const float Damage = 0.3f;
    public const float Dead = 1.0f;

    /// <summary>When the "Attack" event fires: the swing's contact, the thrust's reach, the arrow's release, the spell's cast.</summary>
    public static float AttackHit(Stance stance) => stance switch
    {
        Stance.Shoot => 0.38f,
        Stance.Cast => 0.36f,
        _ => 0.3f,
    };

    public const float SkillHit = 0.55f;

    /// <summary>The dead body fades out over the end of "dead".</summary>
    public const float DeadFadeStart = 0.6f;
}
