/*
 * Checks how entries on numbered tracks play, cover one another, queue, end and get reused. Update
 * advances the entries, raises their notices and starts queued ones; TestRig.Pose then applies the
 * tracks to a freshly reset pose, a higher track over a lower one. Completing and ending are
 * separate: a single play on track 0 completes but stays current, while on track 1 it also ends
 * and leaves the track empty.
 */
using Gatebreak.Engine.Skeleton;

namespace Gatebreak.Engine.Tests.Skeleton;

public class TrackTests
{
    [Fact]
    public void ASinglePlayOnTrack0CompletesOnceAndHoldsItsLastPose()
    {
        (SkeletonPose pose, AnimationState state) = TestRig.Bare();
        TrackEntry entry = state.SetAnimation(0, pose.data.FindAnimation("attack")!, false);
        int completes = 0, ends = 0;
        entry.complete += _ => completes++;
        entry.end += _ => ends++;

        // Runs 2.5 s over a 0.75 s animation, so the later steps would reveal a repeated
        // completion.
        for (int i = 0; i < 10; i++) state.Update(0.25f);
        TestRig.Pose(pose, state);

        Assert.Equal((1, 0), (completes, ends));
        Assert.True(entry.isComplete);
        Assert.Same(entry, state.GetCurrent(0));
        Assert.Equal(0.75f, pose.FindBone("body")!.x, 3); // the translation's end value
    }

    [Fact]
    public void Track1OverridesTheBonesItKeysAndLeavesTheRestToTrack0()
    {
        (SkeletonPose pose, AnimationState state) = TestRig.Bare();
        state.SetAnimation(0, pose.data.FindAnimation("attack")!, false);
        state.Update(0.375f);
        // Set after the last Update, so this entry is still at 0 s; its first keys apply all the
        // same.
        state.SetAnimation(1, pose.data.FindAnimation("damage")!, false);
        TestRig.Pose(pose, state);

        Assert.Equal(45f, pose.FindBone("arm")!.rotation, 3);        // track 1 wins
        Assert.Equal(0.375f, pose.FindBone("body")!.x, 3);           // only track 0 keys it
        Assert.Equal(Color.Red, pose.FindSlot("body")!.color);
    }

    [Fact]
    public void ASinglePlayOnTrack1EndsWhenCompleteAndUncoversTrack0()
    {
        (SkeletonPose pose, AnimationState state) = TestRig.Bare();
        state.SetAnimation(0, pose.data.FindAnimation("idle")!, true);
        TrackEntry hit = state.SetAnimation(1, pose.data.FindAnimation("damage")!, false);
        var notices = new List<string>();
        hit.complete += _ => notices.Add("complete");
        hit.end += _ => notices.Add("end");

        // One step passes the whole 0.25 s play, so both notices come from this call, completion
        // first.
        state.Update(0.5f);
        TestRig.Pose(pose, state);

        Assert.Equal(new[] { "complete", "end" }, notices);
        Assert.Null(state.GetCurrent(1));
        Assert.Equal(90f, pose.FindBone("arm")!.rotation, 3); // the idle's pose at 0.5 s
        // Nothing keys the colour any more, so the reset in TestRig.Pose restores it.
        Assert.Equal(Color.White, pose.FindSlot("body")!.color); // the setup colour again
    }

    [Fact]
    public void ReplacingOrClearingAnEntryEndsItOnce()
    {
        (SkeletonPose pose, AnimationState state) = TestRig.Bare();
        TrackEntry first = state.SetAnimation(0, pose.data.FindAnimation("idle")!, true);
        var ended = new List<string>();
        state.onEnd += e => ended.Add(e.animation.name);

        // Setting a new animation ends the current entry, the first ClearTrack ends the new one,
        // and the second finds an empty track and raises nothing.
        TrackEntry second = state.SetAnimation(0, pose.data.FindAnimation("attack")!, false);
        state.ClearTrack(0);
        state.ClearTrack(0);

        Assert.Equal(new[] { "idle", "attack" }, ended);
        Assert.True(first.hasEnded && second.hasEnded);
        Assert.Null(state.GetCurrent(0));
    }

    /// <summary>
    /// The steps add up to 1.375 s. The attack uses 0.75 s of it, and the idle starts with the
    /// remaining 0.625 s instead of at zero, so its event at 0.5 s still fires.
    /// </summary>
    [Fact]
    public void AQueuedAnimationStartsAtTheCompletionWithTheOverrunCarried()
    {
        (SkeletonPose pose, AnimationState state) = TestRig.Bare();
        state.SetAnimation(0, pose.data.FindAnimation("attack")!, false);
        TrackEntry next = state.AddAnimation(0, pose.data.FindAnimation("idle")!, true);
        var breaths = 0;
        state.onEvent += (e, k) => breaths += k.name == "Breath" ? 1 : 0;

        state.Update(0.5f);
        Assert.Equal("attack", state.GetCurrent(0)!.animation.name);
        state.Update(0.875f); // 0.625 s past the attack's end

        Assert.Same(next, state.GetCurrent(0));
        Assert.Equal(0.625, next.trackTime, 6);
        Assert.Equal(1, breaths); // the idle's key at 0.5 s was passed in the carried time
    }

    /// <summary>
    /// Queued at 1.25 s, in the second loop, the attack must wait for 2 s. At 1.75 s the loop still
    /// plays; at 2.25 s the attack is 0.25 s in.
    /// </summary>
    [Fact]
    public void AQueuedAnimationWaitsForTheEndOfTheLoopInProgress()
    {
        (SkeletonPose pose, AnimationState state) = TestRig.Bare();
        TrackEntry loop = state.SetAnimation(0, pose.data.FindAnimation("idle")!, true);
        state.Update(1.25f);
        state.AddAnimation(0, pose.data.FindAnimation("attack")!, false);

        state.Update(0.5f);
        Assert.Same(loop, state.GetCurrent(0));
        state.Update(0.5f);

        Assert.Equal("attack", state.GetCurrent(0)!.animation.name);
        Assert.Equal(0.25, state.GetCurrent(0)!.trackTime, 6);
        Assert.True(loop.hasEnded);
    }

    /// <summary>
    /// The attack finished at 0.75 s but is still held on track 0. Its completion has passed, so
    /// the queued entry takes over inside AddAnimation, with no further Update.
    /// </summary>
    [Fact]
    public void QueueingAfterAFinishedSinglePlayStartsAtOnce()
    {
        (SkeletonPose pose, AnimationState state) = TestRig.Bare();
        state.SetAnimation(0, pose.data.FindAnimation("attack")!, false);
        state.Update(1f);

        TrackEntry next = state.AddAnimation(0, pose.data.FindAnimation("idle")!, true);

        Assert.Same(next, state.GetCurrent(0));
    }

    /// <summary>
    /// Entries are pooled. The first has ended when the second is set, but it becomes available
    /// again only through the next Update, so handlers in the same step can still read it. After
    /// that the same object can stand for another play, with its ended flag and time reset, so a
    /// reference kept to an ended entry no longer identifies that play.
    /// </summary>
    [Fact]
    public void EndedEntriesAreReusedOnlyAfterTheStepThatEndedThem()
    {
        (SkeletonPose pose, AnimationState state) = TestRig.Bare();
        AnimationData idle = pose.data.FindAnimation("idle")!;
        TrackEntry first = state.SetAnimation(0, idle, true);
        TrackEntry second = state.SetAnimation(0, idle, true);
        Assert.NotSame(first, second);

        state.Update(0.125f);
        TrackEntry third = state.SetAnimation(0, idle, true);

        Assert.Same(first, third);
        Assert.False(third.hasEnded);
        Assert.Equal(0, third.trackTime);
    }
}
