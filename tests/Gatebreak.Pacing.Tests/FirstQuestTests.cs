namespace Gatebreak.Pacing.Tests;

/// <summary>A new player's first seconds, through the pacing tool in processes of its own (beside the other
/// pacing checks, not after them). The five seeds' runs start together, when the class starts, and each case
/// waits for its own.</summary>
[Collection(nameof(FirstQuestTests))]
public sealed class FirstQuestTests(FirstQuestTests.Runs runs) : IClassFixture<FirstQuestTests.Runs>
{
    private static readonly int[] SeedList = [1, 2, 3, 4, 5];

    public static TheoryData<int> Seeds => new(SeedList);

    [Theory]
    [MemberData(nameof(Seeds))]
    public async Task ANewPlayerOpensTheFirstQuestWithinAboutTwentySeconds(int seed)
    {
        // the first kill pays for it: 24 s of play is about 20 s with the walk to the first enemy
        PacingReport report = await runs.bySeed[seed];

        Assert.True(report.errors == 0, report.output);
        Assert.True(report.rows[^1].questsOpen >= 1, report.output);
    }

    /// <summary>The runs of every seed, started side by side.</summary>
    public sealed class Runs
    {
        public readonly Dictionary<int, Task<PacingReport>> bySeed =
            SeedList.ToDictionary(seed => seed, seed => PacingReport.RunAsync(minutes: 0.4, seed: seed));
    }
}
