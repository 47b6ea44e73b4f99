/*
 * Sends enciphered requests whose JSON is malformed or hard to store and checks the HTTP status
 * and the errCode of each answer. Inputs lists the cases once and repeats them for each storage;
 * the test enciphers each one with the key of a logged-in guest, posts it raw, and reads the reply
 * through AnswerAsync. A final load in the same session shows that the server and the session
 * outlive the bad request.
 */
using System.Net;
using System.Text.Json.Nodes;
using Gatebreak.Game.Net;
using Gatebreak.Server.Tests.Support;
using MarrowindApi.Enumerations;

namespace Gatebreak.Server.Tests;

/// <summary>Inputs that once made the server fail with a 500 or a storage error: each is now answered with a
/// result code of the protocol, on both storages, and the server goes on.</summary>
[Collection(nameof(MalformedInputTests))]
public sealed class MalformedInputTests
{
    /// <summary>
    /// Fills the id segment in the path of the member pages.
    /// </summary>
    internal const string Guid = "0123456789abcdef0123456789abcdef";
    /// <summary>
    /// The other documents of a save, all valid, so that only userPlayer can be the cause of a
    /// refusal.
    /// </summary>
    private const string Docs = "\"barracksDic\":\"{}\",\"buyData\":\"{}\",\"advertiseTime\":\"{}\",\"specialAbility\":\"{}\"";

    /// <summary>Page, JSON text enciphered under the session key, the HTTP status and result code expected.</summary>
    public static TheoryData<string, string, string, HttpStatusCode, ErrCode> Inputs()
    {
        var cases = new TheoryData<string, string, string, HttpStatusCode, ErrCode>();
        (string page, string json, HttpStatusCode status, ErrCode code)[] inputs =
        [
            ("stage/load", "{\"PacketGID\":\"a\",\"PacketGID\":\"b\"}", HttpStatusCode.BadRequest, ErrCode.UNKNOW_PARAMETER),
            ("stage/save", "{\"PacketGID\":\"a\",\"userPlayer\":\"{\\\"curStage\\\":1,\\\"curStage\\\":2}\"," + Docs + "}",
                HttpStatusCode.OK, ErrCode.UNKNOW_PARAMETER),
            ("stage/save", "{\"PacketGID\":\"a\",\"userPlayer\":\"{}\",\"barracksDic\":\"{\\\"1\\\":{},\\\"1\\\":{}}\","
                + "\"buyData\":\"{}\",\"advertiseTime\":\"{}\",\"specialAbility\":\"{}\"}", HttpStatusCode.OK, ErrCode.UNKNOW_PARAMETER),
            ("stage/load", "{\"PacketGID\":\"\\ud800\"}", HttpStatusCode.BadRequest, ErrCode.UNKNOW_PARAMETER),
            ("account/login", "{\"PacketGID\":\"a\",\"platformType\":1,\"accountID\":\"\\udc00x\",\"password\":\"\",\"APKVersion\":1}",
                HttpStatusCode.BadRequest, ErrCode.UNKNOW_PARAMETER),
            ("stage/save", "{\"PacketGID\":\"a\",\"userPlayer\":\"{\\\"name\\\":\\\"\\\\ud800\\\"}\"," + Docs + "}",
                HttpStatusCode.OK, ErrCode.UNKNOW_PARAMETER),
            ($"member/{Guid}/setdata", "{\"PacketGID\":\"\\ud800\",\"gold\":\"0\",\"jam\":1,\"stone\":0,\"medal\":0}",
                HttpStatusCode.BadRequest, ErrCode.UNKNOW_PARAMETER),
            ("account/login", "{\"PacketGID\":\"a\",\"platformType\":1,\"accountID\":\"a\\u0000b\",\"password\":\"\",\"APKVersion\":1}",
                HttpStatusCode.OK, ErrCode.UNKNOW_PARAMETER),
            ("stage/load", "{\"PacketGID\":\"\\u0000\"}", HttpStatusCode.OK, ErrCode.UNKNOW_PARAMETER),
            ($"member/{Guid}/setdata", "{\"PacketGID\":\"a\\u0000\",\"gold\":\"0\",\"jam\":1,\"stone\":0,\"medal\":0}",
                HttpStatusCode.OK, ErrCode.UNKNOW_PARAMETER),
        ];
        // Every input runs on each storage, because one may reject text that the other would
        // store.
        foreach (string storage in StorageServer.Both)
            foreach ((string page, string json, HttpStatusCode status, ErrCode code) in inputs)
                cases.Add(storage, page, json, status, code);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public async Task MalformedMembersGetAResultCode(string storage, string page, string json, HttpStatusCode status, ErrCode code)
    {
        using var server = new StorageServer(storage);
        ProtocolClient client = server.NewClient();
        await client.NewGuestAsync("device-M");
        // The first 16 characters of the session id are the key. The guest must therefore be
        // logged in before this line, as the id has to be the one sent along with the body.
        string body = Uri.EscapeDataString(Functions.AESEncrypt256(json, client.SessionId![..16]));

        (HttpStatusCode gotStatus, ErrCode gotCode) = await AnswerAsync(await client.PostRawAsync(page, body, client.SessionId), client);

        Assert.Equal((status, code), (gotStatus, gotCode));
        Assert.Equal(ErrCode.OK, (await client.LoadAsync()).Code);
    }

    /// <summary>The status and result code of an answer: enciphered when the server could, plain JSON otherwise.</summary>
    internal static async Task<(HttpStatusCode, ErrCode)> AnswerAsync(HttpResponseMessage response, ProtocolClient? client)
    {
        string text = await response.Content.ReadAsStringAsync();
        // A leading brace marks plain JSON; other text is unescaped and deciphered with the
        // client's present session id. With a null client the text is parsed as it stands, so pass
        // null only where a plain answer is expected.
        if (!text.StartsWith('{') && client != null) text = Functions.AESDecrypt256(Uri.UnescapeDataString(text), client.SessionId![..16]);
        return (response.StatusCode, (ErrCode)Functions.GetValueToInt(JsonNode.Parse(text), "errCode"));
    }
}
