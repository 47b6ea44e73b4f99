using System.Text.Json;
using Gatebreak.Engine.Resources;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests.DataCheck;

/// <summary>
/// The tables as shipped in the repository's content folder, read the way the game reads them (one row
/// per member, in resource order, with the game's JSON options). Loaded once for all data checks.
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
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(path));
        var rows = new List<TableData>();
        foreach (JsonProperty member in doc.RootElement.EnumerateObject())
        {
            var row = (TableData)member.Value.Deserialize(type, TableJson.Options)!;
            if (row.index.ToString(System.Globalization.CultureInfo.InvariantCulture) != member.Name)
                throw new InvalidDataException($"{type.Name}: member {member.Name} holds row {row.index}");
            rows.Add(row);
        }
        return rows;
    }
}
