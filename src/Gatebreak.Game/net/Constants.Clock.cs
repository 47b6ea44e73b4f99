namespace Gatebreak.Game.Net;

/// <summary>
/// The game clock. Every timer of the game (finds, speed-up, offers, training, tickets) reads "now" from
/// <see cref="ServerDateNow"/>: the local time of <see cref="LocalZone"/> plus the correction
/// <see cref="timeSpan"/>. Both the source of the current instant and the local zone are replaceable, so
/// tests pin the clock and the zone instead of depending on the machine's.
/// </summary>
public static partial class Constants
{
    private static Func<DateTime> _utcNow = () => DateTime.UtcNow;
    private static TimeZoneInfo _localZone = TimeZoneInfo.Local;

    // Records of the protocol that arrive without a date take the game clock's "now".
    static Constants() => MarrowindApi.Data.PacketClock.Now = () => ServerDateNow;

    /// <summary>
    /// Correction added to the local clock: zero until the server tells its time, then the server's time less
    /// the device's, so every timer runs on the server's clock and setting the device's clock gains nothing.
    /// </summary>
    public static TimeSpan timeSpan { get; private set; } = TimeSpan.Zero;

    /// <summary>Sets the correction so that "now" is the server's instant <paramref name="serverUtc"/> at this moment.</summary>
    public static void SetServerDate(DateTime serverUtc) =>
        timeSpan = DateTime.SpecifyKind(serverUtc, DateTimeKind.Utc) - DateTime.SpecifyKind(UtcNowSource(), DateTimeKind.Utc);

    /// <summary>Source of the current instant in UTC (its kind is not read); tests set a fixed or stepping one.</summary>
    public static Func<DateTime> UtcNowSource
    {
        get => _utcNow;
        set => _utcNow = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The zone whose local time the game shows and stores; the machine's unless set.</summary>
    public static TimeZoneInfo LocalZone
    {
        get => _localZone;
        set => _localZone = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>"Now" of the game: a local date-time (kind Local) in <see cref="LocalZone"/>.</summary>
    public static DateTime ServerDateNow =>
        ToLocalTime(DateTime.SpecifyKind(UtcNowSource(), DateTimeKind.Utc)) + timeSpan;

    /// <summary>Puts the machine's clock and zone back, without a server correction (after a test replaced them).</summary>
    public static void ResetClock()
    {
        _utcNow = () => DateTime.UtcNow;
        _localZone = TimeZoneInfo.Local;
        timeSpan = TimeSpan.Zero;
    }

    /// <summary>
    /// The local time of a date in <see cref="LocalZone"/>: a UTC date is converted and gets kind Local; a
    /// date of any other kind is already local (or the zero date) and is returned as it is.
    /// </summary>
    public static DateTime ToLocalTime(DateTime date)
    {
        if (date.Kind != DateTimeKind.Utc) return date;
        return DateTime.SpecifyKind(Shift(date, _localZone.GetUtcOffset(date)), DateTimeKind.Local);
    }

    /// <summary>
    /// The UTC instant of a local date of <see cref="LocalZone"/> (a UTC date is returned as it is; a date of
    /// unspecified kind counts as local). A local time skipped or repeated by a daylight-saving change takes
    /// the zone's standard offset instead of throwing.
    /// </summary>
    public static DateTime ToUniversalTime(DateTime date)
    {
        if (date.Kind == DateTimeKind.Utc) return date;
        DateTime unspecified = DateTime.SpecifyKind(date, DateTimeKind.Unspecified);
        return DateTime.SpecifyKind(Shift(unspecified, -_localZone.GetUtcOffset(unspecified)), DateTimeKind.Utc);
    }

    private const long KindLocalBit = unchecked((long)0x8000000000000000UL);
    private const long TicksMask = 0x3FFFFFFFFFFFFFFFL;

    /// <summary>
    /// The 64-bit date form of a local date: its UTC ticks with bit 63 set (the kind "local"), so the
    /// stored number is negative and means the same instant on a device in any zone. A date of unspecified
    /// kind (the zero date) is stored as its plain ticks and reads back unchanged.
    /// </summary>
    public static long ToBinaryDate(DateTime localDate) =>
        localDate.Kind == DateTimeKind.Unspecified ? localDate.Ticks : ToUniversalTime(localDate).Ticks | KindLocalBit;

    /// <summary>
    /// Reads the 64-bit date form back: local (bit 63) and UTC (bit 62) values are instants shown in
    /// <see cref="LocalZone"/>; a value of unspecified kind is returned as written.
    /// </summary>
    public static DateTime FromBinaryDate(long value)
    {
        long ticks = Math.Clamp(value & TicksMask, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        bool instant = (value & KindLocalBit) != 0 || (value & 0x4000000000000000L) != 0;
        return instant
            ? ToLocalTime(new DateTime(ticks, DateTimeKind.Utc))
            : new DateTime(ticks, DateTimeKind.Unspecified);
    }

    /// <summary>Adds an offset, clamped to the range of dates (the zero date in a zone east of UTC).</summary>
    private static DateTime Shift(DateTime date, TimeSpan offset)
    {
        long ticks = Math.Clamp(date.Ticks + offset.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        return new DateTime(ticks, date.Kind);
    }
}
