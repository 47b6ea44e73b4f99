using Gatebreak.Engine.Scene;
using Gatebreak.Game.Res;

namespace Gatebreak.Game.Stage;

/// <summary>
/// A pool of reusable screen objects built from one resource path under one holder: getting reuses the first
/// inactive object in the list and builds a new one only when all are in use; releasing only deactivates.
/// The pool grows without limit.
/// </summary>
public class PoolManager
{
    public string path = "";
    public GameObject? goManager;
    public readonly List<GameObject> poolList = new(4);

    public void Init(GameObject managerObj, string path)
    {
        goManager = managerObj;
        this.path = path;
    }

    /// <summary>A new object from the path under the holder, active at scale 1; null when it cannot be made.</summary>
    public GameObject? AddPool()
    {
        GameObject? go = ResourceObjects.Make(goManager?.World ?? World.Current, path);
        if (go == null) return null;
        go.SetParent(goManager);
        go.localScale = System.Numerics.Vector3.One;
        go.SetActive(true);
        poolList.Add(go);
        return go;
    }

    /// <summary>The first inactive object, made active; a new one when every object is in use.</summary>
    public GameObject? GetPool()
    {
        foreach (GameObject go in poolList)
        {
            if (go.destroyed || go.activeSelf) continue;
            go.SetActive(true);
            return go;
        }
        return AddPool();
    }

    public void ReleasePool(GameObject go) => go.SetActive(false);

    /// <summary>Destroys every pooled object at once; with the flag set the holder is forgotten too.</summary>
    public void Dispose(bool isGoManageDelete)
    {
        if (isGoManageDelete) goManager = null;
        foreach (GameObject go in poolList) go.World.DestroyImmediate(go);
        poolList.Clear();
    }
}

/// <summary>A pool whose objects are handed out as the component <typeparamref name="T"/> on them.</summary>
public class ComponentPool<T> : PoolManager where T : Component
{
    public ComponentPool(GameObject managerObj, string path) => Init(managerObj, path);

    public T? Get() => GetPool()?.GetComponent<T>();

    public T? Add() => AddPool()?.GetComponent<T>();

    public void Release(GameObject go) => ReleasePool(go);
}
