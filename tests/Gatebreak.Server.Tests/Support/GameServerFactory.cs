using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Logging;

namespace Gatebreak.Server.Tests.Support;

/// <summary>The real server in-process, on its own fresh SQLite file (or a PostgreSQL connection), with a
/// clock the test moves and a log the test reads.</summary>
public sealed class GameServerFactory : WebApplicationFactory<Program>
{
    private readonly string? _postgres;

    public GameServerFactory(string? postgresConnection = null)
    {
        _postgres = postgresConnection;
        DataFolder = Path.Combine(Path.GetTempPath(), "gatebreak-server-tests", Guid.NewGuid().ToString("N"));
    }

    /// <summary>The key the tests' game-services sign-in signs with; the server is configured with it.</summary>
    public const string GamesKey = "games-key-of-the-tests";

    public string DataFolder { get; }
    public ManualTimeProvider Clock { get; } = new();
    public CapturingLoggerProvider Logs { get; } = new();

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        builder.UseSetting("data", DataFolder);
        builder.UseSetting("games-key", GamesKey);
        if (_postgres != null) builder.UseSetting("db", _postgres);
        builder.ConfigureLogging(logging => logging.AddProvider(Logs));
        builder.ConfigureTestServices(services =>
        {
            services.RemoveAll<TimeProvider>();
            services.AddSingleton<TimeProvider>(Clock);
        });
    }

    public T Service<T>() where T : notnull => Services.GetRequiredService<T>();

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open is left for the temp folder's own cleanup.
        }
    }
}
