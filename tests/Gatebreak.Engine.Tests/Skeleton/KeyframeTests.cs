/*
 * Steps keyed animations to a chosen time and compares the resulting bone and slot values with
 * hand-worked numbers. Update moves the track time first; TestRig.Pose then resets the pose to its
 * setup values and applies the tracks, so the expected values combine setup and key. The last test
 * needs no pose and checks that the builder throws on a bad rig.
 */
using Gatebreak.Engine.Skeleton;

namespace Gatebreak.Engine.Tests.Skeleton;

public class KeyframeTests
{
    /// <summary>
    /// The two keys are exactly one second apart, so time minus 0.5 is the fraction of the way
    /// between them. The curve under test sits on the first key and shapes the stretch up to the
    /// second.
    /// </summary>
    private static float RotationAt(KeyCurve curve, float time, bool loop = false)
    {
        SkeletonData data = new SkeletonBuilder("k")
            .Bone("b", rotation: 10f)
            .Animation("a", 2f, a => a.Rotate("b", (0.5f, 0f, curve), (1.5f, 100f, KeyCurve.Linear)))
            .Build();
        var pose = new SkeletonPose(data);
        var state = new AnimationState();
        state.SetAnimation(0, data.FindAnimation("a")!, loop);
        state.Update(time);
        TestRig.Pose(pose, state);
        return pose.bones[0].rotation;
    }

    /// <summary>
    /// At 0.75 s the fraction is 0.25: linear gives 25, ease-in 100 × 0.25² = 6.25, ease-out 100 ×
    /// (1 - 0.75²) = 43.75, and ease-in-out 100 × (3 × 0.25² - 2 × 0.25³) = 15.625. A stepped key
    /// holds 0 until the next key's own time, 1.5 s, which already shows 100.
    /// </summary>
    [Theory]
    [InlineData(KeyCurve.Linear, 0.75f, 25f)]
    [InlineData(KeyCurve.Stepped, 0.75f, 0f)]
    [InlineData(KeyCurve.Stepped, 1.5f, 100f)]
    [InlineData(KeyCurve.EaseIn, 0.75f, 6.25f)]
    [InlineData(KeyCurve.EaseOut, 0.75f, 43.75f)]
    [InlineData(KeyCurve.EaseInOut, 0.75f, 15.625f)]
    [InlineData(KeyCurve.EaseInOut, 1f, 50f)]
    [InlineData(KeyCurve.Linear, 0.25f, 0f)]     // before the first key: the first value holds
    [InlineData(KeyCurve.Linear, 1.75f, 100f)]   // after the last key: the last value holds
    [InlineData(KeyCurve.Linear, 5f, 100f)]      // a single play stays at its end
    public void Rotation_is_added_to_the_setup_pose_along_the_key_curve(KeyCurve curve, float time, float expectedKeyValue)
    {
        Assert.Equal(10f + expectedKeyValue, RotationAt(curve, time), 3);
    }

    /// <summary>
    /// In a 2 s loop, 2.75 s wraps to 0.75 s, a quarter of the way between the keys.
    /// </summary>
    [Fact]
    public void ALoopingAnimationWrapsItsTime()
    {
        Assert.Equal(10f + 25f, RotationAt(KeyCurve.Linear, 2.75f, loop: true), 3);
    }

    /// <summary>
    /// Halfway, the keys give a shift of (2, -1) and a scale of (1.5, 0.5), so the position is (1 +
    /// 2, 2 - 1) and the scale (2 × 1.5, 3 × 0.5).
    /// </summary>
    [Fact]
    public void TranslationAddsToAndScaleMultipliesTheSetupPose()
    {
        SkeletonData data = new SkeletonBuilder("k")
            .Bone("b", x: 1f, y: 2f, scaleX: 2f, scaleY: 3f)
            .Animation("a", 1f, a => a
                .Translate("b", (0f, 0f, 0f), (1f, 4f, -2f))
                .Scale("b", KeyCurve.Linear, (0f, 1f, 1f), (1f, 2f, 0f)))
            .Build();
        var pose = new SkeletonPose(data);
        var state = new AnimationState();
        state.SetAnimation(0, data.FindAnimation("a")!, false);
        state.Update(0.5f);
        TestRig.Pose(pose, state);

        Bone b = pose.bones[0];
        Assert.Equal((3f, 1f, 3f, 1.5f), (b.x, b.y, b.scaleX, b.scaleY));
    }

    /// <summary>
    /// A key counts from its exact time on, and a null key empties the slot. The play is single, so
    /// 0.5 s is its end and does not wrap to the open eye at 0 s.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "eye")]
    [InlineData(0.25f, "eye_closed")]
    [InlineData(0.375f, "eye_closed")]
    [InlineData(0.5f, null)]
    public void AttachmentKeysSwitchWhatASlotShows(float time, string? expected)
    {
        (SkeletonPose pose, AnimationState state) = TestRig.Bare();
        state.SetAnimation(0, pose.data.FindAnimation("blink")!, false);
        state.Update(time);
        TestRig.Pose(pose, state);

        Slot eye = pose.FindSlot("eye")!;
        Assert.Equal(expected, eye.attachment?.name);
    }

    [Fact]
    public void BonesReturnToTheSetupPoseWhenNoAnimationKeysThem()
    {
        (SkeletonPose pose, AnimationState state) = TestRig.Bare();
        state.SetAnimation(0, pose.data.FindAnimation("attack")!, false);
        state.Update(0.375f);
        TestRig.Pose(pose, state);
        Assert.Equal(-90f, pose.FindBone("arm")!.rotation, 3);

        // With no track left to apply, the reset inside TestRig.Pose is what brings the arm back
        // from -90 and the body from x 0.375.
        state.ClearTracks();
        TestRig.Pose(pose, state);
        Assert.Equal((0f, 0f), (pose.FindBone("arm")!.rotation, pose.FindBone("body")!.x));
    }

    /// <summary>
    /// Each chain holds one mistake and none reaches Build, so the exception has to come from the
    /// chained calls themselves.
    /// </summary>
    [Fact]
    public void BuilderRefusesRigMistakes()
    {
        Assert.Throws<ArgumentException>(() => new SkeletonBuilder("x").Bone("a", parent: "missing"));
        Assert.Throws<ArgumentException>(() => new SkeletonBuilder("x").Bone("a").Bone("a"));
        Assert.Throws<ArgumentException>(() => new SkeletonBuilder("x").Bone("a").Slot("s", "nope"));
        Assert.Throws<ArgumentException>(() => new SkeletonBuilder("x").Bone("a")
            .Animation("late", 1f, a => a.Rotate("a", (0f, 0f), (1.5f, 10f))));
        Assert.Throws<ArgumentException>(() => new SkeletonBuilder("x").Bone("a")
            .Animation("late", 1f, a => a.Event(1.25f, "Attack")));
        Assert.Throws<ArgumentException>(() => new SkeletonBuilder("x").Bone("a")
            .Animation("order", 1f, a => a.Rotate("a", (0.5f, 0f), (0.25f, 10f))));
    }
}
