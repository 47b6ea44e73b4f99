using System.Numerics;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Tweens;

namespace Gatebreak.Engine.UI;

/// <summary>What a widget needs to draw itself this frame.</summary>
/// <param name="toScreen">The widget's local units to screen design units (already pushed on the canvas).</param>
/// <param name="color">The widget's colour with its alpha and any pressed or disabled tint of a button above it.</param>
/// <param name="clip">The clip of its panel in screen design units.</param>
public readonly record struct UIDrawContext(Matrix3x2 toScreen, Color color, RectF clip);

/// <summary>
/// Something on screen: a size, a pivot (0..1 from the bottom-left corner of its rectangle), a colour and
/// alpha and a depth that orders it among the widgets of its panel. It shows while its object is active and
/// it is enabled. The base widget draws nothing: it is a sized container and a tap area.
/// </summary>
public class UIWidget : Component, IAlphaTarget
{
    private float _width = 100f;
    private float _height = 100f;

    public float width
    {
        get => _width;
        set => _width = MathF.Max(0f, value);
    }

    public float height
    {
        get => _height;
        set => _height = MathF.Max(0f, value);
    }

    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    public Color color { get; set; } = Color.White;

    /// <summary>The colour's alpha; alpha tweens set it.</summary>
    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    /// <summary>Higher depths draw later (on top) among the widgets of the same panel.</summary>
    public int depth { get; set; }

    public bool visible => isActiveAndEnabled;

    /// <summary>The size the widget occupies; labels report their printed size.</summary>
    public virtual Vector2 size => new(_width, _height);

    /// <summary>The widget's rectangle in its own local units, placed by the pivot.</summary>
    public RectF localRect
    {
        get
        {
            Vector2 s = size;
            return new RectF(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    public void SetSize(float w, float h)
    {
        width = w;
        height = h;
    }

    /// <summary>Draws the widget's content in its local units; the canvas already holds its transform.</summary>
    public virtual void Draw(ICanvas canvas, in UIDrawContext context) { }
}
