using System.Numerics;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Battle;

/// <summary>
/// Reusable screen objects built from one resource path: the first inactive object is handed out again,
/// a new one is built only when every object is in use, and released objects are only deactivated. The
/// pool grows without limit.
/// </summary>
public class PoolManager
{
    private readonly IBattleFeedback _factory;

    public PoolManager(IBattleFeedback factory) => _factory = factory;

    public string path { get; private set; } = "";
    public GameObject? goManager { get; private set; }
    public readonly List<GameObject> poolList = new();

    public void Init(GameObject managerObj, string resourcePath)
    {
        goManager = managerObj;
        path = resourcePath;
    }

    /// <summary>Builds one more object under the holder, at scale 1 and active; null when the resource is missing.</summary>
    public GameObject? AddPool()
    {
        GameObject? go = _factory.CreateObject(path);
        if (go == null) return null;
        go.SetParent(goManager);
        go.localScale = Vector3.One;
        go.SetActive(true);
        poolList.Add(go);
        return go;
    }

    /// <summary>The first inactive object in list order, made active; a new one when all are in use.</summary>
    public GameObject? GetPool()
    {
        for (int i = 0; i < poolList.Count; i++)
        {
            GameObject go = poolList[i];
            if (go.destroyed || go.activeSelf) continue;
            go.SetActive(true);
            return go;
        }
        return AddPool();
    }

    public void ReleasePool(GameObject go) => go.SetActive(false);

    /// <summary>Destroys every pooled object at once and empties the list; the flag also forgets the holder.</summary>
    public void Dispose(bool isGoManageDelete)
    {
        if (isGoManageDelete) goManager = null;
        for (int i = 0; i < poolList.Count; i++)
        {
            GameObject go = poolList[i];
            if (!go.destroyed) go.World.DestroyImmediate(go);
        }
        poolList.Clear();
    }
}
