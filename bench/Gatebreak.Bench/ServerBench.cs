using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Gatebreak.Game.Net;
using Gatebreak.Server;
using MarrowindApi.Packet;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Gatebreak.Bench;

/// <summary>
/// Save and load throughput of the game server on loopback: the embedded server (SQLite, WAL) and 16 clients
/// sending at once, each as the game does (enciphered bodies, the session id echoed). Beside them, the same
/// save requests to a bare endpoint on the same HTTP stack (it reads the body and answers a fixed code), so the
/// figures read as a share of what the stack itself allows on this machine. One operation is one request; the
/// p50 and p99 latency of the requests of the measured iterations (not of the warm-up) are printed at the end.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: Iterations)]
[MemoryDiagnoser]
public class ServerBench
{
    private const int Clients = 16;
    private const int RequestsPerClient = 25;
    private const int Iterations = 10;

    /// <summary>The latencies of each iteration, in order; the last <see cref="Iterations"/> are the measured ones.</summary>
    private readonly List<ConcurrentBag<double>> _iterations = [];
    private string _name = "";
    private string _folder = "";
    private GameServerHost? _host;
    private WebApplication? _bare;
    private BenchClient[] _clients = [];
    private BenchClient[] _bareClients = [];

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "gatebreak-bench", Guid.NewGuid().ToString("N"));
        _host = GameServerHost.StartEmbedded(_folder);
        _clients = Enumerable.Range(0, Clients).Select(i => new BenchClient(_host.BaseUrl)).ToArray();
        Task.WhenAll(_clients.Select((c, i) => c.LoginAsync("bench-device-" + i))).GetAwaiter().GetResult();
        Task.WhenAll(_clients.Select(c => c.PostAsync(SaveRequest()))).GetAwaiter().GetResult();

        _bare = BareEndpoint();
        string bareUrl = _bare.Urls.First().TrimEnd('/') + "/";
        _bareClients = _clients.Select(c => c.SameSessionAt(bareUrl)).ToArray();
    }

    /// <summary>The same web server with nothing behind it: the body is read whole and a fixed code answered.</summary>
    private static WebApplication BareEndpoint()
    {
        WebApplicationBuilder builder = WebApplication.CreateBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        WebApplication app = builder.Build();
        app.Run(async http =>
        {
            using var reader = new StreamReader(http.Request.Body);
            await reader.ReadToEndAsync();
            http.Response.ContentType = "application/json; charset=utf-8";
            await http.Response.WriteAsync("{\"errCode\":1}");
        });
        app.StartAsync().GetAwaiter().GetResult();
        return app;
    }

    /// <summary>One invocation per iteration (as BenchmarkDotNet runs a benchmark with an iteration set-up).</summary>
    [IterationSetup]
    public void StartIteration() => _iterations.Add([]);

    [GlobalCleanup]
    public void Cleanup()
    {
        double[] sorted = _iterations.TakeLast(Iterations).SelectMany(bag => bag).Order().ToArray();
        if (sorted.Length > 0)
        {
            double p99 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"// {_name}: {sorted.Length} requests, p50 {sorted[sorted.Length / 2]:F2} ms, p99 {p99:F2} ms"));
        }
        foreach (BenchClient client in _clients.Concat(_bareClients)) client.Dispose();
        _host?.Dispose();
        _bare?.StopAsync().GetAwaiter().GetResult();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Clients * RequestsPerClient)]
    public Task BareEndpointSave() => RunAll("bare", _bareClients, () => SaveRequest());

    [Benchmark(OperationsPerInvoke = Clients * RequestsPerClient)]
    public Task Save() => RunAll("save", _clients, () => SaveRequest());

    [Benchmark(OperationsPerInvoke = Clients * RequestsPerClient)]
    public Task Load() => RunAll("load", _clients, () => new Request_Load());

    private Task RunAll(string name, BenchClient[] clients, Func<Request_Base> make)
    {
        _name = name;
        ConcurrentBag<double> bag = _iterations[^1];
        return Task.WhenAll(clients.Select(async client =>
        {
            for (int i = 0; i < RequestsPerClient; i++)
            {
                long start = Stopwatch.GetTimestamp();
                JsonObject answer = await client.PostAsync(make());
                bag.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                if (Functions.GetValueToInt(answer, "errCode") != 1) throw new InvalidOperationException("the server refused a request");
            }
        }));
    }

    /// <summary>A save set of a player well into the game: 60 characters, quest levels and offers.</summary>
    private static Request_Save SaveRequest()
    {
        var userPlayer = new StringBuilder("{\"_gold\":\"123456789012345678901234\",\"_jam\":500,\"_stone\":\"98765\",\"curStage\":812,\"questLvS\":[");
        for (int i = 0; i < 30; i++) userPlayer.Append(i > 0 ? "," : "").Append('"').Append(i * 37).Append('"');
        userPlayer.Append("],\"_achieve\":[1,2,3,4,5,6,7,8,9,10],\"tutorialList\":[").Append(string.Join(",", Enumerable.Repeat("true", 38))).Append("]}");
        var barracks = new StringBuilder("{");
        for (int i = 0; i < 60; i++)
            barracks.Append(i > 0 ? "," : "").Append(CultureInfo.InvariantCulture,
                $"\"{1000001 + i * 10}\":{{\"lv\":{i * 13},\"ID\":{1000001 + i * 10},\"upgrade\":{i % 5},\"characterIdx\":{1000001 + i * 10},\"transcendence\":0}}");
        barracks.Append('}');
        return new Request_Save(userPlayer.ToString(), barracks.ToString(), "{\"3\":-8585000000000000000}", "{\"1\":-8585000000000000000}", "{\"OffLineSpeed\":3}");
    }

    /// <summary>One device: its own connection pool and session, enciphering as the game's request layer does.</summary>
    private sealed class BenchClient : IDisposable
    {
        private readonly HttpClient _http;
        private readonly bool _bare;
        private string _session = "";

        public BenchClient(string baseUrl, bool bare = false)
        {
            _http = new HttpClient(new SocketsHttpHandler { UseCookies = false }) { BaseAddress = new Uri(baseUrl) };
            _bare = bare;
        }

        /// <summary>A client of the bare endpoint that sends exactly what this one sends (same session key).</summary>
        public BenchClient SameSessionAt(string baseUrl) => new(baseUrl, bare: true) { _session = _session };

        public async Task LoginAsync(string device)
        {
            await PostAsync(new Request_Info(), encrypt: false);
            await PostAsync(new Request_Login(1, device, "", 1, "", ""));
        }

        public async Task<JsonObject> PostAsync(Request_Base request, bool encrypt = true)
        {
            string key = _session.Length <= 16 ? _session : _session[..16];
            var container = new JsonContainer(request.GetJsonData());
            string body = encrypt && key.Length > 0 ? Uri.EscapeDataString(Functions.AESEncrypt256(container.GetStringData(), key)) : container.GetPostData();
            using var message = new HttpRequestMessage(HttpMethod.Post, request.toPage.TrimStart('/')) { Content = new StringContent(body) };
            if (_session.Length > 0) message.Headers.Add(HttpRequestToServer.SessionCookie, _session);
            using HttpResponseMessage response = await _http.SendAsync(message);
            if (response.Headers.TryGetValues("Set-Cookie", out IEnumerable<string>? cookies))
                foreach (string cookie in cookies)
                    if (cookie.StartsWith("JSESSIONID=", StringComparison.Ordinal)) _session = cookie.Split(';')[0]["JSESSIONID=".Length..];
            string text = await response.Content.ReadAsStringAsync();
            key = _session.Length <= 16 ? _session : _session[..16];
            if (encrypt && key.Length > 0 && !_bare) text = Functions.AESDecrypt256(Uri.UnescapeDataString(text), key);
            return JsonNode.Parse(text)!.AsObject();
        }

        public void Dispose() => _http.Dispose();
    }
}
