using Gatebreak.Engine.Physics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Art.Units;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using EngineResources = Gatebreak.Engine.Resources.Resources;

namespace Gatebreak.Game.Prefabs;

/// <summary>
/// The projectiles: "Prefab/Bullet/" + each prefab name of the attack table, travelling when the row that
/// first asks for it loops, with a hit box on its "hit" bone (registered when a unit first makes its pool,
/// <see cref="EnsureBullet"/>); and the heal effect "Prefab/Bullet/Prefab_effect79".
/// </summary>
public static class BulletPrefabs
{
    public static void Register()
    {
        EngineResources.RegisterPrefab(CharacterBase.HealEffectPath, go => PlayOnce(CharacterPrefabs.Skeleton(go, FieldLooks.HealEffect())));
    }

    /// <summary>Registers the projectile of the attack row unless its path is known already.</summary>
    public static void EnsureBullet(Table_BARRACKS_ACTIVE row)
    {
        if (!string.IsNullOrEmpty(row.prefab_Name) && !EngineResources.HasPrefab(GameConf.Path_Bullet + row.prefab_Name))
            RegisterBullet(row.prefab_Name, row.is_Loop);
    }

    public static void RegisterBullet(string prefabName, bool travelling) =>
        EngineResources.RegisterPrefab(GameConf.Path_Bullet + prefabName, go => BuildBullet(go, prefabName, travelling));

    private static void BuildBullet(GameObject go, string prefabName, bool travelling)
    {
        SkeletonAnimation anim = CharacterPrefabs.Skeleton(go, BulletLooks.Build(prefabName, travelling));
        go.AddComponent<BulletScript>();
        GameObject hit = go.World.CreateObject("HitBox", go);
        hit.layer = BattleLayers.NoSideShot;
        var area = hit.AddComponent<PolygonCollider2D>();
        area.isTrigger = true;
        area.points = BulletLooks.HitArea(travelling);
        hit.AddComponent<Rigidbody2D>();
        var follower = hit.AddComponent<BoneFollower>();
        follower.skeletonAnimation = anim;
        follower.boneName = BulletLooks.HitBone;
        hit.AddComponent<HitBox>();
    }

    private static void PlayOnce(SkeletonAnimation anim) => anim.SetAnimation(0, "animation", false);
}
