/*
 * Sends the server requests that are malformed at different depths and checks the HTTP status, the
 * errCode in the JSON answer and, for the posted ones, the log. PostRawAsync puts a body on the
 * wire as it stands, for input that fails before its members can be read; PostAsync enciphers a
 * proper JSON object whose members are missing or unusable. The first kind is answered with an
 * HTTP error status, the second with HTTP 200 and an error code only. The tests that post log in
 * through PlayerAsync first.
 */
using System.Net;
using System.Text.Json.Nodes;
using Gatebreak.Game.Net;
using Gatebreak.Server.Tests.Support;
using MarrowindApi.Enumerations;

namespace Gatebreak.Server.Tests;

/// <summary>Bad input of every kind gets a result code and a log line, never a crash or a stack trace.</summary>
[Collection(nameof(BadInputTests))]
public sealed class BadInputTests : ServerTest
{
    /// <summary>
    /// The login gives the client its SessionId, which the raw requests pass along and whose first
    /// 16 characters are the cipher key.
    /// </summary>
    private async Task<ProtocolClient> PlayerAsync()
    {
        ProtocolClient client = NewClient();
        await client.NewGuestAsync("device-X");
        return client;
    }

    /// <summary>
    /// Each row holds the page, the body, the expected status and code, and a piece of the expected
    /// log line. "CIPHER:" is a mark for the test and is not sent: the text after it can be
    /// enciphered only once the login has given a key. The 32 zero bytes are valid Base64 and two
    /// whole AES blocks, so they get past a check of form and fail in the deciphering itself.
    /// </summary>
    public static TheoryData<string, string, HttpStatusCode, ErrCode, string> BadBodies => new()
    {
        { "stage/load", "%%%not-a-cipher", HttpStatusCode.BadRequest, ErrCode.UNKNOW_PARAMETER, "does not decipher" },
        { "stage/load", Uri.EscapeDataString(Convert.ToBase64String(new byte[32])), HttpStatusCode.BadRequest, ErrCode.UNKNOW_PARAMETER, "does not decipher" },
        { "stage/load", "CIPHER:[1,2]", HttpStatusCode.BadRequest, ErrCode.UNKNOW_PARAMETER, "not one JSON object" },
        { "stage/load", "CIPHER:{\"PacketGID\":", HttpStatusCode.BadRequest, ErrCode.UNKNOW_PARAMETER, "not one JSON object" },
        { "stage/load", "PacketGID=a&=b", HttpStatusCode.BadRequest, ErrCode.UNKNOW_PARAMETER, "form field" },
        { "stage/load", "PacketGID=a&PacketGID=b", HttpStatusCode.BadRequest, ErrCode.UNKNOW_PARAMETER, "given twice" },
        { "account/info", "plainwords", HttpStatusCode.BadRequest, ErrCode.UNKNOW_PARAMETER, "not a form" },
        { "no/such/page", "PacketGID=a", HttpStatusCode.NotFound, ErrCode.DEFAULT_ERROR, "Unknown page" },
        { "member/zz!/setdata", "PacketGID=a", HttpStatusCode.NotFound, ErrCode.DEFAULT_ERROR, "Unknown page" },
    };

    [Theory]
    [MemberData(nameof(BadBodies))]
    public async Task UnreadableBodiesAreRefusedWithACode(string page, string body, HttpStatusCode status, ErrCode code, string logged)
    {
        ProtocolClient client = await PlayerAsync();
        // With the session's real key the body deciphers, so the refusal has to come from the JSON
        // step: "[1,2]" is JSON but no object, and the other text breaks off.
        if (body.StartsWith("CIPHER:", StringComparison.Ordinal))
            body = Uri.EscapeDataString(Functions.AESEncrypt256(body["CIPHER:".Length..], client.SessionId![..16]));
        HttpResponseMessage response = await client.PostRawAsync(page, body, client.SessionId);
        string text = await response.Content.ReadAsStringAsync();

        Assert.Equal(status, response.StatusCode);
        Assert.Equal((int)code, Functions.GetValueToInt(JsonNode.Parse(text), "errCode"));
        Assert.Contains(Server.Logs.Lines, l => l.Contains(logged, StringComparison.Ordinal));
        // .NET begins each frame of a stack trace with "   at ", so no such line means that no
        // trace was logged.
        Assert.DoesNotContain(Server.Logs.Lines, l => l.Contains("   at ", StringComparison.Ordinal));
        Assert.Equal(ErrCode.OK, (await client.LoadAsync()).Code); // and the server goes on
    }

    [Fact]
    public async Task OversizeBodyIsRefusedBeforeItIsRead()
    {
        ProtocolClient client = await PlayerAsync();
        // 4 * 1024 * 1024 is 4,194,304 filler characters of one byte each, so the body is just
        // over 4 MiB.
        string huge = "PacketGID=a&userPlayer=" + new string('x', 4 * 1024 * 1024);
        HttpResponseMessage response = await client.PostRawAsync("stage/save", huge, client.SessionId);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
        Assert.Equal(100, Functions.GetValueToInt(JsonNode.Parse(await response.Content.ReadAsStringAsync()), "errCode"));
        Assert.Contains(Server.Logs.Lines, l => l.Contains("body too large", StringComparison.Ordinal));
    }

    /// <summary>
    /// In turn: no accountID, a platformType that is a word, no PacketGID, no snum, a snum far
    /// beyond any integer type, and a save with only one of its documents.
    /// </summary>
    public static TheoryData<string, string> MissingMembers => new()
    {
        { "account/login", "{\"PacketGID\":\"p\",\"platformType\":1,\"password\":\"\",\"APKVersion\":1}" },
        { "account/login", "{\"PacketGID\":\"p\",\"platformType\":\"one\",\"accountID\":\"d\",\"APKVersion\":1}" },
        { "stage/load", "{\"packet\":\"p\"}" },
        { "notice/read", "{\"PacketGID\":\"p\"}" },
        { "notice/read", "{\"PacketGID\":\"p\",\"snum\":\"1e99\"}" },
        { "stage/save", "{\"PacketGID\":\"p\",\"userPlayer\":\"{}\"}" },
    };

    [Theory]
    [MemberData(nameof(MissingMembers))]
    public async Task MissingOrUnusableMembersAreUnknownParameters(string page, string members)
    {
        ProtocolClient client = await PlayerAsync();
        ProtocolClient.Answer answer = await client.PostAsync(page, JsonNode.Parse(members)!.AsObject(), encrypt: true);
        Assert.Equal((HttpStatusCode.OK, ErrCode.UNKNOW_PARAMETER), (answer.Status, answer.Code));
        Assert.Contains(Server.Logs.Lines, l => l.Contains("member \"", StringComparison.Ordinal));
    }

    [Fact]
    public async Task OnlyPostIsAnswered()
    {
        // The page exists, so the refusal is about the method and not the path.
        HttpResponseMessage response = await Server.CreateClient().GetAsync("account/info");
        Assert.Equal(HttpStatusCode.MethodNotAllowed, response.StatusCode);
        Assert.Equal(100, Functions.GetValueToInt(JsonNode.Parse(await response.Content.ReadAsStringAsync()), "errCode"));
    }
}
