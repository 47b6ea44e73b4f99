using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Skeleton;

namespace Gatebreak.Game.Art.Effects;

/// <summary>
/// The look of every projectile and effect by its resource name under "Prefab/Bullet/" (an attack row's
/// <c>prefab_Name</c>): animation "effect", bone "hit" for the hit area. Looks are built once and shared. A name without a look is logged and drawn as a
/// neutral orb, so a data slip shows on screen instead of failing the attack.
/// </summary>
public static class ProjectileLooks
{
    public const string Animation = "effect";

    /// <summary>The bone the hit area follows.</summary>
    public const string HitBone = "hit";

    private static readonly Dictionary<string, Func<string, SkeletonData>> Makers = new(StringComparer.Ordinal)
    {
        ["Prefab_bullet_arrow"] = TravellingShots.Arrow,
        ["Prefab_bullet_orb_water"] = n => TravellingShots.Orb(n, 1),
        ["Prefab_bullet_orb_fire"] = n => TravellingShots.Orb(n, 2),
        ["Prefab_bullet_orb_nature"] = n => TravellingShots.Orb(n, 3),
        ["Prefab_bullet_orb_dark"] = n => TravellingShots.Orb(n, 4),
        ["Prefab_bullet_pierce"] = TravellingShots.Pierce,
        ["Prefab_bullet_slash"] = StandingEffects.Slash,
        ["Prefab_bullet_smash"] = StandingEffects.Smash,
        ["Prefab_bullet_stab"] = StandingEffects.Stab,
        ["Prefab_bullet_whirl"] = StandingEffects.Whirl,
        ["Prefab_bullet_quake"] = StandingEffects.Quake,
        ["Prefab_bullet_flame"] = StandingEffects.Flame,
        ["Prefab_bullet_frost"] = StandingEffects.Frost,
        ["Prefab_bullet_heal"] = StandingEffects.Heal,
        ["Prefab_bullet_cleanse"] = StandingEffects.Cleanse,
        ["Prefab_bullet_curse"] = StandingEffects.Curse,
        ["Prefab_bullet_venom"] = StandingEffects.Venom,
        ["Prefab_bullet_shadow"] = StandingEffects.Shadow,
        ["Prefab_bullet_shockwave"] = StandingEffects.Shockwave,
    };

    private static readonly Dictionary<string, SkeletonData> Built = new(StringComparer.Ordinal);

    /// <summary>Every name that has a look of its own.</summary>
    public static IEnumerable<string> names => Makers.Keys;

    public static bool Has(string prefabName) => Makers.ContainsKey(prefabName);

    public static SkeletonData For(string prefabName)
    {
        lock (Built)
        {
            if (Built.TryGetValue(prefabName, out SkeletonData? look)) return look;
            if (!Makers.TryGetValue(prefabName, out Func<string, SkeletonData>? make))
            {
                Log.Warning($"No projectile look '{prefabName}'; drawn as a plain orb.");
                make = n => TravellingShots.Orb(n, 0);
            }
            look = make(prefabName);
            Built.Add(prefabName, look);
            return look;
        }
    }
}
