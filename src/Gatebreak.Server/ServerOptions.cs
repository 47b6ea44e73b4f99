using Microsoft.Extensions.Configuration;

namespace Gatebreak.Server;

/// <summary>How one server runs. Read from the configuration: "data" (folder of the SQLite file), "db" (a
/// PostgreSQL connection string; SQLite is used without it), "sessionMinutes", "maxBodyBytes".</summary>
public sealed class ServerOptions
{
    public const string SqliteFileName = "gatebreak-server.db";

    public string DataFolder { get; init; } = DefaultDataFolder();

    /// <summary>A PostgreSQL connection string; empty for the SQLite file in <see cref="DataFolder"/>. It may
    /// hold a password, so it is never logged or shown.</summary>
    public string PostgresConnection { get; init; } = "";

    /// <summary>A session runs out after this long without a request.</summary>
    public TimeSpan SessionLifetime { get; init; } = TimeSpan.FromHours(2);

    /// <summary>Sessions that ran out this long ago are deleted.</summary>
    public TimeSpan ForgetExpiredAfter { get; init; } = TimeSpan.FromDays(7);

    /// <summary>Largest request body accepted, enciphered or not.</summary>
    public int MaxBodyBytes { get; init; } = 4 * 1024 * 1024;

    public static ServerOptions From(IConfiguration config)
    {
        var options = new ServerOptions();
        string? data = config["data"];
        string? db = config["db"] ?? Environment.GetEnvironmentVariable("GATEBREAK_DB");
        return new ServerOptions
        {
            DataFolder = string.IsNullOrWhiteSpace(data) ? options.DataFolder : data,
            PostgresConnection = db ?? "",
            SessionLifetime = int.TryParse(config["sessionMinutes"], out int minutes) && minutes > 0
                ? TimeSpan.FromMinutes(minutes) : options.SessionLifetime,
            MaxBodyBytes = int.TryParse(config["maxBodyBytes"], out int max) && max > 0 ? max : options.MaxBodyBytes,
        };
    }

    public Storage.SqlDialect CreateDialect()
    {
        if (PostgresConnection.Length > 0) return new Storage.PostgresDialect(PostgresConnection);
        Directory.CreateDirectory(DataFolder);
        return new Storage.SqliteDialect(Path.Combine(DataFolder, SqliteFileName));
    }

    private static string DefaultDataFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
            "Gatebreak", "server");
}
