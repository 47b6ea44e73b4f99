/*
 * Starts GameServerHost on a temporary folder and talks to it over real sockets, at three levels.
 * GameClient plays a login, a save and a load across a restart; HttpClient sends valid HTTP that
 * the web server refuses; a bare TcpClient sends bytes that are not valid HTTP. Both kinds of
 * refusal end in AssertResultCode. Each host is stopped within its test, before Dispose deletes
 * the folder.
 */
using System.Net.Sockets;
using System.Text;
using Gatebreak.Server.Tests.Support;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;
using Microsoft.AspNetCore.Builder;

namespace Gatebreak.Server.Tests;

/// <summary>The server as the desktop game starts it: in its own process, on a real loopback socket.</summary>
public sealed class EmbeddedHostTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so no two of them share a
    /// database.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gatebreak-embedded-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The pools go first, since a pooled connection still holds the database file open. The
        // folder may be missing if a test failed before its host started.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void GameTalksToTheEmbeddedServerAndItsProgressOutlivesARestart()
    {
        string password;
        using (GameServerHost host = GameServerHost.StartEmbedded(_folder))
        {
            Assert.Matches(@"^http://127\.0\.0\.1:\d+/$", host.BaseUrl);
            using var game = new GameClient(host.BaseUrl);
            // The session check comes before the login and goes unenciphered; the second host
            // below is given the same order.
            game.Call(new Request_Info(), encrypt: false);
            var login = new Response_Login(game.Call(new Request_Login(1, "desk", "", 1, "", "")));
            Assert.Equal(ErrCode.OK, login.errCode);
            // The first login sends an empty password and is given one; the login after the
            // restart must present it to reach the same account.
            password = login.data.Password;
            Assert.Equal(ErrCode.OK, new Response_Save(game.Call(new Request_Save("{\"curStage\":9}", "{}", "{}", "{}", "{}"))).errCode);
        }
        Assert.True(File.Exists(Path.Combine(_folder, ServerOptions.SqliteFileName)));

        // The first host has been disposed by now, so the progress can only come from the folder.
        using (GameServerHost again = GameServerHost.StartEmbedded(_folder))
        {
            using var game = new GameClient(again.BaseUrl);
            game.Call(new Request_Info(), encrypt: false);
            Assert.Equal(ErrCode.OK, new Response_Login(game.Call(new Request_Login(1, "desk", password, 1, "", ""))).errCode);
            // The loaded text is not the saved one character for character: "_jam":0 has been
            // added to the saved {"curStage":9}.
            Assert.Equal("{\"curStage\":9,\"_jam\":0}", new Response_Load(game.Call(new Request_Load())).userPlayer);
        }
    }

    /// <summary>The game may be started from any folder (a player's home folder): the embedded server must take
    /// no settings from there, nor watch it.</summary>
    [Fact]
    public void TheEmbeddedServerReadsItsSettingsFromItsOwnFolderOnly()
    {
        string started = Directory.GetCurrentDirectory();
        using GameServerHost host = GameServerHost.StartEmbedded(_folder);

        // The paths are compared as text, so a trailing slash on one side only would otherwise
        // make equal folders differ.
        Assert.Equal(Path.GetFullPath(_folder).TrimEnd('/'), host.contentRoot.TrimEnd('/'));
        Assert.NotEqual(started.TrimEnd('/'), host.contentRoot.TrimEnd('/'));
        Assert.DoesNotContain(host.settingsFiles, file => file.reloadOnChange);
    }

    /// <summary>
    /// Each row holds the method, the page, the value of a filler header (none is sent when empty)
    /// and the expected status. The sizes pass Kestrel's default limits: 9,000 characters against
    /// 8,192 bytes for the request line, and 40,000 against 32,768 for all headers.
    /// </summary>
    public static TheoryData<string, string, string, int> Refusals => new()
    {
        { "GET", "account/info", "", 405 },
        { "POST", "account/" + new string('a', 9000), "", 414 },
        { "POST", "account/info", new string('x', 40_000), 431 },
    };

    /// <summary>Through the real web server: what it would refuse with an empty body, the game reads as a code.</summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task TheWebServersRefusalsCarryAResultCode(string method, string page, string header, int status)
    {
        using GameServerHost host = GameServerHost.StartEmbedded(_folder);
        using var http = new HttpClient { BaseAddress = new Uri(host.BaseUrl) };
        using var request = new HttpRequestMessage(new HttpMethod(method), page);
        if (header.Length > 0) request.Headers.Add("X-Filler", header);

        using HttpResponseMessage response = await http.SendAsync(request);

        Assert.Equal(status, (int)response.StatusCode);
        AssertResultCode(await response.Content.ReadAsStringAsync());
    }

    /// <summary>Requests the web server refuses before any page runs, sent as raw bytes: what no HTTP client
    /// would send, and headers that never end.</summary>
    public static TheoryData<string, int> RawRefusals => new()
    {
        { "POST /account/info HTTP/1.1\r\nHost: x\r\nNo colon here\r\n\r\n", 400 },
        { "NOT HTTP AT ALL\r\n\r\n", 400 },
        { "POST /account/info HTTP/1.1\r\nHost: x\r\nContent-Length: many\r\n\r\n", 400 },
        { "POST /account/info HTTP/1.1\r\nContent-Length: 0\r\n\r\n", 400 }, // no Host
        { "POST /account/info HTTP/1.1\r\nHost: x\r\nContent-Length: 1\r\nContent-Length: 2\r\n\r\n", 400 },
        { "POST /account/info HTTP/1.1\r\nHost: x\r\nContent-Length: 0\r\n\r\nPOST /account/info HTTP/1.1\r\nHo\0st: x\r\n\r\n", 400 },
        { "POST /account/info HTTP/1.1\r\nHost: x\r\n", 408 }, // the headers never finish
    };

    [Theory]
    [MemberData(nameof(RawRefusals))]
    public async Task TheWebServersOwnRefusalsOfMalformedRequestsCarryAResultCode(string raw, int status)
    {
        // Build is called directly so that the header timeout can be set to one second, which the
        // row with unfinished headers has to wait out. Port 0 lets the system choose a free port.
        WebApplication app = GameServerHost.Build(["--data", _folder, "--urls", "http://127.0.0.1:0", "--headersTimeoutSeconds", "1"], quiet: true);
        await app.StartAsync();
        try
        {
            // The chosen port is known only once the server has started, so the address is read
            // here and not before.
            var address = new Uri(app.Urls.First());
            using var socket = new TcpClient();
            await socket.ConnectAsync(address.Host, address.Port);
            NetworkStream stream = socket.GetStream();
            await stream.WriteAsync(Encoding.ASCII.GetBytes(raw));
            string answer = await new StreamReader(stream, Encoding.UTF8).ReadToEndAsync(); // the refusal closes the connection

            // A request before the malformed one is answered as usual; the refusal comes last.
            string refusal = answer[answer.LastIndexOf("HTTP/1.1 ", StringComparison.Ordinal)..];
            Assert.StartsWith($"HTTP/1.1 {status} ", refusal);
            Assert.Contains("\r\nContent-Type: application/json; charset=utf-8\r\n", refusal);
            // The body starts after the blank line that ends the headers; the 4 skips its
            // "\r\n\r\n".
            string body = refusal[(refusal.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..];
            AssertResultCode(body);
            // Content-Length counts bytes, not characters, so the decoded body is measured in
            // UTF-8 again.
            Assert.Contains($"\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n", refusal);
        }
        finally
        {
            // Stopping in the finally block frees the port and the database even when an assertion
            // failed, before Dispose deletes the folder.
            await app.StopAsync();
            await app.DisposeAsync();
        }
    }

    /// <summary>
    /// Both ends of the range count. An empty body fails too, as JsonNode.Parse throws on it.
    /// </summary>
    private static void AssertResultCode(string body) =>
        Assert.InRange(Gatebreak.Game.Net.Functions.GetValueToInt(System.Text.Json.Nodes.JsonNode.Parse(body), "errCode"), 100, 103);
}
