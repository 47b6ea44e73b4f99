using Gatebreak.Engine.Logging;

namespace Gatebreak.Pacing;

/// <summary>Counts the log lines of a run and keeps the last few, so a long run does not fill the console.</summary>
public sealed class CountingLogSink : ILogSink
{
    public const int Kept = 20;

    /// <summary>What the request layer says of a request made without a game server.</summary>
    public const string NotSent = "no game server is set";

    private readonly Queue<string> _last = new();

    public int count { get; private set; }
    public int errors { get; private set; }

    /// <summary>Requests the run could not send: it plays without a game server, so its saves go nowhere.</summary>
    public int unsent { get; private set; }
    public IReadOnlyCollection<string> last => _last;

    public void Clear()
    {
        count = errors = unsent = 0;
        _last.Clear();
    }

    public void Write(string line)
    {
        count++;
        if (line.Contains(NotSent, StringComparison.Ordinal)) unsent++;
        else if (line.Contains("[Error]", StringComparison.Ordinal)) errors++;
        _last.Enqueue(line);
        if (_last.Count > Kept) _last.Dequeue();
    }
}
