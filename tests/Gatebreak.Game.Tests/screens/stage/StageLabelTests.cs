/*
 * Checks the texts, colours and visibility of the stage screen's labels, from the goods counters
 * to the battle field tickets. Most tests change player or stage values, call the StageManager
 * method that refreshes the label and then read it by its Text entry; the ticket labels refresh in
 * the screen's frame, so that test steps the world instead. The change has to come before the
 * refresh, since the label shows the values held at that moment.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Screens.Stage;

public sealed class StageLabelTests : IDisposable
{
    private readonly TestWorld _s = TestWorld.Create(o => o.WithStageScreen());

    public void Dispose() => _s.Dispose();

    private PlayerData Player => _s.Game.playerData;

    /// <summary>
    /// An amount within its kind's digit limit is written out; above it, it is divided by
    /// thousands, with a for one division and b for two. The single decimal is cut, not rounded:
    /// 123456 becomes 123.4a, and 1234567 becomes 1.2b.
    /// </summary>
    [Theory]
    [InlineData(Goods.GoodsType.Jam, "123456", "123456")]
    [InlineData(Goods.GoodsType.Jam, "1234567", "1.2b")]
    [InlineData(Goods.GoodsType.Stone, "999999", "999999")]
    [InlineData(Goods.GoodsType.Gold, "1234", "1.2a")]
    [InlineData(Goods.GoodsType.Gold, "999", "999")]
    [InlineData(Goods.GoodsType.BossPoint, "123456", "123.4a")]
    public void JamAndStonesShowSixDigitsGoldAndMedalsThree(Goods.GoodsType kind, string amount, string expected) =>
        Assert.Equal(expected, StageLabels.GoodsText(kind, BigInteger.Parse(amount)));

    [Fact]
    public void EveryGoodsChangeRefreshesTheFourCounters()
    {
        Player.jam = 150;
        Player.stone = 1234567;
        Player.gold = 12345;
        Player.medal = 7;
        _s.Stage.UpdateGoods();
        Assert.Equal("150", _s.Label(StageManager.Text.Jam).text);
        Assert.Equal("1.2b", _s.Label(StageManager.Text.Stone).text);
        Assert.Equal("12.3a", _s.Label(StageManager.Text.Gold).text);
        Assert.Equal("7", _s.Label(StageManager.Text.BossPoint).text);
    }

    [Fact]
    public void TheStageLabelIsBlackOnWhiteAndRedOnBlackInABattleFieldFight()
    {
        _s.Stage.SetStageNumText(25);
        UILabel label = _s.Label(StageManager.Text.StageNum);
        Assert.Equal("Stage 25", label.text);
        Assert.Equal((Color.Black, Color.White), (label.color, label.outlineColor));

        _s.Game.ChangeState((int)GameManager.STATE.BattleField);
        // The colours are chosen when the text is set, so it is set again after the state has
        // changed.
        _s.Stage.SetStageNumText(25);
        Assert.Equal((new Color(1f, 0f, 0f), Color.Black), (label.color, label.outlineColor));
    }

    [Fact]
    public void ThePlayerLevelFollowsItsTextDirectly()
    {
        Player.userPlayer.level = 12;
        _s.Stage.UpdatePlayerLevel();
        Assert.Equal("Lv.12", _s.Label(StageManager.Text.PlayerLevel).text);
    }

    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void TheRevivalCaptionLightsUpFromTheStageShownAs50(int shownStage, bool able)
    {
        _s.Stage.SetRevivalCaption();
        // The stored stage number counts from 0, so the stage shown as 50 is held as 49.
        _s.Stage.stageNum = shownStage - 1;
        _s.Stage.UpdateRevivalButton();
        UILabel caption = _s.Label(StageManager.Text.RevivalText);
        Assert.Equal("Revival", caption.text);
        Assert.Equal(able ? GameConf.color64ded8 : GameConf.colorb2ac99, caption.color);
    }

    /// <summary>
    /// Unlocks wait at stages 50, 100 and 250, tied to tutorials 23, 29 and 38. The hint names the
    /// first one that is above the stage number and whose tutorial is not done: at 10 with 23 and
    /// 29 done it is 250. At 250 none is ahead and the hint is hidden.
    /// </summary>
    [Theory]
    [InlineData(10, new int[0], 50, -130f)]
    [InlineData(60, new int[0], 100, -144f)]
    [InlineData(60, new[] { 23 }, 100, -144f)]
    [InlineData(10, new[] { 23, 29 }, 250, -144f)]
    [InlineData(249, new[] { 23 }, 250, -144f)]
    [InlineData(250, new int[0], 0, 0f)]
    [InlineData(10, new[] { 23, 29, 38 }, 0, 0f)]
    public void TheHintNamesTheNextUnlockStillAhead(int stageNum, int[] done, int expectedStage, float iconOffset)
    {
        foreach (int tutorial in done) Player.userPlayer.SetTutorial(tutorial);
        _s.Stage.stageNum = stageNum;
        _s.Stage.UpdateTutorialBonus();
        UILabel hint = _s.Label(StageManager.Text.stageBonusNum);
        Assert.Equal(expectedStage > 0, hint.gameObject.activeSelf);
        // A hidden hint has no text or icon position worth checking.
        if (expectedStage == 0) return;
        Assert.Equal($"Next unlock: stage {expectedStage}", hint.text);
        // The icon is the label's first child; it moves from −130 to −144 when the stage number
        // has three digits instead of two.
        Assert.Equal(iconOffset, hint.gameObject.children[0].localPosition.X);
    }

    [Fact]
    public void TheHintStaysHiddenInABattleFieldFight()
    {
        _s.Game.ChangeState((int)GameManager.STATE.BattleField);
        _s.Stage.UpdateTutorialBonus();
        Assert.False(_s.Label(StageManager.Text.stageBonusNum).gameObject.activeSelf);
    }

    [Fact]
    public void TheStageLabelSwellsAndAfterItsDurationShrinksBack()
    {
        var pulse = _s.Screen.stageNumTS!;
        _s.Stage.StageNumEffect();
        // Just before one duration has passed the label is near its largest; the further two and a
        // half leave time for the way back to exactly 1.
        _s.StepFor(pulse.duration * 0.9);
        Assert.True(pulse.gameObject.localScale.X > 1.1f);
        _s.StepFor(pulse.duration * 2.5);
        Assert.Equal(1f, pulse.gameObject.localScale.X, 3);
    }

    [Theory]
    [InlineData(3, "3/10", "(42:07)", true)]
    [InlineData(9, "9/10", "(42:07)", true)]
    [InlineData(10, "10/10", "(MAX)", false)]
    [InlineData(12, "12/10", "(MAX)", false)]
    public void TicketsShowTheCountdownBelowTheMaximum(int tickets, string count, string time, bool charge)
    {
        Player.userPlayer.battleFieldTicket = tickets;
        // The charge is 1 hour, 42 minutes and 7 seconds away, and the label shows the minutes and
        // seconds of it. From 10 tickets up it shows MAX instead and the charge object is off; a
        // count above 10 is shown as it is.
        Player.userPlayer.battleFieldChargeTime = TestWorld.UtcNow + new TimeSpan(1, 42, 7);
        _s.Step();
        Assert.Equal(count, _s.Label(StageManager.Text.BattleFieldTicket).text);
        Assert.Equal(time, _s.Label(StageManager.Text.BattleFieldTime).text);
        Assert.Equal(charge, _s.Screen.go[(int)StageManager.eBody.TicketCharge]!.activeSelf);
        // Outside a battle field fight the ticket group is moved out to HiddenX, while its labels
        // still get their texts.
        Assert.Equal(TicketLabels.HiddenX, _s.Screen.go[(int)StageManager.eBody.BattleFieldTicket]!.localPosition.X);
    }
}
