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

    private AchieveItemScript Row(Kind kind)
    {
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
        _w.Tap(row.col!.button);
        _w.StepFor(0.2);

        Assert.Equal(2, _w.Player.GetAchieve(Kind.GoblinClick));
        BigInteger reward = GameConf.achieveReward[(int)Kind.GoblinClick];
        Assert.Equal(new[] { (1, reward), (1, reward) }, _w.Ledger.submitted);
        Assert.Equal(_w.Ledger.balance, _w.Player.jam);
        Assert.True(row.col!.button.isEnabled); // far above the next target: still claimable
    }

    [Fact]
    public void ARowBelowItsTargetCannotBeClaimedAndTheDotIsOff()
    {
        AchieveItemScript row = Row(Kind.RevivalCnt);

        Assert.False(row.col!.button.isEnabled);
        Assert.True(row.sprLock!.activeSelf);
        Assert.False(_w.Game.goPoint[(int)GameConf.WrapContent.Achieve]!.activeSelf);
    }

    [Fact]
    public void ARefusedClaimChangesNothingAndCanBeTappedAgain()
    {
        _w.Player.userPlayer.totalRevivalCnt = 1;
        AchieveItemScript row = Row(Kind.RevivalCnt);
        Assert.True(_w.Game.goPoint[(int)GameConf.WrapContent.Achieve]!.activeSelf);
        _w.Ledger.failWith = (105, "NETWORK_ERROR");

        _w.Tap(row.col!.button);
        _w.StepFor(0.2);

        Assert.Equal(0, _w.Player.GetAchieve(Kind.RevivalCnt));
        Assert.True(row.col!.button.isEnabled);
    }
}
