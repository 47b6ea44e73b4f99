using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Gatebreak.Server.Storage;

/// <summary>The little that differs between the two databases; every statement is otherwise the same text.
/// Disposing it closes the connections it keeps open in its pool.</summary>
public abstract class SqlDialect : IAsyncDisposable
{
    public abstract string Name { get; }

    /// <summary>Column definition of a generated 64-bit key.</summary>
    public abstract string IdentityColumn { get; }

    public abstract DbConnection CreateConnection();

    /// <summary>True when the database admits one writing transaction at a time.</summary>
    public virtual bool OneWriterAtATime => false;

    /// <summary>Once, before the schema is made.</summary>
    public virtual Task PrepareAsync(DbConnection connection) => Task.CompletedTask;

    /// <summary>Holds the schema for this connection until disposed, so no other server changes it meanwhile.</summary>
    public abstract Task<IAsyncDisposable> LockSchemaAsync(DbConnection connection);

    /// <summary>Once on a connection that is kept for writing (databases of <see cref="OneWriterAtATime"/>).</summary>
    public virtual Task PrepareWriterAsync(DbConnection connection) => Task.CompletedTask;

    /// <summary>True for the errors that mean the database cannot be reached at all.</summary>
    public abstract bool IsConnectFailure(Exception e);

    /// <summary>True when the server itself must copy the commits from the database's log into its file now and
    /// then (see <see cref="LogCheckpointer"/>).</summary>
    public virtual bool CheckpointsApart => false;

    /// <summary>Copies what the log holds into the database file without holding up readers or the writer.</summary>
    public virtual Task CheckpointAsync(DbConnection connection) => Task.CompletedTask;

    public virtual ValueTask DisposeAsync()
    {
        GC.SuppressFinalize(this);
        return ValueTask.CompletedTask;
    }
}

/// <summary>A SQLite file in write-ahead-log mode, the default for the embedded and the single server.</summary>
public sealed class SqliteDialect : SqlDialect
{
    private readonly string _connectionString;

    public SqliteDialect(string filePath)
    {
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    public override string Name => "SQLite";

    public override string IdentityColumn => "INTEGER PRIMARY KEY AUTOINCREMENT";

    public override DbConnection CreateConnection() => new SqliteConnection(_connectionString);

    public override bool OneWriterAtATime => true;

    public override async Task PrepareAsync(DbConnection connection)
    {
        await using DbCommand wal = connection.CreateCommand();
        wal.CommandText = "PRAGMA journal_mode=WAL;";
        await wal.ExecuteNonQueryAsync();
    }

    /// <summary>
    /// The writer waits inside SQLite when another process (the admin command, a second server starting) holds
    /// the file's lock, retrying within milliseconds rather than in the driver's coarse retry loop. In WAL mode
    /// synchronous=NORMAL writes every commit to the log before the commit returns, so an acknowledged save
    /// outlives the server process being killed; only a power cut or an operating system crash can take the
    /// last commits with it (FULL would also wait for the disk on every commit). The writer never copies the
    /// log into the file itself (SQLite would, in the commit that grows the log past 1000 pages, with a wait for
    /// the disk that every save queued behind it would share): the <see cref="LogCheckpointer"/> does it beside
    /// the writer.
    /// </summary>
    public override async Task PrepareWriterAsync(DbConnection connection)
    {
        await using DbCommand pragmas = connection.CreateCommand();
        pragmas.CommandText = "PRAGMA busy_timeout=10000; PRAGMA synchronous=NORMAL; PRAGMA wal_autocheckpoint=0;";
        await pragmas.ExecuteNonQueryAsync();
    }

    public override bool CheckpointsApart => true;

    /// <summary>A passive checkpoint: it copies what no reader still needs and waits for nobody.</summary>
    public override async Task CheckpointAsync(DbConnection connection)
    {
        await using DbCommand checkpoint = connection.CreateCommand();
        checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE);";
        await checkpoint.ExecuteNonQueryAsync();
    }

    /// <summary>SQLite's own locking is enough: every step is a write transaction, which takes the file's write
    /// lock and reads the version again under it; the busy timeout makes a second server wait for the first.</summary>
    public override async Task<IAsyncDisposable> LockSchemaAsync(DbConnection connection)
    {
        await PrepareWriterAsync(connection);
        return NoLock.Instance;
    }

    public override bool IsConnectFailure(Exception e) => e is SqliteException { SqliteErrorCode: 14 }; // SQLITE_CANTOPEN

    private sealed class NoLock : IAsyncDisposable
    {
        public static readonly NoLock Instance = new();

        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }
}

/// <summary>A PostgreSQL database shared by any number of servers.</summary>
public sealed class PostgresDialect : SqlDialect
{
    private readonly NpgsqlDataSource _source;

    public PostgresDialect(string connectionString) => _source = NpgsqlDataSource.Create(connectionString);

    public override string Name => "PostgreSQL";

    public override string IdentityColumn => "BIGINT GENERATED BY DEFAULT AS IDENTITY PRIMARY KEY";

    public override DbConnection CreateConnection() => _source.CreateConnection();

    public override bool IsConnectFailure(Exception e) =>
        e is NpgsqlException { IsTransient: true } || e is System.Net.Sockets.SocketException;

    /// <summary>Closes the pool's idle connections now rather than when they would time out, so a server that
    /// stopped holds none of the database's connections.</summary>
    public override async ValueTask DisposeAsync()
    {
        await _source.DisposeAsync();
        await base.DisposeAsync();
    }

    /// <summary>The key of the advisory lock that guards the schema ("gatebrk" in ASCII), the same for every
    /// server of the database.</summary>
    private const long SchemaLockKey = 0x67617465_62726bL;

    /// <summary>A session advisory lock, database-wide: a second server waits here until the first has made the
    /// schema, then finds nothing left to do.</summary>
    public override async Task<IAsyncDisposable> LockSchemaAsync(DbConnection connection)
    {
        await connection.ExecuteAsync(null, "SELECT pg_advisory_lock(@key)", ("@key", SchemaLockKey));
        return new AdvisoryLock(connection);
    }

    private sealed class AdvisoryLock(DbConnection connection) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync() =>
            await connection.ExecuteAsync(null, "SELECT pg_advisory_unlock(@key)", ("@key", SchemaLockKey));
    }
}
