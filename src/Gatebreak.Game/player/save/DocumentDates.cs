using System.Globalization;
using Gatebreak.Game.Net;

namespace Gatebreak.Game.Player.Save;

/// <summary>
/// Dates in save documents. A local date is written as its UTC instant, "yyyy-MM-ddTHH:mm:ss" followed by
/// "Z" (whole seconds), so a document means the same instant on a device in any zone; a date of unspecified
/// kind (the zero date) keeps its digits and has no "Z".
/// </summary>
public static class DocumentDates
{
    private const string Pattern = "yyyy-MM-dd'T'HH:mm:ss";

    public static string Write(DateTime date) => date.Kind switch
    {
        DateTimeKind.Unspecified => date.ToString(Pattern, CultureInfo.InvariantCulture),
        _ => Constants.ToUniversalTime(date).ToString(Pattern, CultureInfo.InvariantCulture) + "Z",
    };

    /// <summary>
    /// A text ending in "Z" reads as a UTC date (the record converts it to local time when it is read); one
    /// with a zone offset as the local time of that instant; any other as a date of unspecified kind.
    /// </summary>
    public static bool TryRead(string text, out DateTime date)
    {
        date = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        if (text.EndsWith('Z') || text.EndsWith('z'))
        {
            if (!DateTime.TryParse(text, CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out DateTime utc)) return false;
            date = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
            return true;
        }
        if (HasOffset(text) && DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTimeOffset withOffset))
        {
            date = Constants.ToLocalTime(DateTime.SpecifyKind(withOffset.UtcDateTime, DateTimeKind.Utc));
            return true;
        }
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime plain)) return false;
        date = DateTime.SpecifyKind(plain, DateTimeKind.Unspecified);
        return true;
    }

    /// <summary>"…T09:00:00+09:00" or "…-05:00": an offset after the time part.</summary>
    private static bool HasOffset(string text)
    {
        int t = text.IndexOf('T');
        if (t < 0) return false;
        int sign = text.LastIndexOfAny(['+', '-']);
        return sign > t;
    }
}
