using System.Data.Common;

namespace Gatebreak.Server.Storage;

/// <summary>Opens connections, brings the schema to its latest version once and runs units of work in
/// transactions.</summary>
public sealed class Database : IAsyncDisposable
{
    private readonly SemaphoreSlim _schemaGate = new(1, 1);

    // SQLite lets one writer in at a time; writers of this process queue here instead of polling the file lock,
    // and all of them write through one connection kept open, set up once for writing.
    private readonly SemaphoreSlim? _writeGate;
    private DbConnection? _writer;
    private volatile bool _schemaReady;
    private long _commits;

    private readonly TimeProvider _clock;

    public Database(SqlDialect dialect, TimeProvider? clock = null)
    {
        Dialect = dialect;
        _clock = clock ?? TimeProvider.System;
        if (dialect.OneWriterAtATime) _writeGate = new SemaphoreSlim(1, 1);
    }

    public SqlDialect Dialect { get; }

    /// <summary>Transactions committed through the kept writer connection so far (databases of
    /// <see cref="SqlDialect.OneWriterAtATime"/>), so the checkpointer can tell when there is nothing new.</summary>
    public long WriterCommits => Interlocked.Read(ref _commits);

    /// <summary>The server settings as last read (see <see cref="ConfigStore"/>).</summary>
    internal ConfigSnapshot Config { get; } = new();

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
        if (_writeGate == null)
        {
            await using DbConnection connection = await OpenAsync();
            return await CommitAsync(connection, work);
        }
        await _writeGate.WaitAsync();
        try
        {
            _writer ??= await OpenWriterAsync();
            T result = await CommitAsync(_writer, work);
            Interlocked.Increment(ref _commits);
            return result;
        }
        catch (DbException)
        {
            // A writer that failed may be broken: the next write opens a fresh one.
            await DropWriterAsync();
            throw;
        }
        finally
        {
            _writeGate.Release();
        }
    }

    private static async Task<T> CommitAsync<T>(DbConnection connection, Func<DbConnection, DbTransaction, Task<T>> work)
    {
        await using DbTransaction tx = await connection.BeginTransactionAsync();
        T result = await work(connection, tx);
        await tx.CommitAsync();
        return result;
    }

    private async Task<DbConnection> OpenWriterAsync()
    {
        DbConnection connection = await OpenAsync();
        await Dialect.PrepareWriterAsync(connection);
        return connection;
    }

    private async Task DropWriterAsync()
    {
        if (_writer == null) return;
        await _writer.DisposeAsync();
        _writer = null;
    }

    public async ValueTask DisposeAsync()
    {
        if (_writeGate != null)
        {
            await _writeGate.WaitAsync();
            try
            {
                await DropWriterAsync();
            }
            finally
            {
                _writeGate.Release();
            }
        }
        await Dialect.DisposeAsync();
    }

    /// <summary>Reads only; writes use <see cref="InTransactionAsync{T}"/>.</summary>
    public async Task<T> WithConnectionAsync<T>(Func<DbConnection, Task<T>> work)
    {
        await using DbConnection connection = await OpenAsync();
        return await work(connection);
    }

    /// <summary>Brings the schema to its latest version (see <see cref="SchemaMigrator"/>); the steps it
    /// applied. Once it succeeded this process never asks again.</summary>
    public async Task<IReadOnlyList<Migration>> EnsureSchemaAsync()
    {
        if (_schemaReady) return [];
        await _schemaGate.WaitAsync();
        try
        {
            if (_schemaReady) return [];
            IReadOnlyList<Migration> applied = await SchemaMigrator.MigrateAsync(Dialect, _clock.GetUtcNow().ToUnixTimeMilliseconds());
            _schemaReady = true;
            return applied;
        }
        finally
        {
            _schemaGate.Release();
        }
    }
}
