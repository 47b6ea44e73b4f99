using System.Data.Common;

namespace Gatebreak.Server.Storage;

/// <summary>Opens connections, makes the schema once and runs units of work in transactions.</summary>
public sealed class Database
{
    private readonly SemaphoreSlim _schemaGate = new(1, 1);

    // SQLite lets one writer in at a time; writers of this process queue here instead of polling the file lock.
    private readonly SemaphoreSlim? _writeGate;
    private volatile bool _schemaReady;

    public Database(SqlDialect dialect)
    {
        Dialect = dialect;
        if (dialect.OneWriterAtATime) _writeGate = new SemaphoreSlim(1, 1);
    }

    public SqlDialect Dialect { get; }

    public async Task<DbConnection> OpenAsync()
    {
        if (!_schemaReady) await EnsureSchemaAsync();
        DbConnection connection = Dialect.CreateConnection();
        try
        {
            await connection.OpenAsync();
            return connection;
        }
        catch
        {
            await connection.DisposeAsync();
            throw;
        }
    }

    /// <summary>Runs the work in one transaction and commits it; any exception rolls it back. Every write goes
    /// through here.</summary>
    public async Task<T> InTransactionAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work)
    {
        if (_writeGate != null) await _writeGate.WaitAsync();
        try
        {
            await using DbConnection connection = await OpenAsync();
            await Dialect.BeforeWriteAsync(connection);
            await using DbTransaction tx = await connection.BeginTransactionAsync();
            T result = await work(connection, tx);
            await tx.CommitAsync();
            return result;
        }
        finally
        {
            _writeGate?.Release();
        }
    }

    /// <summary>Reads only; writes use <see cref="InTransactionAsync{T}"/>.</summary>
    public async Task<T> WithConnectionAsync<T>(Func<DbConnection, Task<T>> work)
    {
        await using DbConnection connection = await OpenAsync();
        return await work(connection);
    }

    public async Task EnsureSchemaAsync()
    {
        if (_schemaReady) return;
        await _schemaGate.WaitAsync();
        try
        {
            if (_schemaReady) return;
            await using DbConnection connection = Dialect.CreateConnection();
            await connection.OpenAsync();
            await Dialect.PrepareAsync(connection);
            foreach (string statement in Schema.Statements(Dialect))
                await connection.ExecuteAsync(null, statement);
            _schemaReady = true;
        }
        finally
        {
            _schemaGate.Release();
        }
    }
}
