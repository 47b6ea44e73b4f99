using System.Numerics;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Art.Effects;

namespace Gatebreak.Game.Art.Units;

/// <summary>
/// The look of a projectile or effect by its prefab name (<see cref="ProjectileLooks"/>): a travelling shot
/// (orb, arrow, bolt) that loops its "effect" animation, or a standing effect (slash, smash, quake …) that
/// plays it once. Either has a "hit" bone that carries the hit box, whose outline <see cref="HitArea"/> gives.
/// </summary>
public static class BulletLooks
{
    public const string HitBone = ProjectileLooks.HitBone;

    /// <summary>
    /// The hit box outline in skeleton units: small around a shot; for a burst the height of a unit, centred
    /// on the release point, so a burst at a target's feet and one at a weapon's tip both reach a body.
    /// </summary>
    public static Vector2[] HitArea(bool travelling) => travelling
        ? new[] { new Vector2(-0.35f, -0.3f), new Vector2(0.35f, -0.3f), new Vector2(0.35f, 0.3f), new Vector2(-0.35f, 0.3f) }
        : new[] { new Vector2(-0.8f, -1.2f), new Vector2(0.8f, -1.2f), new Vector2(0.8f, 1.2f), new Vector2(-0.8f, 1.2f) };

    /// <summary>The look of the name; whether the row travels is the row's to say, the look is the same.</summary>
    public static SkeletonData Build(string prefabName, bool travelling) => ProjectileLooks.For(prefabName);
}
