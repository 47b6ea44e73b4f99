namespace Gatebreak.Game.Net;

/// <summary>Where the server is and who this device is to it.</summary>
public static partial class Constants
{
    /// <summary>Label of the device identity of guest accounts in the secure key storage.</summary>
    public const string UniqueKeyLabel = "system unique key";

    /// <summary>Base URL of the game server, ending in "/"; the session flow sets it at start-up. The default is
    /// a server run by hand on this machine.</summary>
    public static string ServerURL { get; set; } = "http://127.0.0.1:5080/";

    /// <summary>The device's identity for guest accounts: kept in the secure key storage once first read, so it
    /// stays the same even if the platform's own identifier changes.</summary>
    public static string GetUniqueID()
    {
        Engine.Platform.IPlatform platform = Engine.Scene.World.Current.Platform;
        string? stored = platform.KeyStore.Get(UniqueKeyLabel);
        if (!string.IsNullOrEmpty(stored)) return stored;
        string id = platform.Device.uniqueIdentifier;
        platform.KeyStore.Set(UniqueKeyLabel, id);
        return id;
    }

    /// <summary>Starts a new device identity: a random one replaces the stored identity, so the next guest login
    /// makes a new account instead of reaching the one the player forgot.</summary>
    public static string NewUniqueID()
    {
        string id = Functions.NewMd5Guid();
        Engine.Scene.World.Current.Platform.KeyStore.Set(UniqueKeyLabel, id);
        return id;
    }
}
