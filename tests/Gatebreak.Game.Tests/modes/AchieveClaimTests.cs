/*
 * Drives the achievement rows through real taps in a test world and checks the claimed level, the
 * jam balance, the entries sent to the ledger and the state of the row's button. Each test sets
 * the player's totals first, then has the row built and shown, then taps and steps the world so
 * that the claim can finish. The cases are a total far above the target, one below it, and a claim
 * the ledger refuses.
 */
using System.Numerics;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Achieve;
using Kind = Gatebreak.Game.Data.GameConf.Achieve;

namespace Gatebreak.Game.Tests.Modes;

/// <summary>The achievement tab's rows, made from their prefab and tapped: a claim pays jam through the server and raises the level by one.</summary>
public sealed class AchieveClaimTests : IDisposable
{
    private readonly TestWorld _w = TestWorld.Create(o => o.WithStageScreen());

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Totals that a test needs must be set before this call, because the row is brought up to date
    /// when its tab is shown.
    /// </summary>
    private AchieveItemScript Row(Kind kind)
    {
        // The rows are built only if the world has none yet; a second set would make the Single
        // call below throw.
        if (_w.Game.AchieveItems().FirstOrDefault() == null)
            AchieveList.Build(_w.Screen.goTap[(int)GameConf.WrapContent.Achieve]!, new System.Numerics.Vector2(1920f, 304f));
        _w.Game.ChangeContent((int)GameConf.WrapContent.Achieve);
        _w.Step();
        return _w.Game.AchieveItems().Single(i => i.achieve == kind);
    }

    [Fact]
    public void AClaimPaysTheJamAndRaisesTheLevelByOneWhateverTheTotal()
    {
        _w.Player.userPlayer._goblinClickCnt = 1000;
        AchieveItemScript row = Row(Kind.GoblinClick);

        _w.Tap(row.col!.button);
        // Two taps must give two separate claims of one level each, not one claim for all the
        // levels the total has reached. The ledger therefore shows two equal entries.
        _w.Tap(row.col!.button);
        _w.StepFor(0.2);

        Assert.Equal(2, _w.Player.GetAchieve(Kind.GoblinClick));
        BigInteger reward = GameConf.achieveReward[(int)Kind.GoblinClick];
        Assert.Equal(new[] { (1, reward), (1, reward) }, _w.Ledger.submitted);
        // The player's jam must match the balance held by the ledger, not just have grown.
        Assert.Equal(_w.Ledger.balance, _w.Player.jam);
        Assert.True(row.col!.button.isEnabled); // far above the next target: still claimable
    }

    /// <summary>The progress line is kept while it reads the same, and written anew when the total or the
    /// level it counts towards moved.</summary>
    [Fact]
    public void TheProgressLineFollowsTheTotalAndTheClaimedLevel()
    {
        // This test makes its own world, because it needs a known progress text: with "{0} of {1}"
        // the total comes first and can be checked as a prefix.
        using var w = TestWorld.Create(o => o.WithStageScreen()
            .WithTexts((AchieveItemScript.ProgressTextBase + (int)Kind.GoblinClick, "{0} of {1}")));
        w.Player.userPlayer._goblinClickCnt = 3;
        AchieveList.Build(w.Screen.goTap[(int)GameConf.WrapContent.Achieve]!, new System.Numerics.Vector2(1920f, 304f));
        w.Game.ChangeContent((int)GameConf.WrapContent.Achieve);
        w.Step();
        AchieveItemScript row = w.Game.AchieveItems().Single(i => i.achieve == Kind.GoblinClick);
        UILabel line = row.labelText[(int)AchieveItemScript.Text.AchieveName]!;
        string before = line.text;
        Assert.StartsWith("3 of ", before);
        w.Game.RefreshAchieveTap();
        // Assert.Same compares references, so writing a new string with equal characters would
        // fail here.
        Assert.Same(before, line.text);

        w.Player.userPlayer._goblinClickCnt = 1000;
        w.Game.RefreshAchieveTap();
        string reached = line.text;
        Assert.StartsWith("1000 of ", reached);
        w.Tap(row.col!.button);
        w.StepFor(0.2);
        // The total is still 1000 after the claim, so a changed line can only come from the target
        // part, which moved with the claimed level.
        Assert.StartsWith("1000 of ", line.text);
        Assert.NotEqual(reached, line.text); // the next target
    }

    [Fact]
    public void ARowBelowItsTargetCannotBeClaimedAndTheDotIsOff()
    {
        AchieveItemScript row = Row(Kind.RevivalCnt);

        // An unreached target shows in three places: the button is disabled, the lock is visible
        // and the tab's dot is off.
        Assert.False(row.col!.button.isEnabled);
        Assert.True(row.sprLock!.activeSelf);
        Assert.False(_w.Game.goPoint[(int)GameConf.WrapContent.Achieve]!.activeSelf);
    }

    [Fact]
    public void ARefusedClaimChangesNothingAndCanBeTappedAgain()
    {
        // A total of 1 is enough for the first target, as the lit dot below confirms, so the
        // refusal is the only thing that can stop this claim.
        _w.Player.userPlayer.totalRevivalCnt = 1;
        AchieveItemScript row = Row(Kind.RevivalCnt);
        Assert.True(_w.Game.goPoint[(int)GameConf.WrapContent.Achieve]!.activeSelf);
        _w.Ledger.failWith = (105, "NETWORK_ERROR");

        _w.Tap(row.col!.button);
        _w.StepFor(0.2);

        // The level stays at 0 and the button is enabled again, so the player can retry after the
        // error.
        Assert.Equal(0, _w.Player.GetAchieve(Kind.RevivalCnt));
        Assert.True(row.col!.button.isEnabled);
    }
}
