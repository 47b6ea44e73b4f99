using Gatebreak.Engine.Platform;

namespace Gatebreak.Game.Screens;

/// <summary>How big amounts are written: letter units ("1.2b", the game's own form) or scientific ("1.23e6").</summary>
public enum DisplayNotation
{
    Letters = 0,
    Scientific = 1,
}

/// <summary>
/// The player's choice of number notation, read by the one display-form function so that every amount on every
/// screen follows it. Kept in the stored settings; letter units unless the player chose otherwise.
/// </summary>
public static class NumberNotation
{
    /// <summary>The stored setting that holds the choice (0 letters, 1 scientific).</summary>
    public const string SettingKey = "NumberNotation";

    /// <summary>Digits kept after the point of a scientific mantissa.</summary>
    public const int ScientificDecimals = 2;

    public static DisplayNotation current { get; set; } = DisplayNotation.Letters;

    /// <summary>Takes the stored choice; an unknown value falls back to letter units.</summary>
    public static void Load(ISettingsStore settings) =>
        current = settings.GetInt(SettingKey) == (int)DisplayNotation.Scientific ? DisplayNotation.Scientific : DisplayNotation.Letters;

    public static void Set(ISettingsStore settings, DisplayNotation notation)
    {
        current = notation;
        settings.SetInt(SettingKey, (int)notation);
        settings.Save();
    }

    /// <summary>
    /// The scientific form of an amount of <paramref name="digitCount"/> digits from its leading digits: the first
    /// digit, up to two more after a point (cut, not rounded, as the letter form is; trailing zeros left out) and
    /// "e" with the power ("1234" gives "1.23e3").
    /// </summary>
    internal static int WriteScientific(ReadOnlySpan<char> digits, int digitCount, Span<char> text)
    {
        text[0] = digits[0];
        int length = 1;
        int decimals = Math.Min(ScientificDecimals, Math.Min(digits.Length, digitCount) - 1);
        while (decimals > 0 && digits[decimals] == '0') decimals--;
        if (decimals > 0)
        {
            text[length++] = '.';
            digits.Slice(1, decimals).CopyTo(text[length..]);
            length += decimals;
        }
        text[length++] = 'e';
        (digitCount - 1).TryFormat(text[length..], out int written, default, System.Globalization.CultureInfo.InvariantCulture);
        return length + written;
    }

    /// <summary>The longest scientific form: a digit, the point and its decimals, "e" and an int power.</summary>
    internal const int LongestScientific = 2 + ScientificDecimals + 1 + 11;
}
