/*
 * Drives the stage screen through simulated key presses and compares the result with taps,
 * balances and quest levels. Press feeds one key and runs one step, which is when the game reacts
 * to it. The tests cover the digit keys for tabs, Space for buying quest levels, F1 for the keys
 * window and F for the speed-up, including the cases where a key must have no effect.
 */
using System.Numerics;
using Gatebreak.Engine.Input;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Quest;
using Gatebreak.Game.Screens.Keys;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Stage;

/// <summary>The desktop's keys on the real stage screen: each runs what the matching tap runs, and only where that tap lands.</summary>
public sealed class KeyboardTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithShowcase("quests", "new-player"));

    public void Dispose() => _w.Dispose();

    private void Press(Key key)
    {
        _w.Platform.Input.PressKey(key);
        _w.Step();
    }

    /// <summary>
    /// Single throws unless exactly one toggle is on, so each use also checks that the tabs exclude
    /// one another.
    /// </summary>
    private int SelectedTab() => Enumerable.Range(0, GameManager.TabCount).Single(i => _w.Game.toggleMain[i]!.value);

    private QuestItemScript Quest(int index) => _w.Game.QuestItems().Single(q => q._idx == index);

    [Theory]
    [InlineData(Key.Digit2, GameConf.WrapContent.Barracks)]
    [InlineData(Key.Digit4, GameConf.WrapContent.Achieve)]
    [InlineData(Key.Digit6, GameConf.WrapContent.Shop)]
    [InlineData(Key.Digit8, GameConf.WrapContent.Setting)]
    public void ADigitDoesWhatATapOnItsTabDoes(Key key, GameConf.WrapContent tab)
    {
        Press(key);
        int byKey = SelectedTab();
        Vector3 panelByKey = _w.Game.goTap[byKey]!.localPosition;

        // Going back to the quest tab first means that the tap below has to change the selection
        // itself and cannot pass on what the key left behind.
        Press(Key.Digit1);
        Assert.Equal((int)GameConf.WrapContent.Quest, SelectedTab());
        _w.TapOn(_w.Game.toggleMain[(int)tab]!);

        Assert.Equal(SelectedTab(), byKey);
        Assert.Equal(_w.Game.goTap[byKey]!.localPosition, panelByKey);
        // The Barracks row also pins the tab number; for the other rows it is enough that key and
        // tap agree.
        if (tab == GameConf.WrapContent.Barracks) Assert.Equal((int)tab, byKey);
    }

    [Fact]
    public void SpaceBuysTheCheapestLevelThePlayerCanPayAndHeldRepeatsAtASteadyRate()
    {
        QuestItemScript first = Quest(0);
        // The balance is exactly one price, so a single purchase leaves zero and the second press
        // finds nothing to pay with.
        _w.Player.gold = first.levelPrice;
        Press(Key.Space);
        Assert.Equal(BigInteger.One, first.lv);
        Assert.Equal(BigInteger.Zero, _w.Player.gold);

        Press(Key.Space);
        Assert.Equal(BigInteger.One, first.lv); // nothing affordable: nothing bought

        _w.Player.gold = BigInteger.Parse("1000000000000");
        _w.Platform.Input.HoldKey(Key.Space);
        _w.StepFor(1.5);
        _w.Platform.Input.ReleaseKey(Key.Space);
        // A second without the key gives any repeat that outlives the release time to show up in
        // the count.
        _w.StepFor(1);
        // Levels are summed over all quests because the cheapest one can change as prices rise.
        // The level bought by the first press is taken off.
        int bought = (int)(Enumerable.Range(0, GameConf.QuestItemMax).Sum(i => (int)_w.Player.GetQuestLv(i)) - 1);
        // Down at once, again after half a second, then every fifth of a second while held.
        int expected = 1 + (int)((1.5 - KeyRepeat.FirstDelay) / KeyRepeat.Interval) + 1;
        Assert.InRange(bought, expected - 1, expected + 1);
    }

    [Fact]
    public void AWindowOverTheLobbyHoldsTheKeysBackAndF1OpensAndClosesTheKeys()
    {
        Press(Key.F1);
        Assert.NotNull(_w.Game.OpenWindow<KeysWindow>());
        // The first quest is made affordable, so a level of zero below can only mean that Space
        // was held back.
        _w.Player.gold = Quest(0).levelPrice;

        Press(Key.Digit2);
        Press(Key.Space);

        Assert.Equal((int)GameConf.WrapContent.Quest, SelectedTab());
        Assert.Equal(BigInteger.Zero, Quest(0).lv);

        Press(Key.F1);
        _w.Step();
        Assert.Null(_w.Game.OpenWindow<KeysWindow>());
        Press(Key.Digit2);
        Assert.Equal((int)GameConf.WrapContent.Barracks, SelectedTab());
    }

    [Fact]
    public void FTurnsARunningSpeedUpOffAndOnAndDoesNothingWithoutOne()
    {
        Press(Key.F);
        Assert.Equal(SpeedUp.NormalScale, _w.World.Time.timeScale);
        // A press without a speed-up must leave no trace, since the one granted below has to run
        // without another key press.
        Assert.False(_w.Stage.speedUpHeldBack);

        _w.Player.speedUpComleteTime = _w.Now.AddHours(1);
        // The time scale follows the new end time during a step, not at the assignment.
        _w.Step();
        Assert.Equal(SpeedUp.SpeedUpScale, _w.World.Time.timeScale);

        Press(Key.F);
        _w.Step();
        Assert.Equal(SpeedUp.NormalScale, _w.World.Time.timeScale);

        Press(Key.F);
        _w.Step();
        Assert.Equal(SpeedUp.SpeedUpScale, _w.World.Time.timeScale);
    }
}
