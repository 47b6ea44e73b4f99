using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Battle;

/// <summary>The projectiles of one attack row of one unit, built from "Prefab/Bullet/" + the row's prefab name.</summary>
public sealed class BulletPoolManager : PoolManager
{
    public BulletPoolManager(GameObject holder, Table_BARRACKS_ACTIVE row)
    {
        BulletPrefabs.EnsureBullet(row);
        Init(holder, GameConf.Path_Bullet + row.prefab_Name);
    }

    public BulletScript? GetBulletPool() => GetPool()?.GetComponent<BulletScript>();

    public BulletScript? AddBulletPool() => AddPool()?.GetComponent<BulletScript>();

    public void ReleaseBulletPool(GameObject go) => ReleasePool(go);

    public void DisposeBullet() => Dispose(true);
}
