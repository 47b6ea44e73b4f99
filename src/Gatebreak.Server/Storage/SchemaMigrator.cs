using System.Data.Common;

namespace Gatebreak.Server.Storage;

/// <summary>The database holds a schema newer than this server knows: running on it could lose what the
/// newer steps keep.</summary>
public sealed class SchemaTooNewException : Exception
{
    public SchemaTooNewException(long found, int known)
        : base($"The database's schema is at version {found}, but this server knows versions up to {known} only: " +
            "run a server at least as new as the one that upgraded it.")
    {
    }
}

/// <summary>
/// Brings a database's schema to the latest version once, whatever number of servers start on it together: a
/// database-wide lock is held while the steps run (PostgreSQL's advisory lock; for SQLite each step's write
/// transaction), and each step runs in one transaction that records its version, so a step is never run twice
/// or half.
/// </summary>
internal static class SchemaMigrator
{
    private const string VersionTable = """
        CREATE TABLE IF NOT EXISTS schema_versions (
            version BIGINT PRIMARY KEY,
            applied_at BIGINT NOT NULL)
        """;

    /// <summary>The steps applied now (none when the schema was already the latest).</summary>
    public static async Task<IReadOnlyList<Migration>> MigrateAsync(SqlDialect dialect, long now)
    {
        await using DbConnection connection = dialect.CreateConnection();
        await connection.OpenAsync();
        await dialect.PrepareAsync(connection);
        await using IAsyncDisposable schemaLock = await dialect.LockSchemaAsync(connection);
        await connection.ExecuteAsync(null, VersionTable);

        var applied = new List<Migration>();
        foreach (Migration step in Migrations.All)
        {
            await using DbTransaction tx = await connection.BeginTransactionAsync();
            long current = await CurrentAsync(connection, tx);
            if (current > Migrations.Latest) throw new SchemaTooNewException(current, Migrations.Latest);
            if (current >= step.Version) continue;
            foreach (string statement in step.Statements(dialect)) await connection.ExecuteAsync(tx, statement);
            await connection.ExecuteAsync(tx, "INSERT INTO schema_versions (version, applied_at) VALUES (@v, @at)",
                ("@v", step.Version), ("@at", now));
            await tx.CommitAsync();
            applied.Add(step);
        }
        return applied;
    }

    /// <summary>The version the database's schema is at: 0 for a new database (or one made before versions).</summary>
    public static async Task<long> VersionAsync(SqlDialect dialect)
    {
        await using DbConnection connection = dialect.CreateConnection();
        await connection.OpenAsync();
        await connection.ExecuteAsync(null, VersionTable);
        return await CurrentAsync(connection, null);
    }

    private static async Task<long> CurrentAsync(DbConnection connection, DbTransaction? tx) =>
        Convert.ToInt64(await connection.ScalarAsync(tx, "SELECT COALESCE(MAX(version), 0) FROM schema_versions") ?? 0L);
}
