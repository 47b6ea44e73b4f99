/*
 * Switches skins on a bare pose and on the component, and checks which attachment each slot then
 * shows. A name is looked up in the active skin first and then in the default skin, both when a
 * skin is set and when an animation key changes the slot. Comparing instances rather than names
 * matters here, because a skin's piece can carry the same name as the default one.
 */
using Gatebreak.Engine.Skeleton;

namespace Gatebreak.Engine.Tests.Skeleton;

public class SkinTests
{
    /// <summary>
    /// The slot must exist in the rig; a null result means that the slot shows nothing.
    /// </summary>
    private static Attachment? Shown(SkeletonPose pose, string slot) => pose.FindSlot(slot)!.attachment;

    [Fact]
    public void ASkinReplacesOnlyItsOwnPiecesAndTheDefaultSkinFillsTheRest()
    {
        (SkeletonPose pose, _) = TestRig.Bare();
        Attachment defaultEye = Shown(pose, "eye")!;
        Attachment defaultBody = Shown(pose, "body")!;

        Assert.True(pose.SetSkin("eye"));

        Assert.Equal(TestRig.EyeRed, ((CircleAttachment)Shown(pose, "eye")!).fill);
        Assert.Same(defaultBody, Shown(pose, "body"));
        Assert.Equal("eye", pose.skin!.name);

        // This skin has a body but no eye, so the eye set by the previous skin must give way to
        // the default one.
        Assert.True(pose.SetSkin("10021"));
        Assert.Same(defaultEye, Shown(pose, "eye"));
        Assert.NotSame(defaultBody, Shown(pose, "body"));

        Assert.True(pose.SetSkin(Skin.DefaultName));
        Assert.Same(defaultBody, Shown(pose, "body"));
        // The default skin is represented by null on the pose, though it is chosen by name.
        Assert.Null(pose.skin);
    }

    [Fact]
    public void AnUnknownSkinChangesNothing()
    {
        (SkeletonPose pose, _) = TestRig.Bare();
        pose.SetSkin("eye");
        Attachment eye = Shown(pose, "eye")!;

        // A failed lookup returns false and leaves both the skin and the shown attachments as they
        // were.
        Assert.False(pose.SetSkin("10049"));

        Assert.Equal("eye", pose.skin!.name);
        Assert.Same(eye, Shown(pose, "eye"));
    }

    [Fact]
    public void AnimatedAttachmentNamesResolveThroughTheActiveSkin()
    {
        (SkeletonPose pose, AnimationState state) = TestRig.Bare();
        pose.SetSkin("eye");
        state.SetAnimation(0, pose.data.FindAnimation("blink")!, true);

        state.Update(0.375f);
        TestRig.Pose(pose, state);
        Assert.Equal("eye_closed", Shown(pose, "eye")!.name); // only in the default skin

        state.Update(0.25f); // loops to 0.125: "eye" again, which the skin has
        TestRig.Pose(pose, state);
        Assert.Equal(TestRig.EyeRed, ((CircleAttachment)Shown(pose, "eye")!).fill);
    }

    [Fact]
    public void TheComponentSwitchesSkinsByName()
    {
        (_, _, SkeletonAnimation animation) = TestRig.Unit();

        // Unlike the pose, the component reports the default skin by its name.
        Assert.Equal(Skin.DefaultName, animation.skin);
        Assert.True(animation.SetSkin("eye"));
        Assert.Equal("eye", animation.skin);
        Assert.False(animation.SetSkin("nope"));
        Assert.Equal("eye", animation.skin);
    }
}
