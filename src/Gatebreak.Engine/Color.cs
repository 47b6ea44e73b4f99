/*
 * Holds an immutable float colour, parses it from hex text and combines colours per component,
 * alpha included; the arithmetic never clamps to 0 to 1.
 */
using System.Globalization;

namespace Gatebreak.Engine;

/// <summary>An RGBA colour with components from 0 to 1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>A colour from hexadecimal "rrggbb" or "rrggbbaa" (no '#'); null when the text is not one.</summary>
    public static Color? FromHex(ReadOnlySpan<char> hex)
    {
        // The length test is needed because TryParse alone would also accept shorter text such as
        // "fff".
        if ((hex.Length != 6 && hex.Length != 8) ||
            !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
            return null;
        // Six digits gain an opaque alpha byte, so both lengths unpack alike: "ff8000" becomes
        // 0xFF8000FF.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>
    /// Values of t outside 0 to 1 extrapolate: t = 2 gives 2y - x.
    /// </summary>
    public static Color Lerp(Color x, Color y, float t) =>
        new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
}
