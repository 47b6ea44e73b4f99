using System.Numerics;
using Gatebreak.Game.Modes.Quest;

namespace Gatebreak.Game.Tests.Modes.Quest;

public sealed class QuestRulesTests
{
    [Theory]
    [InlineData(0, 3, 0, 3f)]
    [InlineData(5, 3, 250, 2.5f)]   // 3 − 2.5 s would be 0.5 s: the slot's floor of 1 + 0.3 × 5 holds
    [InlineData(1, 1, 0, 1.3f)]     // the floor grows by 0.3 s per slot
    [InlineData(2, 60, 1500, 45f)]  // the buff is in hundredths of a second
    public void CycleTimeIsTheRowsTimeLessTheBuffAboveTheSlotsFloor(int slot, int progressTime, int buff, float seconds) =>
        Assert.Equal(seconds, QuestRules.QuestTime(slot, progressTime, buff), 4);

    [Theory]
    [InlineData("11", "1", 0, "11")]
    [InlineData("11", "7", 0, "77")]
    [InlineData("1", "5", 10, "6")]          // 5 × 1.1 in single precision is a hair above 5.5: rounds up
    [InlineData("1", "3", 50, "4")]          // 4.5 rounds to the even 4
    [InlineData("100", "100", 50, "10000")]  // 10 000 and more: exact, only whole hundreds of the buff count
    [InlineData("100", "100", 250, "30000")] // × (2 + 1)
    [InlineData("3", "1", 10000, "303")]     // a buff above 9999 % is taken exactly too
    public void GoldPerCycleIsRewardTimesLevelRaisedByTheGoldBuff(string reward, string level, int buff, string gold) =>
        Assert.Equal(BigInteger.Parse(gold), QuestRules.RewardGold(BigInteger.Parse(reward), BigInteger.Parse(level), buff));

    [Theory]
    [InlineData(0, "30", "0", 0, "30")]
    [InlineData(0, "30", "0", 50, "15")]        // the first quest's discount is taken from 30: 30 × 0.5
    [InlineData(3, "4320", "121", 10, "4308")]  // 121 × 0.1 = 12.1, the fraction dropped
    [InlineData(3, "4320", "121", -5, "4320")]  // no discount below zero
    [InlineData(1, "10", "1000", 50, "0")]      // a discount above the price leaves it free
    [InlineData(7, "89579520", "14641", 10, "89564879")] // a reward of 10 000 and more: the reward × (0 + 1)
    [InlineData(7, "89579520", "14641", 12000, "87807959")] // a buff above 9999 %: the reward × (120 + 1)
    public void OpeningPriceIsTheStartGoldLessAShareOfThePreviousReward(int slot, string start, string previous, int buff, string price) =>
        Assert.Equal(BigInteger.Parse(price), QuestRules.StartGold(slot, BigInteger.Parse(start), BigInteger.Parse(previous), buff));

    [Theory]
    [InlineData("1", "999", "100")]     // 1 × 100 × 10 is more than 999
    [InlineData("1", "1000", "1000")]   // 1 × 100 × 10 fits 1000; 1 × 1000 × 10 does not
    [InlineData("0", "5000", "1000")]   // a free level counts as costing 1
    [InlineData("3", "0", "100")]
    [InlineData("7", "70000000000000000000000", "10000000000000000000000")] // every last coin of it
    public void MaxButtonBuysAHundredLevelsTimesTenWhileTenTimesMoreIsAffordable(string price, string gold, string word) =>
        Assert.Equal(BigInteger.Parse(word), QuestRules.MaxWord(BigInteger.Parse(price), BigInteger.Parse(gold)));

    [Theory]
    [InlineData(0, "00 : 00")]
    [InlineData(9, "00 : 09")]
    [InlineData(75, "01 : 15")]
    [InlineData(-1, "00 : 00")]  // a coarse countdown below zero
    [InlineData(QuestRules.KeptTimeTexts - 1, "99 : 59")] // the last kept text
    [InlineData(QuestRules.KeptTimeTexts, "100 : 00")] // past the kept texts: made each time
    public void TimeTextIsMinutesAndSecondsOfTwoDigits(int seconds, string text)
    {
        Assert.Equal(text, QuestRules.TimeText(seconds));
        // asked again, the same text comes back
        Assert.Equal(text, QuestRules.TimeText(seconds));
    }
}
