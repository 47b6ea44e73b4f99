using System.Numerics;
using Gatebreak.Engine.Skeleton;

namespace Gatebreak.Game.Art.Effects;

/// <summary>
/// The look of one attack's projectile or effect: its rig (animation "effect"; bone "hitbox" that the hit
/// area follows) and the hit area's size in skeleton units around that bone. A travelling look loops while
/// it flies; a standing look plays once where it was released.
/// </summary>
public sealed record ProjectileLook(SkeletonData rig, bool travels, Vector2 hitBox)
{
    public const string Animation = "effect";
    public const string HitBoxBone = "hitbox";
}
