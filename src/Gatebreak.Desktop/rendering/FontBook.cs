namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// The faces the game's text is drawn with: regular and bold, each in a Latin and a Hangul-capable
/// version. Korean play draws everything with the Hangul face so the screen keeps one look; English play
/// uses the sans face and falls back to the Hangul face only for a text that holds Hangul.
/// Files are looked up on first use.
/// </summary>
public sealed class FontBook : IDisposable
{
    private readonly string _language;
    private readonly string? _overridePath;
    private readonly FontFace?[] _faces = new FontFace?[4];

    public FontBook(string languageCode, string? overridePath)
    {
        _language = languageCode;
        _overridePath = overridePath;
    }

    public FontFace FaceFor(ReadOnlySpan<char> text, bool bold)
    {
        bool hangul = _language == "ko" || CodepointSet.HasHangul(text);
        int slot = (hangul ? 2 : 0) + (bold ? 1 : 0);
        return _faces[slot] ??= new FontFace(FontLocator.Find(hangul ? "ko" : "en", bold, _overridePath));
    }

    public void Dispose()
    {
        foreach (FontFace? f in _faces) f?.Dispose();
    }
}
