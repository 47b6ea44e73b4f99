using Gatebreak.Engine.UI;
using Gatebreak.Game.Battle;

namespace Gatebreak.Game.Screens;

/// <summary>
/// A label's text for an amount, in its display form between a fixed lead and a trailing word, written into the
/// label's own characters (<see cref="UILabel.SetText"/>): a goods label whose gold changes at every landing, and
/// whose reading moves from "15.3b" to "15.4b" now and then, builds no string either way. Only an amount too
/// long to read quickly (thousands of digits) or a very long word takes a string.
/// </summary>
public sealed class AmountLabelText(int limit, string lead = "", string gap = "")
{
    /// <summary>Room on the stack for the lead, the amount, the gap and the word.</summary>
    private const int Room = 128;

    /// <summary>Shows the amount on the label, followed by the gap and <paramref name="trail"/>.</summary>
    public void Show(UILabel label, Amount amount, string trail = "")
    {
        Span<char> room = stackalloc char[Room];
        if (TryWrite(amount, trail, room, out int length)) label.SetText(room[..length]);
        else label.text = Text(amount, trail);
    }

    /// <summary>The text <see cref="Show"/> writes, as a string.</summary>
    public string Text(Amount amount, string trail = "")
    {
        Span<char> room = stackalloc char[Room];
        return TryWrite(amount, trail, room, out int length)
            ? new string(room[..length])
            : lead + amount.ToBigInteger().ToDisplayString(limit) + gap + trail;
    }

    private bool TryWrite(Amount amount, string trail, Span<char> into, out int length)
    {
        length = 0;
        if (lead.Length + BigIntegerDisplay.QuickText + gap.Length + trail.Length > into.Length) return false;
        if (!amount.TryWriteDisplay(limit, into.Slice(lead.Length, BigIntegerDisplay.QuickText), out int written)) return false;
        lead.CopyTo(into);
        length = lead.Length + written;
        gap.CopyTo(into[length..]);
        length += gap.Length;
        trail.CopyTo(into[length..]);
        length += trail.Length;
        return true;
    }
}
