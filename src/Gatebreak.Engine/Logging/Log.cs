using System.Globalization;

namespace Gatebreak.Engine.Logging;

/// <summary>Kinds of typed log lines. A typed line is printed only when its flag is in <see cref="Log.Flags"/>.</summary>
[Flags]
public enum GameLogType : ulong
{
    None = 0,
    System = 1,
    LoadTable = 2,
    LoadMap = 4,
    LoadAtlas = 8,
    LoadPath = 16,
    InitMgr = 32,
    NetSend = 1024,
    NetRecv = 2048,
    NetPing = 4096,
    NetSystem = 8192,
    GameState = 1048576,
    UIState = 2097152,
    Passive = 1UL << 30,
    Ability = 1UL << 31,
    Fomula = 1UL << 32,
    Animation = 1UL << 60,
    UnitManager = 1UL << 61,
    ResManager = 1UL << 62,
    All = ulong.MaxValue,
}

/// <summary>Where log lines go. The default writes to standard error; tests collect lines.</summary>
public interface ILogSink
{
    void Write(string line);
}

public sealed class ConsoleLogSink : ILogSink
{
#pragma warning disable RS0030 // the log's own sink is the one place that writes to the console
    public void Write(string line) => Console.Error.WriteLine(line);
#pragma warning restore RS0030
}

/// <summary>Collects lines in memory, for tests and for a window that shows recent lines.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<string> _lines = new();
    public IReadOnlyList<string> Lines { get { lock (_lines) return _lines.ToArray(); } }
    public void Write(string line) { lock (_lines) _lines.Add(line); }
    public bool Contains(string fragment) { lock (_lines) return _lines.Exists(l => l.Contains(fragment, StringComparison.Ordinal)); }
    public void Clear() { lock (_lines) _lines.Clear(); }
}

/// <summary>
/// The game's log. A line is "{time} [{kind}] {message}" with the local time as
/// "yyyy-MM-dd HH:mm:ss.fff". Untyped lines (log, warning, error) are always printed; typed lines only
/// when their kind's flag is set in <see cref="Flags"/> (every flag in debug builds, none otherwise).
/// </summary>
public static class Log
{
    private static readonly object Gate = new();

#if DEBUG
    private static ulong _flags = ulong.MaxValue;
#else
    private static ulong _flags;
#endif

    public static ILogSink Sink { get; set; } = new ConsoleLogSink();

    /// <summary>Local time source of the line stamps; replaceable so tests read fixed lines.</summary>
#pragma warning disable RS0030 // line stamps are local wall-clock time by design; tests replace the source
    public static Func<DateTime> LocalNow { get; set; } = () => DateTime.Now;
#pragma warning restore RS0030

    public static ulong Flags
    {
        get => Volatile.Read(ref _flags);
        set => Volatile.Write(ref _flags, value);
    }

    public static bool IsEnabled(GameLogType type) => (Flags & (ulong)type) != 0;

    public static void Info(string message) => Write("Log", message);

    public static void Warning(string message) => Write("Warning", message);

    public static void Error(string message) => Write("Error", message);

    public static void Typed(GameLogType type, string message)
    {
        if (IsEnabled(type)) Write(type.ToString(), message);
    }

    public static string Format(DateTime localTime, string kind, string message) =>
        string.Format(CultureInfo.InvariantCulture, "{0} [{1}] {2}",
            localTime.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture), kind, message);

    private static void Write(string kind, string message)
    {
        string line = Format(LocalNow(), kind, message);
        lock (Gate) Sink.Write(line);
    }
}
