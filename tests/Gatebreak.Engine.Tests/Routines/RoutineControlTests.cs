/*
 * Covers how routines are started and ended from outside: by name, by handle, all at once, or
 * because their object leaves the world. Starting a routine runs it up to its first yield, and
 * stepping the engine resumes it once a frame. The tests therefore clear the log after stopping
 * and step again, so that an entry can only come from a routine that is still alive. The returned
 * Routine handle shows the outcome through done and stopped.
 */
using System.Collections;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Tests.Support;

namespace Gatebreak.Engine.Tests.Routines;

public class RoutineControlTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own
    /// engine and world.
    /// </summary>
    private readonly EngineFixture _engine = new();

    /// <summary>
    /// This never ends by itself, so a routine built on it is done only when something stops it.
    /// Each resume adds one label, which makes the log a count of resumes.
    /// </summary>
    private static IEnumerator Forever(List<string> log, string label)
    {
        while (true)
        {
            log.Add(label);
            yield return null;
        }
    }

    [Fact]
    public void StoppingByNameStopsEveryRoutineOfThatNameOnThatComponentOnly()
    {
        Host host = _engine.Add<Host>("host");
        Host other = _engine.Add<Host>("other");
        var log = new List<string>();
        Routine a = host.StartRoutine("spin", Forever(log, "a"));
        Routine b = host.StartRoutine("spin", Forever(log, "b"));
        Routine keep = host.StartRoutine("walk", Forever(log, "keep"));
        Routine sameNameElsewhere = other.StartRoutine("spin", Forever(log, "other"));

        host.StopRoutine("spin");
        // The four routines already logged once when they started. Without this clear, "a" and "b"
        // would still be in the log after being stopped.
        log.Clear();
        _engine.Step();

        Assert.True(a.done && a.stopped && b.done && b.stopped);
        Assert.False(keep.done);
        Assert.False(sameNameElsewhere.done);
        Assert.Equal(new[] { "keep", "other" }, log);
    }

    [Fact]
    public void StoppingByHandleAndStoppingAllEndTheirRoutines()
    {
        Host host = _engine.Add<Host>("host");
        var log = new List<string>();
        Routine first = host.StartRoutine(Forever(log, "first"));
        Routine second = host.StartRoutine(Forever(log, "second"));
        Routine third = host.StartRoutine("named", Forever(log, "third"));

        host.StopRoutine(first);
        _engine.Step();
        Assert.True(first.stopped);
        Assert.False(second.done);

        host.StopAllRoutines();
        log.Clear();
        _engine.Step();
        Assert.True(second.stopped && third.stopped);
        Assert.Empty(log);
        // Stopped routines must also leave the scheduler's count, not just fall silent.
        Assert.Equal(0, _engine.World.Routines.Count);
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method; C# rejects a less accessible
    /// type there.
    /// </summary>
    public enum Removal { DeactivateSelf, DeactivateParent, Destroy, DestroyImmediate, DestroyComponent }

    [Theory]
    [InlineData(Removal.DeactivateSelf)]
    [InlineData(Removal.DeactivateParent)]
    [InlineData(Removal.Destroy)]
    [InlineData(Removal.DestroyImmediate)]
    [InlineData(Removal.DestroyComponent)]
    public void RoutinesStopWhenTheirObjectLeavesAndStayStoppedAfterReactivation(Removal removal)
    {
        GameObject parent = _engine.World.CreateObject("parent");
        Host host = _engine.Add<Host>("child", parent);
        var log = new List<string>();
        Routine r = host.StartRoutine(Forever(log, "tick"));
        _engine.Step();

        switch (removal)
        {
            case Removal.DeactivateSelf: host.gameObject.SetActive(false); break;
            case Removal.DeactivateParent: parent.SetActive(false); break;
            case Removal.Destroy: _engine.World.Destroy(parent); break;
            case Removal.DestroyImmediate: _engine.World.DestroyImmediate(host.gameObject); break;
            case Removal.DestroyComponent: _engine.World.Destroy(host); break;
        }
        // Destroy takes effect at the end of a frame, so this step completes the removal before
        // the log is cleared. The immediate cases need no wait but go the same way.
        _engine.Step();
        log.Clear();
        // Both objects are switched on whatever the case was, including those already destroyed.
        // None of it may bring the old routine back.
        host.gameObject.SetActive(true);
        parent.SetActive(true);
        _engine.Steps(2);

        Assert.True(r.done);
        Assert.Empty(log);
    }

    [Fact]
    public void ARoutineStartedOnAnInactiveObjectDoesNotRun()
    {
        Host host = _engine.Add<Host>("host");
        host.gameObject.SetActive(false);
        var log = new List<string>();

        // The handle is returned even though the object is inactive. The empty log shows that the
        // body did not run up to its first yield.
        Routine r = host.StartRoutine(Forever(log, "tick"));
        host.gameObject.SetActive(true);
        _engine.Step();

        Assert.True(r.done && r.stopped);
        Assert.Empty(log);
    }

    [Fact]
    public void ARoutineStartedInsideTheRoutinePassRunsAtOnceButIsNotResumedTwiceInThatPass()
    {
        Host host = _engine.Add<Host>("host");
        var log = new List<string>();
        long Frame() => _engine.World.Time.frameCount;
        IEnumerator Child()
        {
            for (int i = 0; i < 3; i++)
            {
                log.Add($"child {i} @{Frame()}");
                yield return null;
            }
        }
        IEnumerator Parent()
        {
            yield return null;
            log.Add($"parent @{Frame()}");
            host.StartRoutine(Child());
            log.Add($"parent after start @{Frame()}");
        }
        host.StartRoutine(Parent());
        // The parent has already run to its first yield in frame f, so its next piece runs in f +
        // 1.
        long f = Frame();

        _engine.Steps(3);

        // In f + 1 the child logs 0 between the parent's two lines, because starting it runs it on
        // the spot. It then waits for f + 2 although it joined during the pass; a second resume in
        // the same pass would put child 1 at f + 1.
        Assert.Equal(new[]
        {
            $"parent @{f + 1}", $"child 0 @{f + 1}", $"parent after start @{f + 1}",
            $"child 1 @{f + 2}", $"child 2 @{f + 3}",
        }, log);
    }

    [Fact]
    public void StoppingARoutineRunsItsFinallyBlocksEvenWhenTheyStartAnotherRoutine()
    {
        Host host = _engine.Add<Host>("host");
        var log = new List<string>();
        IEnumerator Guarded()
        {
            try
            {
                while (true) yield return null;
            }
            finally
            {
                log.Add("cleaned up");
                // This starts a routine while StopRoutine is still working through its matches, so
                // the stop has to cope with the set of routines changing under it. The new name
                // differs from "guarded" and is not caught by the same stop.
                host.StartRoutine("after", Forever(log, "after"));
            }
        }
        host.StartRoutine("guarded", Guarded());
        // A second routine of the same name makes the stop go on after the first finally block has
        // run.
        host.StartRoutine("guarded", Guarded());
        _engine.Step();

        host.StopRoutine("guarded");
        _engine.Step();

        Assert.Equal(2, log.Count(l => l == "cleaned up"));
        Assert.Contains("after", log);
    }
}
