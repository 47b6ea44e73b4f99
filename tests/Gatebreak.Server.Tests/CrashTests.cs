using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Gatebreak.Server.Tests.Support;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;

namespace Gatebreak.Server.Tests;

/// <summary>
/// The real server process killed outright (SIGKILL) while players save, then started again on the same data:
/// every save it acknowledged is there, whole, and nothing it never received is.
/// </summary>
[Collection(nameof(CrashTests))]
public sealed class CrashTests : IDisposable
{
    private const int Players = 8;
    private const int Kills = 3;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gatebreak-crash-tests", Guid.NewGuid().ToString("N"));
    private Process? _server;

    public void Dispose()
    {
        if (_server is { HasExited: false }) _server.Kill(entireProcessTree: true);
        _server?.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task EveryAcknowledgedSaveOutlivesAKill()
    {
        string url = await StartServerAsync();
        var passwords = new string[Players];
        long[] acknowledged = new long[Players];
        for (int p = 0; p < Players; p++) (_, passwords[p]) = await Client(url).NewGuestAsync("crash-device-" + p);

        for (int kill = 0; kill < Kills; kill++)
        {
            long[] before = (long[])acknowledged.Clone();
            Task[] saving = Enumerable.Range(0, Players).Select(p => SaveUntilKilledAsync(url, p, passwords[p], acknowledged)).ToArray();
            // However slow the machine, every player has a save acknowledged and more on the way before the
            // kill, so that each round kills saves in flight rather than logins.
            await WaitUntilAsync(() => Enumerable.Range(0, Players).All(p => Volatile.Read(ref acknowledged[p]) > before[p]), saving);
            await Task.Delay(Random.Shared.Next(0, 200));
            _server!.Kill(); // SIGKILL: no shutdown, no flush
            await _server.WaitForExitAsync();
            await Task.WhenAll(saving);

            url = await StartServerAsync();
            for (int p = 0; p < Players; p++)
            {
                ProtocolClient player = Client(url);
                Assert.Equal(ErrCode.OK, (await player.LoginGuestAsync("crash-device-" + p, passwords[p])).Code);
                var load = new Response_Load((await player.LoadAsync()).Json);
                long stage = Gatebreak.Game.Net.Functions.GetValueToLong(System.Text.Json.Nodes.JsonNode.Parse(load.userPlayer), "curStage");
                // The save in flight at the kill may or may not have been written; every acknowledged one was.
                Assert.InRange(stage, acknowledged[p], acknowledged[p] + 1);
                // The set is whole, not torn: the other four documents are of the same save.
                Assert.Equal(Enumerable.Repeat(StageDocument(stage), 4),
                    [load.barracksDic, load.buyData, load.advertiseTime, load.specialAbility]);
                acknowledged[p] = stage;
            }
        }
    }

    /// <summary>Saves stage after stage until the server goes away; the last stage it acknowledged is kept.
    /// Each save carries its stage in all five documents.</summary>
    private static async Task SaveUntilKilledAsync(string url, int player, string password, long[] acknowledged)
    {
        ProtocolClient client = Client(url);
        try
        {
            Assert.Equal(ErrCode.OK, (await client.LoginGuestAsync("crash-device-" + player, password)).Code);
            for (long stage = acknowledged[player] + 1; ; stage++)
            {
                string document = StageDocument(stage);
                ProtocolClient.Answer answer = await client.SaveAsync("{\"curStage\":" + stage + "}", document, document, document, document);
                Assert.Equal(ErrCode.OK, answer.Code);
                Volatile.Write(ref acknowledged[player], stage);
            }
        }
        catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException)
        {
            // The server was killed mid-request.
        }
    }

    private static string StageDocument(long stage) => "{\"stage\":" + stage + "}";

    /// <summary>Waits for the condition; fails at once when a saving player failed, and after a minute.</summary>
    private static async Task WaitUntilAsync(Func<bool> condition, Task[] saving)
    {
        var limit = Stopwatch.StartNew();
        while (!condition())
        {
            if (saving.FirstOrDefault(t => t.IsCompleted) is { } ended) await ended; // a failed login or save
            if (limit.Elapsed > TimeSpan.FromMinutes(1)) throw new TimeoutException("The players did not save within a minute.");
            await Task.Delay(10);
        }
    }

    private static ProtocolClient Client(string url) =>
        new(new HttpClient(new SocketsHttpHandler { UseCookies = false }) { BaseAddress = new Uri(url), Timeout = TimeSpan.FromSeconds(20) });

    /// <summary>The server's own program on the test's data folder, at a free port; returns once it answers.</summary>
    private async Task<string> StartServerAsync()
    {
        _server?.Dispose();
        string url = $"http://127.0.0.1:{FreePort()}";
        string program = Path.Combine(AppContext.BaseDirectory, "Gatebreak.Server.dll");
        _server = Process.Start(new ProcessStartInfo("dotnet", [program, "--urls", url, "--data", _folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _server.OutputDataReceived += (_, _) => { };
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginOutputReadLine();
        _server.BeginErrorReadLine();
        using var probe = new HttpClient { BaseAddress = new Uri(url + "/") };
        for (int attempt = 0; attempt < 200; attempt++)
        {
            // A server that could not take its port has exited; whatever answers there then is not ours.
            if (_server.HasExited) throw new InvalidOperationException($"The server exited with {_server.ExitCode} as it started.");
            try
            {
                using HttpResponseMessage answer = await probe.PostAsync("account/info", new StringContent(""));
                if (answer.StatusCode == HttpStatusCode.OK) return url + "/";
            }
            catch (HttpRequestException)
            {
                await Task.Delay(50);
            }
        }
        throw new InvalidOperationException("The server did not start.");
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
