/*
 * Drives the request queue of HttpRequestToServer against a scripted handler, without a network.
 * Post sends the head of the queue, and its completion is handled in a later world frame, which
 * runs the callback and lets the next request go. A session cookie in one answer supplies the key
 * and the headers for the requests after it. The instance, the server address and the log sink are
 * static, so the constructor and Dispose reset the instance around each test, and Dispose puts the
 * console log back.
 */
using System.Net;
using System.Text.Json.Nodes;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Net;
using MarrowindApi.Enumerations;

namespace Gatebreak.Game.Tests.Net;

public sealed class HttpRequestToServerTests : IDisposable
{
    private const string SessionId = "0123456789abcdefGHIJKLMNOPQRSTUV"; // 32 characters: key is the first 16
    private const string SessionKey = "0123456789abcdef";

    private readonly FakeServerHandler _server = new();
    private readonly World _world = new(new HeadlessPlatform());
    private readonly HttpRequestToServer _http;
    private readonly List<ErrCode> _systemErrors = new();

    public HttpRequestToServerTests()
    {
        // The instance is static and outlives a test, so it is cleared before use; otherwise a
        // request left at the head by a failure test would block the queue here.
        HttpRequestToServer.Clear();
        _http = HttpRequestToServer.Instance;
        _http.UseHttpClient(new HttpClient(_server));
        // Transport errors are collected in a list, so tests can check both which codes were
        // raised and how many.
        _http.systemErrorHandler = _systemErrors.Add;
        _http.applicationVersion = 7;
        Constants.ServerURL = "http://game.test/";
    }

    public void Dispose()
    {
        HttpRequestToServer.Clear();
        Log.Sink = new ConsoleLogSink();
    }

    /// <summary>
    /// Two members of different types show both encodings: as a form this becomes
    /// PacketGID=a&amp;n=1, as JSON the number stays unquoted.
    /// </summary>
    private static JsonContainer Body(string gid) => new(new JsonObject { ["PacketGID"] = gid, ["n"] = 1 });

    /// <summary>Runs frames; the fake server answers at once, so its completions are handled in the next one.</summary>
    private void Frames(int count = 3)
    {
        for (int i = 0; i < count; i++) _world.Step();
    }

    [Fact]
    public void SecondRequestWaitsAndIsEncipheredWithTheSessionTheFirstAnswerSet()
    {
        var log = new MemoryLogSink();
        Log.Sink = log;
        JsonNode? first = null, second = null;
        _server.Answer("{\"errCode\":1,\"sess\":\"new\"}", HttpStatusCode.OK, $"JSESSIONID={SessionId}; Path=/; HttpOnly");
        // This reply is enciphered with the key taken from the cookie of the reply above. Base64
        // can contain +, / and =, hence the URL escaping around it.
        _server.Answer(Uri.EscapeDataString(Functions.AESEncrypt256("{\"errCode\":1,\"data\":{\"APKVersion\":3}}", SessionKey)));

        _http.Post("account/info", Body("a"), j => first = j, useEncrypt: false);
        // Queued before any session exists, yet expected to be enciphered: the key must be looked
        // up when the request is sent, not when it is posted.
        _http.Post("account/version", Body("b"), j => second = j, useEncrypt: true);
        Assert.Single(_server.sent); // only the head is in flight
        Assert.Null(first); // answered already, but handed over only in a later frame

        Frames();
        Assert.Equal(2, _server.sent.Count);
        Assert.Equal("PacketGID=a&n=1", _server.sent[0].Body);
        // Undoing the URL escaping and then the cipher must give the JSON text, not the form used
        // for plain requests.
        Assert.Equal("{\"PacketGID\":\"b\",\"n\":1}",
            Functions.AESDecrypt256(Uri.UnescapeDataString(_server.sent[1].Body), SessionKey));
        // The session id travels back as a header named after the cookie, with its full 32
        // characters, while the cipher key uses the first 16.
        Assert.Equal(SessionId, _server.sent[1].Headers["JSESSIONID"]);
        Assert.Equal("http://game.test/account/version", _server.sent[1].Url);

        Assert.Equal(SessionId, _http.jsessionId);
        Assert.Equal(SessionKey, _http.jsessionId_16);
        Assert.Equal("new", first!["sess"]!.GetValue<string>());
        Assert.Equal(3, second!["data"]!["APKVersion"]!.GetValue<int>());
        Assert.Empty(_http.httpRequestQueue);
        Assert.Contains("send account/version", log.Lines.Last(l => l.Contains("send")));
        // The log names the page that was sent but must not contain the session key.
        Assert.DoesNotContain(log.Lines, l => l.Contains(SessionKey, StringComparison.Ordinal));
    }

    [Fact]
    public void UnencryptedRequestStaysAFormAndItsAnswerIsNotDeciphered()
    {
        JsonNode? answer = null;
        _server.Answer("{}", HttpStatusCode.OK, $"JSESSIONID={SessionId}");
        _server.Answer("{\"errCode\":1,\"sess\":\"live\"}");
        _http.Post("account/info", Body("a"), null, useEncrypt: false);
        Frames();
        // A session with a key exists by now, so this shows that the flag passed to Post decides
        // on enciphering, not the presence of a key.
        _http.Post("account/info", Body("b"), j => answer = j, useEncrypt: false);
        Frames();

        Assert.Equal("PacketGID=b&n=1", _server.sent[1].Body);
        Assert.Equal("live", answer!["sess"]!.GetValue<string>());
    }

    [Fact]
    public void EveryCookieIsEchoedAsAHeaderAfterTheFixedOnes()
    {
        // Two cookies in one answer: the attribute after the semicolon is dropped, leaving foo
        // with the value bar, and the session id is shorter than a key.
        _server.Answer("{\"errCode\":1}", HttpStatusCode.OK, "foo=bar; Path=/", "JSESSIONID=short");
        _server.Answer("{\"errCode\":1}");
        _http.Post("account/info", Body("a"), null, false);
        Frames();
        _http.Post("account/info", Body("b"), null, false);
        Frames();

        Assert.Equal("compress,deflate", _server.sent[0].Headers["accept-encoding"]);
        Assert.Equal("7", _server.sent[0].Headers["apkVersion"]);
        // The first request went out before any answer had set a cookie, so it carries the fixed
        // headers alone.
        Assert.False(_server.sent[0].Headers.ContainsKey("foo"));
        Assert.Equal("bar", _server.sent[1].Headers["foo"]);
        Assert.Equal("short", _http.jsessionId_16); // 16 characters or fewer: all of it
    }

    [Fact]
    public void TransportFailureRaisesError200AndKeepsTheRequestAtTheHead()
    {
        bool called = false;
        _server.Fail();
        _http.Post("account/info", Body("a"), _ => called = true, false);
        _http.Post("account/version", Body("b"), _ => called = true, true);
        Frames();

        // Two requests are waiting but one error is raised, because the second is not tried while
        // the first sits failed at the head.
        Assert.Equal([ErrCode.NETWORK_ERROR_CAN_NOT_CONNECTED], _systemErrors);
        Assert.False(called);
        // The failed request is not removed, so both entries remain and neither callback has run.
        Assert.Equal(2, _http.httpRequestQueue.Count);
        Assert.Single(_server.sent);
    }

    [Fact]
    public void WithoutAServerNothingIsSentAndTheRequestFailsAsAnUnreachableOne()
    {
        var log = new MemoryLogSink();
        Log.Sink = log;
        // The constructor has set an address for each test; this one takes it away before posting.
        Constants.ServerURL = "";
        _http.Post("account/info", Body("a"), _ => Assert.Fail("no answer without a server"), false);
        Assert.Empty(_systemErrors); // failed in a later frame, as a refused connection is
        Frames();

        Assert.Empty(_server.sent);
        Assert.Equal([ErrCode.NETWORK_ERROR_CAN_NOT_CONNECTED], _systemErrors);
        // The request stays queued just as after a refused connection, although the handler was
        // not called.
        Assert.Single(_http.httpRequestQueue);
        Assert.Contains(log.Lines, l => l.Contains("no game server is set", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(HttpStatusCode.BadRequest)]
    [InlineData(HttpStatusCode.InternalServerError)]
    public void ErrorStatusIsATransportFailure(HttpStatusCode status)
    {
        // The body is well-formed JSON with its own error code, yet the HTTP status decides: the
        // callback is skipped and the general connection error is raised.
        _server.Answer("{\"errCode\":103}", status);
        _http.Post("account/info", Body("a"), _ => Assert.Fail("no callback on an error status"), false);
        Frames();
        Assert.Equal([ErrCode.NETWORK_ERROR_CAN_NOT_CONNECTED], _systemErrors);
    }

    [Fact]
    public void EmptyAnswerCallsNothingButTheQueueMovesOn()
    {
        JsonNode? second = null;
        _server.Answer("");
        _server.Answer("{\"errCode\":1}");
        _http.Post("account/info", Body("a"), _ => Assert.Fail("empty answers call nothing"), false);
        _http.Post("account/info", Body("b"), j => second = j, false);
        Frames();
        // A result here proves that the first request left the queue although its callback was not
        // called.
        Assert.Equal(1, second!["errCode"]!.GetValue<int>());
    }

    [Fact]
    public void AnswerThatDoesNotDecipherReachesTheCallbackAsAnEmptyObjectAndAFailingCallbackDoesNotStall()
    {
        JsonNode? second = null;
        // This exchange just sets up the session key that the two enciphered requests below need.
        _server.Answer("{}", HttpStatusCode.OK, $"JSESSIONID={SessionId}");
        _server.Answer("%%%garbage");
        _server.Answer(Uri.EscapeDataString(Functions.AESEncrypt256("{\"errCode\":1}", SessionKey)));
        _http.Post("account/info", Body("a"), null, false);
        Frames();
        // The callback checks that it got an empty object and then throws on purpose; the queue
        // must drop this request all the same and go on to the next.
        _http.Post("stage/load", Body("b"), j => { Assert.Empty(j!.AsObject()); throw new InvalidOperationException("handler bug"); }, true);
        _http.Post("stage/load", Body("c"), j => second = j, true);
        Frames();
        Assert.Equal(1, second!["errCode"]!.GetValue<int>());
        Assert.Empty(_http.httpRequestQueue);
    }
}
