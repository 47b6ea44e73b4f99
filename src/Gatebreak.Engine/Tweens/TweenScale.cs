using System.Numerics;

namespace Gatebreak.Engine.Tweens;

/// <summary>Scales its object's local scale from <see cref="from"/> to <see cref="to"/>.</summary>
public sealed class TweenScale : Tweener
{
    public Vector3 from { get; set; } = Vector3.One;
    public Vector3 to { get; set; } = Vector3.One;

    public Vector3 value => gameObject.localScale;

    protected override void Apply(float easedFactor) => gameObject.localScale = Vector3.Lerp(from, to, easedFactor);
}
