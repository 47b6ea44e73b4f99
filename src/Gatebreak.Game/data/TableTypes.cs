namespace Gatebreak.Game.Data;

/// <summary>The registry of table types: every non-abstract type of the game deriving from <see cref="TableData"/>.</summary>
public static class TableTypes
{
    /// <summary>The resource folder of the tables; a table's resource is "Table/" + its type name.</summary>
    public const string Folder = "Table";

    /// <summary>Every table type, by name (the order carries no meaning; a fixed one keeps logs comparable).</summary>
    public static IReadOnlyList<Type> All { get; } = typeof(TableData).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(TableData)) && !t.IsAbstract)
        .OrderBy(t => t.Name, StringComparer.Ordinal)
        .ToArray();
}
