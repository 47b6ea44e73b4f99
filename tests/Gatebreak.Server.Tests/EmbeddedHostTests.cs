using Gatebreak.Server.Tests.Support;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;

namespace Gatebreak.Server.Tests;

/// <summary>The server as the desktop game starts it: in its own process, on a real loopback socket.</summary>
public sealed class EmbeddedHostTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gatebreak-embedded-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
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
            game.Call(new Request_Info(), encrypt: false);
            var login = new Response_Login(game.Call(new Request_Login(1, "desk", "", 1, "", "")));
            Assert.Equal(ErrCode.OK, login.errCode);
            password = login.data.Password;
            Assert.Equal(ErrCode.OK, new Response_Save(game.Call(new Request_Save("{\"curStage\":9}", "{}", "{}", "{}", "{}"))).errCode);
        }
        Assert.True(File.Exists(Path.Combine(_folder, ServerOptions.SqliteFileName)));

        using (GameServerHost again = GameServerHost.StartEmbedded(_folder))
        {
            using var game = new GameClient(again.BaseUrl);
            game.Call(new Request_Info(), encrypt: false);
            Assert.Equal(ErrCode.OK, new Response_Login(game.Call(new Request_Login(1, "desk", password, 1, "", ""))).errCode);
            Assert.Equal("{\"curStage\":9,\"_jam\":0}", new Response_Load(game.Call(new Request_Load())).userPlayer);
        }
    }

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
        var body = System.Text.Json.Nodes.JsonNode.Parse(await response.Content.ReadAsStringAsync());
        Assert.InRange(Gatebreak.Game.Net.Functions.GetValueToInt(body, "errCode"), 100, 103);
    }
}
