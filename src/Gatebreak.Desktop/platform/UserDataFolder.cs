namespace Gatebreak.Desktop.Platform;

/// <summary>
/// The folder where the game keeps its files on this machine: $XDG_DATA_HOME/gatebreak, or
/// ~/.local/share/gatebreak when XDG_DATA_HOME is unset or not absolute (as the XDG rules say).
/// Made on first use, readable by the user only.
/// </summary>
public static class UserDataFolder
{
    public const string AppFolderName = "gatebreak";

    public static string Resolve(string? xdgDataHome, string? home)
    {
        string baseDir = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home,
                ".local", "share");
        return Path.Combine(baseDir, AppFolderName);
    }

    public static string FromEnvironment() =>
        Resolve(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetEnvironmentVariable("HOME"));

    /// <summary>Creates the folder (mode 0700 on Unix) when missing and returns it.</summary>
    public static string Ensure(string path)
    {
        if (!Directory.Exists(path))
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
            else Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        return path;
    }
}
