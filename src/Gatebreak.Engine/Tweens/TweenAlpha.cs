namespace Gatebreak.Engine.Tweens;

/// <summary>Fades the <see cref="IAlphaTarget"/> on its object (or the one set in <see cref="target"/>).</summary>
public sealed class TweenAlpha : Tweener
{
    private IAlphaTarget? _target;

    public float from { get; set; } = 1f;
    public float to { get; set; } = 1f;

    /// <summary>The current alpha, also when there is no target to show it.</summary>
    public float value { get; private set; } = 1f;

    public IAlphaTarget? target
    {
        get => _target ??= gameObject?.GetComponent<IAlphaTarget>();
        set => _target = value;
    }

    protected override void Apply(float easedFactor)
    {
        value = from + (to - from) * easedFactor;
        IAlphaTarget? t = target;
        if (t != null) t.alpha = value;
    }
}
