using System.Text.Json;
using Gatebreak.Engine.Resources;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests;

/// <summary>
/// A test world's texts in memory. Table rows added one by one are kept as objects and written out as their
/// table's JSON only when the game reads that table: set-ups add hundreds of rows, and writing the whole table
/// again for every row made building a world quadratic in its rows.
/// </summary>
internal sealed class WorldTexts : ITextSource
{
    private readonly MemoryTextSource _texts = new();
    private readonly Dictionary<string, Dictionary<string, object>> _tables = new();
    private readonly HashSet<string> _unwritten = new();

    /// <summary>Adds (or replaces) a table row under its index.</summary>
    public void AddRow(string table, int index, object row)
    {
        if (!_tables.TryGetValue(table, out Dictionary<string, object>? rows)) _tables[table] = rows = new();
        rows[index.ToString(System.Globalization.CultureInfo.InvariantCulture)] = row;
        _unwritten.Add(table);
    }

    /// <summary>Puts a whole table in as its text; rows added before it are no longer written over it.</summary>
    public void PutTable(string table, string json)
    {
        _unwritten.Remove(table);
        _texts.Add(TableTypes.Folder + "/" + table, json);
    }

    public byte[]? Read(string logicalPath)
    {
        string prefix = TableTypes.Folder + "/";
        if (logicalPath.StartsWith(prefix, StringComparison.Ordinal) && _unwritten.Remove(logicalPath[prefix.Length..]))
            _texts.Add(logicalPath, JsonSerializer.Serialize(_tables[logicalPath[prefix.Length..]]));
        return _texts.Read(logicalPath);
    }
}
