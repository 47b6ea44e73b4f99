using Gatebreak.Desktop.Tests.Platform;
using Gatebreak.Desktop.Tests.Window;

namespace Gatebreak.Desktop.Tests.App;

/// <summary>The program's answers when it cannot or must not open its window.</summary>
public class ProgramExitTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private ProgramRun Run(IReadOnlyDictionary<string, string?> env, params string[] args) =>
        ProgramRun.Start(args, env, _folder.path);

    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void WithoutADisplayItSaysSoOnOneLineAndExitsWithTwo()
    {
        ProgramRun run = Run(NoDisplay, "--frames", "5");
        Assert.Equal(2, run.exitCode);
        string line = Assert.Single(run.error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Gatebreak needs a display:", line);
        Assert.Contains("xvfb-run", line);
    }

    [Fact]
    public void BadOptionsAndBadScriptsStopBeforeAnyWindow()
    {
        ProgramRun options = Run(NoDisplay, "--frames", "lots");
        Assert.Equal(1, options.exitCode);
        Assert.Contains("--frames takes a positive whole number", options.error);

        string script = _folder.File("bad.txt");
        File.WriteAllText(script, "wait 1\nclick 3 4\n");
        ProgramRun bad = Run(NoDisplay, "--script", script);
        Assert.Equal(1, bad.exitCode);
        Assert.Contains("script line 2: unknown command 'click'", bad.error);
    }
}
