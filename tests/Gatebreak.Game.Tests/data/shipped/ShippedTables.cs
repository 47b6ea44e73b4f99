using Gatebreak.Engine.Resources;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests.Data.Shipped;

/// <summary>
/// The tables as shipped in the repository's content folder, parsed by the game's own table loader (rows
/// in resource order). Loaded once for all data checks.
/// </summary>
public static class ShippedTables
{
    private static readonly Lazy<Dictionary<Type, List<TableData>>> _all = new(LoadAll);

    public static string Folder => Path.Combine(ContentFolder.Locate().root, TableTypes.Folder);

    public static IReadOnlyList<T> Rows<T>() where T : TableData => _all.Value[typeof(T)].Cast<T>().ToList();

    public static Dictionary<int, T> ByIndex<T>() where T : TableData => Rows<T>().ToDictionary(r => r.index);

    private static Dictionary<Type, List<TableData>> LoadAll() => TableTypes.All.ToDictionary(t => t, Load);

    private static List<TableData> Load(Type type)
    {
        string path = Path.Combine(Folder, type.Name + ".json");
        var rows = new OrderedDictionary<int, TableData>();
        TableManager.LoadDeserialize(File.ReadAllBytes(path), rows, type);
        foreach ((int key, TableData row) in rows)
            if (row.index != key) throw new InvalidDataException($"{type.Name}: member {key} holds row {row.index}");
        return rows.Values.ToList();
    }
}
