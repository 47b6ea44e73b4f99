using System.Diagnostics;
using Gatebreak.Desktop.App;

namespace Gatebreak.Desktop.Tests.Window;

/// <summary>
/// A display for a class of window tests: an Xvfb of the class's own (stopped after it) when Xvfb is installed,
/// else the one in DISPLAY when it answers. Without either the window tests are skipped. With a display each,
/// the classes run side by side and never meet each other's windows.
/// </summary>
public sealed class DisplayServer : IDisposable
{
    public const string SkipReason =
        "no display: DISPLAY is unset and Xvfb is not installed (install the Debian package xvfb)";

    private readonly Process? _xvfb;

    public DisplayServer()
    {
        string? xvfb = FindXvfb();
        if (xvfb == null)
        {
            string? current = Environment.GetEnvironmentVariable("DISPLAY");
            if (!string.IsNullOrEmpty(current) && DisplayCheck.XServerAnswers(current)) display = current;
            return;
        }
        var info = new ProcessStartInfo(xvfb)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // -displayfd 1: Xvfb picks a free display number itself and prints it once it is ready.
        foreach (string a in new[] { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" })
            info.ArgumentList.Add(a);
        _xvfb = Process.Start(info);
        if (_xvfb == null) return;
        _xvfb.ErrorDataReceived += (_, _) => { };
        _xvfb.BeginErrorReadLine();
        Task<string?> line = _xvfb.StandardOutput.ReadLineAsync();
        if (line.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(line.Result, out int number))
            display = ":" + number;
    }

    /// <summary>The DISPLAY value to run the program with, or null when there is none.</summary>
    public string? display { get; }

    public static string? FindXvfb()
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(dir, "Xvfb");
            if (File.Exists(candidate)) return candidate;
        }
        return File.Exists("/usr/bin/Xvfb") ? "/usr/bin/Xvfb" : null;
    }

    /// <summary>True when a window can be shown: an answering DISPLAY or an installed Xvfb.</summary>
    public static bool Available()
    {
        string? current = Environment.GetEnvironmentVariable("DISPLAY");
        return (!string.IsNullOrEmpty(current) && DisplayCheck.XServerAnswers(current)) || FindXvfb() != null;
    }

    public void Dispose()
    {
        if (_xvfb == null) return;
        if (!_xvfb.HasExited)
        {
            _xvfb.Kill();
            _xvfb.WaitForExit(5000);
        }
        _xvfb.Dispose();
    }
}

/// <summary>A test that needs a display; skipped, naming the package to install, when none can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DisplayServer.Available()) Skip = DisplayServer.SkipReason;
    }
}
