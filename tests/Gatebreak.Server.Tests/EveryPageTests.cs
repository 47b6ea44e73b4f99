using System.Net;
using Gatebreak.Server.Tests.Support;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;

namespace Gatebreak.Server.Tests;

/// <summary>Every request packet the game can send finds its page on the real server, and the logout ends the
/// session it names.</summary>
[Collection(nameof(EveryPageTests))]
public sealed class EveryPageTests
{
    /// <summary>One request of each kind the game's request layer sends, in the order of a short session.</summary>
    private static List<Request_Base> OneOfEach() =>
    [
        new Request_Version(),
        new Request_Load(),
        new Request_Save("{\"curStage\":3}", "{}", "{}", "{}", "{}"),
        new Request_Offline(),
        new Request_Announce(),
        new Request_ReadAnnounce(1),
        MemberChange(),
        new Request_Logout(),
    ];

    [Fact]
    public void TheListHoldsEveryRequestPacket()
    {
        IEnumerable<Type> packets = typeof(Request_Base).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Request_Base)) && !t.IsAbstract);
        // The session check and the login open the session the others run in.
        var listed = OneOfEach().Select(r => r.GetType()).Append(typeof(Request_Info)).Append(typeof(Request_Login));
        Assert.Empty(packets.Except(listed));
    }

    [Theory]
    [MemberData(nameof(StorageServer.Both), MemberType = typeof(StorageServer))]
    public async Task EveryPageTheGameSendsIsAnswered(string storage)
    {
        using var server = new StorageServer(storage);
        ProtocolClient client = server.NewClient();
        await client.NewGuestAsync("device-pages");

        foreach (Request_Base request in OneOfEach())
        {
            ProtocolClient.Answer answer = await client.SendAsync(request);
            Assert.True(answer.Status == HttpStatusCode.OK, $"{request.toPage}: HTTP {(int)answer.Status}");
            // There is no notice 1 to mark read; every other page does its work.
            ErrCode expected = request is Request_ReadAnnounce ? ErrCode.EMPTY_DATA : ErrCode.OK;
            Assert.True(answer.Code == expected, $"{request.toPage}: {answer.Code}");
        }
    }

    [Theory]
    [MemberData(nameof(StorageServer.Both), MemberType = typeof(StorageServer))]
    public async Task ALoggedOutSessionHasRunOut(string storage)
    {
        using var server = new StorageServer(storage);
        ProtocolClient client = server.NewClient();
        (_, string password) = await client.NewGuestAsync("device-quit");

        Assert.Equal(ErrCode.OK, (await client.SendAsync(new Request_Logout())).Code);

        Assert.Equal(ErrCode.SESSIONKEY_EXPIRE, (await client.LoadAsync()).Code);
        Assert.Equal(ErrCode.SESSIONKEY_EXPIRE, (await client.InfoAsync()).Code);
        Assert.Equal(ErrCode.OK, (await client.SendAsync(new Request_Logout())).Code);
        // The account itself is untouched: the next login gets in.
        Assert.Equal(ErrCode.OK, (await client.SendAsync(new Request_Login(1, "device-quit", password, 1, "", ""))).Code);
        Assert.Equal(ErrCode.OK, (await client.LoadAsync()).Code);
    }

    private static Request_Member MemberChange()
    {
        var request = new Request_Member();
        request.SetData(1, 0);
        return request;
    }
}
