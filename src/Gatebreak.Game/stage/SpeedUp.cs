using System.Globalization;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Stage;

/// <summary>
/// The bought speed-up: while it lasts the game runs at double speed, and some windows nearly stop the
/// world while the player reads them. The remaining time is shown by its largest unit.
/// </summary>
public static class SpeedUp
{
    public const float NormalScale = 1f;
    public const float SpeedUpScale = 2f;

    /// <summary>Not zero, so routines waiting on game time still move, only imperceptibly.</summary>
    public const float NearStopScale = 0.0001f;

    /// <summary>Time left of the speed-up ending at <paramref name="completeTime"/>; negative once it is over.</summary>
    public static TimeSpan Remaining(DateTime completeTime, DateTime now) => completeTime - now;

    /// <summary>A speed-up runs while more than zero seconds are left.</summary>
    public static bool IsActive(TimeSpan left) => left > TimeSpan.Zero;

    /// <summary>The game speed the speed-up asks for: 2 while it runs, else 1.</summary>
    public static float ChosenScale(TimeSpan left) => IsActive(left) ? SpeedUpScale : NormalScale;

    /// <summary>The time scale applied: the chosen speed, or the near stop while a reading window is open.</summary>
    public static float AppliedScale(float chosen, bool nearStop) => nearStop ? NearStopScale : chosen;

    /// <summary>Which two components the label shows: days and hours, hours and minutes, or minutes and seconds.</summary>
    public enum LabelUnit
    {
        MinutesSeconds,
        HoursMinutes,
        DaysHours,
    }

    public static LabelUnit UnitOf(TimeSpan left) =>
        left.Days >= 1 ? LabelUnit.DaysHours : left.Hours >= 1 ? LabelUnit.HoursMinutes : LabelUnit.MinutesSeconds;

    /// <summary>
    /// A number that changes exactly when the label's text changes, so the per-frame check formats a new
    /// text only once a second (or once a minute, or an hour) instead of every frame.
    /// </summary>
    public static long LabelKey(TimeSpan left)
    {
        (int first, int second) = Components(left, UnitOf(left));
        return ((long)UnitOf(left) << 40) | ((long)first << 8) | (uint)second;
    }

    /// <summary>Labels whose first component is below this keep their texts once made, so the countdown allocates nothing.</summary>
    private const int KeptFirst = 100;

    private const int SecondsPerMinute = 60;

    private static readonly KeptTexts LabelTexts = new(3 * KeptFirst * SecondsPerMinute, FormatKept);

    /// <summary>"01D 03H", "02H 05M" or "59M 05S".</summary>
    public static string LabelText(TimeSpan left)
    {
        LabelUnit unit = UnitOf(left);
        (int first, int second) = Components(left, unit);
        // the last hour counts down every second: its texts are made together the first time it shows
        if (unit == LabelUnit.MinutesSeconds) LabelTexts.MakeAll(SecondsPerMinute * SecondsPerMinute);
        // the second component is below 60 in every unit (hours of a day, minutes, seconds)
        return first < KeptFirst ? LabelTexts[((int)unit * KeptFirst + first) * SecondsPerMinute + second] : Format(unit, first, second);
    }

    private static string FormatKept(int index) =>
        Format((LabelUnit)(index / (KeptFirst * SecondsPerMinute)), index / SecondsPerMinute % KeptFirst, index % SecondsPerMinute);

    private static string Format(LabelUnit unit, int first, int second)
    {
        string format = unit switch
        {
            LabelUnit.DaysHours => "{0:D2}D {1:D2}H",
            LabelUnit.HoursMinutes => "{0:D2}H {1:D2}M",
            _ => "{0:D2}M {1:D2}S",
        };
        return string.Format(CultureInfo.InvariantCulture, format, first, second);
    }

    private static (int first, int second) Components(TimeSpan left, LabelUnit unit) => unit switch
    {
        LabelUnit.DaysHours => (left.Days, left.Hours),
        LabelUnit.HoursMinutes => (left.Hours, left.Minutes),
        _ => (left.Minutes, left.Seconds),
    };
}
