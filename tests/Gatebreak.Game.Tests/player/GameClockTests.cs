/*
 * Tests the clock in Constants, which turns a UTC instant into local time and packs dates into a
 * long. The world pins the instant through _world.Now and sets Seoul, nine hours ahead of UTC, as
 * the zone. Some tests then assign Constants.LocalZone, which is static, so the conversions after
 * that line use the new zone.
 */
using Gatebreak.Game.Net;

namespace Gatebreak.Game.Tests.Player;

public sealed class GameClockTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Create(o => o.WithZone(TestWorld.Seoul));

    public void Dispose() => _world.Dispose();

    [Fact]
    public void NowIsThePinnedInstantInTheSetZone()
    {
        // The pinned instant is 12:00 UTC, so Seoul reads 21:00. DateTime equality ignores Kind,
        // which is why Kind has its own assert.
        DateTime now = Constants.ServerDateNow;
        Assert.Equal(new DateTime(2026, 3, 1, 21, 0, 0), now);
        Assert.Equal(DateTimeKind.Local, now.Kind);

        _world.Now = _world.Now.AddMinutes(90);
        Assert.Equal(new DateTime(2026, 3, 1, 22, 30, 0), Constants.ServerDateNow);
    }

    [Fact]
    public void BinaryDateIsTheUtcTicksWithTheLocalBitAndReadsAsTheSameInstantElsewhere()
    {
        var local = new DateTime(2019, 5, 1, 9, 0, 0, DateTimeKind.Local);
        long stored = Constants.ToBinaryDate(local);

        // Bit 63 marks a local date and makes the long negative. The mask keeps the low 62 bits,
        // which hold the ticks of 00:00 UTC for 09:00 in Seoul.
        Assert.True(stored < 0);
        Assert.Equal(new DateTime(2019, 5, 1, 0, 0, 0).Ticks, stored & 0x3FFFFFFFFFFFFFFFL);
        Assert.Equal(local, Constants.FromBinaryDate(stored));

        Constants.LocalZone = TimeZoneInfo.CreateCustomTimeZone("Test-5", TimeSpan.FromHours(-5), "Test-5", "Test-5");
        // 00:00 UTC less five hours is 19:00 on the day before.
        Assert.Equal(new DateTime(2019, 4, 30, 19, 0, 0), Constants.FromBinaryDate(stored));
    }

    [Fact]
    public void ABinaryDateOfKindUtcReadsAsThatInstantInTheLocalZone()
    {
        Constants.LocalZone = TimeZoneInfo.CreateCustomTimeZone("Test+9", TimeSpan.FromHours(9), "Test+9", "Test+9");
        long utcKind = new DateTime(2019, 5, 1, 0, 0, 0).Ticks | 0x4000000000000000L; // bit 62: kind UTC

        DateTime read = Constants.FromBinaryDate(utcKind);

        Assert.Equal((new DateTime(2019, 5, 1, 9, 0, 0), DateTimeKind.Local), (read, read.Kind));
    }

    [Fact]
    public void ZeroDateStaysUnspecifiedAndConvertsWithoutOverflow()
    {
        Assert.Equal(DateTimeKind.Unspecified, Constants.ToLocalTime(DateTime.MinValue).Kind);
        // Taking nine hours from DateTime.MinValue would go below the smallest DateTime, so the
        // value has to pass through unshifted.
        Assert.Equal(DateTime.MinValue.Ticks, Constants.ToUniversalTime(DateTime.MinValue).Ticks);
        Assert.Equal(DateTime.MinValue, Constants.FromBinaryDate(Constants.ToBinaryDate(DateTime.MinValue)));
    }

    [Fact]
    public void DaylightSavingZoneConvertsSkippedLocalTimesWithoutThrowing()
    {
        // UTC−5, one hour ahead from the second Sunday of March at 02:00 to the first Sunday of November
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 2, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 11, 1, DayOfWeek.Sunday));
        Constants.LocalZone = TimeZoneInfo.CreateCustomTimeZone("TestDst", TimeSpan.FromHours(-5), "TestDst", "TestDst", "TestDst", new[] { rule });

        _world.Now = new DateTime(2026, 7, 1, 12, 0, 0, DateTimeKind.Utc);
        Assert.Equal(new DateTime(2026, 7, 1, 8, 0, 0), Constants.ServerDateNow);

        // Clocks jump from 02:00 to 03:00 on this day, so 02:30 does not exist, and
        // TimeZoneInfo.ConvertTimeToUtc throws on such times. The standard offset of five hours
        // applies instead, giving 07:30.
        var skipped = new DateTime(2026, 3, 8, 2, 30, 0, DateTimeKind.Local);
        Assert.Equal(new DateTime(2026, 3, 8, 7, 30, 0), Constants.ToUniversalTime(skipped));
    }
}
