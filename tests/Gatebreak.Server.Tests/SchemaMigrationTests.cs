/*
 * Checks how the schema is created, upgraded and refused, both by calling SchemaMigrator directly
 * and through the server's start and the admin command. A StorageServer supplies the database, and
 * its SqlDialect lets a test prepare or inspect that database beside the server. Order matters in
 * the upgrade test: the fixture has to be in place before the first client is made, since starting
 * the server runs the migration. RunFixtureAsync and ExecuteAsync send raw SQL, so a test can set
 * up states that the stores would not produce.
 */
using System.Data.Common;
using Gatebreak.Server.Storage;
using Gatebreak.Server.Tests.Support;
using MarrowindApi.Enumerations;

namespace Gatebreak.Server.Tests;

/// <summary>The schema is made or upgraded once, by version, and what an older server stored stays.</summary>
[Collection(nameof(SchemaMigrationTests))]
public sealed class SchemaMigrationTests
{
    [Theory]
    [MemberData(nameof(StorageServer.Both), MemberType = typeof(StorageServer))]
    public async Task ADatabaseOfTheServerBeforeVersionsKeepsEveryRow(string storage)
    {
        using var server = new StorageServer(storage);
        await using SqlDialect dialect = server.Dialect();
        await RunFixtureAsync(dialect);
        // A database that holds tables but no recorded version counts as version 0, so every step
        // is still due.
        Assert.Equal(0, await SchemaMigrator.VersionAsync(dialect));

        // The server upgrades the schema as it starts.
        Assert.Equal(ErrCode.OK, (await server.NewClient().InfoAsync()).Code);

        Assert.Equal(Migrations.Latest, await SchemaMigrator.VersionAsync(dialect));
        GameServerFactory s = server.Server;
        AccountRow account = (await s.Service<AccountStore>().FindAsync(1))!;
        Assert.Equal(("g-older", "Ann", 2), (account.AccountId, account.Username, account.Platform));
        SaveRow save = (await s.Service<SaveStore>().LoadAsync(1))!;
        Assert.Equal((7L, 812L, "{\"1000001\":{\"lv\":3}}"), (save.Revision, save.CurStage, save.Documents.BarracksDic));
        Assert.Equal(40, await s.Service<WalletStore>().GetJamAsync(1));
        (string answer, bool repeated) = await s.Service<WalletStore>().ApplyOnceAsync(1, "p-1", 40, 0, _ => "new");
        // Had the upgrade lost the ledger row, the callback would have run and the result would be
        // "new" with false. Getting the stored answer back shows that a packet applied before the
        // upgrade is not applied again after it.
        Assert.Equal(("{\"errCode\":1}", true), (answer, repeated)); // the ledger still knows the packet
        Assert.Equal("Hello", Assert.Single(await s.Service<NoticeStore>().ListAllAsync()).Title);
        Assert.Equal(3, await s.Service<ConfigStore>().GetMinApkVersionAsync());
    }

    [Theory]
    [MemberData(nameof(StorageServer.Both), MemberType = typeof(StorageServer))]
    public async Task EachStepRunsOnceAndANewerSchemaStopsTheServer(string storage)
    {
        using var server = new StorageServer(storage);
        await using SqlDialect dialect = server.Dialect();
        // MigrateAsync returns the steps it applied: all of them on an empty database, and none
        // when called again.
        Assert.Equal(Migrations.All.Length, (await SchemaMigrator.MigrateAsync(dialect, 0)).Count);
        Assert.Empty(await SchemaMigrator.MigrateAsync(dialect, 0));

        // A row one above the latest known version makes the database look as if a newer server
        // had already upgraded it.
        await ExecuteAsync(dialect, $"INSERT INTO schema_versions (version, applied_at) VALUES ({Migrations.Latest + 1}, 0)");

        var refused = await Assert.ThrowsAsync<SchemaTooNewException>(() => SchemaMigrator.MigrateAsync(dialect, 0));
        Assert.Contains($"version {Migrations.Latest + 1}", refused.Message);
        var output = new StringWriter();
        // The admin command turns the same refusal into exit code 3 and a message in its output
        // instead of letting the exception escape.
        Assert.Equal(3, await Admin.AdminCommand.RunAsync(AdminArguments(server, "status"), output));
        Assert.Contains("this server knows versions up to", output.ToString());
    }

    [Fact]
    public async Task TheAdminCommandMigratesAndSaysSo()
    {
        using var server = new StorageServer(StorageServer.Sqlite);
        var output = new StringWriter();

        Assert.Equal(0, await Admin.AdminCommand.RunAsync(AdminArguments(server, "migrate"), output));
        // Running the command again must succeed as well. Both runs write to the same output, so
        // the checks below look for an applied step and for the report that nothing was left to
        // do.
        Assert.Equal(0, await Admin.AdminCommand.RunAsync(AdminArguments(server, "migrate"), output));

        Assert.Contains("schema step 1 applied", output.ToString());
        Assert.Contains($"schema: version {Migrations.Latest}, nothing to do", output.ToString());
    }

    /// <summary>
    /// The command has to reach the same database as the given server: by connection string for
    /// PostgreSQL, otherwise by the data folder that holds the SQLite file.
    /// </summary>
    private static string[] AdminArguments(StorageServer server, string command) =>
        server.PostgresConnection.Length > 0 ? ["--db", server.PostgresConnection, command] : ["--data", server.Server.DataFolder, command];

    private static async Task RunFixtureAsync(SqlDialect dialect)
    {
        string sql = await File.ReadAllTextAsync(Path.Combine(AppContext.BaseDirectory, "Fixtures", "before-schema-versions.sql"));
        // A statement ends only where a semicolon starts a line, so semicolons inside a line of
        // the fixture do not split it. The {identity} mark is filled in per dialect, which lets
        // one fixture serve both storages.
        foreach (string statement in sql.Replace("{identity}", dialect.IdentityColumn).Split("\n;"))
        {
            // Only lines that begin with two dashes are dropped; an indented or trailing comment
            // goes to the database with its statement. The text after the last semicolon can be
            // blank, and running it as a command is avoided by the length check.
            string text = string.Join('\n', statement.Split('\n').Where(l => !l.StartsWith("--", StringComparison.Ordinal))).Trim();
            if (text.Length > 0) await ExecuteAsync(dialect, text);
        }
    }

    /// <summary>
    /// Each statement gets its own connection and no shared transaction, so if one fails, those
    /// before it stay applied.
    /// </summary>
    private static async Task ExecuteAsync(SqlDialect dialect, string sql)
    {
        await using DbConnection connection = dialect.CreateConnection();
        await connection.OpenAsync();
        await using DbCommand command = connection.CreateCommand();
        command.CommandText = sql;
        await command.ExecuteNonQueryAsync();
    }
}
