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

    public ProtocolClient NewClient() =>
        new(Server.CreateClient(new WebApplicationFactoryClientOptions { HandleCookies = false, AllowAutoRedirect = false }));

    public void Dispose()
    {
        Server.Dispose();
        _schema?.Dispose();
    }
}
