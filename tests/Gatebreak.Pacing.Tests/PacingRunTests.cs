namespace Gatebreak.Pacing.Tests;

/// <summary>
/// The pacing tool's run, short, as its users run it: a fresh player with the shipped tables, stepped at 30
/// frames a second with the cheapest-first buyer. Each run is a process of its own, so it has the game's shared
/// state to itself and runs beside the other tests. The full 30-minute figures are the tool's to print; here the
/// run must move.
/// </summary>
[Collection(nameof(PacingRunTests))]
public sealed class PacingRunTests
{
    [Fact]
    public async Task ThreeMinutesOfPlayWinStagesAndSpendGoldOnQuestsAndLevels()
    {
        PacingReport report = await PacingReport.RunAsync(minutes: 3, seed: 3);

        Assert.True(report.errors == 0, report.output);
        PacingReport.Row after = report.rows[^1];
        Assert.Equal("3", after.minutes);
        Assert.True(after.stage > 1, $"still at stage {after.stage}");
        Assert.True(after.questsOpen >= 1, "no quest opened");
        Assert.NotEqual("0", after.goldOnQuests);
        Assert.NotEqual("0", after.goldOnLevels);
        Assert.Equal(3, after.characterLevels.Split(", ").Length);
    }
}
