/*
 * Checks the server's jam wallet by sending real requests through ProtocolClient and comparing the
 * answers. A test first calls PlayerAsync, which leaves the client with a session, then changes
 * the balance and reads it back from the answer's userJam. A Request_Member object stands for one
 * packet id: passing the same object again is a repeat, and leaving it out makes a new packet.
 */
using System.Text.Json.Nodes;
using Gatebreak.Game.Net;
using Gatebreak.Server.Tests.Support;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;

namespace Gatebreak.Server.Tests;

[Collection(nameof(WalletTests))]
public sealed class WalletTests : ServerTest
{
    private async Task<ProtocolClient> PlayerAsync(string device = "device-W")
    {
        ProtocolClient client = NewClient();
        await client.NewGuestAsync(device);
        return client;
    }

    /// <summary>
    /// The total after the request; the answer's jam member is the change that was applied.
    /// </summary>
    private static long Balance(ProtocolClient.Answer answer) => new Response_Member(answer.Json).userJam;

    [Fact]
    public async Task EachPacketIdIsAppliedOnceAndARepeatGetsTheFirstAnswer()
    {
        ProtocolClient client = await PlayerAsync();
        var grant = new Request_Member();
        ProtocolClient.Answer first = await client.ChangeJamAsync(500, grant);
        ProtocolClient.Answer repeat = await client.ChangeJamAsync(500, grant);
        Assert.Equal((ErrCode.OK, 500L), (first.Code, Balance(first)));
        Assert.Equal(first.Json.ToJsonString(), repeat.Json.ToJsonString());

        // 300 proves the repeat added nothing: had both grants counted, 800 would remain.
        ProtocolClient.Answer spend = await client.ChangeJamAsync(-200);
        Assert.Equal((ErrCode.OK, -200L, 300L), (spend.Code, new Response_Member(spend.Json).jam, Balance(spend)));
    }

    [Fact]
    public async Task NoBalanceFallsBelowZeroAndTheRefusalIsAlsoRemembered()
    {
        ProtocolClient client = await PlayerAsync();
        await client.ChangeJamAsync(100);
        var tooMuch = new Request_Member();
        ProtocolClient.Answer refused = await client.ChangeJamAsync(-101, tooMuch);
        Assert.Equal((ErrCode.NOT_ENOUGHT_GOODS, 0L, 100L), (refused.Code, new Response_Member(refused.Json).jam, Balance(refused)));

        // With 1100 in the wallet the 101 could now be paid, so a second refusal can only come
        // from the remembered answer.
        await client.ChangeJamAsync(1000);
        Assert.Equal(ErrCode.NOT_ENOUGHT_GOODS, (await client.ChangeJamAsync(-101, tooMuch)).Code); // same packet, same answer
        // Spending the whole 1100 also shows that the repeat took nothing.
        ProtocolClient.Answer exact = await client.ChangeJamAsync(-1100);
        Assert.Equal((ErrCode.OK, 0L), (exact.Code, Balance(exact)));
    }

    [Fact]
    public async Task BalanceNeverPassesWhatTheGameCanHold()
    {
        ProtocolClient client = await PlayerAsync();
        Assert.Equal(ErrCode.OK, (await client.ChangeJamAsync(int.MaxValue)).Code);
        ProtocolClient.Answer over = await client.ChangeJamAsync(1);
        Assert.Equal((ErrCode.DEFAULT_ERROR, (long)int.MaxValue), (over.Code, Balance(over)));
        // The amount is -2147483652, just below the int range, and is expected to fail as a bad
        // parameter, not as a lack of jam. The cast keeps the arithmetic in long.
        Assert.Equal(ErrCode.UNKNOW_PARAMETER, (await client.ChangeJamAsync(-(long)int.MaxValue - 5)).Code);
    }

    [Fact]
    public async Task PathMustCarryTheDigestOfThePacketId()
    {
        ProtocolClient client = await PlayerAsync();
        var request = new Request_Member();
        // PostAsync bypasses ChangeJamAsync, so the data must be set here before the body is
        // built.
        request.SetData(1, 50);
        JsonObject body = request.GetJsonData();
        ProtocolClient.Answer wrongPath = await client.PostAsync($"member/{Functions.Md5Sum("other")}/setdata", body, encrypt: true);
        Assert.Equal(ErrCode.UNKNOW_PARAMETER, wrongPath.Code);
        // Now the path is right and the body is wrong.
        body["PacketGID"] = request.md5GID; // the digest itself is not the packet id
        Assert.Equal(ErrCode.UNKNOW_PARAMETER, (await client.PostAsync(request.toPage, body, encrypt: true)).Code);
        // A change of 0 reads the balance: neither rejected request credited its 50.
        Assert.Equal(0, Balance(await client.ChangeJamAsync(0)));
    }

    [Fact]
    public async Task TheJamInSavedAndLoadedDocumentsIsTheWallets()
    {
        ProtocolClient client = await PlayerAsync();
        await client.ChangeJamAsync(250);
        // The save claims 99999 jam, but the wallet holds 250 and then 200, which is what the
        // loaded text must show with its other members unchanged.
        await client.SaveAsync("{\"jam\":{},\"_gold\":\"77\",\"_jam\":99999,\"_stone\":\"5\",\"curStage\":3}");
        await client.ChangeJamAsync(-50);

        var load = new Response_Load((await client.LoadAsync()).Json);
        Assert.Equal("{\"jam\":{},\"_gold\":\"77\",\"_jam\":200,\"_stone\":\"5\",\"curStage\":3}", load.userPlayer);

        var answer = new Response_Member((await client.ChangeJamAsync(10)).Json);
        // Gold and stone come from the saved document; medal, absent there, reads 0.
        Assert.Equal((77, 210L, 5L, 0L), ((int)answer.userGold, answer.userJam, answer.userStone, answer.userMedal));
        Assert.Equal(("0", 0L, 0L), (answer.gold.ToString(), answer.stone, answer.medal));
    }

    [Fact]
    public async Task OtherCurrenciesAreNotAppliedByTheServer()
    {
        ProtocolClient client = await PlayerAsync();
        var request = new Request_Member();
        request.SetData(2, 1000);
        var answer = new Response_Member((await client.SendAsync(request)).Json);
        Assert.Equal((ErrCode.OK, 0L, 0L), (answer.errCode, answer.stone, answer.userStone));
    }

    [Fact]
    public async Task ConcurrentChangesAllCountAndRepeatsStillCountOnce()
    {
        ProtocolClient client = await PlayerAsync();
        // ToList matters: a lazy query would build new requests, with new packet ids, for the
        // second round. 20 × 10 gives 200, and counted repeats would give 400.
        var requests = Enumerable.Range(0, 20).Select(_ => new Request_Member()).ToList();
        await Task.WhenAll(requests.Select(r => client.ChangeJamAsync(10, r)));
        await Task.WhenAll(requests.Select(r => client.ChangeJamAsync(10, r)));
        Assert.Equal(200, Balance(await client.ChangeJamAsync(0)));
    }
}
