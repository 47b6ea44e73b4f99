using System.Numerics;

namespace Gatebreak.Game.Screens;

/// <summary>
/// A label's text for an amount, in its display form between a fixed lead and a trailing word: formatted again
/// only when the amount or the word changes, so a row that refreshes twice a second with the same amount
/// builds no new string.
/// </summary>
public sealed class CachedAmountText(int limit, string lead = "", string gap = "")
{
    private BigInteger _amount;
    private string _trail = "";
    private string? _text;

    /// <summary>The text for <paramref name="amount"/>, followed by the gap and <paramref name="trail"/> (a word
    /// in the player's language, taken as the same word only while it is the same string, so a change of
    /// language writes the text anew).</summary>
    public string For(BigInteger amount, string trail = "")
    {
        if (_text != null && amount == _amount && ReferenceEquals(trail, _trail)) return _text;
        _amount = amount;
        _trail = trail;
        _text = lead + amount.ToDisplayString(limit) + gap + trail;
        return _text;
    }
}
