using System.Diagnostics;
using System.Globalization;

namespace Gatebreak.Pacing.Tests;

/// <summary>What the pacing tool printed for one run: its table of checkpoints and its count of logged errors.</summary>
public sealed record PacingReport(IReadOnlyList<PacingReport.Row> rows, int errors, string output)
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>One checkpoint of the table, as printed (amounts in their display form).</summary>
    public sealed record Row(string minutes, int stage, string gold, int questsOpen, string questLevels, string characterLevels,
        string goldOnQuests, string goldOnLevels);

    /// <summary>Runs the tool built beside the tests, in a process of its own, for the minutes and seed given.</summary>
    public static async Task<PacingReport> RunAsync(double minutes, int seed) =>
        Parse(await RunToolAsync(Limit, minutes.ToString(CultureInfo.InvariantCulture), seed.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Runs the tool with the arguments in a process of its own and returns what it printed; it must end well within the limit.</summary>
    public static async Task<string> RunToolAsync(TimeSpan within, params string[] arguments)
    {
        string tool = typeof(PacingRun).Assembly.Location;
        string host = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(tool);
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        using Process process = Process.Start(start)!;
        using var limit = new CancellationTokenSource(within);
        Task<string> errorText = process.StandardError.ReadToEndAsync(limit.Token);
        string output = await process.StandardOutput.ReadToEndAsync(limit.Token);
        await process.WaitForExitAsync(limit.Token);
        Assert.True(process.ExitCode == 0, $"the pacing run failed ({process.ExitCode}):\n{output}\n{await errorText}");
        return output;
    }

    /// <summary>
    /// The table rows come after the header line starting "minutes |"; each is "minutes | stage | best | gold |
    /// quests open | quest levels | character levels | gold on quests | gold on levels | stages lost". The
    /// count of errors is on the line "log: N lines, E errors".
    /// </summary>
    private static PacingReport Parse(string output)
    {
        string[] lines = output.Split('\n', StringSplitOptions.TrimEntries);
        var rows = new List<Row>();
        foreach (string line in lines.SkipWhile(l => !l.StartsWith("minutes |", StringComparison.Ordinal)).Skip(1))
        {
            string[] cells = line.Split(" | ");
            if (cells.Length != 10) break;
            rows.Add(new Row(cells[0], int.Parse(cells[1], CultureInfo.InvariantCulture), cells[3],
                int.Parse(cells[4], CultureInfo.InvariantCulture), cells[5], cells[6], cells[7], cells[8]));
        }
        string log = lines.Single(l => l.StartsWith("log: ", StringComparison.Ordinal));
        string[] words = log.Split(' ');
        int errors = int.Parse(words[^2], CultureInfo.InvariantCulture);
        Assert.True(rows.Count > 0, "no table in the pacing output:\n" + output);
        return new PacingReport(rows, errors, output);
    }
}
