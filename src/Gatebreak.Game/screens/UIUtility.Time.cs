using System.Globalization;

namespace Gatebreak.Game.Screens;

/// <summary>
/// Time texts of the lobby screens. A remaining time is the stored end time minus the game clock's "now"
/// (<c>Constants.ServerDateNow</c>), which the caller reads and passes in.
/// </summary>
public static partial class UIUtility
{
    /// <summary>
    /// A time left of under an hour as "mm:ss": its minutes and seconds components (the hours component is
    /// not shown). Screens show it only while time is left.
    /// </summary>
    public static string UIRemainTimeString(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", left.Minutes, left.Seconds);

    /// <inheritdoc cref="UIRemainTimeString(TimeSpan)"/>
    public static string UIRemainTimeString(DateTime endTime, DateTime now) => UIRemainTimeString(endTime - now);

    /// <summary>A training time left as "hhH" then "mmM" ("01H05M"): its hours and minutes components.</summary>
    public static string UITrainingTimeString(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}H", left.Hours) +
        string.Format(CultureInfo.InvariantCulture, "{0:D2}M", left.Minutes);

    /// <inheritdoc cref="UITrainingTimeString(TimeSpan)"/>
    public static string UITrainingTimeString(DateTime endTime, DateTime now) => UITrainingTimeString(endTime - now);
}
