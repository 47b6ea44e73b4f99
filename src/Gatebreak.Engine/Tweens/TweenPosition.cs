using System.Numerics;

namespace Gatebreak.Engine.Tweens;

/// <summary>Moves its object's local position from <see cref="from"/> to <see cref="to"/>.</summary>
public sealed class TweenPosition : Tweener
{
    public Vector3 from { get; set; }
    public Vector3 to { get; set; }

    public Vector3 value => gameObject.localPosition;

    protected override void Apply(float easedFactor) => gameObject.localPosition = Vector3.Lerp(from, to, easedFactor);
}
