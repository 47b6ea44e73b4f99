using System.Numerics;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.UI;

/// <summary>
/// A tap area. On its own it takes taps and does nothing with them, which is how a window's backdrop keeps
/// taps from the screens below; buttons and toggles build on it. The area is the widget rectangle on the same
/// object, or <see cref="size"/> around <see cref="center"/> when a size is given.
/// </summary>
public class UICollider : Component
{
    /// <summary>An explicit hit size in local units; null takes the widget's rectangle.</summary>
    public Vector2? size { get; set; }

    public Vector2 center { get; set; }

    /// <summary>Off: taps pass through to whatever lies below.</summary>
    public bool colliderEnabled { get; set; } = true;

    /// <summary>True between the press on this area and the release.</summary>
    public bool isPressed { get; private set; }

    public bool takesTaps => colliderEnabled && isActiveAndEnabled;

    public RectF hitRect
    {
        get
        {
            if (size is Vector2 s) return RectF.FromCenter(center, s);
            UIWidget? widget = GetComponent<UIWidget>();
            return widget != null ? widget.localRect : RectF.FromCenter(center, Vector2.Zero);
        }
    }

    /// <summary>Extra drawing scale of the area's object while it looks pressed.</summary>
    public virtual float lookScale => 1f;

    /// <summary>Tint of the area's object and everything below it (pressed or disabled looks).</summary>
    public virtual Color lookTint => Color.White;

    protected override void Awake() => World.Service<UIInput>();

    protected override void OnDisable() => isPressed = false;

    internal void SetPressed(bool pressed) => isPressed = pressed;

    /// <summary>A completed tap on the area.</summary>
    protected internal virtual void OnTap() { }
}
