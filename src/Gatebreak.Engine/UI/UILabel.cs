using System.Numerics;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Engine.UI;

/// <summary>
/// A text widget. The text may carry colour markup ("[64ded8]gold[-]"); it prints at <see cref="fontSize"/>
/// with an optional outline. Within <see cref="maxWidth"/> it either wraps onto more lines or shrinks its font
/// to fit. Its size is the printed size, placed by the pivot, and lines are aligned inside it.
/// </summary>
public sealed class UILabel : UIWidget
{
    public enum Overflow
    {
        /// <summary>Lines break only at line breaks, whatever their width.</summary>
        None,
        /// <summary>Lines also break before the word that would pass the maximum width.</summary>
        Wrap,
        /// <summary>One layout, its font made smaller until the widest line fits the maximum width.</summary>
        Shrink,
    }

    public enum Alignment
    {
        Left,
        Center,
        Right,
    }

    private readonly LabelLayout _layout = new();
    // The text is held as the string it was given, or as characters written into a kept buffer
    // (SetText): a counter that shows a new number then needs no new string. The string of written
    // characters is made only when someone reads it.
    private string? _text = "";
    private char[] _chars = [];
    private int _length;

    /// <summary>Characters the buffer holds from its first text on: a counter that grows a digit needs no bigger one.</summary>
    private const int FirstRoom = 16;
    private float _fontSize = 32f;
    private float _maxWidth;
    private float _minFontSize = 1f;
    private Overflow _overflow = Overflow.None;
    private bool _markup = true;
    private bool _dirty = true;
    private int _fontsVersion = -1;
    private float _printedFontSize;

    public string text
    {
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            value ??= "";
            if (value.AsSpan().SequenceEqual(shownText)) return;
            _text = value;
            _dirty = true;
        }
    }

    /// <summary>
    /// The text as characters, copied into the label's own buffer: the same characters again change nothing,
    /// and new ones allocate only when they are longer than any the label held before.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(shownText)) return;
        if (_chars.Length < value.Length) _chars = new char[Math.Max(value.Length, Math.Max(FirstRoom, _chars.Length * 2))];
        value.CopyTo(_chars);
        _length = value.Length;
        _text = null;
        _dirty = true;
    }

    private ReadOnlySpan<char> shownText => _text != null ? _text.AsSpan() : _chars.AsSpan(0, _length);

    public float fontSize
    {
        get => _fontSize;
        set => SetLayoutInput(ref _fontSize, MathF.Max(1f, value));
    }

    /// <summary>The width text may take before it wraps or shrinks; 0 for none.</summary>
    public float maxWidth
    {
        get => _maxWidth;
        set => SetLayoutInput(ref _maxWidth, MathF.Max(0f, value));
    }

    /// <summary>A shrinking label never prints smaller than this; what still does not fit passes its maximum width.</summary>
    public float minFontSize
    {
        get => _minFontSize;
        set => SetLayoutInput(ref _minFontSize, MathF.Max(1f, value));
    }

    public Overflow overflow
    {
        get => _overflow;
        set => SetLayoutInput(ref _overflow, value);
    }

    /// <summary>Off: brackets are printed as they stand.</summary>
    public bool supportMarkup
    {
        get => _markup;
        set => SetLayoutInput(ref _markup, value);
    }

    public Alignment alignment { get; set; } = Alignment.Center;
    public Color outlineColor { get; set; } = Color.Black;

    /// <summary>0: no outline.</summary>
    public float outlineWidth { get; set; }

    /// <summary>Width and height of the text as printed (after wrapping or shrinking), in local units.</summary>
    public Vector2 printedSize
    {
        get
        {
            EnsureLayout();
            return _layout.printedSize;
        }
    }

    /// <summary>The font size actually printed: smaller than <see cref="fontSize"/> when the text shrank.</summary>
    public float printedFontSize
    {
        get
        {
            EnsureLayout();
            return _printedFontSize;
        }
    }

    public int lineCount
    {
        get
        {
            EnsureLayout();
            return _layout.lineCount;
        }
    }

    public IReadOnlyList<PrintedPiece> printedPieces
    {
        get
        {
            EnsureLayout();
            return _layout.pieces;
        }
    }

    public override Vector2 size => printedSize;

    public override void Draw(ICanvas canvas, in UIDrawContext context)
    {
        EnsureLayout();
        if (_layout.pieces.Count == 0) return;
        RectF rect = localRect;
        float lineHeight = Fonts.metrics.LineHeight(_printedFontSize);
        Color tint = context.color;
        Color outline = outlineColor.WithAlpha(outlineColor.a * tint.a);
        IReadOnlyList<PrintedPiece> pieces = _layout.pieces;
        IReadOnlyList<float> widths = _layout.lineWidths;
        for (int i = 0; i < pieces.Count; i++)
        {
            PrintedPiece p = pieces[i];
            float left = rect.x + AlignOffset(rect.width, widths[p.line]) + p.x;
            float top = rect.yMax - p.line * lineHeight;
            Color c = p.color is Color own ? new Color(own.r * tint.r, own.g * tint.g, own.b * tint.b, own.a * tint.a) : tint;
            canvas.DrawText(shownText.Slice(p.start, p.length), new Vector2(left, top), _printedFontSize, c, outline, outlineWidth);
        }
    }

    private float AlignOffset(float boxWidth, float lineWidth) => alignment switch
    {
        Alignment.Left => 0f,
        Alignment.Right => boxWidth - lineWidth,
        _ => (boxWidth - lineWidth) * 0.5f,
    };

    private void SetLayoutInput<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
    }

    private void EnsureLayout()
    {
        if (!_dirty && _fontsVersion == Fonts.version) return;
        _dirty = false;
        _fontsVersion = Fonts.version;
        IFontMetrics metrics = Fonts.metrics;
        _printedFontSize = _fontSize;
        float wrapWidth = _overflow == Overflow.Wrap ? _maxWidth : 0f;
        _layout.Build(shownText, _markup, metrics, _fontSize, wrapWidth);
        if (_overflow == Overflow.Shrink && _maxWidth > 0f && _layout.printedSize.X > _maxWidth)
        {
            float floor = MathF.Min(_minFontSize, _fontSize);
            _printedFontSize = MathF.Max(floor, _fontSize * (_maxWidth / _layout.printedSize.X));
            _layout.Build(shownText, _markup, metrics, _printedFontSize, 0f);
            // Real fonts do not scale exactly with size: step down until the text fits.
            while (_layout.printedSize.X > _maxWidth && _printedFontSize > floor)
            {
                _printedFontSize = MathF.Max(floor, _printedFontSize * 0.95f);
                _layout.Build(shownText, _markup, metrics, _printedFontSize, 0f);
            }
        }
    }
}
