using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Battle;

/// <summary>
/// The projectiles of one attack row of one unit, built from "Prefab/Bullet/" + the row's prefab name. A
/// projectile is reused once it has landed; a new one comes from the field's <see cref="BulletShelf"/> before
/// one is built, and the unit's projectiles go back to the shelf when it leaves the field.
/// </summary>
public sealed class BulletPoolManager : PoolManager
{
    private readonly BulletShelf? _shelf;

    public BulletPoolManager(GameObject holder, Table_BARRACKS_ACTIVE row, BulletShelf? shelf = null)
    {
        BulletPrefabs.EnsureBullet(row);
        Init(holder, GameConf.Path_Bullet + row.prefab_Name);
        _shelf = shelf;
        _shelf?.MakeRoom(path);
    }

    public BulletScript? GetBulletPool()
    {
        foreach (GameObject go in poolList)
        {
            if (go.destroyed || go.activeSelf) continue;
            go.SetActive(true);
            return go.GetComponent<BulletScript>();
        }
        GameObject? parked = _shelf?.Take(path);
        if (parked == null) return AddBulletPool();
        parked.SetParent(goManager);
        parked.localScale = System.Numerics.Vector3.One;
        parked.SetActive(true);
        poolList.Add(parked);
        return parked.GetComponent<BulletScript>();
    }

    public BulletScript? AddBulletPool() => AddPool()?.GetComponent<BulletScript>();

    public void ReleaseBulletPool(GameObject go) => ReleasePool(go);

    /// <summary>The unit fell: its projectiles not in flight wait on the shelf; those in flight stay until it leaves.</summary>
    public void ShelveIdle()
    {
        if (_shelf == null) return;
        for (int i = poolList.Count - 1; i >= 0; i--)
        {
            GameObject go = poolList[i];
            if (go.activeSelf) continue;
            poolList.RemoveAt(i);
            Shelve(go);
        }
    }

    /// <summary>The unit leaves the field: its projectiles end their flights and wait on the shelf (or are destroyed without one).</summary>
    public void DisposeBullet()
    {
        if (_shelf == null)
        {
            Dispose(true);
            return;
        }
        ShelveAll();
        goManager = null;
    }

    /// <summary>Every projectile of the pool ends its flight and waits on the shelf; the pool stays, empty, for its unit's next life.</summary>
    public void ShelveAll()
    {
        if (_shelf == null)
        {
            Dispose(false);
            return;
        }
        foreach (GameObject go in poolList) Shelve(go);
        poolList.Clear();
    }

    private void Shelve(GameObject go)
    {
        if (go.destroyed) return;
        go.GetComponent<BulletScript>()?.Shelve();
        go.SetActive(false);
        _shelf!.Put(path, go);
    }
}
