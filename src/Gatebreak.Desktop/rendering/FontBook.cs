namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// The faces the game's text is drawn with: a Latin one and a Hangul-capable one. Korean play draws
/// everything with the Hangul face so the screen keeps one look; English play uses the sans face and falls
/// back to the Hangul face only for a text that holds Hangul. A face's file is looked up when it is first
/// needed, or sooner on a pool thread when asked (<see cref="FindInBackground"/>): the lookup runs a program
/// of its own, fontconfig's, which the start need not wait for.
/// </summary>
public sealed class FontBook : IDisposable
{
    private readonly Func<bool> _korean;
    private readonly string? _overridePath;
    private Task<string?>? _latinFile;
    private Task<string?>? _hangulFile;
    private FontFace? _latin;
    private FontFace? _hangul;

    /// <param name="korean">Whether the game shows Korean now; asked per text, so a language switch takes effect at once.</param>
    public FontBook(Func<bool> korean, string? overridePath)
    {
        _korean = korean;
        _overridePath = overridePath;
    }

    /// <summary>Starts looking up the file of the face the language's text is drawn with.</summary>
    public void FindInBackground(string languageCode)
    {
        if (languageCode == "ko") _hangulFile ??= Find("ko", background: true);
        else _latinFile ??= Find("en", background: true);
    }

    public FontFace FaceFor(ReadOnlySpan<char> text) =>
        _korean() || CodepointSet.HasHangul(text)
            ? _hangul ??= new FontFace((_hangulFile ??= Find("ko", background: false)).GetAwaiter().GetResult())
            : _latin ??= new FontFace((_latinFile ??= Find("en", background: false)).GetAwaiter().GetResult());

    private Task<string?> Find(string languageCode, bool background) => background
        ? Task.Run(() => FontLocator.Find(languageCode, _overridePath))
        : Task.FromResult(FontLocator.Find(languageCode, _overridePath));

    public void Dispose()
    {
        _latin?.Dispose();
        _hangul?.Dispose();
    }
}
