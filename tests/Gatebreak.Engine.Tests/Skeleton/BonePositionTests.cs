using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Engine.Timing;

namespace Gatebreak.Engine.Tests.Skeleton;

public class BonePositionTests
{
    // the "effect" bone in the setup pose is at (1, 1) in skeleton space: body up 1, arm 0.5, effect 0.5 more

    [Theory]
    [InlineData(false, 60f, 1f)]
    [InlineData(true, 60f, -1f)]    // mirrored skeleton
    [InlineData(false, -60f, -1f)]  // mirrored object
    [InlineData(true, -60f, 1f)]    // both: mirrored twice
    public void Bone_world_positions_follow_mirroring_and_the_object_transform(bool flipX, float scaleX, float side)
    {
        (_, _, SkeletonAnimation animation) = TestRig.Unit(scaleX);
        animation.flipX = flipX;

        Bone effect = animation.FindBone("effect")!;
        Vector3 world = animation.GetBoneWorldPosition(effect);

        Assert.Equal(flipX ? -1f : 1f, effect.worldX, 4);
        Assert.Equal(1f, effect.worldY, 4);
        Assert.Equal(100f + side * 60f, world.X, 3);
        Assert.Equal(60f, world.Y, 3);
    }

    [Fact]
    public void BoneWorldTransformsChainRotationDownTheTree()
    {
        (World world, ManualClock clock, SkeletonAnimation animation) = TestRig.Unit();
        animation.SetAnimation(0, "idle", true);
        TestRig.Frames(world, clock, 16); // 0.5 s: arm at 90°

        Bone effect = animation.FindBone("effect")!;
        Assert.Equal(0.5f, effect.worldX, 4);  // the arm points straight up from (0.5, 1)
        Assert.Equal(1.5f, effect.worldY, 4);
        Assert.Equal(90f, effect.worldRotation, 3);
    }

    /// <summary>
    /// The bones are posed only when read, yet a read shows them as the last Update left them: a notice handler
    /// inside an Update sees the pose of the frame before, whether or not anything read the bones in between.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABoneReadInANoticeShowsThePoseTheLastUpdateLeft(bool readEveryFrame)
    {
        (World world, ManualClock clock, SkeletonAnimation animation) = TestRig.Unit();
        var seen = new List<float>();
        Bone effect = animation.FindBone("effect")!;
        animation.onEvent += (_, e) => seen.Add(animation.GetBoneWorldPosition(effect).Y);
        animation.SetAnimation(0, "idle", true);

        for (int frame = 0; frame < 17; frame++)
        {
            TestRig.Frames(world, clock, 1); // the breath key at 0.5 s is passed in the 17th frame
            if (readEveryFrame) animation.EnsurePosed();
        }

        // the arm straight up in the frame before the key (0.5 s), on its way back when read after the frame
        Assert.Equal(new[] { 90f }, seen.Select(y => MathF.Round(y, 3)));
        animation.EnsurePosed();
        Assert.Equal(90f - 90f / 16, effect.worldRotation, 3);
    }

    [Fact]
    public void ASkeletonPutBackToItsSetupPoseShowsItAtTheNextRead()
    {
        (World world, ManualClock clock, SkeletonAnimation animation) = TestRig.Unit();
        animation.SetAnimation(0, "idle", true);
        TestRig.Frames(world, clock, 16); // the arm at 90°, not yet posed

        animation.ResetToSetupPose();

        Assert.Equal(0f, animation.FindBone("effect")!.worldRotation, 3);
    }

    [Fact]
    public void ANewAnimationIsPosedBeforeTheNextUpdateWhenABoneIsRead()
    {
        (_, _, SkeletonAnimation animation) = TestRig.Unit();
        animation.flipX = true;
        animation.SetAnimation(0, "damage", false); // the arm at 45° from the first moment

        Bone effect = animation.FindBone("effect")!;

        Assert.Equal(-(0.5f + 0.5f * MathF.Cos(MathF.PI / 4)), effect.worldX, 4);
    }
}

public class BoneFollowerTests
{
    private static (SkeletonAnimation animation, BoneFollower follower, ManualClock clock) Rig(bool asChild)
    {
        (World world, ManualClock clock, SkeletonAnimation animation) = TestRig.Unit();
        GameObject parent = asChild ? animation.gameObject : world.CreateObject("field");
        GameObject go = world.CreateObject("hitbox", parent);
        go.localPosition = new Vector3(0f, 0f, 5f);
        BoneFollower follower = go.AddComponent<BoneFollower>();
        follower.skeletonAnimation = animation;
        follower.boneName = "effect";
        return (animation, follower, clock);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFollowerSitsOnTheBoneWhereverItIsInTheTree(bool asChild)
    {
        (SkeletonAnimation animation, BoneFollower follower, ManualClock clock) = Rig(asChild);
        animation.SetAnimation(0, "damage", false);
        animation.flipX = true;

        TestRig.Frames(animation.World, clock, 1);

        Vector3 expected = animation.GetBoneWorldPosition(animation.FindBone("effect")!);
        Vector3 at = follower.gameObject.position;
        Assert.Equal(expected.X, at.X, 3);
        Assert.Equal(expected.Y, at.Y, 3);
        Assert.Equal(0f, at.Z, 3);
        Assert.Equal(135f, follower.gameObject.rotation, 3); // 45° mirrored
        Assert.True(follower.gameObject.localScale.X < 0f);
    }

    [Fact]
    public void TheFollowerCanKeepItsDepthRotationAndFacing()
    {
        (SkeletonAnimation animation, BoneFollower follower, _) = Rig(asChild: true);
        follower.followZPosition = false;
        follower.followBoneRotation = false;
        follower.followSkeletonFlip = false;
        animation.SetAnimation(0, "damage", false);
        animation.flipX = true;

        follower.Follow();

        GameObject go = follower.gameObject;
        Assert.Equal(-(0.5f + 0.5f * MathF.Cos(MathF.PI / 4)), go.localPosition.X, 4); // still on the mirrored bone
        Assert.Equal(5f, go.localPosition.Z);
        Assert.Equal(0f, go.localRotation);
        Assert.Equal(1f, go.localScale.X);
    }
}
