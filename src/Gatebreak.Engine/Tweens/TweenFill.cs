namespace Gatebreak.Engine.Tweens;

/// <summary>Fills the <see cref="IFillTarget"/> on its object (or the one set in <see cref="target"/>).</summary>
public sealed class TweenFill : Tweener
{
    private IFillTarget? _target;

    public float from { get; set; }
    public float to { get; set; } = 1f;

    /// <summary>The current fill, also when there is no target to show it.</summary>
    public float value { get; private set; }

    public IFillTarget? target
    {
        get => _target ??= gameObject?.GetComponent<IFillTarget>();
        set => _target = value;
    }

    protected override void Apply(float easedFactor)
    {
        value = from + (to - from) * easedFactor;
        IFillTarget? t = target;
        if (t != null) t.fillAmount = value;
    }
}
