namespace Gatebreak.Desktop.Tests.Window;

/// <summary>The real program's title screen in a real window, shot after two seconds of frames; a class of its
/// own, so this longest of the short runs goes on beside the others.</summary>
public sealed class TitleWindowTests(DisplayServer server) : WindowRunTest(server)
{
    [WindowFact]
    public void TheTitleScreenRunsAndDrawsSomething()
    {
        string shot = Folder.File("title.png");
        ProgramRun run = Run("--frames", "60", "--screenshot", shot, "--lang", "en");
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.error}");
        AssertNotBlank(shot, 1280, 720);
    }
}
