namespace Gatebreak.Desktop.Tests.Window;

/// <summary>The real program in a real window asked for a screenshot it cannot write: the run fails and says so.
/// A class of its own, on a display of its own, so it runs beside the played script rather than after it.</summary>
public sealed class ScreenshotFailureTests(DisplayServer server) : WindowRunTest(server)
{
    [WindowFact]
    public void AScreenshotThatCannotBeWrittenFailsTheRun()
    {
        string blocker = Folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        ProgramRun run = Run("--frames", "3", "--screenshot", Path.Combine(blocker, "title.png"));
        Assert.Equal(3, run.exitCode);
        Assert.Contains("Screenshot not written", run.error);
    }
}
