using System.Collections.Concurrent;
using System.Diagnostics;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Resources;
using Gatebreak.Game.Res;

namespace Gatebreak.Game.Data;

/// <summary>
/// The start-up load of every table: the resources are read, then parsed on the task pool one after another,
/// each after its pause. It needs no world, so the desktop program begins it before it makes anything else;
/// the world's <see cref="TableManager"/> takes it over.
/// </summary>
public sealed class TableLoad
{
    /// <summary>The pause before each table's parse in the game.</summary>
    public static readonly TimeSpan GamePause = TimeSpan.FromMilliseconds(50);

    private TableLoad(ConcurrentDictionary<Type, OrderedDictionary<int, TableData>> tables) => this.tables = tables;

    /// <summary>Rows by record type, each table added whole once parsed.</summary>
    public ConcurrentDictionary<Type, OrderedDictionary<int, TableData>> tables { get; }

    /// <summary>Measures the load for the timing messages.</summary>
    public Stopwatch watch { get; } = new();

    /// <summary>Ends when every parse has ended; faulted when any table failed to parse.</summary>
    public Task done { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Starts the game's load with the game's pause on the system clock, all of it on the task pool (the path
    /// table and the resources are read there too), so the calling thread goes straight on.
    /// </summary>
    public static TableLoad StartInBackground()
    {
        var load = new TableLoad(new());
        load.watch.Start();
        TimeProvider clock = TimeProvider.System;
        long started = clock.GetTimestamp();
        load.done = Task.Run(() => load.ReadAndParse(PathManager.Load(), started, GamePause, clock));
        return load;
    }

    /// <summary>Reads every table's resource now and starts parsing them in the background, adding them to
    /// <paramref name="into"/> when given (a table already there stays).</summary>
    public static TableLoad Start(PathManager paths, TimeSpan pause, TimeProvider clock,
        ConcurrentDictionary<Type, OrderedDictionary<int, TableData>>? into = null)
    {
        var load = new TableLoad(into ?? new());
        load.watch.Start();
        load.done = load.ReadAndParse(paths, clock.GetTimestamp(), pause, clock);
        return load;
    }

    /// <summary>Reads the resources on the calling thread, then parses them one by one in the background.</summary>
    private Task ReadAndParse(PathManager paths, long started, TimeSpan pause, TimeProvider clock)
    {
        List<(Type type, byte[] bytes)> resources = ReadResources(paths);
        Log.Typed(GameLogType.LoadTable, $"Table prepare time : {LoadTiming.Milliseconds(watch)} ms");
        return ParseOneByOne(resources, started, pause, clock);
    }

    /// <summary>Reads every table's resource; a missing one is logged and left out.</summary>
    private static List<(Type type, byte[] bytes)> ReadResources(PathManager paths)
    {
        var resources = new List<(Type, byte[])>(TableTypes.All.Count);
        foreach (Type type in TableTypes.All)
        {
            byte[]? bytes = Read(paths, type);
            if (bytes == null)
            {
                Log.Error($"Resource not found : {TableTypes.Folder}/{type.Name}, type : {type.Name}");
                continue;
            }
            resources.Add((type, bytes));
        }
        return resources;
    }

    private static byte[]? Read(PathManager paths, Type type)
    {
        try
        {
            return Resources.LoadText(paths.GetPath(TableTypes.Folder, type.Name))?.bytes;
        }
        catch (Exception e)
        {
            Log.Error("Exception occured(TableLoad.Read()) " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Parses the tables one after another, each after its pause. The pauses are timers, so no thread waits
    /// through one, and the pause before a table runs while the table before it is parsed. They are kept on
    /// one clock: the n-th table starts no sooner than n pauses after the load began at
    /// <paramref name="start"/> (and not before the table ahead of it is done), so a timer that fires late
    /// does not push back every table after it, and the first pause runs while the resources are read. A
    /// table that fails to parse fails the load; the others are still parsed.
    /// </summary>
    private async Task ParseOneByOne(List<(Type type, byte[] bytes)> resources, long start, TimeSpan pause, TimeProvider clock)
    {
        var failures = new List<Exception>();
        Task? parsing = null;
        TimeSpan due = TimeSpan.Zero;
        foreach ((Type type, byte[] bytes) in resources)
        {
            due += pause;
            TimeSpan wait = due - clock.GetElapsedTime(start);
            if (wait > TimeSpan.Zero) await Task.Delay(wait, clock).ConfigureAwait(false);
            if (parsing != null) await Settle(parsing, failures).ConfigureAwait(false);
            parsing = Task.Run(() => Parse(bytes, type));
        }
        if (parsing != null) await Settle(parsing, failures).ConfigureAwait(false);
        if (failures.Count > 0) throw new AggregateException(failures);
    }

    private static async Task Settle(Task parsing, List<Exception> failures)
    {
        try
        {
            await parsing.ConfigureAwait(false);
        }
        catch (Exception e)
        {
            failures.Add(e);
        }
    }

    private void Parse(byte[] bytes, Type type)
    {
        OrderedDictionary<int, TableData> rows;
        try
        {
            rows = TableManager.parseRows(bytes, type);
        }
        catch (Exception e)
        {
            throw new InvalidDataException($"{e.Message}, type : {type.Name}", e);
        }
        // A lookup may have loaded the table meanwhile; its rows stay.
        tables.TryAdd(type, rows);
    }
}
