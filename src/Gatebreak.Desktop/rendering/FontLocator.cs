using System.Diagnostics;
using Gatebreak.Desktop.App;
using Gatebreak.Engine.Logging;

namespace Gatebreak.Desktop.Rendering;

/// <summary>
/// Finds font files through fontconfig: a Hangul-capable face when the language is Korean (Debian's
/// fonts-nanum gives NanumGothic), a clean sans face otherwise (DejaVu Sans). A font named on the command
/// line wins over both.
/// </summary>
public static class FontLocator
{
    public static string Pattern(string languageCode) => languageCode == "ko" ? "NanumGothic:lang=ko" : "DejaVu Sans";

    /// <summary>The file for the language, or null when neither the override nor fontconfig gives a readable one.</summary>
    public static string? Find(string languageCode, string? overridePath)
    {
        if (!string.IsNullOrEmpty(overridePath))
        {
            if (File.Exists(overridePath)) return overridePath;
            Log.Warning($"Font file '{overridePath}' not found; looking for a system font");
        }
        string? file = Match(Pattern(languageCode));
        return file != null && File.Exists(file) ? file : null;
    }

    /// <summary>Asks fc-match for the best file of a pattern; null when fontconfig is missing.</summary>
    public static string? Match(string pattern)
    {
        long started = Stopwatch.GetTimestamp();
        try
        {
            return RunMatch(pattern);
        }
        finally
        {
            StartupTimeline.AddSpent("font lookup", started);
        }
    }

    private static string? RunMatch(string pattern)
    {
        var info = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add("-f");
        info.ArgumentList.Add("%{file}");
        info.ArgumentList.Add(pattern);
        try
        {
            using Process? p = Process.Start(info);
            if (p == null) return null;
            string output = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit();
            return p.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Log.Warning($"fontconfig (fc-match) is not available: {e.Message}");
            return null;
        }
    }
}
