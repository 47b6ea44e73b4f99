namespace Gatebreak.Game.Res;

/// <summary>One name of the resource path table and the names one level below it.</summary>
public sealed class PathInfo
{
    private string _path = "";
    private string _bundle = "";
    private Dictionary<string, PathInfo> _children = new(StringComparer.Ordinal);

    /// <summary>The real path text that replaces this name; empty keeps the name.</summary>
    public string Path { get => _path; set => _path = value ?? ""; }

    /// <summary>Name of a resource bundle; carried with the table, not used for loading.</summary>
    public string Bundle { get => _bundle; set => _bundle = value ?? ""; }

    public Dictionary<string, PathInfo> Children
    {
        get => _children;
        set => _children = value ?? new Dictionary<string, PathInfo>(StringComparer.Ordinal);
    }
}
