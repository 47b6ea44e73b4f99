namespace Gatebreak.Game.Net;

/// <summary>Where the server is and who this device is to it.</summary>
public static partial class Constants
{
    /// <summary>Label of the device identity of guest accounts in the secure key storage.</summary>
    public const string UniqueKeyLabel = "system unique key";

    private static string _serverUrl = "";
    private static Func<string>? _serverStarting;

    /// <summary>Base URL of the game server, ending in "/"; the program sets it at start-up. Empty until then:
    /// a game without a server set (a headless run, a tool) sends nothing, so no server that happens to listen
    /// on this machine receives its requests. While a server is still starting (<see cref="ServerStarting"/>),
    /// the first read waits for its address.</summary>
    public static string ServerURL
    {
        get
        {
            Func<string>? join = Interlocked.Exchange(ref _serverStarting, null);
            if (join != null) _serverUrl = join();
            return _serverUrl;
        }
        set
        {
            _serverStarting = null;
            _serverUrl = value;
        }
    }

    /// <summary>
    /// A server that is still starting: its address is asked of <paramref name="join"/> (which waits for the
    /// start) only when the game first needs it, at its first request, so the window and the title need not wait.
    /// </summary>
    public static void ServerStarting(Func<string> join) => _serverStarting = join;

    public static bool serverIsSet => ServerURL.Length > 0;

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
