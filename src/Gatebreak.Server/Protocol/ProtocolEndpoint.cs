/*
 * Takes an HTTP request through fixed stages to one JSON answer. HandleAsync hands health checks
 * on, attaches a ServedRequest to the request's features and times ServeAsync, which checks
 * limits, page and method before it reads the body. RunAsync loads the session, passes the account
 * gate where the page needs one and calls the page's handler. WriteAnswerAsync or WritePlainAsync
 * then sends the result and notes its code in the ServedRequest, from which HandleAsync logs. Page
 * results and storage failures go out as HTTP 200 with the outcome in "errCode"; other refusals
 * carry an HTTP error status and are never enciphered.
 */
using System.Data.Common;
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Gatebreak.Game.Net;
using Gatebreak.Server.Pages;
using Gatebreak.Server.Sessions;
using Gatebreak.Server.Storage;
using MarrowindApi.Enumerations;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Gatebreak.Server.Protocol;

/// <summary>
/// The one endpoint behind every page: reads and deciphers the body, finds the session, runs the page and writes
/// its answer, enciphered for the enciphered pages under the key of the session the exchange ends with. Every
/// failure becomes a result code and one log line; nothing of a request's content, no session id and no password
/// is ever logged.
/// </summary>
public sealed class ProtocolEndpoint
{
    /// <summary>
    /// Names both the cookie and the request header that can carry the session id.
    /// </summary>
    public const string SessionCookie = "JSESSIONID";

    private readonly PageTable _pages;
    private readonly SessionService _sessions;
    private readonly AccountGate _gate;
    private readonly Database _db;
    private readonly ServerOptions _options;
    private readonly TimeProvider _clock;
    private readonly ILogger<ProtocolEndpoint> _log;
    private readonly HealthPage _health;

    public ProtocolEndpoint(PageTable pages, SessionService sessions, AccountGate gate, Database db, ServerOptions options,
        TimeProvider clock, ILogger<ProtocolEndpoint> log, HealthPage health)
    {
        _health = health;
        _pages = pages;
        _sessions = sessions;
        _gate = gate;
        _db = db;
        _options = options;
        _clock = clock;
        _log = log;
    }

    /// <summary>Serves one request and logs it as one line: page, HTTP status, result code and duration (never
    /// its content, session id or password). The health page answers beside the protocol.</summary>
    public async Task HandleAsync(HttpContext http)
    {
        if (HealthPage.IsAsked(http.Request))
        {
            await _health.AnswerAsync(http);
            return;
        }
        // Durations come from the monotonic Stopwatch, so an adjustment of the system clock cannot
        // distort them.
        long start = Stopwatch.GetTimestamp();
        var served = new ServedRequest();
        // Must be set before ServeAsync runs, which dereferences this feature without a null
        // check.
        http.Features.Set(served);
        await ServeAsync(http);
        _log.LogInformation("request {Page} {Status} {Code} {DurationMs:F1}", served.Page, http.Response.StatusCode,
            (int)served.Code, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    private async Task ServeAsync(HttpContext http)
    {
        // Zero means within the limits. A refusal here comes before the page lookup, so its log
        // line keeps the page name "(no page)".
        int refusal = RequestLimits.Check(http.Request);
        if (refusal != 0)
        {
            _log.LogWarning("Request refused: HTTP {Status}", refusal);
            await WritePlainAsync(http, refusal, ErrCode.UNKNOW_PARAMETER);
            return;
        }
        string path = http.Request.Path.Value ?? "";
        if (!_pages.TryFind(path, out Page page, out string pathId))
        {
            _log.LogWarning("Unknown page requested");
            await WritePlainAsync(http, StatusCodes.Status404NotFound, ErrCode.DEFAULT_ERROR);
            return;
        }
        http.Features.Get<ServedRequest>()!.Page = page.Path;
        if (!HttpMethods.IsPost(http.Request.Method))
        {
            _log.LogWarning("{Page}: method {Method} refused", page.Path, http.Request.Method);
            await WritePlainAsync(http, StatusCodes.Status405MethodNotAllowed, ErrCode.DEFAULT_ERROR);
            return;
        }

        // Session id and time are taken outside the try because the storage-failure handler needs
        // both for its answer. The gate, the handler and "svrDate" thus share one instant.
        string? sessionId = RequestSessionId(http.Request);
        long now = _clock.GetUtcNow().ToUnixTimeMilliseconds();
        try
        {
            ArraySegment<byte> body = await BodyDecoder.ReadAsync(http.Request.Body, http.Request.ContentLength, _options.MaxBodyBytes,
                http.RequestAborted);
            JsonObject members = BodyDecoder.Decode(body, page.Encrypted, sessionId);
            string client = http.Connection.RemoteIpAddress?.ToString() ?? "";
            PageAnswer answer = await RunAsync(page, members, sessionId, pathId, now, client);
            await WriteAnswerAsync(http, page, answer, sessionId, now);
        }
        catch (BadRequestException e)
        {
            _log.LogWarning("{Page}: bad request: {Reason}", page.Path, e.Message);
            // The status picks the code: 413 gives DEFAULT_ERROR, while 400 gives
            // UNKNOW_PARAMETER.
            await WritePlainAsync(http, e.Status, ErrorBody.CodeFor(e.Status));
        }
        catch (BadHttpRequestException e)
        {
            // The transport's own refusals: a broken chunked body, a body past the server's hard limit.
            _log.LogWarning("{Page}: bad request: {Reason}", page.Path, e.Message);
            // Once the response has started its status and headers are fixed, and setting them
            // would throw.
            if (!http.Response.HasStarted) await WritePlainAsync(http, e.StatusCode, ErrorBody.CodeFor(e.StatusCode));
        }
        catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
        {
            _log.LogInformation("{Page}: the client went away", page.Path);
        }
        catch (DbException e)
        {
            bool unreachable = _db.Dialect.IsConnectFailure(e);
            _log.LogError("{Page}: storage failed: {Kind} {Message}", page.Path, e.GetType().Name, e.Message);
            ErrCode code = unreachable ? ErrCode.SQL_CONNECT_ERROR : ErrCode.SQL_ERROR;
            // Answered like a page result, so an enciphered page's client can still decipher it:
            // no new session id is set, and the key is that of the request's own id.
            await WriteAnswerAsync(http, page, PageAnswer.Code(code), sessionId, now);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            _log.LogError("{Page}: failed: {Kind} {Message}", page.Path, e.GetType().Name, e.Message);
            if (!http.Response.HasStarted) await WritePlainAsync(http, StatusCodes.Status500InternalServerError, ErrCode.DEFAULT_ERROR);
        }
    }

    private async Task<PageAnswer> RunAsync(Page page, JsonObject members, string? sessionId, string pathId, long now, string client)
    {
        SessionLookup session = await _sessions.LookupAsync(sessionId);
        try
        {
            // Read before the gate and the handler, so a request without a usable "PacketGID" (1
            // to 64 characters) is refused before either runs.
            string packetId = Members.String(members, "PacketGID", 64, allowEmpty: false);
            AccountRow? account = null;
            if (page.NeedsAccount)
            {
                (ErrCode code, account) = await _gate.CheckAsync(session, now);
                // Returning before TouchAsync means a call the gate refuses does not touch the
                // session.
                if (code != ErrCode.OK) return PageAnswer.Code(code);
                await _sessions.TouchAsync(session);
            }
            PageAnswer answer = await page.Handle(new PageCall(members, session, account, pathId, now, client));
            // Echoes the request's packet id unless the handler has put its own in the body.
            answer.Body["PacketGID"] ??= packetId;
            return answer;
        }
        catch (InvalidMemberException e)
        {
            _log.LogWarning("{Page}: {Problem}", page.Path, e.Message);
            // Also catches what the handler throws while reading its members, so a bad member
            // becomes an HTTP 200 answer, not the 500 of ServeAsync.
            return PageAnswer.Code(ErrCode.UNKNOW_PARAMETER);
        }
    }

    /// <summary>The session the request names: the echoed "JSESSIONID" header, else the cookie.</summary>
    private static string? RequestSessionId(HttpRequest request)
    {
        string? id = request.Headers[SessionCookie].FirstOrDefault();
        // Only a missing or empty header falls back to the cookie. A header value that fails
        // LooksValid yields null even when the cookie holds a good id.
        if (string.IsNullOrEmpty(id)) id = request.Cookies[SessionCookie];
        return SessionIds.LooksValid(id) ? id : null;
    }

    private static async Task WriteAnswerAsync(HttpContext http, Page page, PageAnswer answer, string? requestSessionId, long now)
    {
        answer.Body["svrDate"] ??= ServerDates.Format(now);
        if (answer.SetSessionId != null)
        {
            // Has to come before any body byte is written, since the cookie travels in the
            // response headers.
            http.Response.Cookies.Append(SessionCookie, answer.SetSessionId, new CookieOptions
            {
                Path = "/",
                HttpOnly = true,
                SameSite = SameSiteMode.Strict,
                Secure = http.Request.IsHttps,
            });
        }
        // The new id wins: if a request under session A is answered with a cookie for B, the body
        // is enciphered under B's key. With neither id there is no key, and even an enciphered
        // page answers in plain JSON.
        string? keyId = answer.SetSessionId ?? requestSessionId;
        // The code is read back from the finished body, so the log shows what the client was told.
        Served(http, (ErrCode)Functions.GetValueToInt(answer.Body, "errCode"));
        byte[] json = JsonSerializer.SerializeToUtf8Bytes(answer.Body, JsonContainer.Compact);
        http.Response.StatusCode = StatusCodes.Status200OK;
        if (page.Encrypted && keyId != null)
        {
            http.Response.ContentType = "text/plain; charset=utf-8";
            await CipherAnswer.WriteAsync(http.Response, json, SessionIds.Key(keyId));
        }
        else
        {
            http.Response.ContentType = "application/json; charset=utf-8";
            http.Response.ContentLength = json.Length;
            await http.Response.Body.WriteAsync(json);
        }
    }

    private static void Served(HttpContext http, ErrCode code)
    {
        // Does nothing when no ServedRequest is attached to the request.
        if (http.Features.Get<ServedRequest>() is { } served) served.Code = code;
    }

    /// <summary>
    /// Sends only the result code, without "svrDate", "PacketGID" or a cookie. Call it only before
    /// the response has started.
    /// </summary>
    private static Task WritePlainAsync(HttpContext http, int status, ErrCode code)
    {
        Served(http, code);
        http.Response.StatusCode = status;
        http.Response.ContentType = "application/json; charset=utf-8";
        return http.Response.WriteAsync(ErrorBody.Json(code), Encoding.UTF8);
    }
}

/// <summary>What the request log line says of a request: its page and the result code it was answered with.</summary>
internal sealed class ServedRequest
{
    public string Page { get; set; } = "(no page)";
    /// <summary>
    /// Holds the enum's zero value until an answer is about to be written, so a request dropped
    /// before then is logged with that.
    /// </summary>
    public ErrCode Code { get; set; }
}
