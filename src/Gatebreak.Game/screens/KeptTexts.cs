namespace Gatebreak.Game.Screens;

/// <summary>
/// Texts made once per number and kept: a countdown shows a new text every second, and reading a kept one
/// allocates nothing. Numbers outside 0 … size − 1 get a fresh text each time.
/// </summary>
public sealed class KeptTexts
{
    private readonly string?[] _texts;
    private readonly Func<int, string> _make;

    public KeptTexts(int size, Func<int, string> make)
    {
        _texts = new string?[size];
        _make = make;
    }

    private int _made;

    /// <summary>
    /// Makes the texts of 0 … count − 1 now, at once: a countdown that runs through them once (a bought
    /// speed-up's minutes and seconds) would otherwise make one in each second it shows.
    /// </summary>
    public void MakeAll(int count)
    {
        count = Math.Min(count, _texts.Length);
        for (; _made < count; _made++) _texts[_made] ??= _make(_made);
    }

    public string this[int number] => (uint)number < (uint)_texts.Length ? _texts[number] ??= _make(number) : _make(number);
}
