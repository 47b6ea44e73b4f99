using Gatebreak.Engine.Logging;
using Gatebreak.Game.App;
using EngineResources = Gatebreak.Engine.Resources.Resources;

namespace Gatebreak.Game.Res;

/// <summary>
/// Loads shipped resources by a logical path made of parts ("Table", "Table_BARRACKS"), mapped to the real
/// path through the path table, and keeps the 50 most recently used loaded objects.
/// </summary>
public sealed class ResManager : MonoSingletonWithCreateDontDestory<ResManager>
{
    public const int CacheCapacity = 50;

    /// <summary>The path table; empty (every path unchanged) until <see cref="Init"/> reads it.</summary>
    public PathManager PathMgr { get; private set; } = new(new Dictionary<string, PathInfo>());

    /// <summary>Loaded objects by real path, the most recently used kept.</summary>
    public LeastRecentlyUsedCache<string, object> LoadedObjects { get; } = new(CacheCapacity);

    /// <summary>Reads the path table. Resource bundles are not used here; the argument is kept for callers.</summary>
    public void Init(bool bundle) => PathMgr = PathManager.Load();

    public string GetPath(params string[] parts) => PathMgr.GetPath(parts);

    /// <summary>The resource of the parts, from the cache or freshly loaded; nothing when it is missing or fails.</summary>
    public T? Load<T>(params string[] parts) where T : class
    {
        try
        {
            return InternalLoad<T>(GetPath(parts));
        }
        catch (Exception e)
        {
            Log.Error("Exception occured(ResManager.Load()) " + e.Message);
            return null;
        }
    }

    private T? InternalLoad<T>(string path) where T : class
    {
        lock (LoadedObjects)
        {
            if (LoadedObjects.TryGetValue(path, out object? cached)) return cached as T;
            T? loaded = EngineResources.Load<T>(path);
            if (loaded != null) LoadedObjects.Set(path, loaded);
            return loaded;
        }
    }
}
