using System.Text.Json;
using Gatebreak.Desktop.App;
using Gatebreak.Desktop.Platform;

namespace Gatebreak.Desktop.Tests.Window;

/// <summary>The real program's window moved, resized and made full screen as a player would, closed, and found
/// where it was left in the next run; on a display of its own, so the window found by its title is this one.</summary>
public sealed class WindowMemoryTests(DisplayServer server) : WindowRunTest(server)
{
    /// <summary>
    /// A play run (it remembers its window) in which <paramref name="play"/> handles the window as a player would;
    /// then the window is closed as by its close button, and the program must end well. With
    /// <paramref name="noFrameBetween"/> the program is held still through the play and the close, as on a machine
    /// too slow to draw a frame in between, so only the close can notice what the player did.
    /// </summary>
    private void PlayUntilClosed(X11Windows x, Action<ulong> play, bool noFrameBetween = false)
    {
        // --stats notes the first frame: by then the program has placed its window (centred, or where it was
        // left), so a move the player makes afterwards is not undone by the program's own start.
        using RunningProgram running = ProgramRun.Launch(new[] { "--lang", "en", "--stats" }, OnDisplay(), Folder.path);
        Assert.True(running.WaitForLogLine(StartupLog.FirstFrameLine, TimeSpan.FromSeconds(60)), "no frame was drawn");
        ulong window = x.WaitFor(DesktopApp.Title, TimeSpan.FromSeconds(30));
        Assert.True(window != 0, "the window did not open");
        if (noFrameBetween) running.Hold();
        play(window);
        x.Close(window);
        if (noFrameBetween) running.Resume();
        ProgramRun run = running.Finish();
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.error}");
    }

    [WindowFact]
    public void AMovedAndResizedWindowAndTheFullScreenComeBackInTheNextRun()
    {
        using var x = new X11Windows(OnDisplay()["DISPLAY"]!);
        (int, int, int, int) moved = (100, 60, 1000, 700);
        TimeSpan soon = TimeSpan.FromSeconds(30); // a loaded machine can take this long to draw a frame after a change

        // Moved and closed at once: the place it was closed in counts even when no frame was drawn there.
        PlayUntilClosed(x, window =>
        {
            x.MoveResize(window, 100, 60, 1000, 700);
            Assert.True(x.WaitForGeometry(window, moved, soon), $"the window stands at {x.Geometry(window)}");
        }, noFrameBetween: true);
        var settings = JsonSerializer.Deserialize<Dictionary<string, int>>(
            File.ReadAllText(Path.Combine(Folder.path, "data", "gatebreak", JsonSettingsStore.FileName)))!;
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
