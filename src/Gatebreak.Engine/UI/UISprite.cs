using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Tweens;

namespace Gatebreak.Engine.UI;

/// <summary>
/// A picture from a sprite atlas over the widget's rectangle, tinted by its colour: stretched (simple), with
/// fixed edges (sliced, by the sprite's border), repeated at native size (tiled) or partly shown (filled:
/// horizontally from the left, vertically from the bottom, or radially clockwise from twelve o'clock;
/// <see cref="invert"/> fills from the other side or anticlockwise).
/// </summary>
public sealed class UISprite : UIWidget, IFillTarget
{
    public enum Type
    {
        Simple,
        Sliced,
        Tiled,
        Filled,
    }

    public enum FillDirection
    {
        Horizontal,
        Vertical,
        Radial360,
    }

    /// <summary>Tiles beyond this many are not drawn: a guard against a tiny sprite over a huge area.</summary>
    public const int MaxTiles = 4096;

    private readonly Vector2[] _fan = new Vector2[7];
    private string _atlas = "";
    private string _spriteName = "";
    private SpriteArt? _art;
    private bool _missingLogged;
    private float _fillAmount = 1f;

    public string atlas
    {
        get => _atlas;
        set => SetName(ref _atlas, value);
    }

    public string spriteName
    {
        get => _spriteName;
        set => SetName(ref _spriteName, value);
    }

    public Type type { get; set; } = Type.Simple;
    public FillDirection fillDirection { get; set; } = FillDirection.Radial360;

    /// <summary>How much of a filled sprite shows, 0 … 1; fill tweens set it.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public bool invert { get; set; }

    /// <summary>The sprite's art, or null while the atlas has no sprite of the name.</summary>
    public SpriteArt? art
    {
        get
        {
            if (_art == null && _spriteName.Length > 0)
            {
                _art = Atlases.Find(_atlas, _spriteName);
                if (_art == null && !_missingLogged)
                {
                    _missingLogged = true;
                    Log.Warning($"Sprite '{_spriteName}' of atlas '{_atlas}' not found for '{(gameObject != null ? name : "?")}'.");
                }
            }
            return _art;
        }
    }

    /// <summary>Sets the widget's size to the sprite's native size.</summary>
    public void MakePixelPerfect()
    {
        if (art is SpriteArt a) SetSize(a.size.X, a.size.Y);
    }

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        SpriteArt? a = art;
        if (a == null) return;
        RectF rect = localRect;
        if (rect.isEmpty) return;
        Color tint = context.color;
        switch (type)
        {
            case Type.Sliced:
                DrawSliced(canvas, a, rect, tint);
                break;
            case Type.Tiled:
                DrawTiled(canvas, a, rect, tint);
                break;
            case Type.Filled:
                DrawFilled(canvas, a, rect, tint);
                break;
            default:
                canvas.DrawSprite(a, a.nativeRect, rect, tint);
                break;
        }
    }

    private void SetName(ref string field, string value)
    {
        value ??= "";
        if (field == value) return;
        field = value;
        _art = null;
        _missingLogged = false;
    }

    private static void DrawSliced(ICanvas canvas, SpriteArt a, RectF rect, Color tint)
    {
        SpriteBorder b = a.border;
        if (b.isZero)
        {
            canvas.DrawSprite(a, a.nativeRect, rect, tint);
            return;
        }
        // Edges keep their native size unless the rectangle is too small for both; then they share it.
        float sx = MathF.Min(1f, rect.width / MathF.Max(b.left + b.right, 1e-6f));
        float sy = MathF.Min(1f, rect.height / MathF.Max(b.bottom + b.top, 1e-6f));
        Span<float> srcX = stackalloc float[] { 0, b.left, a.size.X - b.right, a.size.X };
        Span<float> srcY = stackalloc float[] { 0, b.bottom, a.size.Y - b.top, a.size.Y };
        Span<float> dstX = stackalloc float[] { rect.x, rect.x + b.left * sx, rect.xMax - b.right * sx, rect.xMax };
        Span<float> dstY = stackalloc float[] { rect.y, rect.y + b.bottom * sy, rect.yMax - b.top * sy, rect.yMax };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                RectF src = RectF.FromMinMax(srcX[col], srcY[row], srcX[col + 1], srcY[row + 1]);
                RectF dst = RectF.FromMinMax(dstX[col], dstY[row], dstX[col + 1], dstY[row + 1]);
                if (!src.isEmpty && !dst.isEmpty) canvas.DrawSprite(a, src, dst, tint);
            }
    }

    private static void DrawTiled(ICanvas canvas, SpriteArt a, RectF rect, Color tint)
    {
        float w = a.size.X, h = a.size.Y;
        if (w <= 0f || h <= 0f) return;
        int cols = (int)MathF.Ceiling(rect.width / w), rows = (int)MathF.Ceiling(rect.height / h);
        if ((long)cols * rows > MaxTiles) return;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                float x0 = rect.x + c * w, y0 = rect.y + r * h;
                float tw = MathF.Min(w, rect.xMax - x0), th = MathF.Min(h, rect.yMax - y0);
                canvas.DrawSprite(a, new RectF(0, 0, tw, th), new RectF(x0, y0, tw, th), tint);
            }
    }

    private void DrawFilled(ICanvas canvas, SpriteArt a, RectF rect, Color tint)
    {
        float f = _fillAmount;
        if (f <= 0f) return;
        if (f >= 1f)
        {
            canvas.DrawSprite(a, a.nativeRect, rect, tint);
            return;
        }
        switch (fillDirection)
        {
            case FillDirection.Horizontal:
                {
                    float sw = a.size.X * f, dw = rect.width * f;
                    RectF src = invert ? new RectF(a.size.X - sw, 0, sw, a.size.Y) : new RectF(0, 0, sw, a.size.Y);
                    RectF dst = invert ? new RectF(rect.xMax - dw, rect.y, dw, rect.height) : rect with { width = dw };
                    canvas.DrawSprite(a, src, dst, tint);
                    break;
                }
            case FillDirection.Vertical:
                {
                    float sh = a.size.Y * f, dh = rect.height * f;
                    RectF src = invert ? new RectF(0, a.size.Y - sh, a.size.X, sh) : new RectF(0, 0, a.size.X, sh);
                    RectF dst = invert ? new RectF(rect.x, rect.yMax - dh, rect.width, dh) : rect with { height = dh };
                    canvas.DrawSprite(a, src, dst, tint);
                    break;
                }
            default:
                {
                    int n = RadialFan(rect, f, invert, _fan);
                    canvas.DrawSpriteFan(a, rect, tint, _fan.AsSpan(0, n));
                    break;
                }
        }
    }

    /// <summary>
    /// The fan of a radial fill over the rectangle: the centre, the top middle, every corner the sweep passes
    /// (clockwise, or anticlockwise when inverted) and the point where the sweep ends on the edge.
    /// </summary>
    public static int RadialFan(RectF rect, float amount, bool anticlockwise, Span<Vector2> into)
    {
        Vector2 c = rect.center, half = rect.size * 0.5f;
        float sign = anticlockwise ? -1f : 1f;
        float end = Math.Clamp(amount, 0f, 1f) * 360f;
        int n = 0;
        into[n++] = c;
        into[n++] = c + new Vector2(0, half.Y);
        for (float corner = 45f; corner < end; corner += 90f) into[n++] = c + OnSquare(corner, sign) * half;
        into[n++] = c + OnSquare(end, sign) * half;
        return n;
    }

    /// <summary>The point of the square −1 … 1 in the direction an angle (degrees clockwise from up) points.</summary>
    private static Vector2 OnSquare(float degrees, float sign)
    {
        float r = degrees * (MathF.PI / 180f);
        var d = new Vector2(sign * MathF.Sin(r), MathF.Cos(r));
        return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }
}
