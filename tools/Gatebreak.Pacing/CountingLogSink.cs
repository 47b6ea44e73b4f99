using Gatebreak.Engine.Logging;

namespace Gatebreak.Pacing;

/// <summary>Counts the log lines of a run and keeps the last few, so a long run does not fill the console.</summary>
public sealed class CountingLogSink : ILogSink
{
    public const int Kept = 20;

    private readonly Queue<string> _last = new();

    public int count { get; private set; }
    public int errors { get; private set; }
    public IReadOnlyCollection<string> last => _last;

    public void Clear()
    {
        count = errors = 0;
        _last.Clear();
    }

    public void Write(string line)
    {
        count++;
        if (line.Contains("[Error]", StringComparison.Ordinal)) errors++;
        _last.Enqueue(line);
        if (_last.Count > Kept) _last.Dequeue();
    }
}
