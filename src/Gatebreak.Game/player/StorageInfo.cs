using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Player;

/// <summary>Where the game keeps its own files on the device.</summary>
public static class StorageInfo
{
    /// <summary>
    /// The path of a file of the game in the application's own data folder. On the desktop that folder is
    /// the user's data folder rather than the working directory, which may be shared or read-only.
    /// </summary>
    public static string GetAppStoragePath(IDevice device, string name) => Path.Combine(device.persistentDataPath, name);

    /// <summary>As <see cref="GetAppStoragePath(IDevice, string)"/> on the running world's device.</summary>
    public static string GetAppStoragePath(string name) => GetAppStoragePath(World.Current.Platform.Device, name);
}
