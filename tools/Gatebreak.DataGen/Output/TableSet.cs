using Gatebreak.Game.Data;

namespace Gatebreak.DataGen;

/// <summary>
/// The rows of every table being generated, kept per record type in the order they were added: that
/// order is the order of the rows in the resource, which the pick and shop-page tables depend on.
/// </summary>
public sealed class TableSet
{
    private readonly Dictionary<Type, List<TableData>> _rows = new();
    private readonly HashSet<(Type, int)> _indices = new();

    /// <summary>Appends a row; a second row with the same index in one table is a fault of the rules.</summary>
    public void Add<T>(T row) where T : TableData
    {
        if (!_indices.Add((typeof(T), row.index)))
            throw new InvalidOperationException($"{typeof(T).Name} already has a row {row.index}");
        if (!_rows.TryGetValue(typeof(T), out List<TableData>? list)) _rows[typeof(T)] = list = new List<TableData>();
        list.Add(row);
    }

    public IReadOnlyList<T> Rows<T>() where T : TableData =>
        _rows.TryGetValue(typeof(T), out List<TableData>? list) ? list.Cast<T>().ToList() : Array.Empty<T>();

    /// <summary>Every table type with its rows, in the order of the game's type registry.</summary>
    public IEnumerable<(Type type, IReadOnlyList<TableData> rows)> Tables =>
        TableTypes.All.Select(t => (t, (IReadOnlyList<TableData>)(_rows.TryGetValue(t, out var l) ? l : new List<TableData>())));
}
