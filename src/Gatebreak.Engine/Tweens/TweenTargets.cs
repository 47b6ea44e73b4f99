namespace Gatebreak.Engine.Tweens;

/// <summary>Something whose opacity a <see cref="TweenAlpha"/> drives (labels, sprites, panels).</summary>
public interface IAlphaTarget
{
    /// <summary>Opacity from 0 (invisible) to 1.</summary>
    float alpha { get; set; }
}

/// <summary>Something whose filled share a <see cref="TweenFill"/> drives (filled sprites, bars).</summary>
public interface IFillTarget
{
    /// <summary>Filled share from 0 to 1.</summary>
    float fillAmount { get; set; }
}
