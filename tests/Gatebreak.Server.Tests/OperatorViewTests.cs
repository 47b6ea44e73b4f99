/*
 * Checks the views an operator has of a running server: the request log, the health page and the
 * output of the stats command. The tests first make traffic with game clients, then read
 * Server.Logs, fetch the page, or run AdminCommand against the same database. The manual clock
 * decides which saves count as recent.
 */
using System.Net;
using System.Text.Json.Nodes;
using Gatebreak.Server.Admin;
using Gatebreak.Server.Storage;
using Gatebreak.Server.Tests.Support;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;

namespace Gatebreak.Server.Tests;

/// <summary>What the operator sees: one log line per request, the health page, the service's figures.</summary>
[Collection(nameof(OperatorViewTests))]
public sealed class OperatorViewTests : ServerTest
{
    [Fact]
    public async Task EachRequestIsOneLogLineWithPageCodeAndDurationButNoSecrets()
    {
        ProtocolClient client = NewClient();
        (_, string password) = await client.NewGuestAsync("device-log");
        // A refused login, to give the log a failing line and a wrong password to look for.
        await client.SendAsync(new Request_Login(1, "device-log", "wrong-password-123", 1, "", ""));

        string[] lines = Server.Logs.Lines.Where(l => l.Contains("request ", StringComparison.Ordinal)).ToArray();
        // The space after the code matters: without it, "200 1" would also match "200 1001".
        Assert.Contains(lines, l => l.Contains("request account/login 200 1 ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("request account/login 200 1001 ", StringComparison.Ordinal));
        // NewGuestAsync asks for account/info before it logs in, so that is the first request
        // logged.
        Assert.Matches(@"request account/info 200 1 \d+\.\d", lines[0]);
        // The secrets are searched for in the whole log, not just in the request lines.
        string all = string.Join("\n", Server.Logs.Lines);
        Assert.DoesNotContain(password, all);
        Assert.DoesNotContain("wrong-password-123", all);
        Assert.DoesNotContain(client.SessionId!, all);
    }

    [Fact]
    public async Task TheHealthPageNamesTheStorageAndTheSchema()
    {
        HttpResponseMessage answer = await Server.CreateClient().GetAsync("health");

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        JsonNode body = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
        // Compared with Migrations.Latest, so a new migration needs no change here.
        Assert.Equal(("ok", "SQLite", Migrations.Latest), ((string)body["status"]!, (string)body["storage"]!, (int)body["schema"]!));
    }

    [Fact]
    public async Task StatsCountAccountsLiveSessionsRecentSavesAndJamGrantedToday()
    {
        ProtocolClient first = NewClient();
        await first.NewGuestAsync("device-st1");
        await first.SaveAsync("{\"curStage\":1}");
        await first.ChangeJamAsync(300);
        await first.ChangeJamAsync(-100); // spent, not granted
        ProtocolClient second = NewClient();
        await second.NewGuestAsync("device-st2");
        // Two minutes put the first save outside the last minute while both sessions stay live;
        // only the second save, made after this, is counted.
        Server.Clock.Advance(TimeSpan.FromMinutes(2));
        await second.SaveAsync("{\"curStage\":2}");

        var output = new StringWriter();
        Assert.Equal(0, await AdminCommand.RunAsync(["stats"], Server.Service<Database>(), Server.Clock, output));

        // The text is compared exactly, with its order and "\n" line ends. Jam is 300, not 200,
        // because the 100 spent is not subtracted.
        Assert.Equal("accounts: 2\nlive sessions: 2\nsaves in the last minute: 1\njam granted today: 300\n", output.ToString());
        Assert.Equal(ErrCode.OK, (await second.LoadAsync()).Code);
    }
}
