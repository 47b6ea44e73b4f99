using System.Diagnostics;
using System.Runtime;
using System.Text;

namespace Gatebreak.Desktop.App;

/// <summary>
/// The moments of the start, each noted as it passes (a stamp of the clock, nothing more, so noting costs
/// the start nothing), and told with --stats as one line once the first frame is shown: how many
/// milliseconds after the process began each phase ended. Phases on other threads (the server's start) are
/// noted as they end and told in the line of the moment they are seen.
/// </summary>
public static class StartupTimeline
{
    public const string Heading = "Start-up (ms after the process began):";

    private static readonly Lock Gate = new();
    private static readonly List<(string phase, long stamp)> Marks = new(16);

    private static readonly Dictionary<string, (int count, long ticks)> Spent = new();

    /// <summary>Adds the time since <paramref name="started"/> (a <see cref="Stopwatch.GetTimestamp"/>) to
    /// what <paramref name="work"/> (a font bake, say) has cost the start so far.</summary>
    public static void AddSpent(string work, long started)
    {
        long ticks = Stopwatch.GetTimestamp() - started;
        lock (Gate)
        {
            Spent.TryGetValue(work, out (int count, long ticks) sum);
            Spent[work] = (sum.count + 1, sum.ticks + ticks);
        }
    }

    /// <summary>Notes that <paramref name="phase"/> has just ended.</summary>
    public static void Mark(string phase)
    {
        long now = Stopwatch.GetTimestamp();
        lock (Gate) Marks.Add((phase, now));
    }

    /// <summary>"Start-up (ms …): main 41, window 120, …; font bake 48 1x 12 ms; …", the phases in the order they
    /// ended and the work summed since the last line, and forgets them.</summary>
    public static string Describe()
    {
        // The process's start is read only here, after the first frame: reading it costs a few milliseconds.
        // It is kept by the system in hundredths of a second.
        DateTime began = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double beganAgo = (DateTime.UtcNow - began).TotalMilliseconds;
        long now = Stopwatch.GetTimestamp();
        var parts = new List<string>();
        lock (Gate)
        {
            parts.Add(string.Join(", ", Marks.OrderBy(m => m.stamp).Select(m =>
                FormattableString.Invariant($"{m.phase} {Math.Round(beganAgo - Stopwatch.GetElapsedTime(m.stamp, now).TotalMilliseconds)}"))));
            parts.AddRange(Spent.Select(s =>
                FormattableString.Invariant($"{s.Key} {s.Value.count}x {Math.Round(s.Value.ticks * 1000.0 / Stopwatch.Frequency)} ms")));
            Marks.Clear();
            Spent.Clear();
        }
        // What compiling on first use has cost so far on all threads: what the ahead-of-time code left undone.
        parts.Add(FormattableString.Invariant(
            $"compiled on first use so far {JitInfo.GetCompiledMethodCount()} methods, {Math.Round(JitInfo.GetCompilationTime().TotalMilliseconds)} ms, ") +
            FormattableString.Invariant(
            $"on this thread {JitInfo.GetCompiledMethodCount(currentThread: true)} methods, {Math.Round(JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds)} ms"));
        return Heading + " " + string.Join("; ", parts);
    }
}
