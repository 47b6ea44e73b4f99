using Npgsql;

namespace Gatebreak.Server.Tests.Support;

/// <summary>
/// A test that needs a PostgreSQL server: it runs when GATEBREAK_TEST_PG holds a connection string to a
/// reachable server whose user may create schemas, and is skipped with the reason otherwise.
/// </summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public const string Variable = "GATEBREAK_TEST_PG";

    private static readonly Lazy<string?> Unavailable = new(Probe);

    public PostgresFactAttribute()
    {
        if (Unavailable.Value != null) Skip = Unavailable.Value;
    }

    public static string ConnectionString => Environment.GetEnvironmentVariable(Variable) ?? "";

    /// <summary>True when the PostgreSQL of <see cref="Variable"/> answers.</summary>
    public static bool Available => Unavailable.Value == null;

    private static string? Probe()
    {
        if (string.IsNullOrWhiteSpace(ConnectionString))
            return $"PostgreSQL tests skipped: set {Variable} to a connection string (Debian package postgresql)";
        try
        {
            var builder = new NpgsqlConnectionStringBuilder(ConnectionString) { Timeout = 3 };
            using var connection = new NpgsqlConnection(builder.ToString());
            connection.Open();
            return null;
        }
        catch (Exception e) when (e is NpgsqlException or ArgumentException or System.Net.Sockets.SocketException or TimeoutException)
        {
            return $"PostgreSQL tests skipped: the server in {Variable} cannot be reached ({e.GetType().Name})";
        }
    }
}

/// <summary>A schema of its own for one test, dropped afterwards, so tests never see each other's rows.</summary>
public sealed class PostgresSchema : IDisposable
{
    /// <summary>Connections one server of a test may hold. The test classes run side by side, each with servers
    /// of its own, and a PostgreSQL of default settings takes 100 connections in all.</summary>
    public const int PoolSize = 4;

    private readonly string _name = "gatebreak_test_" + Guid.NewGuid().ToString("N");

    public PostgresSchema()
    {
        Execute($"CREATE SCHEMA {_name}");
        ConnectionString = new NpgsqlConnectionStringBuilder(PostgresFactAttribute.ConnectionString)
        {
            SearchPath = _name,
            MaxPoolSize = PoolSize,
        }.ToString();
    }

    public string ConnectionString { get; }

    public void Dispose()
    {
        NpgsqlConnection.ClearAllPools();
        Execute($"DROP SCHEMA IF EXISTS {_name} CASCADE");
    }

    // The schema name is made here from a GUID, never from input, so it may stand in the statement text.
    private static void Execute(string sql)
    {
        using var connection = new NpgsqlConnection(PostgresFactAttribute.ConnectionString);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
