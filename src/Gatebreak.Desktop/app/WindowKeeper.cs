using System.Numerics;
using Gatebreak.Desktop.Platform;
using Gatebreak.Engine.Platform;
using Raylib_cs;

namespace Gatebreak.Desktop.App;

/// <summary>
/// The window's own keys and memory: F11 or Alt+Enter switches between the window and a borderless full screen
/// at the monitor's resolution (the design screen letterboxed in it as in a window), and the window's place,
/// size and full screen state go into the local settings so the next run opens as this one was left.
/// </summary>
public sealed class WindowKeeper(ISettingsStore settings, DesktopKeyboard keyboard, bool remembers)
{
    /// <summary>The key that switches full screen on its own.</summary>
    public const KeyboardKey FullscreenKey = KeyboardKey.F11;

    /// <summary>Held with either Enter, it switches full screen as well.</summary>
    public static readonly KeyboardKey[] Alt = [KeyboardKey.LeftAlt, KeyboardKey.RightAlt];

    public static readonly KeyboardKey[] Enter = [KeyboardKey.Enter, KeyboardKey.KpEnter];

    private WindowPlacement _windowed;

    /// <summary>Puts the freshly opened window where it was left (when this run remembers it).</summary>
    public void Restore()
    {
        _windowed = Current(fullscreen: false);
        if (!remembers || WindowPlacement.Read(settings) is not WindowPlacement placed) return;
        Raylib.SetWindowSize(placed.width, placed.height);
        Raylib.SetWindowPosition(placed.x, placed.y);
        _windowed = placed with { fullscreen = false };
        if (placed.fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Handles the full screen keys and remembers the window as it is now; once a frame.</summary>
    public void Step()
    {
        if (FullscreenAsked(keyboard)) Raylib.ToggleBorderlessWindowed();
        Remember();
    }

    /// <summary>
    /// Remembers the window as it stands now. Called once more as the window closes: on a slow machine the player
    /// can move the window and close it before another frame is drawn, and the place it was left must still count.
    /// </summary>
    public void Remember()
    {
        bool fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        // The full screen covers the monitor; what comes back after it is the window as it was before.
        if (!fullscreen && !Raylib.IsWindowMinimized()) _windowed = Current(fullscreen: false);
        if (remembers) (_windowed with { fullscreen = fullscreen }).Write(settings);
    }

    /// <summary>True in the frame F11, or Enter with Alt held, went down.</summary>
    public static bool FullscreenAsked(DesktopKeyboard keys) =>
        keys.Pressed(FullscreenKey) || (keys.AnyDown(Alt) && keys.AnyPressed(Enter));

    private static WindowPlacement Current(bool fullscreen)
    {
        Vector2 at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), fullscreen);
    }
}
