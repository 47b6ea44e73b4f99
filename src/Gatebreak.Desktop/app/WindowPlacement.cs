using Gatebreak.Engine.Platform;

namespace Gatebreak.Desktop.App;

/// <summary>
/// Where the window stood and how big it was when it was last a window, and whether it was full screen, as the
/// local settings file keeps them between runs.
/// </summary>
public readonly record struct WindowPlacement(int x, int y, int width, int height, bool fullscreen)
{
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string FullscreenKey = "WindowFullscreen";

    /// <summary>The smallest window a remembered size restores; a smaller one in the file is taken as damaged.</summary>
    public const int MinSize = 320;

    /// <summary>The remembered placement, or nothing when the file holds none (or a damaged one).</summary>
    public static WindowPlacement? Read(ISettingsStore settings)
    {
        if (!settings.HasKey(WidthKey) || !settings.HasKey(HeightKey)) return null;
        int width = settings.GetInt(WidthKey), height = settings.GetInt(HeightKey);
        if (width < MinSize || height < MinSize) return null;
        return new WindowPlacement(settings.GetInt(XKey), settings.GetInt(YKey), width, height, settings.GetInt(FullscreenKey) != 0);
    }

    public void Write(ISettingsStore settings)
    {
        settings.SetInt(XKey, x);
        settings.SetInt(YKey, y);
        settings.SetInt(WidthKey, width);
        settings.SetInt(HeightKey, height);
        settings.SetInt(FullscreenKey, fullscreen ? 1 : 0);
    }
}
