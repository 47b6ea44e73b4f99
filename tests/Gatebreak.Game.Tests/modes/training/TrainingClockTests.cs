/*
 * Checks the time side of TrainingRules with fixed dates, so no result depends on the machine's
 * clock. An end time goes in as minutes after Noon and "now" as an offset from it, while
 * completion itself happens only when CheckComplete is called on the slot list. The remaining
 * cases turn a slot or its remaining time into what a row shows.
 */
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Training;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Tests.Modes.Training;

/// <summary>Training time by grade and its end on the game clock.</summary>
public sealed class TrainingClockTests
{
    private static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0);

    /// <summary>
    /// xUnit makes a new instance for each case, so the setup runs again before every one.
    /// </summary>
    public TrainingClockTests() => GameConf.Initialize("");

    /// <summary>
    /// The minutes follow the last digit of the index: 1000034 ends in 4 and gives 20, 1000045 ends
    /// in 5 and gives 38.
    /// </summary>
    [Theory]
    [InlineData(1000001, 1)]
    [InlineData(1000012, 3)]
    [InlineData(1000023, 5)]
    [InlineData(1000034, 20)]
    [InlineData(1000045, 38)]
    public void AGradeTrainsForItsMinutes(int character, int minutes) =>
        Assert.Equal(minutes, TrainingRules.DurationMinutes(character));

    [Theory]
    [InlineData(19 * 60 + 59, UserTraining.State.Use)]
    [InlineData(20 * 60, UserTraining.State.Use)]          // exactly at the end: not yet below zero
    [InlineData(20 * 60 + 1, UserTraining.State.Complate)]
    [InlineData(5 * 3600, UserTraining.State.Complate)]    // the game was closed meanwhile
    [InlineData(-3600, UserTraining.State.Use)]            // a clock set back
    public void ASlotCompletesOnceTheGameClockPassesItsEnd(int secondsLater, UserTraining.State state)
    {
        // Only the first slot is training, with its end 1200 s after Noon; the other two must come
        // through untouched.
        var slots = new List<UserTraining>
        {
            new(UserTraining.State.Use, 1000034, Noon.AddMinutes(20)),
            new(UserTraining.State.Empty),
            new(UserTraining.State.NeedPurchase),
        };
        // At 1201 s the time left is −1 s and the slot completes; at 1200 s it is zero and the
        // slot stays in Use.
        TrainingRules.CheckComplete(slots, Noon.AddSeconds(secondsLater));
        Assert.Equal(state, slots[0].state);
        Assert.Equal((UserTraining.State.Empty, UserTraining.State.NeedPurchase), (slots[1].state, slots[2].state));
        Assert.Equal(state == UserTraining.State.Complate, TrainingRules.AnyComplete(slots));
    }

    /// <summary>
    /// Seconds are dropped rather than rounded: half a minute left reads 00M.
    /// </summary>
    [Theory]
    [InlineData(65, "01H05M")]
    [InlineData(20, "00H20M")]
    [InlineData(0.5, "00H00M")]
    [InlineData(25 * 60 + 7, "01H07M")]   // the hours component: a day and more shows only its hours
    public void TheRowShowsTheHoursAndMinutesLeft(double minutesLeft, string text) =>
        Assert.Equal(text, TrainingRules.TimeLeftText(Noon.AddMinutes(minutesLeft), Noon));

    /// <summary>
    /// The slot is built without an end time, so the row's state has to come from the slot's state.
    /// </summary>
    [Theory]
    [InlineData(UserTraining.State.Empty, TrainingRules.UseState.TrainingEmpty)]
    [InlineData(UserTraining.State.Use, TrainingRules.UseState.TrainingUse)]
    [InlineData(UserTraining.State.Complate, TrainingRules.UseState.TrainingComplete)]
    [InlineData(UserTraining.State.NeedPurchase, TrainingRules.UseState.PurchaseLock)]
    public void ASlotShowsAsItsState(UserTraining.State slot, TrainingRules.UseState row) =>
        Assert.Equal(row, TrainingRules.GetTrainingState(new UserTraining(slot)));

    [Fact]
    public void AMissingSlotShowsAsLocked() =>
        Assert.Equal(TrainingRules.UseState.PurchaseLock, TrainingRules.GetTrainingState(null));
}
