/*
 * Checks the timed speed-up on the stage screen: while its end time lies ahead, each frame runs
 * the world at double speed and shows the time left. Some windows and states nearly stop the
 * world, but they change only the world's time scale; the player's timeScle keeps the speed-up's
 * own value. Tests set the end time, step the world and read both scales and the label.
 */
using Gatebreak.Engine.UI;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Screens.Stage;

public sealed class SpeedUpTests : IDisposable
{
    /// <summary>
    /// A lobby window without content; it reports nearStop and the shop detail's kind, and adding
    /// it to an object is enough for the stage to notice it.
    /// </summary>
    private sealed class DetailWindow : LobbyWindow
    {
        public override WindowKind kind => WindowKind.ShopItemDetail;
        public override bool nearStop => true;
    }

    private readonly TestWorld _s = TestWorld.Create(o => o.WithStageScreen());

    public void Dispose() => _s.Dispose();

    private UILabel SpeedLabel => _s.Label(StageManager.Text.SpeedUpTime);

    private void SpeedUpFor(TimeSpan left) =>
        _s.Game.playerData.speedUpComleteTime = TestWorld.UtcNow + left;

    /// <summary>
    /// The two largest units are shown and the rest is cut off, not rounded: 2 hours, 5 minutes and
    /// 59 seconds give 02H 05M. Numbers are padded to two digits but may grow longer, as 120 days
    /// do.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0, 0, "01D 03H")]
    [InlineData(0, 0, 59, 5, "59M 05S")]
    [InlineData(0, 2, 5, 59, "02H 05M")]
    [InlineData(0, 1, 0, 0, "01H 00M")]
    [InlineData(0, 0, 0, 1, "00M 01S")]
    [InlineData(12, 23, 59, 59, "12D 23H")]
    [InlineData(99, 0, 0, 0, "99D 00H")]
    [InlineData(120, 5, 0, 0, "120D 05H")]
    public void TheTimeLeftShowsByItsLargestUnit(int days, int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, SpeedUp.LabelText(new TimeSpan(days, hours, minutes, seconds)));

    [Fact]
    public void TheLabelTextChangesOnlyWhenItsKeyDoes()
    {
        Assert.Equal(SpeedUp.LabelKey(new TimeSpan(0, 0, 5, 30, 100)), SpeedUp.LabelKey(new TimeSpan(0, 0, 5, 30, 900)));
        Assert.NotEqual(SpeedUp.LabelKey(new TimeSpan(0, 0, 5, 30)), SpeedUp.LabelKey(new TimeSpan(0, 0, 5, 29)));
        // One hour five and one minute five both show the numbers 1 and 5, so the key must also
        // tell the units apart.
        Assert.NotEqual(SpeedUp.LabelKey(new TimeSpan(0, 1, 5, 0)), SpeedUp.LabelKey(new TimeSpan(0, 0, 1, 5)));
    }

    [Fact]
    public void WhileASpeedUpLastsTheGameRunsDoubleAndTheLabelCountsDown()
    {
        SpeedUpFor(TimeSpan.FromMinutes(59) + TimeSpan.FromSeconds(5));
        _s.Step();
        Assert.True(SpeedLabel.gameObject.activeSelf);
        Assert.Equal("59M 05S", SpeedLabel.text);
        Assert.Equal(2f, _s.World.Time.timeScale);
        Assert.Equal(2f, _s.Game.playerData.timeScle);
    }

    [Fact]
    public void AnEndedSpeedUpHidesTheLabelAndRunsAtNormalSpeed()
    {
        SpeedUpFor(TimeSpan.FromSeconds(1));
        _s.Step();
        // The first step turned the speed-up on, so this one has to undo both the label and the
        // scales.
        SpeedUpFor(TimeSpan.Zero);
        _s.Step();
        Assert.False(SpeedLabel.gameObject.activeSelf);
        Assert.Equal(1f, _s.World.Time.timeScale);
        Assert.Equal(1f, _s.Game.playerData.timeScle);
    }

    [Fact]
    public void TheShopDetailNearlyStopsTheWorldWhileTheSpeedUpKeepsCounting()
    {
        DetailWindow detail = _s.World.CreateObject("ShopItemDetail").AddComponent<DetailWindow>();
        SpeedUpFor(new TimeSpan(1, 3, 0, 0));
        _s.Step();
        // The near stop wins over the double speed in the world's scale.
        Assert.Equal(SpeedUp.NearStopScale, _s.World.Time.timeScale);
        Assert.Equal(2f, _s.Game.playerData.timeScle);
        Assert.Equal("01D 03H", SpeedLabel.text);

        // Nothing needs to be saved while the window is open: the next step works out the scale
        // again and returns to 2.
        detail.Close();
        _s.Step();
        Assert.Equal(2f, _s.World.Time.timeScale);
    }

    [Fact]
    public void TheRevivalWindowNearlyStopsTheWorldWithoutASpeedUp()
    {
        // Here the game's state alone slows the world, with no window opened by the test.
        _s.Game.ChangeState((int)GameManager.STATE.Revival);
        _s.Step();
        Assert.Equal(SpeedUp.NearStopScale, _s.World.Time.timeScale);
        Assert.Equal(1f, _s.Game.playerData.timeScle);
    }
}

public sealed class StageFrameTests : IDisposable
{
    private readonly TestWorld _s = TestWorld.Create(o => o.WithStageScreen());

    public void Dispose() => _s.Dispose();

    [Fact]
    public void NothingRunsWhileTheStageScreenIsOff()
    {
        _s.Game.playerData.speedUpComleteTime = TestWorld.UtcNow.AddMinutes(5);
        // The scale is set by the screen's own frame, so with its root inactive a running speed-up
        // has no effect until the screen is back on.
        _s.ScreenRoot.SetActive(false);
        _s.Step();
        Assert.Equal(1f, _s.World.Time.timeScale);
        _s.ScreenRoot.SetActive(true);
        _s.Step();
        Assert.Equal(2f, _s.World.Time.timeScale);
    }
}
