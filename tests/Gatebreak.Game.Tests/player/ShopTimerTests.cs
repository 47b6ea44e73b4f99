/*
 * Checks three time-based records of PlayerData: the end of the running speed-up, the advertising
 * cooldown of an entry, and the marks left by purchases. The game clock stands still unless a test
 * moves the world's Now, which is why times can be compared for exact equality.
 */
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Tests.Player;

public sealed class ShopTimerTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Create(o => o.WithZone(TestWorld.Seoul));

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(null, 30, 1, 30)]     // never sped up: from now
    [InlineData(-5, 30, 2, 30)]       // ended five minutes ago: from now
    [InlineData(50, 30, 1, 50)]       // an advertisement does not extend a long speed-up
    [InlineData(10, 30, 1, 40)]
    [InlineData(30, 30, 1, 30)]       // exactly its own minutes left: not less, no change
    [InlineData(50, 30, 2, 80)]       // jam always extends
    [InlineData(10, 30, 3, 10)]       // any other offer does nothing while one runs
    public void SpeedUpMinutes(int? minutesLeft, int minutes, int buyType, int leftAfter)
    {
        var data = new PlayerData();
        DateTime now = _world.LocalNow;
        // Without a value the field keeps DateTime.MinValue, which is long past, so that row
        // behaves like the one that ended five minutes ago.
        if (minutesLeft.HasValue) data.speedUpComleteTime = now.AddMinutes(minutesLeft.Value);
        data.AddSpeedUp(minutes, buyType);
        Assert.Equal(TimeSpan.FromMinutes(leftAfter), data.speedUpComleteTime - now);
    }

    [Fact]
    public void AdvertisingCooldownIsThirtyMinutesInTheDateForm()
    {
        var data = new PlayerData();
        // An entry that was never stored reads as the current time, so there is nothing left to
        // wait for.
        Assert.Equal(_world.LocalNow, data.GetAdvertiseTime(4));

        data.AddAdvertiseList(4);
        DateTime again = _world.LocalNow.AddMinutes(30);
        Assert.Equal(Constants.ToBinaryDate(again), data.advertiseTime[4]);
        // In .NET's binary form of a DateTime the kind sits in the top two bits, which makes a
        // local date negative.
        Assert.True(data.advertiseTime[4] < 0);

        _world.Now = _world.Now.AddMinutes(10);
        Assert.Equal(again, data.GetAdvertiseTime(4));
        data.AddAdvertiseList(4);
        // The cooldown restarts from the new current time instead of adding up: 10 + 30 minutes
        // after the start, which is 10 past the earlier end.
        Assert.Equal(again.AddMinutes(10), data.GetAdvertiseTime(4));
    }

    [Fact]
    public void PurchaseMarksAreOverwrittenWithANote()
    {
        var data = new PlayerData();
        Assert.False(data.IsBuyData(12));
        data.BuyData(12);
        // Kept before the second purchase overwrites it, because the log line must name the old
        // value.
        long first = data.buyData[12];
        Assert.Equal(_world.LocalNow, Constants.FromBinaryDate(first));
        Assert.False(_world.LogLines.Contains("already buy Data"));

        _world.Now = _world.Now.AddDays(1);
        data.BuyData(12);
        Assert.True(_world.LogLines.Contains("already buy Data !! old date Time : " + first));
        Assert.Equal(_world.LocalNow, Constants.FromBinaryDate(data.buyData[12]));

        data.DeleteBuyData(12);
        Assert.False(data.IsBuyData(12));
    }
}
