using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Gatebreak.Game.Net;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;

namespace Gatebreak.Server.Tests.Support;

/// <summary>
/// Speaks the protocol as a game sends it, one request at a time, without the game's queue: form bodies while
/// it has no session, enciphered ones after; the session id echoed as a header. For the tests that need to
/// send exactly what they want, bad bodies included.
/// </summary>
public sealed class ProtocolClient
{
    private readonly HttpClient _http;

    public ProtocolClient(HttpClient http) => _http = http;

    public string? SessionId { get; set; }

    public sealed record Answer(HttpStatusCode Status, JsonObject Json)
    {
        public ErrCode Code => (ErrCode)Functions.GetValueToInt(Json, "errCode");
    }

    public Task<Answer> SendAsync(Request_Base request, bool encrypt = true) =>
        PostAsync(request.toPage, request.GetJsonData(), encrypt);

    public async Task<Answer> PostAsync(string page, JsonObject members, bool encrypt)
    {
        string? key = SessionId == null ? null : SessionId[..Math.Min(16, SessionId.Length)];
        string body = encrypt && key != null
            ? Uri.EscapeDataString(Functions.AESEncrypt256(members.ToJsonString(), key))
            : new JsonContainer(members).GetPostData();
        HttpResponseMessage response = await PostRawAsync(page, body, SessionId);
        foreach (string cookie in response.Headers.TryGetValues("Set-Cookie", out var values) ? values : [])
            if (cookie.StartsWith("JSESSIONID=", StringComparison.Ordinal)) SessionId = cookie.Split(';')[0]["JSESSIONID=".Length..];

        string text = await response.Content.ReadAsStringAsync();
        string? answerKey = SessionId == null ? null : SessionId[..Math.Min(16, SessionId.Length)];
        if (encrypt && answerKey != null && response.StatusCode == HttpStatusCode.OK)
            text = Functions.AESDecrypt256(Uri.UnescapeDataString(text), answerKey);
        return new Answer(response.StatusCode, JsonNode.Parse(text)!.AsObject());
    }

    public Task<HttpResponseMessage> PostRawAsync(string page, string body, string? sessionId)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, page) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)) };
        if (sessionId != null) request.Headers.TryAddWithoutValidation("JSESSIONID", sessionId);
        return _http.SendAsync(request);
    }

    public Task<Answer> InfoAsync() => SendAsync(new Request_Info(), encrypt: false);

    /// <summary>Session check, then a guest login with the device id and password.</summary>
    public async Task<Answer> LoginGuestAsync(string device, string password = "", int apkVersion = 1)
    {
        await InfoAsync();
        return await SendAsync(new Request_Login((int)PlatformType.Guest, device, password, apkVersion, "", ""));
    }

    /// <summary>Logs a new guest in and returns its GID and password.</summary>
    public async Task<(int gid, string password)> NewGuestAsync(string device)
    {
        Answer login = await LoginGuestAsync(device);
        Assert.Equal(ErrCode.OK, login.Code);
        var account = new Response_Login(login.Json).data;
        return (account.GID, account.Password);
    }

    public Task<Answer> SaveAsync(string userPlayer, string barracksDic = "{}", string buyData = "{}",
        string advertiseTime = "{}", string specialAbility = "{}") =>
        SendAsync(new Request_Save(userPlayer, barracksDic, buyData, advertiseTime, specialAbility));

    public Task<Answer> LoadAsync() => SendAsync(new Request_Load());

    public Task<Answer> ChangeJamAsync(long change, Request_Member? request = null)
    {
        request ??= new Request_Member();
        request.SetData(1, change);
        return SendAsync(request);
    }
}
