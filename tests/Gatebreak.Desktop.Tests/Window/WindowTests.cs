using Gatebreak.Desktop.Tests.Platform;

namespace Gatebreak.Desktop.Tests.Window;

/// <summary>The real program in a real window (Xvfb when no desktop is there), for a few seconds.</summary>
[Collection(WindowCollection.Name)]
public class WindowTests : IDisposable
{
    private readonly DisplayServer _server;
    private readonly TempFolder _folder = new();

    public WindowTests(DisplayServer server) => _server = server;

    public void Dispose() => _folder.Dispose();

    private ProgramRun Run(params string[] args)
    {
        Assert.True(_server.display != null, "Xvfb is installed but did not start");
        return ProgramRun.Start(args, new Dictionary<string, string?> { ["DISPLAY"] = _server.display, ["WAYLAND_DISPLAY"] = null },
            _folder.path);
    }

    private static void AssertNotBlank(string path, int width, int height)
    {
        PngPixels png = Picture(path);
        Assert.Equal((width, height), (png.width, png.height));
        AssertDrawn(png, 0, 0, png.width, png.height);
    }

    private static PngPixels Picture(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        return PngPixels.Read(path);
    }

    /// <summary>The rectangle of the picture shows a drawing, not a plain fill.</summary>
    private static void AssertDrawn(PngPixels png, int left, int top, int right, int bottom)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = top; y < bottom; y += 4)
            for (int x = left; x < right; x += 4)
                colours.Add(png[x, y]);
        Assert.True(colours.Count > 200, $"the screenshot is nearly blank from ({left}, {top}) to ({right}, {bottom}): {colours.Count} colours");
    }

    [WindowFact]
    public void TheTitleScreenRunsAndDrawsSomething()
    {
        string shot = _folder.File("title.png");
        ProgramRun run = Run("--frames", "60", "--screenshot", shot, "--lang", "en");
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.error}");
        AssertNotBlank(shot, 1280, 720);
    }

    [WindowFact]
    public void AScriptPlaysTapsAndKeysAndTakesItsShotsInAResizedKoreanWindow()
    {
        string script = _folder.File("play.txt");
        File.WriteAllText(script, "wait 0.5\ntap 0 -300\nkey Escape\nspeed 4\nwait 1\nshot scripted.png\n");
        ProgramRun run = Run("--script", script, "--lang", "ko", "--width", "960", "--height", "640");
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.error}");
        AssertNotBlank(_folder.File("scripted.png"), 960, 640);
    }

    [WindowFact]
    public void AScreenshotThatCannotBeWrittenFailsTheRun()
    {
        string blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        ProgramRun run = Run("--frames", "3", "--screenshot", Path.Combine(blocker, "title.png"));
        Assert.Equal(3, run.exitCode);
        Assert.Contains("Screenshot not written", run.error);
    }

    [WindowFact]
    public void F11AndAltEnterSwitchToTheWholeScreenAndBackAndItsShotsShowAllOfIt()
    {
        string script = _folder.File("fullscreen.txt");
        File.WriteAllText(script, "wait 0.5\nkey F11\nwait 0.5\nshot f11.png\nkey F11\nwait 0.5\nshot window.png\n" +
            "key Alt+Enter\nwait 0.5\nshot alt-enter.png\nkey Alt+Enter\nwait 0.5\n");
        ProgramRun run = Run("--script", script, "--lang", "en");
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.error}");

        AssertNotBlank(_folder.File("window.png"), 1280, 720);
        foreach (string shot in new[] { "f11.png", "alt-enter.png" })
        {
            PngPixels full = Picture(_folder.File(shot));
            Assert.True(full.width > 1280 && full.height > 720, $"{shot} is {full.width} × {full.height}, not the whole screen");
            // The corner farthest from where the window's picture used to be read back is drawn as well.
            AssertDrawn(full, full.width / 2, 0, full.width, full.height / 4);
        }
    }
}
