using System.Diagnostics;
using System.Globalization;

namespace Gatebreak.Desktop.App;

/// <summary>
/// What a frame costs on the main thread: time spent stepping and drawing (the pacing wait excluded) and
/// bytes allocated, each split between the world's step and the drawing, and how many frames allocated at
/// all (a steady frame allocates nothing; a save or a stage change may). The first three seconds are left
/// out, so loading and first-time baking do not count.
/// </summary>
public sealed class FrameStats
{
    public const int WarmupFrames = 90;

    private readonly Stopwatch _watch = new();
    private long _allocStart;
    private long _allocStep;
    private long _frames;
    private double _totalMs;
    private double _stepMs;
    private double _stepMark;
    private double _worstMs;
    private long _stepBytes;
    private long _drawBytes;
    private long _allocatingFrames;
    private long _seen;

    public void BeginFrame()
    {
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
        _watch.Restart();
    }

    /// <summary>Marks the end of the world's step; what follows is drawing.</summary>
    public void StepDone()
    {
        _stepMark = _watch.Elapsed.TotalMilliseconds;
        _allocStep = GC.GetAllocatedBytesForCurrentThread();
    }

    public void EndFrame()
    {
        _watch.Stop();
        long end = GC.GetAllocatedBytesForCurrentThread();
        if (++_seen <= WarmupFrames) return;
        double ms = _watch.Elapsed.TotalMilliseconds;
        _frames++;
        _totalMs += ms;
        _stepMs += _stepMark;
        _stepBytes += _allocStep - _allocStart;
        _drawBytes += end - _allocStep;
        if (end != _allocStart) _allocatingFrames++;
        if (ms > _worstMs) _worstMs = ms;
    }

    public string Summary() => _frames == 0
        ? $"frame stats: fewer than {WarmupFrames + 1} frames ran"
        : string.Format(CultureInfo.InvariantCulture,
            "frame stats over {0} frames: {1:0.000} ms mean ({2:0.000} ms step, the rest drawing), {3:0.000} ms worst, " +
            "{4:0} bytes allocated per frame ({5:0} in the step, {6:0} drawing; {7} frames allocated at all; " +
            "pacing and the window's buffer swap excluded)",
            _frames, _totalMs / _frames, _stepMs / _frames, _worstMs, (double)(_stepBytes + _drawBytes) / _frames,
            (double)_stepBytes / _frames, (double)_drawBytes / _frames, _allocatingFrames);
}
