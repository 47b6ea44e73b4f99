using System.Net;
using Gatebreak.Game.Net;
using Gatebreak.Server.Tests.Support;
using MarrowindApi.Enumerations;

namespace Gatebreak.Server.Tests;

/// <summary>A session id too short to be a cipher key once made the server fail: it is no session, on both
/// storages. A class of its own, each case with a server of its own, beside the other malformed inputs.</summary>
[Collection(nameof(ShortSessionIdTests))]
public sealed class ShortSessionIdTests
{
    [Theory]
    [MemberData(nameof(ShortSessionIds))]
    public async Task ASessionIdTooShortToBeAKeyIsNoSession(string storage, string sessionId, bool enciphered)
    {
        using var server = new StorageServer(storage);
        ProtocolClient client = server.NewClient();
        string body = enciphered ? Uri.EscapeDataString(Functions.AESEncrypt256("{\"PacketGID\":\"a\"}", MalformedInputTests.Guid[..16])) : "PacketGID=a";

        HttpResponseMessage response = await client.PostRawAsync("stage/load", body, sessionId);

        Assert.Equal(enciphered ? (HttpStatusCode.BadRequest, ErrCode.UNKNOW_PARAMETER) : (HttpStatusCode.OK, ErrCode.NOT_LOGIN),
            await MalformedInputTests.AnswerAsync(response, null));
    }

    public static TheoryData<string, string, bool> ShortSessionIds()
    {
        var cases = new TheoryData<string, string, bool>();
        foreach (string storage in StorageServer.Both)
            foreach (string id in new[] { "a", "abcdefghijklmno" })
                foreach (bool enciphered in new[] { false, true })
                    cases.Add(storage, id, enciphered);
        return cases;
    }
}
