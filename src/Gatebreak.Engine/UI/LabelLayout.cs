using System.Numerics;
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Engine.UI;

/// <summary>A piece of printed text on one line: a part of the original text in one colour.</summary>
/// <param name="x">Left edge relative to the line's start.</param>
public readonly record struct PrintedPiece(int line, float x, int start, int length, Color? color);

/// <summary>
/// Breaks marked-up text into printed lines. Lines end at line breaks and, with a maximum width, before the word
/// that would cross it; a word longer than a whole line breaks between characters. Spaces where a line is broken
/// are not printed. Widths come from the font metrics.
/// </summary>
public sealed class LabelLayout
{
    private readonly List<TextRun> _runs = new();
    private readonly List<Color> _openColors = new();
    private readonly List<PrintedPiece> _pieces = new();
    private readonly List<float> _lineWidths = new();
    private readonly List<PrintedPiece> _word = new();
    private float _wordWidth;
    private float _x;
    private int _line;
    private float _pendingSpace;

    public IReadOnlyList<PrintedPiece> pieces => _pieces;
    public IReadOnlyList<float> lineWidths => _lineWidths;
    public int lineCount => _lineWidths.Count;

    /// <summary>Width of the widest line and height of all lines.</summary>
    public Vector2 printedSize { get; private set; }

    /// <param name="maxWidth">0 or less: lines break only at line breaks.</param>
    public void Build(ReadOnlySpan<char> text, bool markup, IFontMetrics metrics, float fontSize, float maxWidth)
    {
        _pieces.Clear();
        _lineWidths.Clear();
        _word.Clear();
        _wordWidth = _x = _pendingSpace = 0f;
        _line = 0;
        if (text.Length == 0)
        {
            printedSize = Vector2.Zero;
            return;
        }
        if (markup) ColorMarkup.Parse(text, _runs, _openColors);
        else
        {
            _runs.Clear();
            _runs.Add(new TextRun(0, text.Length, null));
        }
        _lineWidths.Add(0f);
        foreach (TextRun run in _runs) AddRun(text, run, metrics, fontSize, maxWidth);
        FlushWord(text, metrics, fontSize, maxWidth);
        float widest = 0f;
        foreach (float w in _lineWidths) widest = MathF.Max(widest, w);
        printedSize = new Vector2(widest, _lineWidths.Count * metrics.LineHeight(fontSize));
    }

    private void AddRun(ReadOnlySpan<char> text, TextRun run, IFontMetrics metrics, float size, float maxWidth)
    {
        int end = run.start + run.length;
        int i = run.start;
        while (i < end)
        {
            char c = text[i];
            if (c == '\n' || c == ' ')
            {
                FlushWord(text, metrics, size, maxWidth);
                if (c == '\n') NewLine();
                else _pendingSpace += metrics.Measure(" ", size).X;
                i++;
                continue;
            }
            int wordEnd = i;
            while (wordEnd < end && text[wordEnd] != ' ' && text[wordEnd] != '\n') wordEnd++;
            float w = metrics.Measure(text.Slice(i, wordEnd - i), size).X;
            _word.Add(new PrintedPiece(0, _wordWidth, i, wordEnd - i, run.color));
            _wordWidth += w;
            i = wordEnd;
        }
    }

    /// <summary>Places the word gathered so far (it may span colour runs) on the current or the next line.</summary>
    private void FlushWord(ReadOnlySpan<char> text, IFontMetrics metrics, float size, float maxWidth)
    {
        if (_word.Count == 0) return;
        bool limited = maxWidth > 0f;
        if (limited && _x > 0f && _x + _pendingSpace + _wordWidth > maxWidth) NewLine();
        if (limited && _wordWidth > maxWidth) PlaceByCharacters(text, metrics, size, maxWidth);
        else
        {
            float left = _x + _pendingSpace;
            foreach (PrintedPiece p in _word) _pieces.Add(p with { line = _line, x = left + p.x });
            _x = left + _wordWidth;
            _lineWidths[_line] = _x;
        }
        _pendingSpace = 0f;
        _word.Clear();
        _wordWidth = 0f;
    }

    private void PlaceByCharacters(ReadOnlySpan<char> text, IFontMetrics metrics, float size, float maxWidth)
    {
        foreach (PrintedPiece p in _word)
        {
            int i = p.start, end = p.start + p.length;
            while (i < end)
            {
                float room = maxWidth - (_x + _pendingSpace);
                int take = 0;
                float taken = 0f;
                while (i + take < end)
                {
                    float w = metrics.Measure(text.Slice(i, take + 1), size).X;
                    if (w > room && (take > 0 || _x > 0f)) break;
                    take++;
                    taken = w;
                }
                if (take == 0)
                {
                    NewLine();
                    continue;
                }
                float left = _x + _pendingSpace;
                _pieces.Add(new PrintedPiece(_line, left, i, take, p.color));
                _x = left + taken;
                _pendingSpace = 0f;
                _lineWidths[_line] = _x;
                i += take;
                if (i < end) NewLine();
            }
        }
    }

    private void NewLine()
    {
        _line++;
        _lineWidths.Add(0f);
        _x = 0f;
        _pendingSpace = 0f;
    }
}
