namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// The faces the game's text is drawn with: a Latin one and a Hangul-capable one. Korean play draws
/// everything with the Hangul face so the screen keeps one look; English play uses the sans face and falls
/// back to the Hangul face only for a text that holds Hangul. Files are looked up on first use.
/// </summary>
public sealed class FontBook : IDisposable
{
    private readonly Func<bool> _korean;
    private readonly string? _overridePath;
    private FontFace? _latin;
    private FontFace? _hangul;

    /// <param name="korean">Whether the game shows Korean now; asked per text, so a language switch takes effect at once.</param>
    public FontBook(Func<bool> korean, string? overridePath)
    {
        _korean = korean;
        _overridePath = overridePath;
    }

    public FontFace FaceFor(ReadOnlySpan<char> text) =>
        _korean() || CodepointSet.HasHangul(text)
            ? _hangul ??= new FontFace(FontLocator.Find("ko", _overridePath))
            : _latin ??= new FontFace(FontLocator.Find("en", _overridePath));

    public void Dispose()
    {
        _latin?.Dispose();
        _hangul?.Dispose();
    }
}
