using System.Globalization;
using System.Text;
using Gatebreak.Engine.Logging;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Screens;

/// <summary>
/// Turns data into screen text: texts by number in the device's language and the values put into them.
/// Numbers are written in the invariant culture, so a screen reads the same on every device.
/// </summary>
public static partial class UIUtility
{
    /// <summary>The placeholder that number values replace.</summary>
    public const string NumberPlaceholder = "%d";

    /// <summary>The placeholder that text values replace.</summary>
    public const string TextPlaceholder = "%s";

    /// <summary>UI text <paramref name="index"/>: Korean on a Korean device, else English; empty when the row is missing (logged by the table lookup).</summary>
    public static string Get_Table_UI_String(int index) => TableManager.Get<Table_UI_STRING>(index)?.Localized() ?? "";

    /// <summary>Tutorial text <paramref name="index"/>, chosen by language as the UI texts are.</summary>
    public static string Get_Table_Tutorial_String(int index) => TableManager.Get<Table_TUTORIAL_STRING>(index)?.Localized() ?? "";

    /// <summary>Each "%d" in turn replaced by the next value's shortest decimal text ("1.5", "0.25").</summary>
    public static string UIString(string text, params ReadOnlySpan<float> values)
    {
        var written = new string[values.Length];
        for (int i = 0; i < values.Length; i++) written[i] = values[i].ToString(CultureInfo.InvariantCulture);
        return Substitute(text, NumberPlaceholder, written);
    }

    /// <summary>Each "%d" in turn replaced by the next integer.</summary>
    public static string UIString(string text, params ReadOnlySpan<int> values)
    {
        var written = new string[values.Length];
        for (int i = 0; i < values.Length; i++) written[i] = values[i].ToString(CultureInfo.InvariantCulture);
        return Substitute(text, NumberPlaceholder, written);
    }

    /// <summary>Each "%s" in turn replaced by the next text.</summary>
    public static string UIString(string text, params ReadOnlySpan<string> values) => Substitute(text, TextPlaceholder, values);

    /// <summary>
    /// A text with numbered places ("{0}", "{1:D2}") filled in the invariant culture. A text whose places
    /// do not fit the values is a data error: it is logged and the text is shown as it stands.
    /// </summary>
    public static string UIFormat(string text, params ReadOnlySpan<object?> values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, values);
        }
        catch (FormatException)
        {
            Log.Error($"UI text does not fit its {values.Length} values: {text}");
            return text;
        }
    }

    /// <summary>
    /// Replaces the placeholders of the text from left to right, the n-th by the n-th value. Only the
    /// text's own placeholders count: a value that itself holds the placeholder (a player's name with
    /// "%s") is put in as it is. A text with more placeholders than values is a data error: it is logged
    /// and the placeholders left over stay in the text.
    /// </summary>
    private static string Substitute(string text, string placeholder, ReadOnlySpan<string> values)
    {
        int at = text.IndexOf(placeholder, StringComparison.Ordinal);
        if (at < 0) return text;

        var result = new StringBuilder(text.Length + 16);
        int from = 0;
        int used = 0;
        for (; at >= 0; at = text.IndexOf(placeholder, from, StringComparison.Ordinal))
        {
            if (used == values.Length)
            {
                Log.Error($"UI text has more \"{placeholder}\" than the {values.Length} values given: {text}");
                break;
            }
            result.Append(text, from, at - from).Append(values[used++]);
            from = at + placeholder.Length;
        }
        return result.Append(text, from, text.Length - from).ToString();
    }
}
