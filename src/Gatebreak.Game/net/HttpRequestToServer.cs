using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.App;
using MarrowindApi.Enumerations;

namespace Gatebreak.Game.Net;

/// <summary>
/// The game's only road to its server. Requests go out one at a time in the order they were made; a request
/// that asks for encryption is enciphered with the session key current when it is actually sent. Answers are
/// handed to the main thread in a later frame (<see cref="World.Post"/>), deciphered and passed to the callback.
/// A request that fails in transport stays at the head of the queue, with everything behind it, until
/// <see cref="Resend"/> sends it again: an outage delays requests but never drops one.
/// </summary>
public sealed class HttpRequestToServer : Singleton<HttpRequestToServer>
{
    public const string SessionCookie = "JSESSIONID";

    private HttpClient? _client;

    /// <summary>Header values sent with every request: two fixed entries, then every cookie the server set.</summary>
    public Dictionary<string, string> Cookies { get; } = new(StringComparer.Ordinal);

    public Queue<RequestInfo> httpRequestQueue { get; } = new();

    public string jsessionId { get; private set; } = "";

    /// <summary>The session key: the first 16 characters of the session id.</summary>
    public string jsessionId_16 => jsessionId.Length <= 16 ? jsessionId : jsessionId[..16];

    /// <summary>The application's version number, sent in the "apkVersion" header.</summary>
    public int applicationVersion { get; set; } = 1;

    /// <summary>Where transport failures go: the session flow's error window (code 200). Until one is set they
    /// are only logged.</summary>
    public Action<ErrCode>? systemErrorHandler { get; set; }

    /// <summary>The head of the queue failed in transport and waits for <see cref="Resend"/>.</summary>
    public bool headFailed { get; private set; }

    /// <summary>Transport failures so far; an attempt to resend is over when this or <see cref="answers"/> moves.</summary>
    public int failures { get; private set; }

    /// <summary>Answers received so far.</summary>
    public int answers { get; private set; }

    /// <summary>Replaces the HTTP client (tests hand in one bound to an in-process server).</summary>
    public void UseHttpClient(HttpClient client) => _client = client;

    public void Post(string toPage, JsonContainer jsonContainer, Action<JsonNode?>? callback, bool useEncrypt)
    {
        var info = new RequestInfo(toPage, useEncrypt, jsonContainer, callback);
        httpRequestQueue.Enqueue(info);
        InitCookies();
        if (httpRequestQueue.Count > 1) return;
        Send(info);
    }

    /// <summary>Sends the failed head of the queue again; nothing when no request waits after a failure.</summary>
    public void Resend()
    {
        if (!headFailed || httpRequestQueue.Count == 0) return;
        headFailed = false;
        Send(httpRequestQueue.Peek());
    }

    /// <summary>The container's JSON, enciphered under the key, URL-escaped, as UTF-8 bytes.</summary>
    public static byte[]? Encrypt(JsonContainer? jsonContainer, string key)
    {
        if (jsonContainer == null) return null;
        string cipher = Functions.AESEncrypt256(jsonContainer.GetStringData(), key);
        return Encoding.UTF8.GetBytes(Uri.EscapeDataString(cipher));
    }

    /// <summary>Empty for empty text or key, and for text that does not decipher under the key (logged).</summary>
    public static string Decrypt(string text, string key)
    {
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(key)) return "";
        if (Functions.TryAESDecrypt256(Uri.UnescapeDataString(text), key, out string plain)) return plain;
        Log.Warning("An answer did not decipher under the session key.");
        return "";
    }

    public void InitCookies()
    {
        if (Cookies.Count > 0) return;
        Cookies["accept-encoding"] = "compress,deflate";
        Cookies["apkVersion"] = applicationVersion.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Every entry of <see cref="Cookies"/> becomes a header of that name and value.</summary>
    public void UpdateCookies(HttpRequestMessage request)
    {
        foreach ((string name, string value) in Cookies)
        {
            request.Headers.Remove(name);
            request.Headers.TryAddWithoutValidation(name, value);
        }
    }

    /// <summary>Stores every cookie the answer sets, by name, replacing older values.</summary>
    public void UpdateCookies(HttpResponseMessage response)
    {
        if (!response.Headers.TryGetValues("Set-Cookie", out IEnumerable<string>? setCookies)) return;
        foreach (string setCookie in setCookies)
        {
            string pair = setCookie.Split(';', 2)[0];
            int eq = pair.IndexOf('=');
            if (eq <= 0) continue;
            Cookies[pair[..eq].Trim()] = pair[(eq + 1)..].Trim();
        }
    }

    /// <summary>The session id becomes <paramref name="id"/>, or when none is given the value of the session
    /// cookie, when there is one.</summary>
    public void UpdateJSesstionId(string? id)
    {
        if (id != null) jsessionId = id;
        else if (Cookies.TryGetValue(SessionCookie, out string? fromCookie)) jsessionId = fromCookie;
    }

    /// <summary>True when the request did not finish normally or the status is 400 or above.</summary>
    public static bool HasSystemError(Exception? failure, HttpResponseMessage? response) =>
        failure != null || response == null || (int)response.StatusCode >= 400;

    private HttpClient Client => _client ??= new HttpClient(new SocketsHttpHandler
    {
        UseCookies = true,
        CookieContainer = new CookieContainer(),
        AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,
    });

    private void Send(RequestInfo info)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, Constants.ServerURL + info.toPage);
        string key = jsessionId_16;
        request.Content = new ByteArrayContent(info.useEncrypt && key.Length > 0
            ? Encrypt(info.jsonContainer, key)!
            : Encoding.UTF8.GetBytes(info.jsonContainer.GetPostData()));
        // The headers name the session current now, also for a request queued before the session existed.
        UpdateCookies(request);
        info.httpRequest = request;
        Log.Typed(GameLogType.NetSend, "send " + info.toPage);
        if (!Constants.serverIsSet)
        {
            // Without a server the request fails as an unreachable one does, in a later frame, without a socket.
            var notSent = new InvalidOperationException("no game server is set, nothing was sent");
            World.Current.Post(() => OnCompleted(info, null, "", notSent));
            return;
        }
        _ = SendAsync(info, request, World.Current, Client);
    }

    private async Task SendAsync(RequestInfo info, HttpRequestMessage request, World world, HttpClient client)
    {
        HttpResponseMessage? response = null;
        string body = "";
        Exception? failure = null;
        try
        {
            response = await client.SendAsync(request).ConfigureAwait(false);
            body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // Any transport failure (refused, reset, time-out, a disposed client) ends the same way: error 200.
            failure = e;
        }
        world.Post(() => OnCompleted(info, response, body, failure));
    }

    private void OnCompleted(RequestInfo info, HttpResponseMessage? response, string body, Exception? failure)
    {
        using HttpResponseMessage? disposeLater = response;
        if (HasSystemError(failure, response))
        {
            string reason = failure != null ? failure.GetType().Name + ": " + failure.Message : "status " + (int)response!.StatusCode;
            Log.Error($"Request to {info.toPage} failed ({reason})");
            headFailed = true;
            failures++;
            if (systemErrorHandler != null) systemErrorHandler(ErrCode.NETWORK_ERROR_CAN_NOT_CONNECTED);
            return;
        }
        answers++;
        UpdateCookies(response!);
        UpdateJSesstionId(null);

        if (httpRequestQueue.Count == 0 || !ReferenceEquals(httpRequestQueue.Peek(), info)) return;
        Log.Typed(GameLogType.NetRecv, "recv " + info.toPage);

        if (info.callback != null && body.Length > 0)
        {
            string key = jsessionId_16;
            string text = info.useEncrypt && key.Length > 0 ? Decrypt(body, key) : body;
            var answer = new JsonContainer();
            if (!answer.ParseData(text) || !answer.HasMembers) Log.Info("ParseData Error!!");
            try
            {
                info.callback(answer.data);
            }
            catch (Exception e)
            {
                // A failing handler must not stall the queue behind it.
                Log.Error($"Answer handler of {info.toPage} failed: {e}");
            }
        }

        httpRequestQueue.Dequeue();
        if (httpRequestQueue.Count > 0) Send(httpRequestQueue.Peek());
    }
}
