using System.Globalization;
using System.Numerics;

namespace Gatebreak.Game.Data;

/// <summary>
/// Large numbers travel in the tables as strings of decimal digits. A record keeps the text under the
/// table's field name and offers the parsed value beside it, parsed once on first read.
/// </summary>
public static class DecimalText
{
    /// <summary>The value of the text; an empty text (a field the row does not set) is 0.</summary>
    /// <exception cref="FormatException">The text is not a decimal integer (a data error).</exception>
    public static BigInteger Parse(string text) =>
        text.Length == 0 ? BigInteger.Zero : BigInteger.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>Reads a decimal integer; an empty text is 0. False (and 0) when the text is anything else.</summary>
    public static bool TryRead(string? text, out BigInteger value)
    {
        value = BigInteger.Zero;
        return string.IsNullOrEmpty(text) || BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }
}
