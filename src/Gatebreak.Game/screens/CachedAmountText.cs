using System.Numerics;

namespace Gatebreak.Game.Screens;

/// <summary>
/// A label's text for an amount, in its display form between a fixed lead and a trailing word, kept while it
/// reads the same: a row that refreshes twice a second with the same amount, and a goods label whose gold
/// changes at every landing while it still reads "15.3b", build no new string.
/// </summary>
public sealed class CachedAmountText(int limit, string lead = "", string gap = "")
{
    private BigInteger _amount;
    private string _trail = "";
    private string? _text;
    private DisplayNotation _notation;

    /// <summary>The text for <paramref name="amount"/>, followed by the gap and <paramref name="trail"/> (a word
    /// in the player's language, taken as the same word only while it is the same string, so a change of
    /// language writes the text anew). A change of number notation writes it anew too.</summary>
    public string For(BigInteger amount, string trail = "")
    {
        if (_text != null && amount == _amount && ReferenceEquals(trail, _trail) && _notation == NumberNotation.current) return _text;
        _amount = amount;
        _notation = NumberNotation.current;
        Span<char> form = stackalloc char[BigIntegerDisplay.QuickText];
        if (!amount.TryWriteDisplay(limit, form, out int written))
        {
            _trail = trail;
            return _text = lead + amount.ToDisplayString(limit) + gap + trail;
        }
        ReadOnlySpan<char> shown = form[..written];
        if (_text != null && ReferenceEquals(trail, _trail) && Reads(_text, shown)) return _text;
        _trail = trail;
        return _text = string.Concat(lead, shown, gap, trail);
    }

    private bool Reads(string text, ReadOnlySpan<char> shown) =>
        text.Length == lead.Length + shown.Length + gap.Length + _trail.Length && text.AsSpan(lead.Length, shown.Length).SequenceEqual(shown);
}
