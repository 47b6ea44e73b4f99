using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.UI;

namespace Gatebreak.Engine.Skeleton;

/// <summary>
/// Puts a skeleton into the drawing pass: the skeleton draws where its object stands in drawing order, inside
/// its panel's clip and alpha, like any widget. Every <see cref="SkeletonAnimation"/> gets one when it wakes.
/// </summary>
public sealed class SkeletonGraphic : UIWidget
{
    /// <summary>
    /// The box the drawing pass culls with, in skeleton units around the object's origin: wide and tall
    /// enough for any rig of ours (2–3 units tall, weapons and effects reaching out).
    /// </summary>
    public const float CullSize = 12f;

    private SkeletonAnimation? _animation;

    public SkeletonGraphic()
    {
        SetSize(CullSize, CullSize);
        pivot = new System.Numerics.Vector2(0.5f, 0.25f);
    }

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        _animation ??= gameObject.GetComponent<SkeletonAnimation>();
        if (_animation == null || !_animation.enabled) return;
        _animation.EnsurePosed();
        if (_animation.skeleton is SkeletonPose pose) SkeletonRenderer.Draw(canvas, pose);
    }
}
