using Gatebreak.Engine.Platform;
using Gatebreak.Server;

namespace Gatebreak.EndToEnd.Tests;

/// <summary>
/// The real game server on a SQLite file in a temporary folder of the test's own, with the devices that play
/// against it in folders beside it; the server stops and the folder goes when the test ends.
/// </summary>
internal sealed class ServerFolder : IDisposable
{
    /// <param name="clock">The server's clock, when a test moves it (sessions run out by it).</param>
    public ServerFolder(string gamesKey = "", TimeProvider? clock = null)
    {
        path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "gatebreak-e2e", Guid.NewGuid().ToString("N"));
        server = GameServerHost.StartEmbedded(System.IO.Path.Combine(path, "server"), gamesKey, clock);
    }

    public string path { get; }
    public GameServerHost server { get; }
    public string BaseUrl => server.BaseUrl;

    /// <summary>A device whose settings and key store live in its own folder, so a game started on it again finds them.</summary>
    public HeadlessPlatform Device(string name = "client", string? identity = null)
    {
        var device = new HeadlessPlatform();
        device.Device.persistentDataPath = System.IO.Path.Combine(path, name);
        if (identity != null) device.Device.uniqueIdentifier = identity;
        Directory.CreateDirectory(device.Device.persistentDataPath);
        return device;
    }

    public void Dispose()
    {
        Gatebreak.Game.Net.HttpRequestToServer.Clear();
        server.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
