using Gatebreak.Desktop.App;

namespace Gatebreak.Desktop.Tests.Window;

/// <summary>The real program in a real window (Xvfb when no desktop is there): a played script that ends by itself.</summary>
public sealed class WindowTests(DisplayServer server) : WindowRunTest(server)
{
    [WindowFact]
    public void AScriptPlaysTapsAndKeysAndTakesItsShotsInAResizedKoreanWindow()
    {
        string script = Folder.File("play.txt");
        File.WriteAllText(script, "wait 0.5\ntap 0 -300\nkey Escape\nspeed 4\nwait 1\nshot scripted.png\n");
        ProgramRun run = Run("--script", script, "--lang", "ko", "--width", "960", "--height", "640");
        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.error}");
        AssertNotBlank(Folder.File("scripted.png"), 960, 640);
    }

    /// <summary>The check before the window opens hears a running X server, in each way DISPLAY may name it,
    /// and not a display number no server has.</summary>
    [WindowFact]
    public void TheDisplayCheckHearsARunningServerAndNoOther()
    {
        string display = OnDisplay()["DISPLAY"]!;
        Assert.True(DisplayCheck.XServerAnswers(display));
        Assert.True(DisplayCheck.XServerAnswers("unix" + display + ".0"));
        Assert.False(DisplayCheck.XServerAnswers(":59000"));
    }
}
