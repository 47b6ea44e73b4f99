/*
 * Exercises saving and loading against a server from ServerTest: the last accepted set comes back,
 * a refused one changes nothing, accounts stay apart, and offline time counts from the save. Each
 * test signs in a guest first, because the save belongs to the account behind the client's
 * session. Answers are read through the game's own Response classes, so the tests also hold the
 * server to the format the game parses. Time moves only through Server.Clock, except where a test
 * waits for real file writes.
 */
using System.Text.Json.Nodes;
using Gatebreak.Game.Net;
using Gatebreak.Server.Tests.Support;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;

namespace Gatebreak.Server.Tests;

[Collection(nameof(SaveLoadTests))]
public sealed class SaveLoadTests : ServerTest
{
    [Fact]
    public async Task LoadReturnsTheLastCommittedSetWithARisingRevision()
    {
        ProtocolClient client = NewClient();
        await client.NewGuestAsync("device-S");
        for (int stage = 1; stage <= 3; stage++)
        {
            ProtocolClient.Answer saved = await client.SaveAsync($"{{\"curStage\":{stage},\"_jam\":0}}", $"{{\"{stage}\":{{}}}}");
            // Revisions start at 1 for a new account and rise by one with each accepted save, so
            // here the revision equals the stage number.
            Assert.Equal((ErrCode.OK, (long)stage), (saved.Code, Functions.GetValueToLong(saved.Json, "revision")));
        }

        var load = new Response_Load((await client.LoadAsync()).Json);
        Assert.Equal(("{\"curStage\":3,\"_jam\":0}", "{\"3\":{}}"), (load.userPlayer, load.barracksDic));

        // A save that is refused leaves the last set as it was.
        Assert.Equal(ErrCode.UNKNOW_PARAMETER, (await client.SaveAsync("{\"curStage\":4}", "not json")).Code);
        // The refused set had a valid first document and a broken second one. The second is still
        // that of stage 3, so the bad text did not replace it.
        Assert.Equal("{\"3\":{}}", new Response_Load((await client.LoadAsync()).Json).barracksDic);
    }

    /// <summary>The writer leaves copying the log into the database file to the checkpointer beside it: a save
    /// reaches the file within moments, and the log does not grow for ever.</summary>
    [Fact]
    public async Task ASaveReachesTheDatabaseFileNotOnlyTheLog()
    {
        ProtocolClient client = NewClient();
        await client.NewGuestAsync("device-file");
        string file = Path.Combine(Server.DataFolder, ServerOptions.SqliteFileName);
        const int Size = 300_000; // far more than the schema's pages
        // The file must start out smaller than Size, or the check at the end would pass without
        // the save ever reaching it.
        Assert.True(new FileInfo(file).Length < Size);

        Assert.Equal(ErrCode.OK, (await client.SaveAsync("{\"curStage\":1,\"pad\":\"" + new string('x', Size) + "\"}")).Code);

        // The save is answered before its pages are copied into the file, so the test polls every
        // 20 ms for up to 20 s. It uses real time because the copying runs in the background and
        // the test's clock does not move by itself.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (new FileInfo(file).Length < Size && waited.Elapsed < TimeSpan.FromSeconds(20)) await Task.Delay(20);
        Assert.True(new FileInfo(file).Length >= Size, "the save is still only in the log");
    }

    [Fact]
    public async Task EachAccountSeesOnlyItsOwnSave()
    {
        ProtocolClient a = NewClient(), b = NewClient();
        await a.NewGuestAsync("device-a");
        await b.NewGuestAsync("device-b");
        await a.SaveAsync("{\"curStage\":10}");
        // An account that has never saved gets an empty object and stage "0" instead of an error;
        // a leak from the other account would show as stage 10.
        Assert.Equal("{}", new Response_Load((await b.LoadAsync()).Json).barracksDic);
        Assert.Equal("0", new Response_Offline((await b.SendAsync(new Request_Offline())).Json).curStage);
    }

    /// <summary>
    /// One broken value per row: an array, an empty text, a truncated object and a string. The
    /// array and the string are valid JSON, so a check that the text merely parses would let them
    /// through.
    /// </summary>
    public static TheoryData<string, string> BadSaveSets => new()
    {
        { "userPlayer", "[1,2]" },
        { "barracksDic", "" },
        { "buyData", "{\"open\":" },
        { "specialAbility", "\"text\"" },
    };

    [Theory]
    [MemberData(nameof(BadSaveSets))]
    public async Task EveryDocumentMustBeAJsonObject(string member, string value)
    {
        ProtocolClient client = NewClient();
        await client.NewGuestAsync("device-J");
        // Starting from a set in which all documents are valid leaves the named member as the only
        // reason for a refusal.
        JsonObject save = new Request_Save("{}", "{}", "{}", "{}", "{}").GetJsonData();
        save[member] = value;
        Assert.Equal(ErrCode.UNKNOW_PARAMETER, (await client.PostAsync("stage/save", save, encrypt: true)).Code);
        // A missing member must be refused just like a malformed one. The log check below runs
        // after both posts, so a line from either satisfies it.
        save.Remove(member);
        Assert.Equal(ErrCode.UNKNOW_PARAMETER, (await client.PostAsync("stage/save", save, encrypt: true)).Code);
        Assert.Contains(Server.Logs.Lines, l => l.Contains($"member \"{member}\"", StringComparison.Ordinal));
    }

    [Fact]
    public async Task OfflineTimeIsMeasuredFromTheLastSave()
    {
        ProtocolClient client = NewClient();
        await client.NewGuestAsync("device-O");
        await client.SaveAsync("{\"curStage\":77}");
        // The clock stood at 12:00 when the save was made, so 95 minutes later the server must
        // report 13:35 as its own date and still 12:00 as the last one.
        Server.Clock.Advance(TimeSpan.FromMinutes(95));

        var offline = new Response_Offline((await client.SendAsync(new Request_Offline())).Json);
        Assert.Equal("77", offline.curStage);
        Assert.Equal("2026-03-01T12:00:00Z", offline.lastDate);
        Assert.Equal("2026-03-01T13:35:00Z", offline.svrDate);
        Assert.True(Response_Offline.TryReadDate(offline.svrDate, out DateTime now));
        Assert.True(Response_Offline.TryReadDate(offline.lastDate, out DateTime last));
        Assert.Equal(TimeSpan.FromMinutes(95), now - last);
    }
}
