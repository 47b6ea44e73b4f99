using Microsoft.Extensions.Configuration;

namespace Gatebreak.Server;

/// <summary>How one server runs. Read from the configuration: "data" (folder of the SQLite file), "db" (a
/// PostgreSQL connection string; SQLite is used without it), "sessionMinutes", "forgetExpiredHours",
/// "maxBodyBytes", "headersTimeoutSeconds", "loginsPerMinute", "accountsPerHour", "sessionsPerMinute", "trustedProxies", "games-key"
/// (or GATEBREAK_GAMES_KEY).</summary>
public sealed class ServerOptions
{
    public const string SqliteFileName = "gatebreak-server.db";

    public string DataFolder { get; init; } = DefaultDataFolder();

    /// <summary>A PostgreSQL connection string; empty for the SQLite file in <see cref="DataFolder"/>. It may
    /// hold a password, so it is never logged or shown.</summary>
    public string PostgresConnection { get; init; } = "";

    /// <summary>A session runs out after this long without a request.</summary>
    public TimeSpan SessionLifetime { get; init; } = TimeSpan.FromHours(2);

    /// <summary>Sessions that ran out this long ago are deleted; until then a request with one is told that it
    /// ran out rather than being given a new session.</summary>
    public TimeSpan ForgetExpiredAfter { get; init; } = TimeSpan.FromDays(1);

    /// <summary>How often the server deletes the sessions to forget.</summary>
    public TimeSpan SweepEvery { get; init; } = TimeSpan.FromMinutes(10);

    /// <summary>Largest request body accepted, enciphered or not: the save set of a player far into the game is
    /// about 120 KB as sent, so 1 MB leaves ample room and refuses a flood of huge bodies before reading them.</summary>
    public int MaxBodyBytes { get; init; } = 1024 * 1024;

    /// <summary>A request whose headers have not all arrived after this long is refused (408) and its
    /// connection closed, so slow senders cannot hold connections open.</summary>
    public TimeSpan RequestHeadersTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Login attempts allowed per client address and minute (a burst of as many, then one at a time).</summary>
    public int LoginsPerMinute { get; init; } = 30;

    /// <summary>New accounts per client address and hour.</summary>
    public int AccountsPerHour { get; init; } = 20;

    /// <summary>New sessions per client address and minute.</summary>
    public int SessionsPerMinute { get; init; } = 60;

    /// <summary>The key the game-services sign-in signs its authorisation codes with. Without one no
    /// game-services login can be verified, so none is let in; guests are not affected. A secret: never logged.</summary>
    public string GamesKey { get; init; } = "";

    /// <summary>Addresses of the load balancers in front of this server: only their "X-Forwarded-For" names the
    /// client (for the rate limits); from anyone else that header is ignored.</summary>
    public IReadOnlyList<System.Net.IPAddress> TrustedProxies { get; init; } = [];

    public static ServerOptions From(IConfiguration config)
    {
        var options = new ServerOptions();
        string? data = config["data"];
        string? db = config["db"] ?? Environment.GetEnvironmentVariable("GATEBREAK_DB");
        return new ServerOptions
        {
            DataFolder = string.IsNullOrWhiteSpace(data) ? options.DataFolder : data,
            PostgresConnection = db ?? "",
            GamesKey = config["games-key"] ?? Environment.GetEnvironmentVariable("GATEBREAK_GAMES_KEY") ?? "",
            SessionLifetime = Positive(config, "sessionMinutes") is int minutes ? TimeSpan.FromMinutes(minutes) : options.SessionLifetime,
            ForgetExpiredAfter = Positive(config, "forgetExpiredHours") is int hours ? TimeSpan.FromHours(hours) : options.ForgetExpiredAfter,
            MaxBodyBytes = Positive(config, "maxBodyBytes") ?? options.MaxBodyBytes,
            RequestHeadersTimeout = Positive(config, "headersTimeoutSeconds") is int seconds ? TimeSpan.FromSeconds(seconds) : options.RequestHeadersTimeout,
            LoginsPerMinute = Positive(config, "loginsPerMinute") ?? options.LoginsPerMinute,
            AccountsPerHour = Positive(config, "accountsPerHour") ?? options.AccountsPerHour,
            SessionsPerMinute = Positive(config, "sessionsPerMinute") ?? options.SessionsPerMinute,
            TrustedProxies = (config["trustedProxies"] ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(ProxyAddress).ToArray(),
        };
    }

    private static System.Net.IPAddress ProxyAddress(string text) =>
        System.Net.IPAddress.TryParse(text, out System.Net.IPAddress? address) ? address
            : throw new ArgumentException($"trustedProxies: \"{text}\" is not an IP address");

    private static int? Positive(IConfiguration config, string name) =>
        int.TryParse(config[name], out int value) && value > 0 ? value : null;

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
