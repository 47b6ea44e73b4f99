using Gatebreak.Server.Tests.Support;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;

namespace Gatebreak.Server.Tests;

/// <summary>A guest's first login whose answer never reached the game: sent again with the password the game
/// made and kept, it reaches the account the lost answer was about.</summary>
[Collection(nameof(FirstLoginTests))]
public sealed class FirstLoginTests
{
    private const string GamePassword = "5f0c3a9e1b7d4c2a8e6f0b1d3c5a7e9f";

    [Theory]
    [MemberData(nameof(StorageServer.Both), MemberType = typeof(StorageServer))]
    public async Task AFirstLoginWhoseAnswerWasLostGetsInWhenRepeated(string storage)
    {
        using var server = new StorageServer(storage);
        ProtocolClient lost = server.NewClient();
        // The server makes the account; the game never hears of it.
        Assert.Equal(ErrCode.OK, (await lost.LoginGuestAsync("device-lost", GamePassword)).Code);
        Assert.Equal(ErrCode.OK, (await lost.SaveAsync("{\"curStage\":4}")).Code);

        ProtocolClient again = server.NewClient();
        var repeated = new Response_Login((await again.LoginGuestAsync("device-lost", GamePassword)).Json);

        Assert.Equal((ErrCode.OK, "device-lost", GamePassword), (repeated.errCode, repeated.data.AccountID, repeated.data.Password));
        Assert.Contains("\"curStage\":4", new Response_Load((await again.LoadAsync()).Json).userPlayer);
        Assert.Equal(ErrCode.UNKNOW_ACCOUNTID, (await server.NewClient().LoginGuestAsync("device-lost", GamePassword[..^1] + "0")).Code);
    }

    [Theory]
    [MemberData(nameof(StorageServer.Both), MemberType = typeof(StorageServer))]
    public async Task TwoFirstLoginsAtOnceReachOneAccount(string storage)
    {
        using var server = new StorageServer(storage);
        ProtocolClient.Answer[] answers = await Task.WhenAll(Enumerable.Range(0, 4)
            .Select(_ => server.NewClient().LoginGuestAsync("device-twice", GamePassword)));

        Assert.All(answers, a => Assert.Equal(ErrCode.OK, a.Code));
        Assert.Single(answers.Select(a => new Response_Login(a.Json).data.GID).Distinct());
    }

    [Fact]
    public async Task AnOlderGameWithoutAPasswordStillGetsOneMadeForIt()
    {
        using var server = new StorageServer(StorageServer.Sqlite);
        (int gid, string made) = await server.NewClient().NewGuestAsync("device-old");

        Assert.Equal(32, made.Length);
        var later = new Response_Login((await server.NewClient().LoginGuestAsync("device-old", made)).Json);
        Assert.Equal((ErrCode.OK, gid), (later.errCode, later.data.GID));
        // A short password is not trusted to guard an account: the server makes its own.
        Assert.NotEqual("short", new Response_Login((await server.NewClient().LoginGuestAsync("device-short", "short")).Json).data.Password);
    }
}
