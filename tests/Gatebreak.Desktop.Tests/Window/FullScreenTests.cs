namespace Gatebreak.Desktop.Tests.Window;

/// <summary>The real program switched to the whole screen and back by its keys, in a window of its own display.</summary>
public sealed class FullScreenTests(DisplayServer server) : WindowRunTest(server)
{
    [WindowFact]
    public void F11AndAltEnterSwitchToTheWholeScreenAndBackAndItsShotsShowAllOfIt()
    {
        string script = Folder.File("fullscreen.txt");
        File.WriteAllText(script, "wait 0.5\nkey F11\nwait 0.5\nshot f11.png\nkey F11\nwait 0.5\nshot window.png\n" +
            "key Alt+Enter\nwait 0.5\nshot alt-enter.png\nkey Alt+Enter\nwait 0.5\n");
        ProgramRun run = Run("--script", script, "--lang", "en");
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.error}");

        AssertNotBlank(Folder.File("window.png"), 1280, 720);
        foreach (string shot in new[] { "f11.png", "alt-enter.png" })
        {
            PngPixels full = Picture(Folder.File(shot));
            Assert.True(full.width > 1280 && full.height > 720, $"{shot} is {full.width} × {full.height}, not the whole screen");
            // The corner farthest from where the window's picture used to be read back is drawn as well.
            AssertDrawn(full, full.width / 2, 0, full.width, full.height / 4);
        }
    }
}
