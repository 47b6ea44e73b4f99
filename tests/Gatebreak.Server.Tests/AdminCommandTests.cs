/*
 * Runs admin commands in this process and checks their exit code, their printed text and what a
 * game client sees afterwards. AdminAsync hands the command the test server's own database and
 * clock, so a change made by a command shows in the client's next request and both sides move
 * together when the clock is advanced. The last test uses the overload that finds its database
 * from the command line instead.
 */
using Gatebreak.Server.Admin;
using Gatebreak.Server.Storage;
using Gatebreak.Server.Tests.Support;

namespace Gatebreak.Server.Tests;

[Collection(nameof(AdminCommandTests))]
public sealed class AdminCommandTests : ServerTest
{
    private async Task<(int code, string output)> AdminAsync(params string[] args)
    {
        var output = new StringWriter();
        int code = await AdminCommand.RunAsync(new List<string>(args), Server.Service<Database>(), Server.Clock, output);
        return (code, output.ToString());
    }

    [Fact]
    public async Task AnnouncementsAreAddedShownUntilTheirEndAndRemoved()
    {
        ProtocolClient client = NewClient();
        (_, string password) = await client.NewGuestAsync("device-N");
        // The exact text pins the numbering: this notice is 1, so the next one is 2, the number
        // that the calls below read and remove.
        Assert.Equal((0, "notice 1 added\n"), await AdminAsync("notice", "add", "Event", "Double gold", "--days", "1", "--url", "https://example.test/e"));
        await AdminAsync("notice", "add", "Patch", "Notes");

        ProtocolClient.Answer list = await client.SendAsync(new MarrowindApi.Packet.Request_Announce());
        Assert.Equal(2, list.Json["notice"]!.AsArray().Count);

        // One day is exactly the notice's span, so its end is exclusive: at that very instant it
        // is no longer shown.
        Server.Clock.Advance(TimeSpan.FromDays(1));
        await client.LoginGuestAsync("device-N", password); // the day also ended the session
        list = await client.SendAsync(new MarrowindApi.Packet.Request_Announce());
        Assert.Equal("Patch", list.Json["notice"]![0]!["title"]!.GetValue<string>());

        Assert.Equal(0, (await AdminAsync("notice", "remove", "2")).code);
        // The title check above reads only the first entry; this empty list is what proves that
        // notice 1 had gone as well.
        Assert.Empty((await client.SendAsync(new MarrowindApi.Packet.Request_Announce())).Json["notice"]!.AsArray());
        Assert.Equal(MarrowindApi.Enumerations.ErrCode.EMPTY_DATA, (await client.SendAsync(new MarrowindApi.Packet.Request_ReadAnnounce(2))).Code);
        Assert.Equal(1, (await AdminAsync("notice", "remove", "2")).code);
    }

    [Fact]
    public async Task StatusShowsTheSwitchesAndBadCommandsShowTheUsage()
    {
        await AdminAsync("min-version", "3");
        await AdminAsync("maintenance", "on");
        (int code, string status) = await AdminAsync("status");
        Assert.Equal(0, code);
        Assert.Contains("storage: SQLite", status);
        Assert.Contains("min-version: 3", status);
        Assert.Contains("maintenance: on", status);

        // In turn: a value that is no switch position, a missing argument, a negative version, an
        // unknown command and no command at all.
        foreach (string[] bad in new[] { new[] { "maintenance", "maybe" }, ["block"], ["min-version", "-1"], ["frobnicate"], [] })
        {
            (int badCode, string usage) = await AdminAsync(bad);
            Assert.Equal(1, badCode);
            Assert.StartsWith("usage: admin", usage);
        }
        // A well-formed command for an account that does not exist also exits with 1, but names
        // the account instead of printing the usage.
        Assert.Equal((1, "no account 999\n"), await AdminAsync("block", "999"));
    }

    [Fact]
    public async Task CommandLineFindsTheDatabaseByItsDataFolder()
    {
        string folder = Path.Combine(Path.GetTempPath(), "gatebreak-admin-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var output = new StringWriter();
            Assert.Equal(0, await AdminCommand.RunAsync(["--data", folder, "min-version", "4"], output));
            // A second Database opened on the file reads the value back, so it must have reached
            // the disk under the folder given.
            Assert.Equal(4, await new ConfigStore(new Database(new SqliteDialect(Path.Combine(folder, ServerOptions.SqliteFileName))))
                .GetMinApkVersionAsync());
        }
        finally
        {
            // Pooled connections keep the SQLite file open after use, which can make the delete
            // below fail.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}
