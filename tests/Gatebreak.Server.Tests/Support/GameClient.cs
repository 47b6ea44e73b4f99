using System.Text.Json.Nodes;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Net;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;

namespace Gatebreak.Server.Tests.Support;

/// <summary>
/// The game's own request layer (<see cref="HttpRequestToServer"/>) on a headless world, pointed at a server:
/// each call posts like the game does and runs frames until the answer has been handed to the callback.
/// </summary>
public sealed class GameClient : IDisposable
{
    private readonly World _world = new(new HeadlessPlatform());

    /// <summary>With the request layer's own HTTP client (cookie handling included), for a real socket.</summary>
    public GameClient(string baseUrl) : this(null, baseUrl)
    {
    }

    public GameClient(HttpClient? http, string baseUrl)
    {
        HttpRequestToServer.Clear();
        Http = HttpRequestToServer.Instance;
        if (http != null) Http.UseHttpClient(http);
        Http.systemErrorHandler = code => SystemErrors.Add(code);
        Constants.ServerURL = baseUrl;
    }

    public HttpRequestToServer Http { get; }
    public List<ErrCode> SystemErrors { get; } = new();

    public JsonNode Call(Request_Base request, bool encrypt = true)
    {
        JsonNode? answer = null;
        Http.Post(request.toPage, request.ToContainer(), json => answer = json, encrypt);
        Pump(() => answer != null || SystemErrors.Count > 0);
        Assert.Empty(SystemErrors);
        return answer!;
    }

    /// <summary>Posts several requests at once, as routines waiting side by side do, and waits for all.</summary>
    public List<JsonNode> CallAll(params (Request_Base request, bool encrypt)[] requests)
    {
        var answers = new JsonNode?[requests.Length];
        for (int i = 0; i < requests.Length; i++)
        {
            int slot = i;
            Http.Post(requests[i].request.toPage, requests[i].request.ToContainer(), json => answers[slot] = json, requests[i].encrypt);
        }
        Pump(() => answers.All(a => a != null) || SystemErrors.Count > 0);
        Assert.Empty(SystemErrors);
        return answers.Select(a => a!).ToList();
    }

    private void Pump(Func<bool> done)
    {
        DateTime giveUp = DateTime.UtcNow.AddSeconds(20);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < giveUp, "the server did not answer");
            Thread.Sleep(1);
            _world.Step();
        }
    }

    public void Dispose() => HttpRequestToServer.Clear();
}
