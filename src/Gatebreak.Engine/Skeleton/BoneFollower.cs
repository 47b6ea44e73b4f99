using System.Numerics;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.Skeleton;

/// <summary>
/// Keeps its object on a bone of a skeleton (a hit box on a projectile's bone, a mark on a head). It follows
/// in LateUpdate, after the skeleton posed in Update; the object may sit anywhere in the tree.
/// </summary>
public sealed class BoneFollower : Component
{
    private Bone? _bone;
    private SkeletonPose? _bonePose;

    public SkeletonAnimation? skeletonAnimation { get; set; }
    public string boneName { get; set; } = "";

    /// <summary>Turn the object with the bone.</summary>
    public bool followBoneRotation { get; set; } = true;

    /// <summary>Put the object in the skeleton's depth plane; when off it keeps its own depth.</summary>
    public bool followZPosition { get; set; } = true;

    /// <summary>Mirror the object's x scale with the skeleton's <see cref="SkeletonPose.flipX"/>.</summary>
    public bool followSkeletonFlip { get; set; } = true;

    protected override void LateUpdate() => Follow();

    /// <summary>Moves the object to the bone now; does nothing while the skeleton or the bone is missing.</summary>
    public void Follow()
    {
        SkeletonAnimation? animation = skeletonAnimation;
        if (animation == null || animation.destroyed) return;
        Bone? bone = ResolveBone(animation);
        if (bone == null) return;

        animation.EnsurePosed();
        Vector3 at = animation.gameObject.TransformPoint(new Vector3(bone.worldX, bone.worldY, 0f));
        if (!followZPosition) at.Z = gameObject.position.Z;
        gameObject.position = at;

        if (followBoneRotation)
        {
            Matrix3x2 m = bone.worldMatrix * ObjectTransform.LocalToWorld(animation.gameObject);
            float worldDegrees = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
            gameObject.localRotation = worldDegrees - (gameObject.parent?.rotation ?? 0f);
        }
        if (followSkeletonFlip && animation.skeleton != null)
        {
            Vector3 s = gameObject.localScale;
            float x = MathF.Abs(s.X);
            gameObject.localScale = s with { X = animation.skeleton.flipX ? -x : x };
        }
    }

    private Bone? ResolveBone(SkeletonAnimation animation)
    {
        SkeletonPose? pose = animation.skeleton;
        if (pose == null) return null;
        if (_bonePose != pose || _bone == null || _bone.data.name != boneName)
        {
            _bonePose = pose;
            _bone = pose.FindBone(boneName);
        }
        return _bone;
    }
}
