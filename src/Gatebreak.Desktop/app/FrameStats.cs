using System.Diagnostics;
using System.Globalization;
using System.Text;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Desktop.App;

/// <summary>
/// What a frame costs on the main thread: time spent stepping and drawing (the pacing wait excluded) and
/// bytes allocated, each split between the world's step and the drawing, and how many frames allocated at
/// all. Frames are told apart by what happened in them (<see cref="FrameEvents"/>): a stage change, the
/// server's traffic (saves), a unit's entry and something built may allocate; a plain frame, with none of these, should not, so
/// plain frames get their own line (how many allocated, the median and the worst) and the first that
/// allocated are named. The first three seconds are left out, so loading and first-time baking do not count.
/// </summary>
public sealed class FrameStats
{
    public const int WarmupFrames = 90;

    /// <summary>Allocating plain frames named in the summary: this many of the first met and of the last.</summary>
    public const int NamedPlainFrames = 8;

    private readonly Stopwatch _watch = new();
    private readonly FrameEvents _events;
    private long _allocStart;
    private long _allocStep;
    private long _lookBytes;
    private long _frames;
    private double _totalMs;
    private double _stepMs;
    private double _stepMark;
    private double _worstMs;
    private long _stepBytes;
    private long _drawBytes;
    private long _allocatingFrames;
    private long _seen;
    private FrameEvent _event;

    // Bytes of every plain frame measured, for the median; grown between frames, never inside one.
    private long[] _plainBytes = new long[4096];
    private long _plainFrames;
    private long _plainAllocating;
    private long _plainWorst;
    private readonly List<(long frame, long step, long draw)> _plainNamed = new(NamedPlainFrames);
    // the last ones met, as a ring
    private readonly (long frame, long step, long draw)[] _plainLast = new (long, long, long)[NamedPlainFrames];
    private readonly long[] _eventFrames = new long[4];
    private readonly long[] _eventBytes = new long[4];

    public FrameStats(World world) => _events = new FrameEvents(world);

    public void BeginFrame()
    {
        _events.BeforeStep();
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
        _watch.Restart();
    }

    /// <summary>Marks the end of the world's step; what follows is drawing.</summary>
    public void StepDone()
    {
        _stepMark = _watch.Elapsed.TotalMilliseconds;
        _allocStep = GC.GetAllocatedBytesForCurrentThread();
        _event = _events.AfterStep();
        // The look at the game reads only; it is left out of the drawing's bytes all the same.
        _lookBytes = GC.GetAllocatedBytesForCurrentThread() - _allocStep;
    }

    public void EndFrame()
    {
        _watch.Stop();
        long end = GC.GetAllocatedBytesForCurrentThread() - _lookBytes;
        if (++_seen <= WarmupFrames) return;
        double ms = _watch.Elapsed.TotalMilliseconds;
        long step = _allocStep - _allocStart, bytes = end - _allocStart;
        _frames++;
        _totalMs += ms;
        _stepMs += _stepMark;
        _stepBytes += step;
        _drawBytes += bytes - step;
        if (bytes != 0) _allocatingFrames++;
        if (ms > _worstMs) _worstMs = ms;
        if (_event == FrameEvent.None) CountPlain(step, bytes - step);
        else
            for (int k = 0; k < _eventFrames.Length; k++)
                if (((int)_event & (1 << k)) != 0)
                {
                    _eventFrames[k]++;
                    _eventBytes[k] += bytes;
                }
    }

    private void CountPlain(long step, long draw)
    {
        long bytes = step + draw;
        if (_plainFrames == _plainBytes.Length) Array.Resize(ref _plainBytes, _plainBytes.Length * 2);
        _plainBytes[_plainFrames++] = bytes;
        if (bytes == 0) return;
        _plainAllocating++;
        _plainWorst = Math.Max(_plainWorst, bytes);
        if (_plainNamed.Count < NamedPlainFrames) _plainNamed.Add((_seen, step, draw));
        else _plainLast[(_plainAllocating - 1) % NamedPlainFrames] = (_seen, step, draw);
    }

    public string Summary()
    {
        if (_frames == 0) return $"frame stats: fewer than {WarmupFrames + 1} frames ran";
        var text = new StringBuilder();
        text.AppendFormat(CultureInfo.InvariantCulture,
            "frame stats over {0} frames: {1:0.000} ms mean ({2:0.000} ms step, the rest drawing), {3:0.000} ms worst, " +
            "{4:0} bytes allocated per frame ({5:0} in the step, {6:0} drawing; {7} frames allocated at all; " +
            "pacing and the window's buffer swap excluded)",
            _frames, _totalMs / _frames, _stepMs / _frames, _worstMs, (double)(_stepBytes + _drawBytes) / _frames,
            (double)_stepBytes / _frames, (double)_drawBytes / _frames, _allocatingFrames);
        text.AppendFormat(CultureInfo.InvariantCulture,
            "; plain frames {0}: {1} allocated, median {2} bytes, worst {3} bytes", _plainFrames, _plainAllocating,
            PlainMedian(), _plainWorst);
        foreach ((long frame, long step, long draw) in _plainNamed) Name(text, frame, step, draw);
        long later = Math.Min(_plainAllocating - _plainNamed.Count, NamedPlainFrames);
        if (later > 0) text.Append(" … the last:");
        for (long i = _plainAllocating - later; i < _plainAllocating; i++)
        {
            (long frame, long step, long draw) = _plainLast[i % NamedPlainFrames];
            Name(text, frame, step, draw);
        }
        string[] names = { "stage changes", "server traffic", "unit entries", "objects built" };
        for (int k = 0; k < names.Length; k++)
            text.AppendFormat(CultureInfo.InvariantCulture, "; {0} {1} frames, {2:0} bytes each", names[k], _eventFrames[k],
                _eventFrames[k] == 0 ? 0 : (double)_eventBytes[k] / _eventFrames[k]);
        return text.ToString();
    }

    private static void Name(StringBuilder text, long frame, long step, long draw) =>
        text.AppendFormat(CultureInfo.InvariantCulture, " (frame {0}: {1} in the step, {2} drawing)", frame, step, draw);

    private long PlainMedian()
    {
        if (_plainFrames == 0) return 0;
        long[] sorted = _plainBytes[..(int)_plainFrames];
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
