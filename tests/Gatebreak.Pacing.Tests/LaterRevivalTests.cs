using System.Globalization;

namespace Gatebreak.Pacing.Tests;

/// <summary>
/// The balance lab's loop past the first revival, as its users run it, in a process of its own: two days of an
/// hour's play with a player who revives as soon as a revival doubles the favoured tribe's attack (at stage 100,
/// on the second day), so that the run after the second revival shows in the fewest game minutes.
/// </summary>
[Collection(nameof(LaterRevivalTests))]
public sealed class LaterRevivalTests
{
    [Fact]
    public async Task TheRunAfterASecondRevivalReachesThePreviousBestSoonerThanThatRunDid()
    {
        string prefix = Path.Combine(Path.GetTempPath(), "gatebreak-lab-" + Guid.NewGuid().ToString("N"));
        try
        {
            string output = await PacingReport.RunToolAsync(TimeSpan.FromMinutes(6), "lab", "2", "60", "2", prefix, "2");

            string[] revivals = Table(output, "revival |");
            Assert.True(revivals.Length >= 2, "fewer than two revivals:\n" + output);
            string[] runs = Table(output, "run |");
            string third = runs.Single(r => r.StartsWith("3 |", StringComparison.Ordinal));
            double[] minutes = third.Split(" | ").Skip(1).Select(m => double.Parse(m, CultureInfo.InvariantCulture)).ToArray();
            Assert.True(minutes[0] < minutes[1], $"the third run took {minutes[0]} minutes to the second run's best, the second {minutes[1]}:\n{output}");
            Assert.True(File.Exists(prefix + ".png") && File.Exists(prefix + ".csv"), "no plot or table written");
        }
        finally
        {
            File.Delete(prefix + ".png");
            File.Delete(prefix + ".csv");
        }
    }

    /// <summary>The rows under the header line that starts with <paramref name="header"/>, up to the next header or text.</summary>
    private static string[] Table(string output, string header) =>
        output.Split('\n', StringSplitOptions.TrimEntries)
            .SkipWhile(l => !l.StartsWith(header, StringComparison.Ordinal)).Skip(1)
            .TakeWhile(l => l.Length > 0 && char.IsDigit(l[0])).ToArray();
}
