/*
 * Checks when an AnimationState reports the event keys of its animations and their completion,
 * whatever the size of the time steps. Tests set an animation on a track, subscribe to onEvent and
 * onComplete, and advance the state with Update. A key fires in the step that moves past it: one
 * lying exactly where a step stops waits for the next step, unless the animation ends there.
 * Handlers run inside Update and may change the track while it is being advanced.
 */
using Gatebreak.Engine.Skeleton;

namespace Gatebreak.Engine.Tests.Skeleton;

public class AnimationEventTests
{
    /// <summary>
    /// Puts keys and completions into one list so that their relative order can be compared. It
    /// must be called before the first Update, or early events are missed.
    /// </summary>
    private static List<string> Record(AnimationState state)
    {
        var log = new List<string>();
        state.onEvent += (entry, e) => log.Add(e.name);
        state.onComplete += entry => log.Add("complete");
        return log;
    }

    [Theory]
    [InlineData(1.0 / 32)]
    [InlineData(0.125)]
    [InlineData(0.375)] // lands exactly on the "Attack" key
    [InlineData(0.75)]  // the whole animation in one step
    [InlineData(5.0)]
    public void A_single_play_fires_each_key_once_and_completes_once_whatever_the_step(double step)
    {
        (SkeletonPose pose, AnimationState state) = TestRig.Bare();
        List<string> log = Record(state);
        state.SetAnimation(0, pose.data.FindAnimation("attack")!, false);

        // The loop covers at least 3 s, well past the end of the 0.75 s animation, so firing again
        // after the end would show up. The steps are exact in binary and land on the keys without
        // rounding.
        for (double t = 0; t < 3.0; t += step) state.Update((float)step);

        Assert.Equal(new[] { "Start", "Attack", "Finish", "complete" }, log);
    }

    [Theory]
    [InlineData(0.125, 24, 3)]  // 3 s in small frames
    [InlineData(0.75, 4, 3)]
    [InlineData(2.5, 2, 5)]     // each step jumps over two or three loops
    [InlineData(0.5, 1, 0)]     // stops exactly on the key: it fires only on the next step
    [InlineData(0.5, 2, 1)]
    public void A_loop_fires_its_key_on_every_pass_and_completes_at_every_loop_end(double step, int steps, int expectedPasses)
    {
        (SkeletonPose pose, AnimationState state) = TestRig.Bare();
        List<string> log = Record(state);
        state.SetAnimation(0, pose.data.FindAnimation("idle")!, true);

        for (int i = 0; i < steps; i++) state.Update((float)step);

        // The loop lasts 1 s, so whole seconds count the completed loops: two steps of 2.5 s make
        // five. One step of 0.5 s completes none and leaves the key unfired.
        double total = step * steps;
        Assert.Equal(expectedPasses, log.Count(n => n == "Breath"));
        Assert.Equal((int)Math.Floor(total), log.Count(n => n == "complete"));
        // passes stay in order: a key, then that loop's end
        for (int i = 1; i < log.Count; i++) Assert.NotEqual(log[i - 1], log[i]);
    }

    [Fact]
    public void AKeyAtTimeZeroFiresOnTheFirstStepAndAgainEachLoop()
    {
        SkeletonData data = new SkeletonBuilder("z").Bone("b").Animation("a", 0.5f, a => a.Event(0f, "Zero")).Build();
        var state = new AnimationState();
        int fired = 0;
        state.onEvent += (_, _) => fired++;
        state.SetAnimation(0, data.FindAnimation("a")!, true);

        state.Update(0f);
        Assert.Equal(0, fired); // no time passed, nothing is crossed
        // Moving from 0 to 0.25 passes the key at 0. The next step, to 0.75, crosses the loop end
        // at 0.5 and passes the key of the second loop.
        state.Update(0.25f);
        Assert.Equal(1, fired);
        state.Update(0.5f);
        Assert.Equal(2, fired);
    }

    [Theory]
    [InlineData(0.3f, 0.1f)]
    [InlineData(0.1f, 1f / 30f)]
    [InlineData(0.7f, 0.0333f)]
    [InlineData(1f / 3f, 1f / 30f)]
    public void KeysOnLoopBoundariesFireOncePerPassDespiteRounding(float duration, float step)
    {
        // "End" of one loop and "Begin" of the next fall on the same instant, where a rounding
        // error could fire a key twice or lose it.
        SkeletonData data = new SkeletonBuilder("r").Bone("b")
            .Animation("a", duration, a => a.Event(0f, "Begin").Event(duration, "End"))
            .Build();
        var state = new AnimationState();
        int begins = 0, ends = 0, completes = 0;
        state.onEvent += (_, e) => { if (e.name == "Begin") begins++; else ends++; };
        state.onComplete += _ => completes++;
        state.SetAnimation(0, data.FindAnimation("a")!, true);

        // Steps such as 1/30 are not exact in binary, so thousands of them give rounding errors a
        // chance to build up around the loop ends.
        for (int i = 0; i < 3000; i++) state.Update(step);

        // Guards against passing with nothing fired. The slowest row, 3000 × 0.0333 s over 0.7 s,
        // still gives about 142 loops.
        Assert.True(completes > 100);
        Assert.Equal(completes, ends);
        // Begins may be one ahead, because the last loop may have started without reaching its
        // end.
        Assert.InRange(begins, completes, completes + 1);
    }

    [Fact]
    public void TheHandlerReceivesTheTrackAndTheKeyValues()
    {
        (SkeletonPose pose, AnimationState state) = TestRig.Bare();
        var seen = new List<(int track, EventKey key)>();
        state.onEvent += (entry, e) => seen.Add((entry.trackIndex, e));
        // Track 1 rather than 0, so a handler that was always given the default index would be
        // noticed.
        state.SetAnimation(1, pose.data.FindAnimation("attack")!, false);

        // Half a second passes the "Attack" key at 0.375. "Start" fires too, so the key is picked
        // out by name.
        state.Update(0.5f);

        (int track, EventKey attack) = seen.Single(s => s.key.name == "Attack");
        Assert.Equal((1, 7, 1.5f, "fire"), (track, attack.intValue, attack.floatValue, attack.stringValue));
    }

    [Fact]
    public void AHandlerThatChangesTheAnimationStopsTheOldOneMidStep()
    {
        (SkeletonPose pose, AnimationState state) = TestRig.Bare();
        var names = new List<string>();
        state.onEvent += (entry, e) =>
        {
            names.Add(e.name);
            // Replaces the entry while Update is still working through its loops. The old entry's
            // remaining keys must be dropped, and the time left over is not passed on to the new
            // animation.
            if (e.name == "Breath") state.SetAnimation(0, pose.data.FindAnimation("attack")!, false);
        };
        state.SetAnimation(0, pose.data.FindAnimation("idle")!, true);

        state.Update(4f); // four loops' worth, but the first key replaces the loop

        Assert.Equal(new[] { "Breath" }, names);
        Assert.Equal("attack", state.GetCurrent(0)!.animation.name);
        Assert.Equal(0, state.GetCurrent(0)!.trackTime); // started by a handler: it begins on the next step
    }

    [Fact]
    public void AFrozenTrackFiresNothing()
    {
        (SkeletonPose pose, AnimationState state) = TestRig.Bare();
        List<string> log = Record(state);
        TrackEntry entry = state.SetAnimation(0, pose.data.FindAnimation("attack")!, false);
        // This passes "Start" but stops short of "Attack" at 0.375.
        state.Update(0.25f);
        entry.timeScale = 0f;

        // Another 2.5 s would finish the animation at normal speed. With a time scale of 0 the
        // track stands still, so neither a key nor a completion is reported.
        for (int i = 0; i < 10; i++) state.Update(0.25f);

        Assert.Equal(new[] { "Start" }, log);
    }
}
