namespace Gatebreak.Pacing.Tests;

/// <summary>A new player's first seconds, through the pacing tool in processes of its own (beside the other
/// pacing checks, not after them).</summary>
[Collection(nameof(FirstQuestTests))]
public sealed class FirstQuestTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public async Task ANewPlayerOpensTheFirstQuestWithinAboutTwentySeconds(int seed)
    {
        // the first kill pays for it: 24 s of play is about 20 s with the walk to the first enemy
        PacingReport report = await PacingReport.RunAsync(minutes: 0.4, seed: seed);

        Assert.True(report.errors == 0, report.output);
        Assert.True(report.rows[^1].questsOpen >= 1, report.output);
    }
}
