using System.Data.Common;

namespace Gatebreak.Server.Storage;

/// <summary>Opens connections, makes the schema once and runs units of work in transactions.</summary>
public sealed class Database
{
    private readonly SemaphoreSlim _schemaGate = new(1, 1);
    private volatile bool _schemaReady;

    public Database(SqlDialect dialect) => Dialect = dialect;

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

    /// <summary>Runs the work in one transaction and commits it; any exception rolls it back.</summary>
    public async Task<T> InTransactionAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work)
    {
        await using DbConnection connection = await OpenAsync();
        await using DbTransaction tx = await connection.BeginTransactionAsync();
        T result = await work(connection, tx);
        await tx.CommitAsync();
        return result;
    }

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
