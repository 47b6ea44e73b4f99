using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Gatebreak.Engine.Logging;
using EngineResources = Gatebreak.Engine.Resources.Resources;

namespace Gatebreak.Game.Res;

/// <summary>
/// Maps logical folder and file names to real resource paths through the path table, the resource
/// "ResPath". Without a table (or with a broken one) every path is used unchanged.
/// </summary>
public sealed class PathManager
{
    public const string ResourceName = "ResPath";

    public PathManager(Dictionary<string, PathInfo> pathDic) => PathDic = pathDic;

    /// <summary>The top-level names of the path table.</summary>
    public Dictionary<string, PathInfo> PathDic { get; }

    /// <summary>Reads the path table from its resource.</summary>
    public static PathManager Load()
    {
        Stopwatch watch = Stopwatch.StartNew();
        Dictionary<string, PathInfo>? table = null;
        try
        {
            string? text = EngineResources.LoadText(ResourceName)?.text;
            if (text != null) table = JsonSerializer.Deserialize(text, PathJson.Default.DictionaryStringPathInfo);
        }
        catch (JsonException)
        {
            table = null;
        }
        if (table == null) Log.Error("Couldn't load the path json file.");
        Log.Typed(GameLogType.LoadPath, $"Path loading time : {LoadTiming.Milliseconds(watch)} ms");
        return new PathManager(table ?? new Dictionary<string, PathInfo>(StringComparer.Ordinal));
    }

    /// <summary>
    /// The real path of the parts: every part split at slashes and backslashes, each segment replaced by
    /// the Path of its node in the table when it has one, joined with "/" (empty segments skipped). The
    /// first part's segments are looked up among the top-level names until one is found; after that,
    /// each segment is looked up among the children of the node before it.
    /// </summary>
    public string GetPath(params string[] parts)
    {
        var result = new StringBuilder();
        PathInfo? node = null;
        for (int i = 0; i < parts.Length; i++)
        {
            foreach (string segment in parts[i].Replace('\\', '/').Split('/'))
            {
                if (segment.Length == 0) continue;
                if (i == 0 && node == null) node = PathDic.GetValueOrDefault(segment);
                else if (node != null) node = node.Children.GetValueOrDefault(segment);

                if (result.Length > 0) result.Append('/');
                result.Append(node != null && node.Path.Length > 0 ? node.Path : segment);
            }
        }
        return result.ToString();
    }
}
