using System.Globalization;

namespace Gatebreak.Server.Protocol;

/// <summary>Dates in answers: UTC, whole seconds, "yyyy-MM-ddTHH:mm:ssZ", which the game reads as local time.</summary>
public static class ServerDates
{
    public static string Format(long unixMilliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(unixMilliseconds).UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
}
