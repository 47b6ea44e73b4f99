namespace Gatebreak.Engine.UI;

/// <summary>
/// A tap area that runs its <see cref="onClick"/> handlers. While pressed it shrinks slightly and darkens;
/// while not enabled it is drawn grey and swallows taps without running anything.
/// </summary>
public class UIButton : UICollider
{
    public static readonly Color DefaultPressedTint = new(0.8f, 0.8f, 0.8f);
    public static readonly Color DefaultDisabledTint = new(0.5f, 0.5f, 0.5f);

    public List<Action> onClick { get; } = new();

    public bool isEnabled { get; set; } = true;
    public float pressedScale { get; set; } = 0.95f;
    public Color pressedTint { get; set; } = DefaultPressedTint;
    public Color disabledTint { get; set; } = DefaultDisabledTint;

    /// <summary>The button whose handlers are running.</summary>
    public static UIButton? current { get; private set; }

    public override float lookScale => isPressed && isEnabled ? pressedScale : 1f;

    public override Color lookTint => !isEnabled ? disabledTint : isPressed ? pressedTint : Color.White;

    /// <summary>Runs the handlers as a tap would (scripts and the tutorial press buttons this way).</summary>
    public void Click()
    {
        if (!isEnabled) return;
        UIButton? outer = current;
        current = this;
        try
        {
            HandlerList.Invoke(onClick, name);
        }
        finally
        {
            current = outer;
        }
    }

    protected internal override void OnTap() => Click();
}
