using System.Diagnostics;
using System.Globalization;

namespace Gatebreak.Desktop.App;

/// <summary>
/// What a frame costs on the main thread: time spent stepping and drawing (the pacing wait excluded) and
/// bytes allocated. The first three seconds are left out, so loading and first-time baking do not count.
/// </summary>
public sealed class FrameStats
{
    public const int WarmupFrames = 90;

    private readonly Stopwatch _watch = new();
    private long _allocStart;
    private long _frames;
    private double _totalMs;
    private double _stepMs;
    private double _stepMark;
    private double _worstMs;
    private long _totalBytes;
    private long _seen;

    public void BeginFrame()
    {
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
        _watch.Restart();
    }

    /// <summary>Marks the end of the world's step; what follows is drawing.</summary>
    public void StepDone() => _stepMark = _watch.Elapsed.TotalMilliseconds;

    public void EndFrame()
    {
        _watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _allocStart;
        if (++_seen <= WarmupFrames) return;
        double ms = _watch.Elapsed.TotalMilliseconds;
        _frames++;
        _totalMs += ms;
        _stepMs += _stepMark;
        _totalBytes += bytes;
        if (ms > _worstMs) _worstMs = ms;
    }

    public string Summary() => _frames == 0
        ? $"frame stats: fewer than {WarmupFrames + 1} frames ran"
        : string.Format(CultureInfo.InvariantCulture,
            "frame stats over {0} frames: {1:0.000} ms mean ({2:0.000} ms step, the rest drawing), {3:0.000} ms worst, " +
            "{4:0} bytes allocated per frame (pacing and the window's buffer swap excluded)",
            _frames, _totalMs / _frames, _stepMs / _frames, _worstMs, (double)_totalBytes / _frames);
}
