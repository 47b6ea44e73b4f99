using System.Diagnostics;

namespace Gatebreak.Desktop.Platform;

/// <summary>
/// Every ten seconds, on a pool thread, hands the pages the C allocator holds free back to the system
/// (<see cref="CAllocator.Trim"/>). The GL driver and the runtime free small blocks all session long, and the
/// allocator keeps the pages they leave resident for reuse: over a long battle that kept the resident memory
/// creeping up though what was in use stayed level. The drawing thread never waits for it beyond the
/// allocator's lock on one heap at a time.
/// </summary>
public sealed class FreedMemoryReturn : IDisposable
{
    public static readonly TimeSpan Every = TimeSpan.FromSeconds(10);

    private readonly Timer _timer;
    private long _returns, _ticks;

    public FreedMemoryReturn() => _timer = new Timer(_ => Return(), null, Every, Every);

    /// <summary>Hand-backs so far, and the time they took in all, for the statistics of a long run.</summary>
    public (long count, TimeSpan spent) done => (Interlocked.Read(ref _returns), TimeSpan.FromTicks(Interlocked.Read(ref _ticks)));

    private void Return()
    {
        long start = Stopwatch.GetTimestamp();
        CAllocator.Trim();
        Interlocked.Add(ref _ticks, Stopwatch.GetElapsedTime(start).Ticks);
        Interlocked.Increment(ref _returns);
    }

    public void Dispose() => _timer.Dispose();
}
