using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Quest;

namespace Gatebreak.Game.Tests.Modes.Quest;

public sealed class QuestPayingTests
{
    /// <summary>Only the slot under test pays, so the player's gold counts its cycles alone.</summary>
    private static Action<int, Table_QUEST> OnlyPays(int slot, int reward, int progressTime) => (q, row) =>
    {
        row.quest_Reward_Gold = q == slot ? reward.ToString() : "0";
        if (q == slot) row.quest_Progress_Time = progressTime;
    };

    /// <summary>The game times, after opening the list, at which the gold went up.</summary>
    private static List<double> PayTimes(TestWorld w, double seconds)
    {
        var times = new List<double>();
        BigInteger last = w.Player.gold;
        for (long n = (long)Math.Round(seconds / TestWorld.QuestFrame); n > 0; n--)
        {
            w.Step();
            if (w.Player.gold != last) times.Add(w.World.Time.time);
            last = w.Player.gold;
        }
        return times;
    }

    [Theory]
    [InlineData(1f, new[] { 2.0, 4.0, 6.0 })]
    [InlineData(2f, new[] { 2.0, 4.0, 6.0 })]  // the speed-up: game time runs twice as fast, so does the quest
    [InlineData(0.0001f, new double[0])]        // a window's near stop holds it
    public void AnOpenQuestPaysItsGoldEachCycleOfGameTime(float timeScale, double[] payTimes)
    {
        using var w = TestWorld.Create(o => o.WithQuests(OnlyPays(0, 5, 2)));
        w.Player.questLv[0] = 3;
        w.OpenQuests();
        w.World.Time.timeScale = timeScale;

        List<double> paid = PayTimes(w, 6.0 / timeScale > 100 ? 100 : 6.0 / timeScale);

        Assert.Equal(payTimes, paid.Select(t => Math.Round(t, 3)));
        Assert.Equal(new BigInteger(15 * payTimes.Length), w.Player.gold);
    }

    /// <summary>A cycle of 4 s: the bar fills with the time, and the time left reads in whole seconds rounded up.</summary>
    [Theory]
    [InlineData(0.25, 0.0625f, "00 : 04")] // 3.75 s left
    [InlineData(1.75, 0.4375f, "00 : 03")] // 2.25 s left
    [InlineData(3.0, 0.75f, "00 : 01")]   // one whole second left
    [InlineData(3.75, 0.9375f, "00 : 01")] // the last second reads 1 until the bar is full
    [InlineData(4.0, 0f, "00 : 04")]       // paid: the next cycle starts
    public void TheSmoothBarFollowsTheCycleAndShowsTheTimeLeft(double seconds, float fill, string shown)
    {
        using var w = TestWorld.Create(o => o.WithQuests(OnlyPays(0, 1, 4)));
        w.Player.questLv[0] = 1;
        w.OpenQuests();
        QuestItemScript quest = w.Quest(0);

        w.StepFor(seconds);

        Assert.Equal(fill, quest.sprFill.fillAmount);
        Assert.Equal(shown, quest.labelText[(int)QuestItemScript.Text.Time].text);
        Assert.Equal(seconds >= 4.0 ? BigInteger.One : BigInteger.Zero, w.Player.gold);
    }

    [Theory]
    [InlineData(1, 1, 2.0)]  // a cycle of 1.3 s (slot 1's floor) pays every 2 s
    [InlineData(0, 2, 2.0)]
    [InlineData(0, 3, 3.0)]
    public void ACoarseQuestPaysEveryWholeNumberOfSecondsAtOrAboveItsCycle(int slot, int progressTime, double interval)
    {
        // Quests 0 to 10 open: quests 9 and 10 put quests 0 and 1 in the coarse mode.
        using var w = TestWorld.Create(o => o.WithQuests(OnlyPays(slot, 7, progressTime)));
        for (int q = 0; q <= 10; q++) w.Player.questLv[q] = 1;
        w.OpenQuests();
        QuestItemScript quest = w.Quest(slot);
        Assert.True(quest.NotfMode);
        Assert.False(quest.tweenFill.enabled);
        Assert.False(quest.sprFill.enabled);

        List<double> paid = PayTimes(w, 12.5);

        Assert.Equal(Enumerable.Range(1, (int)(12.5 / interval)).Select(k => k * interval), paid.Select(t => Math.Round(t, 3)));
        Assert.Equal(new BigInteger(7 * paid.Count), w.Player.gold);
    }

    [Fact]
    public void TheCoarseCountdownShowsTheNearestWholeSecondAndNeverBelowZero()
    {
        using var w = TestWorld.Create(o => o.WithQuests(OnlyPays(1, 1, 1)));
        for (int q = 0; q <= 10; q++) w.Player.questLv[q] = 1;
        w.OpenQuests();
        var time = w.Quest(1).labelText[(int)QuestItemScript.Text.Time];

        Assert.Equal("00 : 00", time.text); // 1.3 − 1 = 0.3
        w.StepFor(1.0);
        Assert.Equal("00 : 00", time.text); // −0.7 until the next step pays
    }

    [Fact]
    public void OpeningTheTenthQuestSwitchesTheFirstToTheCoarseModeAtOnce()
    {
        using var w = TestWorld.Create(o => o.WithQuests());
        for (int q = 0; q < 9; q++) w.Player.questLv[q] = 1;
        w.Player.gold = 100;
        w.OpenQuests();
        QuestItemScript first = w.Quest(0);
        Assert.False(first.NotfMode);
        w.QuestScroll.ScrollTo(5); // quests 5 to 9 in view

        w.Tap(w.Quest(9).buttons[0]);

        Assert.Equal(BigInteger.One, w.Player.questLv[9]);
        Assert.True(first.NotfMode);
        Assert.False(first.tweenFill.enabled);
        Assert.False(w.Quest(1).NotfMode);
    }

    [Fact]
    public void AfterARevivalNoQuestPaysUntilBoughtAgainAndThenOncePerCycle()
    {
        using var w = TestWorld.Create(o => o.WithQuests());
        for (int q = 0; q <= 9; q++) w.Player.questLv[q] = 2;
        w.OpenQuests();
        w.QuestScroll.ScrollTo(3);
        w.StepFor(4);
        Assert.True(w.Player.gold > 0);

        w.Game.QuestInit();

        Assert.Equal(0f, w.QuestScroll.scrollOffset);
        Assert.All(w.Player.questLv, level => Assert.Equal(BigInteger.Zero, level));
        QuestItemScript first = w.Quest(0);
        Assert.False(first.NotfMode);
        Assert.True(first.sprFill.enabled);
        Assert.Equal(QuestItemScript.State.Lock, w.Quest(1).state);
        w.Player.gold = 10;
        w.StepFor(10);
        Assert.Equal(new BigInteger(10), w.Player.gold);

        w.Tap(first.buttons[0]);
        Assert.Equal(BigInteger.Zero, w.Player.gold);
        List<double> paid = PayTimes(w, 6.25);

        Assert.Equal(3, paid.Count);
        Assert.Equal(new BigInteger(3), w.Player.gold); // 1 gold a cycle at level 1, once per cycle
    }
}
