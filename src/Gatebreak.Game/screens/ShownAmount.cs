using System.Numerics;

namespace Gatebreak.Game.Screens;

/// <summary>
/// The text of a label that shows an amount in the display form, kept while the form reads the same: gold
/// changes at every landing of flying goods, and the label makes a new text only when what it reads changes.
/// </summary>
public sealed class ShownAmount
{
    private string _text = "";

    /// <summary>The display form of the amount, the same string as last time when it reads the same.</summary>
    public string TextOf(BigInteger amount, int limit)
    {
        Span<char> form = stackalloc char[BigIntegerDisplay.QuickText];
        if (!amount.TryWriteDisplay(limit, form, out int written)) return _text = amount.ToDisplayString(limit);
        if (!form[..written].SequenceEqual(_text)) _text = new string(form[..written]);
        return _text;
    }
}
