/*
 * Runs accounts, saves, the jam wallet, notices and blocks against a real PostgreSQL database. The
 * constructor makes a schema and a server on it for each test, and Dispose takes them down again.
 * Without a reachable database both fields may stay null; PostgresFact then skips the tests, which
 * is why they use _server without a null check.
 */
using Gatebreak.Game.Net;
using Gatebreak.Server.Storage;
using Gatebreak.Server.Tests.Support;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;
using Microsoft.AspNetCore.Mvc.Testing;

namespace Gatebreak.Server.Tests;

/// <summary>The same server on PostgreSQL: the statements that differ least are the ones most worth running.</summary>
[Collection(nameof(PostgresTests))]
public sealed class PostgresTests : IDisposable
{
    /// <summary>
    /// Kept apart from _server so that it is still disposed when building the server fails.
    /// </summary>
    private readonly PostgresSchema? _schema;
    private readonly GameServerFactory? _server;

    public PostgresTests()
    {
        if (string.IsNullOrWhiteSpace(PostgresFactAttribute.ConnectionString)) return;
        try
        {
            // The schema comes first, because the server is built on its connection string.
            _schema = new PostgresSchema();
            _server = new GameServerFactory(_schema.ConnectionString);
        }
        catch (Npgsql.NpgsqlException)
        {
            // Unreachable: every test here is skipped by its attribute.
        }
    }

    public void Dispose()
    {
        // The server goes before the schema it works on.
        _server?.Dispose();
        _schema?.Dispose();
    }

    /// <summary>
    /// Cookie handling is off, so the HTTP client does not carry a session by itself between
    /// requests.
    /// </summary>
    private ProtocolClient NewClient() =>
        new(_server!.CreateClient(new WebApplicationFactoryClientOptions { HandleCookies = false }));

    [PostgresFact]
    public async Task AccountsSessionsAndSaveSetsWork()
    {
        // Makes sure the test really runs on PostgreSQL and has not fallen back to another
        // storage.
        Assert.Equal("PostgreSQL", _server!.Service<Database>().Dialect.Name);
        ProtocolClient phone = NewClient();
        (int gid, string password) = await phone.NewGuestAsync("pg-device");
        Assert.Equal(ErrCode.OK, (await phone.SaveAsync("{\"curStage\":5,\"_jam\":3}", "{\"1\":{}}")).Code);
        // The revision counts the saves of the account, so the second save answers 2.
        Assert.Equal(2L, Functions.GetValueToLong((await phone.SaveAsync("{\"curStage\":6,\"_jam\":3}", "{\"1\":{}}")).Json, "revision"));

        ProtocolClient tablet = NewClient();
        var login = new Response_Login((await tablet.LoginGuestAsync("pg-device", password)).Json);
        Assert.Equal((ErrCode.OK, gid), (login.errCode, login.data.GID));
        // The tablet's login ended the phone's session: an account has one live session, the
        // latest.
        Assert.Equal(ErrCode.DUPLICATION_LOGIN, (await phone.LoadAsync()).Code);
        var load = new Response_Load((await tablet.LoadAsync()).Json);
        // The save claimed 3 jam, but no jam was ever granted, so the load shows the wallet's 0.
        Assert.Equal(("{\"curStage\":6,\"_jam\":0}", "{\"1\":{}}"), (load.userPlayer, load.barracksDic));
        Assert.Equal("6", new Response_Offline((await tablet.SendAsync(new Request_Offline())).Json).curStage);
    }

    [PostgresFact]
    public async Task JamChangesAreAppliedOnceAndNeverBelowZeroUnderConcurrency()
    {
        ProtocolClient client = NewClient();
        await client.NewGuestAsync("pg-wallet");
        // The same 30 request objects are sent twice, so twins share one packet id. Of the 60
        // sends only 30 may count: 30 times 10 makes 300, where double counting would give up to
        // 600.
        var requests = Enumerable.Range(0, 30).Select(_ => new Request_Member()).ToList();
        // Every packet twice at once: the twins race for the same ledger entry.
        await Task.WhenAll(requests.Concat(requests).Select(r => client.ChangeJamAsync(10, r)));
        // A change of 0 serves to read the balance.
        var balance = new Response_Member((await client.ChangeJamAsync(0)).Json);
        Assert.Equal(300L, balance.userJam);

        ProtocolClient.Answer refused = await client.ChangeJamAsync(-301);
        Assert.Equal(ErrCode.NOT_ENOUGHT_GOODS, refused.Code);
        // Ten spends of 40 compete for 300 jam. Seven fit (280) and leave 20, too little for an
        // eighth, whatever order they arrive in; the refused -301 before them must have taken
        // nothing.
        var spends = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => client.ChangeJamAsync(-40)));
        Assert.Equal(7, spends.Count(s => s.Code == ErrCode.OK));
        Assert.Equal(20L, new Response_Member((await client.ChangeJamAsync(0)).Json).userJam);
    }

    [PostgresFact]
    public async Task NoticesAndBlocksWork()
    {
        ProtocolClient client = NewClient();
        (int gid, string password) = await client.NewGuestAsync("pg-notice");
        var db = _server!.Service<Database>();
        await Admin.AdminCommand.RunAsync(["notice", "add", "T", "M"], db, _server.Clock, TextWriter.Null);
        var list = (await client.SendAsync(new Request_Announce())).Json["notice"]!.AsArray();
        int no = list[0]!["no"]!.GetValue<int>();
        Assert.Equal(ErrCode.OK, (await client.SendAsync(new Request_ReadAnnounce(no))).Code);
        // A notice that was read is no longer listed for this account.
        Assert.Empty((await client.SendAsync(new Request_Announce())).Json["notice"]!.AsArray());

        await Admin.AdminCommand.RunAsync(["block", gid.ToString()], db, _server.Clock, TextWriter.Null);
        Assert.Equal(ErrCode.UNLIMITBLOCK_STATUS, (await NewClient().LoginGuestAsync("pg-notice", password)).Code);
    }
}
