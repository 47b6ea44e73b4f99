using Microsoft.AspNetCore.Mvc.Testing;

namespace Gatebreak.Server.Tests.Support;

/// <summary>
/// The real server on one of its storages, for tests that must hold on both: a fresh SQLite file, or a schema of
/// its own on the PostgreSQL of <see cref="PostgresFactAttribute.Variable"/> (when one answers).
/// </summary>
public sealed class StorageServer : IDisposable
{
    public const string Sqlite = "SQLite";
    public const string Postgres = "PostgreSQL";

    private readonly PostgresSchema? _schema;

    public StorageServer(string storage)
    {
        if (storage == Postgres) _schema = new PostgresSchema();
        Server = new GameServerFactory(_schema?.ConnectionString);
    }

    /// <summary>SQLite always; PostgreSQL too when its server answers.</summary>
    public static TheoryData<string> Both
    {
        get
        {
            var storages = new TheoryData<string> { Sqlite };
            if (PostgresFactAttribute.Available) storages.Add(Postgres);
            return storages;
        }
    }

    public GameServerFactory Server { get; }

    /// <summary>The connection string of the PostgreSQL schema; empty on SQLite.</summary>
    public string PostgresConnection => _schema?.ConnectionString ?? "";

    /// <summary>A dialect on the server's own database, for preparing it before the server starts.</summary>
    public Gatebreak.Server.Storage.SqlDialect Dialect() =>
        _schema != null
            ? new Gatebreak.Server.Storage.PostgresDialect(_schema.ConnectionString)
            : new Gatebreak.Server.Storage.SqliteDialect(CreatedSqliteFile());

    /// <summary>A second server on the same database (PostgreSQL only), as another machine behind the load
    /// balancer would be.</summary>
    public GameServerFactory SecondServer() =>
        new(_schema?.ConnectionString ?? throw new InvalidOperationException("A second server needs PostgreSQL."));

    private string CreatedSqliteFile()
    {
        Directory.CreateDirectory(Server.DataFolder);
        return Path.Combine(Server.DataFolder, ServerOptions.SqliteFileName);
    }

    public ProtocolClient NewClient() =>
        new(Server.CreateClient(new WebApplicationFactoryClientOptions { HandleCookies = false, AllowAutoRedirect = false }));

    public void Dispose()
    {
        Server.Dispose();
        _schema?.Dispose();
    }
}
