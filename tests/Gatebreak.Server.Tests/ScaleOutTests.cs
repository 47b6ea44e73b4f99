/*
 * Runs two servers against one PostgreSQL database and checks that sessions, logins and jam
 * changes made through one hold on the other. The constructor makes _a with its database and
 * derives _b from it; the tests then talk to either through Client. Copying a SessionId from one
 * client to another lets the same session arrive through both servers.
 */
using Gatebreak.Server.Tests.Support;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;
using Microsoft.AspNetCore.Mvc.Testing;

namespace Gatebreak.Server.Tests;

/// <summary>Two servers on one PostgreSQL database behave as one service, from the moment they start together.</summary>
[Collection(nameof(ScaleOutTests))]
public sealed class ScaleOutTests : IDisposable
{
    private readonly StorageServer? _a;
    private readonly GameServerFactory? _b;

    public ScaleOutTests()
    {
        // Both fields stay null when PostgreSQL is not available. The tests use them with the null
        // check suppressed, so each needs PostgresFact and not a plain Fact.
        if (!PostgresFactAttribute.Available) return;
        _a = new StorageServer(StorageServer.Postgres);
        _b = _a.SecondServer();
    }

    public void Dispose()
    {
        _b?.Dispose();
        _a?.Dispose();
    }

    private static ProtocolClient Client(GameServerFactory server) =>
        new(server.CreateClient(new WebApplicationFactoryClientOptions { HandleCookies = false }));

    [PostgresFact]
    public async Task TwoServersStartingTogetherOnAFreshDatabaseAnswerTheirFirstRequests()
    {
        // Creating a client starts its server and blocks until it is up. Task.Run puts these
        // starts on separate threads, so both servers meet the fresh database at the same time,
        // with two clients racing on each.
        ProtocolClient[] clients = await Task.WhenAll(
            Task.Run(() => Client(_a!.Server)), Task.Run(() => Client(_b!)), Task.Run(() => Client(_a!.Server)), Task.Run(() => Client(_b!)));

        // Each client sends its own requests in order, as saving needs the login before it, while
        // the four clients overlap. The index gives each a different device, so no login replaces
        // another's session.
        ErrCode[][] codes = await Task.WhenAll(clients.Select(async (client, i) => new[]
        {
            (await client.InfoAsync()).Code,
            (await client.SendAsync(new Request_Version())).Code,
            (await client.LoginGuestAsync("scale-device-" + i)).Code,
            (await client.SaveAsync("{\"curStage\":" + i + "}")).Code,
            (await client.LoadAsync()).Code,
        }));

        Assert.All(codes.SelectMany(c => c), code => Assert.Equal(ErrCode.OK, code));
    }

    [PostgresFact]
    public async Task ASessionReplacedThroughOneServerIsRefusedByBoth()
    {
        ProtocolClient phone = Client(_a!.Server);
        (_, string password) = await phone.NewGuestAsync("scale-phone");
        ProtocolClient phoneThroughB = Client(_b!);
        phoneThroughB.SessionId = phone.SessionId;
        // This shows that B accepts a session made through A; without it, the refusal by B at the
        // end could have some other cause.
        Assert.Equal(ErrCode.OK, (await phoneThroughB.LoadAsync()).Code);

        Assert.Equal(ErrCode.OK, (await Client(_b!).LoginGuestAsync("scale-phone", password)).Code);

        Assert.Equal(ErrCode.DUPLICATION_LOGIN, (await phone.LoadAsync()).Code);
        Assert.Equal(ErrCode.DUPLICATION_LOGIN, (await phoneThroughB.LoadAsync()).Code);
    }

    [PostgresFact]
    public async Task AJamPacketSentToBothServersAtOnceAppliesOnce()
    {
        ProtocolClient throughA = Client(_a!.Server);
        await throughA.NewGuestAsync("scale-jam");
        ProtocolClient throughB = Client(_b!);
        throughB.SessionId = throughA.SessionId;

        for (int i = 0; i < 20; i++)
        {
            var packet = new Request_Member();
            // Both calls carry the same packet object, which makes them one change sent twice.
            // Whichever server comes second must give the first one's answer, so the two texts
            // have to match exactly. Twenty rounds give the race many chances to go wrong.
            ProtocolClient.Answer[] answers = await Task.WhenAll(throughA.ChangeJamAsync(10, packet), throughB.ChangeJamAsync(10, packet));
            Assert.Equal(answers[0].Json.ToJsonString(), answers[1].Json.ToJsonString());
        }

        // A change of 0 reads the balance without moving it. Twenty packets of 10 make 200; any
        // packet applied twice would push it higher.
        var last = new Response_Member((await throughA.ChangeJamAsync(0)).Json);
        Assert.Equal(200, last.userJam);
    }
}
