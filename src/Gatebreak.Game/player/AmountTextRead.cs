using System.Numerics;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Player;

/// <summary>
/// The value of a big amount kept as its decimal text in a saved record: the text is parsed again only when the
/// field holds another string, since screens and statistics read amounts many times a second. A text that is
/// not a decimal integer reads as 0 (loading resets such texts). Not saved: only public members are.
/// </summary>
internal record struct AmountTextRead(string? text, BigInteger value)
{
    public static BigInteger Of(string text, ref AmountTextRead last)
    {
        if (!ReferenceEquals(text, last.text))
            last = new AmountTextRead(text, DecimalText.TryRead(text, out BigInteger value) ? value : BigInteger.Zero);
        return last.value;
    }
}
