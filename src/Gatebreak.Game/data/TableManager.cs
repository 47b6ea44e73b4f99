using System.Text.Json;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Data;

// Temporary lookup for the player branch, replaced by the data branch's loader on merge.
public static class TableManager
{
    private sealed class Cache : IWorldService
    {
        public readonly Dictionary<Type, object> Tables = new();
        public void Attach(World world) { }
    }

    public static T? Get<T>(int index) where T : TableData
    {
        Dictionary<int, T> rows = Rows<T>();
        if (rows.TryGetValue(index, out T? row)) return row;
        Log.Error($"not found a table data. {typeof(T).Name}, {index}");
        return null;
    }

    public static IEnumerable<KeyValuePair<int, T>> Get<T>() where T : TableData => Rows<T>();

    private static Dictionary<int, T> Rows<T>() where T : TableData
    {
        Cache cache = World.Current.Service<Cache>();
        if (cache.Tables.TryGetValue(typeof(T), out object? found)) return (Dictionary<int, T>)found;
        var rows = new Dictionary<int, T>();
        var text = Engine.Resources.Resources.LoadText(TableTypes.Folder + "/" + typeof(T).Name);
        if (text != null)
        {
            var raw = JsonSerializer.Deserialize<Dictionary<string, T?>>(text.bytes, TableJson.Options) ?? new();
            foreach (var (key, row) in raw) if (row != null) rows[int.Parse(key)] = row;
        }
        cache.Tables[typeof(T)] = rows;
        return rows;
    }
}
