using System.Collections.Concurrent;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests;

/// <summary>
/// Table rows parsed once for the worlds that boot the game on the shipped tables (a showcase world each):
/// the catalog's screen checks boot it well over a hundred times, and parsing the 3.6 MB of shipped tables was
/// two thirds of each boot. A table whose text equals the one parsed before gets the same rows in a table of
/// its own; rows are read-only to the game, which shares them for a whole run the same way. Any other text is
/// parsed as the game does and kept in its place.
/// </summary>
internal static class ParsedTableMemo
{
    private static readonly ConcurrentDictionary<Type, (byte[] text, OrderedDictionary<int, TableData> rows)> _parsed = new();

    public static OrderedDictionary<int, TableData> Parse(byte[] text, Type type)
    {
        if (!_parsed.TryGetValue(type, out (byte[] text, OrderedDictionary<int, TableData> rows) kept) || (kept.text != text && !kept.text.AsSpan().SequenceEqual(text)))
        {
            kept = (text, TableManager.ParseRows(text, type));
            _parsed[type] = kept;
        }
        return new OrderedDictionary<int, TableData>(kept.rows);
    }
}
