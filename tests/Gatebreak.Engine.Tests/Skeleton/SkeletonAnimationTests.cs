/*
 * Drives a SkeletonAnimation, mostly through whole world frames, and checks its speed factors,
 * forwarded notices, tint and lookup of animations by name. TestRig.Frames advances the manual
 * clock by 1/32 s and steps the world for each frame, so the times are exact binary fractions and
 * land exactly on keys and loop ends.
 */
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Engine.Timing;

namespace Gatebreak.Engine.Tests.Skeleton;

public class SkeletonAnimationTests
{
    /// <summary>
    /// The three speeds differ, so leaving any single one out would change the product, 0.0625 s.
    /// </summary>
    [Fact]
    public void PlayingTimeIsGameTimeTimesTheSkeletonAndEntrySpeeds()
    {
        (World world, ManualClock clock, SkeletonAnimation animation) = TestRig.Unit();
        world.Time.timeScale = 2f;     // the stage speed-up
        animation.timeScale = 0.5f;    // a slowed unit, say
        TrackEntry entry = animation.SetAnimation(0, "idle", true)!;
        entry.timeScale = 0.25f;

        TestRig.Frames(world, clock, 8); // 0.25 s of real time

        Assert.Equal(0.25 * 2 * 0.5 * 0.25, entry.trackTime, 6);
    }

    [Fact]
    public void AFrozenSkeletonHoldsItsPoseAndReleasesNoEventsUntilItThaws()
    {
        (World world, ManualClock clock, SkeletonAnimation animation) = TestRig.Unit();
        var fired = new List<string>();
        // Attached before the animation is set, so the event keyed at 0 s cannot be missed.
        animation.onEvent += (_, e) => fired.Add(e.name);
        animation.SetAnimation(0, "attack", false);
        TestRig.Frames(world, clock, 4); // 0.125 s
        float armBefore = animation.FindBone("arm")!.rotation;

        animation.timeScale = 0f;
        TestRig.Frames(world, clock, 32);
        Assert.Equal(new[] { "Start" }, fired);
        Assert.Equal(armBefore, animation.FindBone("arm")!.rotation);

        // The time held at 0.125 s now runs on to 1.125 s, past the keys at 0.375 s and 0.75 s.
        // Had the frozen second counted, "Attack" would have fired before the thaw.
        animation.timeScale = 1f;
        TestRig.Frames(world, clock, 32);
        Assert.Equal(new[] { "Start", "Attack", "Finish" }, fired);
    }

    /// <summary>
    /// The third loop of the 1 s animation ends exactly on frame 96, so an end that is just reached
    /// must count in that same frame.
    /// </summary>
    [Fact]
    public void CompletionNoticesComeFromTheWorldFrameAtEveryLoopEnd()
    {
        (World world, ManualClock clock, SkeletonAnimation animation) = TestRig.Unit();
        int completes = 0;
        animation.onComplete += _ => completes++;
        animation.SetAnimation(0, "idle", true);

        TestRig.Frames(world, clock, 96); // 3 s at 32 frames a second

        Assert.Equal(3, completes);
    }

    [Fact]
    public void ColourAndAlphaTintTheWholeSkeleton()
    {
        (_, _, SkeletonAnimation animation) = TestRig.Unit();

        animation.SetColor(new Color(0.5f, 0.5f, 1f));
        // Replaces the alpha and leaves the red, green and blue set just before.
        animation.SetAlpha(0.2f);

        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.2f), animation.color);
    }

    [Fact]
    public void UnknownAnimationsYieldNothingAndKeepTheCurrentOne()
    {
        (_, _, SkeletonAnimation animation) = TestRig.Unit();
        TrackEntry idle = animation.SetAnimation(0, "idle", true)!;

        Assert.Null(animation.SetAnimation(0, "fly", false));
        Assert.Same(idle, animation.GetCurrent(0));
    }
}
