namespace Gatebreak.Pacing.Tests;

/// <summary>A seed's run is the same run however often and wherever it plays: two processes, side by side (and
/// beside the other pacing checks), must print the same table.</summary>
[Collection(nameof(PacingRepeatTests))]
public sealed class PacingRepeatTests
{
    [Fact]
    public async Task TheSameSeedPlaysTheSameRun()
    {
        PacingReport[] runs = await Task.WhenAll(PacingReport.RunAsync(minutes: 1.5, seed: 7), PacingReport.RunAsync(minutes: 1.5, seed: 7));

        Assert.Equal(runs[0].rows, runs[1].rows);
    }
}
