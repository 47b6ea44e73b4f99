/*
 * Covers what a routine may yield and when it resumes: null, timed waits, conditions, nested
 * iterators, other routines and the end of the frame. A routine runs to its first yield inside
 * StartRoutine, and later pieces run as the engine is stepped. Tests count steps or compare frame
 * numbers to pin the exact frame of a resume. The last two check that an exception, from a body or
 * from a wait condition, ends just the routine it belongs to.
 */
using System.Collections;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Tests.Support;

namespace Gatebreak.Engine.Tests.Routines;

public class RoutineWaitTests
{
    private readonly EngineFixture _engine = new();
    /// <summary>
    /// Shared by the iterators and recorders of one test, so entries from different routines appear
    /// in the order they ran.
    /// </summary>
    private readonly List<string> _log = new();

    /// <summary>
    /// Yields the given wait once and then ends, so done turns true in the very frame the wait is
    /// over. A null wait lasts one frame.
    /// </summary>
    private IEnumerator Yielding(object? wait)
    {
        yield return wait;
        _log.Add("resumed");
    }

    // Frames of 0.25 s real time: a one-second game-time wait takes 1 / (0.25 × scale) frames, a real-time one 4.
    [Theory]
    [InlineData(1f, 4, 4)]
    [InlineData(2f, 2, 4)]
    [InlineData(0.5f, 8, 4)]
    public void GameTimeWaitsStretchWithTheTimeScaleAndRealTimeWaitsDoNot(float scale, int gameFrames, int realFrames)
    {
        _engine.World.Time.timeScale = scale;
        Host host = _engine.Add<Host>("host");
        Routine game = host.StartRoutine(Yielding(new WaitForSeconds(1f)));
        Routine real = host.StartRoutine(Yielding(new WaitForSecondsRealtime(1f)));

        var doneAt = new Dictionary<Routine, int>();
        for (int frame = 1; frame <= 10; frame++)
        {
            _engine.Step();
            // A finished routine stays done, so the key check keeps the first frame in which it
            // was seen and ignores later ones.
            foreach (Routine r in new[] { game, real })
                if (r.done && !doneAt.ContainsKey(r)) doneAt[r] = frame;
        }

        Assert.Equal(gameFrames, doneAt[game]);
        Assert.Equal(realFrames, doneAt[real]);
    }

    [Fact]
    public void NearStoppedTimeHoldsGameTimeWaitsButNotRealTimeWaits()
    {
        // Forty frames are 10 s of real time but 0.001 s of game time at this scale, far short of
        // the 0.5 s wait. The real-time wait needs two frames.
        _engine.World.Time.timeScale = 0.0001f;
        Host host = _engine.Add<Host>("host");
        Routine game = host.StartRoutine(Yielding(new WaitForSeconds(0.5f)));
        Routine real = host.StartRoutine(Yielding(new WaitForSecondsRealtime(0.5f)));

        _engine.Steps(40);

        Assert.False(game.done);
        Assert.True(real.done);
    }

    [Fact]
    public void YieldNullWaitsExactlyOneFrame()
    {
        Host host = _engine.Add<Host>("host");
        IEnumerator Body()
        {
            for (int i = 0; i < 3; i++)
            {
                _log.Add($"step {i} in frame {_engine.World.Time.frameCount}");
                yield return null;
            }
        }
        long start = _engine.World.Time.frameCount;
        Routine r = host.StartRoutine(Body());

        // Step 0 ran at the start, the first two frames run steps 1 and 2, and the third resumes
        // after the last yield so that the body can end.
        _engine.Steps(3);

        Assert.Equal(new[] { $"step 0 in frame {start}", $"step 1 in frame {start + 1}", $"step 2 in frame {start + 2}" }, _log);
        Assert.True(r.done);
    }

    [Fact]
    public void WaitUntilResumesInTheFirstLaterFrameWhereTheConditionHolds()
    {
        Host host = _engine.Add<Host>("host");
        // The condition holds at first on purpose: a check made at the moment of the yield would
        // end the routine at once and fail the next assertion.
        bool open = true;
        int checks = 0;
        Routine r = host.StartRoutine(Yielding(new WaitUntil(() => { checks++; return open; })));
        Assert.False(r.done); // not checked in the frame it was yielded

        open = false;
        _engine.Steps(3);
        Assert.False(r.done);
        // One check for each of the three frames, and none from the start, when the wait was
        // yielded.
        Assert.Equal(3, checks);

        open = true;
        _engine.Step();
        Assert.True(r.done);
    }

    [Fact]
    public void NestedIteratorRunsAtOnceAndItsCallerGoesOnInTheFrameItEnds()
    {
        Host host = _engine.Add<Host>("host");
        IEnumerator Inner()
        {
            _log.Add("inner a");
            yield return null;
            _log.Add("inner b");
        }
        IEnumerator Outer()
        {
            _log.Add("outer a");
            // Yielding an iterator runs it in place, so "inner a" is logged before StartRoutine
            // returns. When Inner ends, Outer continues in the same frame; entering or leaving the
            // nesting costs no extra frame.
            yield return Inner();
            _log.Add("outer b");
        }

        host.StartRoutine(Outer());
        Assert.Equal(new[] { "outer a", "inner a" }, _log);

        _engine.Step();
        Assert.Equal(new[] { "outer a", "inner a", "inner b", "outer b" }, _log);
    }

    [Fact]
    public void WaitingOnARoutineResumesInTheFrameItEnds()
    {
        // The child is started after its parent, so it comes later in the pass.
        Host host = _engine.Add<Host>("host");
        long childEnded = -1, parentResumed = -1;
        IEnumerator Child()
        {
            yield return new WaitForSeconds(1f);
            childEnded = _engine.World.Time.frameCount;
        }
        IEnumerator Parent()
        {
            yield return host.StartRoutine(Child());
            parentResumed = _engine.World.Time.frameCount;
        }

        Routine parent = host.StartRoutine(Parent());
        // The child's 1 s wait takes four frames of 0.25 s, so the parent must still be waiting
        // after three.
        _engine.Steps(3);
        Assert.False(parent.done);

        _engine.Steps(2);
        Assert.True(parent.done);
        // Equal frame numbers show that the parent lost no frame, even though its place in the
        // pass comes before the child's.
        Assert.Equal(childEnded, parentResumed);
    }

    [Fact]
    public void WaitingOnAFinishedRoutineGoesOnAtOnce()
    {
        Host host = _engine.Add<Host>("host");
        Routine finished = host.StartRoutine(Yielding(null));
        _engine.Step();
        Assert.True(finished.done);

        IEnumerator Waiter()
        {
            yield return finished;
            _log.Add("went on");
            yield return null;
        }
        host.StartRoutine(Waiter());

        // No step follows the waiter's start, so "went on" can only have been logged inside
        // StartRoutine: waiting on a finished routine costs no frame.
        Assert.Equal(new[] { "resumed", "went on" }, _log);
    }

    [Fact]
    public void EndOfFrameWaitResumesAfterLateUpdateOfTheSameFrame()
    {
        var recorder = _engine.Add<FrameRecorder>("recorder");
        recorder.log = _log;
        // The routine starts during Update, so its wait begins and ends within a single frame,
        // with LateUpdate in between.
        recorder.onUpdate = () => recorder.StartRoutine(EndOfFrame());
        IEnumerator EndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            _log.Add("end of frame");
        }

        _engine.Step();

        // The recorder woke when it was added, before the step, so its waking hooks are filtered
        // out to leave just the frame's own order.
        Assert.Equal(new[] { "recorder.Start", "recorder.Update", "recorder.LateUpdate", "end of frame" },
            _log.Where(l => !l.EndsWith("Awake") && !l.EndsWith("OnEnable")));
    }

    [Fact]
    public void AThrowingRoutineIsStoppedAndTheOthersGoOn()
    {
        Host host = _engine.Add<Host>("host");
        IEnumerator Faulty()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }
        Routine faulty = host.StartRoutine(Faulty());
        Routine healthy = host.StartRoutine(Yielding(new WaitForSeconds(0.5f)));

        // The first frame makes the faulty routine throw, and the second completes the healthy
        // one's 0.5 s. The healthy one therefore has to survive the failure and be resumed again.
        _engine.Steps(2);

        Assert.True(faulty.done);
        Assert.True(healthy.done);
        Assert.Equal(new[] { "resumed" }, _log);
    }

    [Fact]
    public void AThrowingWaitConditionStopsItsRoutineWithoutBreakingTheFrame()
    {
        Host host = _engine.Add<Host>("host");
        // Here the exception comes from the scheduler's check of the condition, not from the
        // iterator body. The faulty routine was started first, so the pass must get beyond it to
        // resume the healthy one.
        Routine faulty = host.StartRoutine(Yielding(new WaitUntil(() => throw new InvalidOperationException("broken"))));
        Routine healthy = host.StartRoutine(Yielding(null));

        _engine.Step();

        Assert.True(faulty.done);
        Assert.True(healthy.done);
        Assert.Equal(new[] { "resumed" }, _log);
    }
}
