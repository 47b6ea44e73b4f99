using System.Numerics;

namespace Gatebreak.Engine.Rendering;

/// <summary>Widths of a sprite's fixed edges for 9-slice drawing, in its native units.</summary>
public readonly record struct SpriteBorder(float left, float bottom, float right, float top)
{
    public bool isZero => left <= 0f && bottom <= 0f && right <= 0f && top <= 0f;
}

/// <summary>
/// A named picture drawn as vector art: its native size, its pivot (0..1 from the bottom-left corner) and an
/// optional 9-slice border. A canvas may cache the drawing as a texture under <see cref="key"/>; every change of
/// the art takes a new <see cref="version"/>, unique across all arts, so a stale cache can tell.
/// </summary>
public abstract class SpriteArt
{
    private static int _lastVersion;

    protected SpriteArt(Vector2 size, Vector2? pivot = null, SpriteBorder border = default)
    {
        this.size = size;
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        this.border = border;
        version = Interlocked.Increment(ref _lastVersion);
    }

    /// <summary>"atlas/sprite", set when the art is added to an atlas.</summary>
    public string key { get; internal set; } = "";

    public int version { get; private set; }
    public Vector2 size { get; }
    public Vector2 pivot { get; }
    public SpriteBorder border { get; }

    /// <summary>The art's own rectangle: origin at the bottom-left corner, native size.</summary>
    public RectF nativeRect => new(0, 0, size.X, size.Y);

    /// <summary>Draws the whole art stretched over <paramref name="dest"/> (local units of the canvas).</summary>
    public abstract void Draw(ICanvas canvas, RectF dest, Color tint);

    /// <summary>Call after anything that changes how the art looks.</summary>
    protected void MarkChanged() => version = Interlocked.Increment(ref _lastVersion);
}

/// <summary>Sprite art drawn by a function: what procedural icons and UI chrome register.</summary>
public sealed class ProceduralSprite : SpriteArt
{
    private readonly Action<ICanvas, RectF, Color> _draw;

    public ProceduralSprite(Vector2 size, Action<ICanvas, RectF, Color> draw, Vector2? pivot = null, SpriteBorder border = default)
        : base(size, pivot, border) => _draw = draw;

    public override void Draw(ICanvas canvas, RectF dest, Color tint) => _draw(canvas, dest, tint);
}
