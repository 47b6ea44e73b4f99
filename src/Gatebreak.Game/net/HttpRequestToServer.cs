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

    /// <summary>Replaces the HTTP client (tests hand in one bound to an in-process server).</summary>
    public void UseHttpClient(HttpClient client) => _client = client;

    public void Post(string toPage, JsonContainer jsonContainer, Action<JsonNode?>? callback, bool useEncrypt)
    {
        string url = Constants.ServerURL + toPage;
        var request = new HttpRequestMessage(HttpMethod.Post, url);
        var info = new RequestInfo(toPage, useEncrypt, request, jsonContainer, callback);
        httpRequestQueue.Enqueue(info);

        InitCookies();
        UpdateCookies(request);
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(jsonContainer.GetPostData()));

        if (httpRequestQueue.Count > 1) return;
        Send(info);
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
        string key = jsessionId_16;
        if (info.useEncrypt && key.Length > 0)
            info.httpRequest.Content = new ByteArrayContent(Encrypt(info.jsonContainer, key)!);
        // A request queued before the session existed must still name it: the headers are refreshed now.
        UpdateCookies(info.httpRequest);
        Log.Typed(GameLogType.NetSend, "send " + info.toPage);
        if (!Constants.serverIsSet)
        {
            // Without a server the request fails as an unreachable one does, in a later frame, without a socket.
            var notSent = new InvalidOperationException("no game server is set, nothing was sent");
            World.Current.Post(() => OnCompleted(info, null, "", notSent));
            return;
        }
        _ = SendAsync(info, World.Current, Client);
    }

    private async Task SendAsync(RequestInfo info, World world, HttpClient client)
    {
        HttpResponseMessage? response = null;
        string body = "";
        Exception? failure = null;
        try
        {
            response = await client.SendAsync(info.httpRequest).ConfigureAwait(false);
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
            if (systemErrorHandler != null) systemErrorHandler(ErrCode.NETWORK_ERROR_CAN_NOT_CONNECTED);
            return;
        }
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
