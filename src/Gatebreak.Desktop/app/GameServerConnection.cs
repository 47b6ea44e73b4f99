using Gatebreak.Engine.Logging;
using Gatebreak.Server;

namespace Gatebreak.Desktop.App;

/// <summary>
/// Which game server the desktop game talks to: the address given with --server, else the one in the
/// GATEBREAK_SERVER setting, else a server started inside this process on 127.0.0.1 at a free port with its
/// SQLite file in the user's data folder. The client speaks HTTP to either, so both are the same code path.
/// </summary>
public sealed class GameServerConnection : IDisposable
{
    /// <summary>The environment setting that names a server to use instead of the embedded one.</summary>
    public const string ServerSetting = "GATEBREAK_SERVER";

    /// <summary>The embedded server's folder inside the user's data folder.</summary>
    public const string ServerFolderName = "server";

    private readonly GameServerHost? _embedded;

    private GameServerConnection(string baseUrl, GameServerHost? embedded)
    {
        BaseUrl = baseUrl;
        _embedded = embedded;
    }

    /// <summary>The server's base address, ending in "/".</summary>
    public string BaseUrl { get; }

    public bool embedded => _embedded != null;

    /// <param name="serverOption">The --server address, if given (already checked by <see cref="ProgramOptions"/>).</param>
    /// <param name="serverSetting">The value of <see cref="ServerSetting"/>; an address that is not http(s) is ignored.</param>
    /// <param name="gamesKey">The key the desktop's game-services sign-in signs with; the embedded server checks its codes with it.</param>
    public static GameServerConnection Open(string? serverOption, string? serverSetting, string userDataFolder, string gamesKey = "")
    {
        if (!string.IsNullOrEmpty(serverOption)) return new GameServerConnection(BaseUrlOf(serverOption), null);
        if (!string.IsNullOrWhiteSpace(serverSetting))
        {
            if (IsServerAddress(serverSetting.Trim())) return new GameServerConnection(BaseUrlOf(serverSetting.Trim()), null);
            Log.Warning($"{ServerSetting} is not an http or https address; the embedded server is used");
        }
        GameServerHost host = GameServerHost.StartEmbedded(Path.Combine(userDataFolder, ServerFolderName), gamesKey);
        Log.Info($"Embedded game server at {host.BaseUrl}");
        return new GameServerConnection(host.BaseUrl, host);
    }

    /// <summary>An absolute http or https address without user information (a password must not sit in it).</summary>
    public static bool IsServerAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out Uri? uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && string.IsNullOrEmpty(uri.UserInfo) && string.IsNullOrEmpty(uri.Query) && string.IsNullOrEmpty(uri.Fragment);

    /// <summary>The address with exactly one "/" at its end, as the request layer appends pages to it.</summary>
    public static string BaseUrlOf(string address) => address.TrimEnd('/') + "/";

    /// <summary>Stops the embedded server, if this process started one.</summary>
    public void Dispose() => _embedded?.Dispose();
}
