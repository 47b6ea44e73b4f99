using System.Numerics;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Skeleton;

namespace Gatebreak.Game.Art.Sheet;

/// <summary>Draws a rig frozen at one moment of one of its animations, for sheets and previews.</summary>
public sealed class RigPoser
{
    private readonly SkeletonPose _pose;
    private readonly AnimationState _state = new();

    public RigPoser(SkeletonData data) => _pose = new SkeletonPose(data);

    public SkeletonPose pose => _pose;

    /// <summary>Poses the rig at <paramref name="time"/> seconds into the animation (the setup pose when it has none).</summary>
    public RigPoser At(string? animation, float time, string? skin = null, bool flip = false)
    {
        _pose.SetSkin(skin);
        _pose.flipX = flip;
        _state.ClearTracks();
        _pose.SetToSetupPose();
        AnimationData? data = animation == null ? null : _pose.data.FindAnimation(animation);
        if (data != null)
        {
            _state.SetAnimation(0, data, loop: false);
            _state.Update(time);
            _state.Apply(_pose);
        }
        _pose.UpdateWorldTransform();
        return this;
    }

    /// <summary>Draws the posed rig with its origin at <paramref name="at"/>, <paramref name="scale"/> design units per skeleton unit.</summary>
    public void Draw(ICanvas canvas, Vector2 at, float scale)
    {
        canvas.PushTransform(Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(at));
        SkeletonRenderer.Draw(canvas, _pose);
        canvas.PopTransform();
    }
}
