using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.Resources;

/// <summary>Finds text resources by logical path ("Table/Table_BARRACKS") in a folder on disk.</summary>
public interface ITextSource
{
    /// <summary>The resource's bytes, or null when there is none.</summary>
    byte[]? Read(string logicalPath);
}

/// <summary>
/// Text resources under the content folder: a logical path names a file with the extension .json or
/// .txt (or none). Paths that climb out of the folder are refused.
/// </summary>
public sealed class ContentFolder : ITextSource
{
    private static readonly string[] Extensions = { ".json", ".txt", "" };
    private readonly string _root;

    public ContentFolder(string root) => _root = Path.GetFullPath(root);

    public string root => _root;

    /// <summary>
    /// The shipped content folder: "content" beside the program, or the nearest "content" folder above it
    /// (tests and tools run from their build folders inside the source tree).
    /// </summary>
    public static ContentFolder Locate()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate)) return new ContentFolder(candidate);
        }
        return new ContentFolder(Path.Combine(AppContext.BaseDirectory, "content"));
    }

    public byte[]? Read(string logicalPath)
    {
        if (string.IsNullOrEmpty(logicalPath)) return null;
        foreach (string ext in Extensions)
        {
            string full = Path.GetFullPath(Path.Combine(_root, logicalPath + ext));
            if (!full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
            if (File.Exists(full)) return File.ReadAllBytes(full);
        }
        return null;
    }
}

/// <summary>Text resources held in memory, for tests and fixtures.</summary>
public sealed class MemoryTextSource : ITextSource
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public int reads { get; private set; }

    public MemoryTextSource Add(string logicalPath, string text)
    {
        _files[logicalPath] = System.Text.Encoding.UTF8.GetBytes(text);
        return this;
    }

    public void Remove(string logicalPath) => _files.Remove(logicalPath);

    public byte[]? Read(string logicalPath)
    {
        reads++;
        return _files.TryGetValue(logicalPath, out byte[]? b) ? b : null;
    }
}

/// <summary>
/// The platform's resource loader: text resources by logical path, and objects built by the prefab
/// factory registered for a resource path ("Prefab/UI/Prefab_Notice"). A missing resource is logged
/// and yields nothing; it never throws at the caller.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Action<GameObject>> Prefabs = new(StringComparer.Ordinal);

    /// <summary>Where text resources come from; the content folder unless a test sets another.</summary>
    public static ITextSource Text { get; set; } = ContentFolder.Locate();

    public static TextAsset? LoadText(string logicalPath)
    {
        byte[]? bytes = Text.Read(logicalPath);
        return bytes == null ? null : new TextAsset(logicalPath, bytes);
    }

    /// <summary>Loads a resource of the asked kind: text assets from the text source, nothing else yet.</summary>
    public static T? Load<T>(string logicalPath) where T : class
    {
        if (typeof(T) == typeof(TextAsset) || typeof(T) == typeof(object)) return LoadText(logicalPath) as T;
        return null;
    }

    /// <summary>
    /// Registers the factory that fills the object tree of a resource path; a later call replaces it. The
    /// factory gets the new root (named after the path's last segment) and adds components and children.
    /// </summary>
    public static void RegisterPrefab(string resourcePath, Action<GameObject> build) => Prefabs[resourcePath] = build;

    public static bool HasPrefab(string resourcePath) => Prefabs.ContainsKey(resourcePath);

    /// <summary>The factories registered now, to put back with <see cref="RestorePrefabs"/>: registrations last
    /// for the process, so a run that registers every screen can leave the others as they were.</summary>
    public static IReadOnlyDictionary<string, Action<GameObject>> SavePrefabs() => new Dictionary<string, Action<GameObject>>(Prefabs);

    public static void RestorePrefabs(IReadOnlyDictionary<string, Action<GameObject>> saved)
    {
        Prefabs.Clear();
        foreach ((string path, Action<GameObject> build) in saved) Prefabs[path] = build;
    }

    /// <summary>
    /// Builds the object tree of a resource path under a parent (or as a root). The tree is built inactive
    /// and activated once whole, so every Awake sees its finished children. Null, with an error line, when
    /// no factory is registered.
    /// </summary>
    public static GameObject? Instantiate(World world, string resourcePath, GameObject? parent = null)
    {
        if (!Prefabs.TryGetValue(resourcePath, out Action<GameObject>? build))
        {
            Log.Error($"Resource not found : {resourcePath}");
            return null;
        }
        int slash = resourcePath.LastIndexOf('/');
        GameObject go = world.CreateObject(slash < 0 ? resourcePath : resourcePath[(slash + 1)..], parent, active: false);
        build(go);
        go.SetActive(true);
        return go;
    }
}
