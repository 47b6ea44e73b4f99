using System.Text.Json;
using Gatebreak.Desktop.App;
using Gatebreak.Desktop.Platform;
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

    /// <summary>
    /// A play run (it remembers its window) in which <paramref name="play"/> handles the window as a player would;
    /// then the window is closed as by its close button, and the program must end well.
    /// </summary>
    private void PlayUntilClosed(X11Windows x, Action<ulong> play)
    {
        using RunningProgram running = ProgramRun.Launch(new[] { "--lang", "en" },
            new Dictionary<string, string?> { ["DISPLAY"] = _server.display, ["WAYLAND_DISPLAY"] = null }, _folder.path);
        ulong window = x.WaitFor(DesktopApp.Title, TimeSpan.FromSeconds(30));
        Assert.True(window != 0, "the window did not open");
        x.WaitUntilSettled(window, still: TimeSpan.FromSeconds(1.5), limit: TimeSpan.FromSeconds(20));
        play(window);
        x.Close(window);
        ProgramRun run = running.Finish();
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.error}");
    }

    [WindowFact]
    public void AMovedAndResizedWindowAndTheFullScreenComeBackInTheNextRun()
    {
        Assert.True(_server.display != null, "Xvfb is installed but did not start");
        using var x = new X11Windows(_server.display!);
        (int, int, int, int) moved = (100, 60, 1000, 700);
        TimeSpan soon = TimeSpan.FromSeconds(30); // a loaded machine can take this long to draw a frame after a change

        PlayUntilClosed(x, window =>
        {
            x.MoveResize(window, 100, 60, 1000, 700);
            Assert.True(x.WaitForGeometry(window, moved, soon), $"the window stands at {x.Geometry(window)}");
            Thread.Sleep(1000); // a few frames in the new place
        });
        var settings = JsonSerializer.Deserialize<Dictionary<string, int>>(
            File.ReadAllText(Path.Combine(_folder.path, "data", "gatebreak", JsonSettingsStore.FileName)))!;
        Assert.Equal((100, 60, 1000, 700, 0), (settings[WindowPlacement.XKey], settings[WindowPlacement.YKey],
            settings[WindowPlacement.WidthKey], settings[WindowPlacement.HeightKey], settings[WindowPlacement.FullscreenKey]));

        (int x, int y, int width, int height) full = default;
        PlayUntilClosed(x, window =>
        {
            Assert.True(x.WaitForGeometry(window, moved, soon), $"the window opened at {x.Geometry(window)}");
            // held until the window changes: a press and release within one slow frame of the start would be lost
            x.HoldKey(window, "F11");
            DateTime until = DateTime.UtcNow + soon;
            while ((full = x.Geometry(window)).width <= 1000 && DateTime.UtcNow < until) Thread.Sleep(100);
            x.ReleaseKey(window, "F11");
            Assert.True(full.x == 0 && full.y == 0 && full.width > 1000 && full.height > 700, $"F11 left the window at {full}");
            Thread.Sleep(500);
        });

        PlayUntilClosed(x, window =>
        {
            Assert.True(x.WaitForGeometry(window, full, soon), $"the window opened at {x.Geometry(window)}, not full screen");
            x.HoldKey(window, "F11");
            bool back = x.WaitForGeometry(window, moved, soon);
            x.ReleaseKey(window, "F11");
            Assert.True(back, $"F11 brought the window back at {x.Geometry(window)}");
        });
    }
}
