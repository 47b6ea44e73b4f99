using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.App;
using Gatebreak.Game.Res;

namespace Gatebreak.Game.Data;

/// <summary>
/// Owns every table row for the whole run. <see cref="Init"/> starts the background load (a
/// <see cref="TableLoad"/>) or takes over the one the program began before the world existed; the lobby waits
/// for <see cref="loadComplete"/>. Rows are shared read-only and looked up by record type and index.
/// </summary>
public sealed class TableManager : MonoSingletonWithCreateDontDestory<TableManager>
{
    /// <summary>The pause before every background parse starts. Tests that boot the game again and again
    /// set none; the game always pauses.</summary>
    internal static TimeSpan parsePause = TableLoad.GamePause;

    /// <summary>The clock the pauses are timed on; tests turn one by hand.</summary>
    internal static TimeProvider pauseClock = TimeProvider.System;

    /// <summary>How the start-up load turns one table's resource into its rows. The game parses every table
    /// of every load; tests that boot the game on the shipped tables again and again keep the rows parsed once.</summary>
    internal static Func<byte[], Type, OrderedDictionary<int, TableData>> parseRows = ParseRows;

    private TableLoad? _load;

    /// <summary>
    /// True once the start-up load has finished without failure; a failed load never sets it. It turns true at
    /// the start of the first frame after the last parse, so every part of a frame sees the same answer.
    /// </summary>
    public bool loadComplete { get; private set; }

    /// <summary>
    /// Rows by record type. Each table is an <see cref="OrderedDictionary{TKey,TValue}"/>: a hash lookup by
    /// index that also guarantees iteration in insertion order, which is the order of the rows in the
    /// resource (the pick tables and the shop pages depend on it). The outer map is concurrent because a
    /// lookup on the main thread may read it while a background parse adds a table; from <see cref="Init"/> on
    /// it is the load's own.
    /// </summary>
    public ConcurrentDictionary<Type, OrderedDictionary<int, TableData>> TablesDatas { get; private set; } = new();

    /// <summary>The start-up load, complete once its result has been handed to the main thread.</summary>
    internal Task? loading { get; private set; }

    /// <summary>The row of table T with the index, or nothing (logged).</summary>
    public static T? Get<T>(int index) where T : TableData => Instance.GetData<T>(index);

    /// <summary>The (index, row) pairs of table T in resource order.</summary>
    public static IEnumerable<KeyValuePair<int, T>> Get<T>() where T : TableData => Instance.GetEnumerator<T>();

    /// <summary>The number of rows of table T, counted by iterating it: for page setup, not per frame.</summary>
    public static int GetDataCount<T>() where T : TableData => Get<T>().Count();

    /// <summary>
    /// Starts the background load of every table, when the lobby starts or earlier, or takes over
    /// <paramref name="started"/>, the load the program began before its world (the tables a lookup read
    /// meanwhile are kept); a second call finds it started and does nothing.
    /// </summary>
    public void Init(TableLoad? started = null)
    {
        if (loading != null) return;
        if (started == null) _load = TableLoad.Start(ResManager.Instance.PathMgr, parsePause, pauseClock, TablesDatas);
        else
        {
            _load = started;
            foreach (KeyValuePair<Type, OrderedDictionary<int, TableData>> looked in TablesDatas) _load.tables[looked.Key] = looked.Value;
        }
        TablesDatas = _load.tables;
        World world = World;
        loading = _load.done.ContinueWith(all => world.Post(() => CheckTaskExecution(all)), CancellationToken.None,
            TaskContinuationOptions.None, TaskScheduler.Default);
    }

    public T? GetData<T>(int index) where T : TableData
    {
        string name = typeof(T).Name;
        if (TablesDatas.TryGetValue(typeof(T), out OrderedDictionary<int, TableData>? rows))
        {
            if (rows.TryGetValue(index, out TableData? row)) return (T)row;
            Log.Error($"not found a table data. {name}, {index}");
            return null;
        }

        OrderedDictionary<int, TableData>? loaded = LoadNow(typeof(T));
        Log.Warning($"didn't load yet. {name}, {index}");
        return loaded != null && loaded.TryGetValue(index, out TableData? found) ? (T)found : null;
    }

    public IEnumerable<KeyValuePair<int, T>> GetEnumerator<T>() where T : TableData
    {
        string name = typeof(T).Name;
        if (!TablesDatas.TryGetValue(typeof(T), out OrderedDictionary<int, TableData>? rows))
        {
            rows = LoadNow(typeof(T));
            Log.Warning($"didn't load yet. {name}");
            if (rows == null)
            {
                Log.Error($"not found a table data. {name}");
                return Array.Empty<KeyValuePair<int, T>>();
            }
        }
        return Iterate<T>(rows);
    }

    /// <summary>Reads the table's resource "Table/name" and parses it into the rows; false when there is none.</summary>
    internal static bool LoadTable(string name, OrderedDictionary<int, TableData> rows, Type type)
    {
        TextAsset? asset = ResManager.Instance.Load<TextAsset>(TableTypes.Folder, name);
        if (asset == null) return false;
        LoadDeserialize(asset.bytes, rows, type);
        return true;
    }

    /// <summary>
    /// Parses one table resource: a JSON object whose members are row indices and rows, in document order.
    /// A null row is skipped; a text with no object (empty, or null) gives no rows. Any malformed row or
    /// key fails the whole parse.
    /// </summary>
    /// <exception cref="JsonException">The resource is not a table of rows of the type.</exception>
    internal static void LoadDeserialize(byte[] utf8, OrderedDictionary<int, TableData> rows, Type type)
    {
        ReadOnlyMemory<byte> json = utf8;
        if (utf8.Length >= 3 && utf8[0] == 0xEF && utf8[1] == 0xBB && utf8[2] == 0xBF) json = json[3..];
        if (json.Span.Trim(" \t\r\n"u8).IsEmpty) return;

        using JsonDocument document = JsonDocument.Parse(json);
        JsonElement root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null) return;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException($"{type.Name} is not an object of rows.");

        foreach (JsonProperty member in root.EnumerateObject())
        {
            if (!int.TryParse(member.Name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int key))
                throw new JsonException($"{type.Name} has a row key that is not an integer: \"{member.Name}\".");
            if (member.Value.Deserialize(type, TableJson.Options) is not TableData row) continue;
            if (!rows.TryAdd(key, row))
            {
                // The later row wins, as when the text is read as a map; the table keeps the first place.
                Log.Warning($"{type.Name} repeats the row {key}; the later one is kept.");
                rows[key] = row;
            }
        }
    }

    /// <summary>The rows of one table resource, as <see cref="LoadDeserialize"/> reads them.</summary>
    /// <exception cref="JsonException">The resource is not a table of rows of the type.</exception>
    internal static OrderedDictionary<int, TableData> ParseRows(byte[] utf8, Type type)
    {
        var rows = new OrderedDictionary<int, TableData>();
        LoadDeserialize(utf8, rows, type);
        return rows;
    }

    /// <summary>Runs on the main thread when every parse has ended.</summary>
    private void CheckTaskExecution(Task all)
    {
        if (all.IsFaulted || all.IsCanceled)
        {
            Log.Error("Loading table failed : " + all.Exception?.GetBaseException().Message);
            return;
        }
        loadComplete = true;
        Log.Typed(GameLogType.LoadTable, $"Loading table count : {TablesDatas.Count}, time : {LoadTiming.Milliseconds(_load!.watch)} ms");
    }

    /// <summary>
    /// Loads a table on the calling thread when a lookup comes before the start-up load added it, and adds
    /// it unless a background parse got there first. Nothing when it has no
    /// resource or does not parse (logged).
    /// </summary>
    private OrderedDictionary<int, TableData>? LoadNow(Type type)
    {
        var rows = new OrderedDictionary<int, TableData>();
        try
        {
            if (!LoadTable(type.Name, rows, type)) return null;
        }
        catch (Exception e)
        {
            Log.Error($"{e.Message}, type : {type.Name}");
            return null;
        }
        return TablesDatas.GetOrAdd(type, rows);
    }

    private static IEnumerable<KeyValuePair<int, T>> Iterate<T>(OrderedDictionary<int, TableData> rows) where T : TableData
    {
        foreach (KeyValuePair<int, TableData> entry in rows) yield return new KeyValuePair<int, T>(entry.Key, (T)entry.Value);
    }
}
