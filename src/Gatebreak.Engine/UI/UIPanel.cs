using System.Numerics;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Tweens;

namespace Gatebreak.Engine.UI;

/// <summary>
/// A group of widgets drawn together: its alpha multiplies into everything below it (nested panels too), its
/// optional clip rectangle hides what lies outside it, and its depth orders it among all panels.
/// </summary>
public sealed class UIPanel : Component, IAlphaTarget
{
    private float _alpha = 1f;

    /// <summary>Multiplies into every widget below; alpha tweens set it.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Higher depths draw later (on top); equal depths keep the order of the tree.</summary>
    public int depth { get; set; }

    /// <summary>When set, only what lies inside the clip rectangle shows and can be tapped.</summary>
    public bool clipping { get; set; }

    /// <summary>Size of the clip rectangle in the panel's local units.</summary>
    public Vector2 clipSize { get; set; } = new(DesignScreen.Width, DesignScreen.Height);

    /// <summary>Centre of the clip rectangle in the panel's local units.</summary>
    public Vector2 clipOffset { get; set; }

    public RectF localClipRect => RectF.FromCenter(clipOffset, clipSize);
}
