using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Player;

/// <summary>
/// A big amount of a saved record, whose document form is the amount's decimal text in a public field. In play
/// the number is what counts, held as an <see cref="Amount"/> (a 64-bit integer until it outgrows one): a change
/// keeps the new value and leaves the text alone, since a new text, or a new big integer past 2^31, for every
/// coin landing would allocate in every such frame; <see cref="Text"/> writes the text anew just before a save.
/// A text put into the field from outside (a document read, a test) is read at the next read, and a text that
/// is not a decimal integer reads as 0 (loading resets such texts). Not saved: only public members are.
/// </summary>
internal struct SavedAmount
{
    // the field's text when the value was last read from it or set beside it
    private string? _text;
    private Amount _value;

    public Amount Read(string text)
    {
        if (!ReferenceEquals(text, _text))
        {
            _text = text;
            _value = DecimalText.TryRead(text, out System.Numerics.BigInteger value) ? value : Amount.Zero;
        }
        return _value;
    }

    /// <summary>The new value, the field holding <paramref name="text"/> as it stands.</summary>
    public void Set(string text, Amount value)
    {
        _text = text;
        _value = value;
    }

    /// <summary>The current value's text, for the field to hold from now on.</summary>
    public string Text(string text)
    {
        string current = Read(text).ToString();
        _text = current;
        return current;
    }
}
