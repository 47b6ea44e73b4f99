using System.Collections;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Timing;

namespace Gatebreak.Engine.Routines;

/// <summary>
/// Resumes the world's routines once per frame. A new routine runs at once up to its first wait; a
/// routine started while the runner is resuming others is not resumed again in that same pass.
/// </summary>
public sealed class RoutineRunner
{
    private readonly GameTime _time;
    private readonly List<Routine> _running = new();
    private List<Routine> _endOfFrame = new();
    // The end-of-frame pass walks this one while routines that wait again fill the other.
    private List<Routine> _endOfFrameBatch = new();
    private bool _hasFinished;

    internal RoutineRunner(GameTime time) => _time = time;

    /// <summary>Routines not yet finished or stopped.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (Routine r in _running) if (!r.done) n++;
            return n;
        }
    }

    internal Routine Start(Component owner, string? name, IEnumerator body)
    {
        var routine = new Routine(owner, name, body);
        if (!owner.gameObject.activeInHierarchy || owner.destroyed)
        {
            // As on a deactivated object: nothing runs.
            Log.Warning($"Routine '{name ?? "routine"}' not started: '{owner.name}' is inactive.");
            routine.done = routine.stopped = true;
            return routine;
        }
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        if (routine.done) return;
        routine.done = routine.stopped = true;
        _hasFinished = true;
        DisposeStack(routine);
    }

    // The stops below walk a snapshot of the list by index: stopping runs the routine's finally blocks,
    // which may start new routines; those are not stopped by the same call.
    internal void StopByName(Component owner, string name)
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = _running[i];
            if (!r.done && r.owner == owner && r.name == name) Stop(r);
        }
    }

    internal void StopAll(Component owner)
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = _running[i];
            if (!r.done && r.owner == owner) Stop(r);
        }
    }

    internal void StopAllOf(GameObject go)
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = _running[i];
            if (!r.done && r.owner.gameObject == go) Stop(r);
        }
    }

    /// <summary>The routine pass of a frame: resume every routine whose wait is over.</summary>
    internal void ResumeFrame()
    {
        long frame = _time.frameCount;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = _running[i];
            if (r.done || r.readyFrame > frame) continue;
            bool ready;
            try
            {
                ready = IsReady(r);
            }
            catch (Exception e)
            {
                // A failing wait condition ends its own routine, not the frame.
                Log.Error($"Routine {r} wait condition failed: {e}");
                Stop(r);
                continue;
            }
            if (ready) Advance(r);
        }
        Compact();
    }

    /// <summary>The end-of-frame pass: resume routines that yielded <see cref="WaitForEndOfFrame"/>.</summary>
    internal void ResumeEndOfFrame()
    {
        if (_endOfFrame.Count == 0) return;
        // Routines that wait for the end of the frame again wait for the next frame's end.
        (_endOfFrameBatch, _endOfFrame) = (_endOfFrame, _endOfFrameBatch);
        foreach (Routine r in _endOfFrameBatch)
            if (!r.done) Advance(r);
        _endOfFrameBatch.Clear();
        Compact();
    }

    private bool IsReady(Routine r) => r.waitKind switch
    {
        WaitKind.NextFrame => true,
        WaitKind.GameTime => _time.time >= r.waitUntil,
        WaitKind.RealTime => _time.realtimeSinceStartup >= r.waitUntil,
        WaitKind.Condition => r.waitCondition!(),
        WaitKind.Routine => r.waitRoutine!.done,
        WaitKind.EndOfFrame => false,
        _ => true,
    };

    private void Advance(Routine r)
    {
        while (!r.done)
        {
            IEnumerator top = r.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine {r} failed: {e}");
                Stop(r);
                return;
            }
            if (r.done) return; // it stopped itself
            if (!more)
            {
                r.stack.Pop();
                if (r.stack.Count == 0)
                {
                    r.done = true;
                    _hasFinished = true;
                    ResumeWaitersOf(r);
                    return;
                }
                continue;
            }
            if (SetWait(r, top.Current)) return;
        }
    }

    /// <summary>
    /// A routine that waits for another goes on in the same pass the other ends, whichever of the two was
    /// started first (otherwise a waiter earlier in the list would lag a frame behind one later in it).
    /// </summary>
    private void ResumeWaitersOf(Routine finished)
    {
        long frame = _time.frameCount;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine w = _running[i];
            if (!w.done && w.waitKind == WaitKind.Routine && w.waitRoutine == finished && w.readyFrame <= frame) Advance(w);
        }
    }

    /// <summary>Records what the routine waits for; false when it should go on in this same pass.</summary>
    private bool SetWait(Routine r, object? yielded)
    {
        r.readyFrame = _time.frameCount + 1;
        switch (yielded)
        {
            case null:
                r.waitKind = WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                r.waitKind = WaitKind.GameTime;
                r.waitUntil = _time.time + w.seconds;
                return true;
            case WaitForSecondsRealtime w:
                r.waitKind = WaitKind.RealTime;
                r.waitUntil = _time.realtimeSinceStartup + w.seconds;
                return true;
            case WaitForEndOfFrame:
                r.waitKind = WaitKind.EndOfFrame;
                _endOfFrame.Add(r);
                return true;
            case WaitUntil w:
                r.waitKind = WaitKind.Condition;
                r.waitCondition = w.condition;
                return true;
            case Routine other:
                if (other.done) return false;
                r.waitKind = WaitKind.Routine;
                r.waitRoutine = other;
                r.readyFrame = _time.frameCount;
                return true;
            case IEnumerator nested:
                r.stack.Push(nested);
                return false;
            default:
                r.waitKind = WaitKind.NextFrame;
                return true;
        }
    }

    private void Compact()
    {
        if (!_hasFinished) return;
        _hasFinished = false;
        _running.RemoveAll(static r => r.done);
    }

    private static void DisposeStack(Routine r)
    {
        while (r.stack.Count > 0)
            if (r.stack.Pop() is IDisposable d) d.Dispose();
    }
}
