/*
 * Drives the server with GameClient, the game's own request code, instead of the test client, so
 * both ends of the protocol are checked against each other. Requests go through the in-memory
 * handler of the test server. _game holds the session id between calls, and its first 16
 * characters are the key for the next request, so the calls of a test must stay in order. The
 * first test walks through the pages one after another; the other two cover requests made before
 * any session exists.
 */
using System.Text.Json.Nodes;
using Gatebreak.Game.Net;
using Gatebreak.Server.Storage;
using Gatebreak.Server.Tests.Support;
using MarrowindApi.Data;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;

namespace Gatebreak.Server.Tests;

/// <summary>The whole conversation of a game with its server, sent by the game's own request layer.</summary>
public sealed class ProtocolThroughGameClientTests : IDisposable
{
    private readonly GameServerFactory _server = new();
    private readonly GameClient _game;

    public ProtocolThroughGameClientTests()
    {
        _server.StartServer();
        // The handler passes requests straight to the server in memory; the address only serves to
        // complete the relative page paths.
        _game = new GameClient(new HttpClient(_server.Server.CreateHandler()), "http://localhost/");
    }

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public async Task NewGuestPlaysThroughEveryPage()
    {
        // Sent plain, because there is no session yet to take a key from.
        var info = new Response_Info(_game.Call(new Request_Info(), encrypt: false));
        Assert.Equal((ErrCode.OK, "new"), (info.errCode, info.sess));
        Assert.Equal(32, _game.Http.jsessionId.Length);

        var version = new Response_Version(_game.Call(new Request_Version()));
        Assert.Equal((ErrCode.OK, 0, 0), (version.errCode, version.data.APKVersion, version.data.InspectStatus));

        var login = new Response_Login(_game.Call(new Request_Login(1, "device-1", "", 3, "", "")));
        Assert.Equal(ErrCode.OK, login.errCode);
        Assert.True(login.data.GID > 0);
        Assert.Equal(("device-1", PlatformType.Guest, AccountStatus.Normal), (login.data.AccountID, login.data.PlatformType, login.data.Status));
        Assert.Matches("^[0-9a-f]{32}$", login.data.Password);
        Assert.Equal(login.sessionKey, _game.Http.jsessionId_16); // the login started a fresh session

        var fresh = new Response_Load(_game.Call(new Request_Load()));
        Assert.Equal((ErrCode.OK, "{}", "{}"), (fresh.errCode, fresh.barracksDic, fresh.specialAbility));
        // A new account already gets a userPlayer document with its jam in it, before anything was
        // saved.
        Assert.Equal(0, Functions.GetValueToInt(JsonNode.Parse(fresh.userPlayer), "_jam"));

        var offlineBefore = new Response_Offline(_game.Call(new Request_Offline()));
        // Before the first save there is no date, and the stage reads "0".
        Assert.Equal(("0", ""), (offlineBefore.curStage, offlineBefore.lastDate));

        var member = new Request_Member();
        // Goods number 1 is jam: the answer gives the 700 both as jam and as GetValue(1).
        member.SetData(1, 700);
        var jam = new Response_Member(_game.Call(member));
        Assert.Equal((ErrCode.OK, 700L, 700), (jam.errCode, jam.jam, (int)jam.GetValue(1)));

        // Picked to show any rewriting: a gold figure too large for a long, kept as a string, a
        // jam claim the wallet does not back, and a name outside ASCII.
        string userPlayer = "{\"gold\":{},\"_gold\":\"12345678901234567890\",\"_jam\":999999,\"_stone\":\"10000\",\"curStage\":42,\"name\":\"한글\"}";
        string barracks = "{\"1000021\":{\"lv\":3,\"ID\":1000021,\"upgrade\":0,\"characterIdx\":1000021,\"transcendence\":0}}";
        var save = new Response_Save(_game.Call(new Request_Save(userPlayer, barracks, "{\"5\":-8585000000000000000}", "{}", "{\"OffLineSpeed\":2}")));
        Assert.Equal(ErrCode.OK, save.errCode);

        var loaded = new Response_Load(_game.Call(new Request_Load()));
        Assert.Equal(barracks, loaded.barracksDic);
        Assert.Equal("{\"5\":-8585000000000000000}", loaded.buyData);
        Assert.Equal("{\"OffLineSpeed\":2}", loaded.specialAbility);
        // The document comes back as sent, except that its jam is the wallet's.
        Assert.Equal(userPlayer.Replace("999999", "700"), loaded.userPlayer);

        var offline = new Response_Offline(_game.Call(new Request_Offline()));
        // The stage is taken from the document just saved, and usercode is the GID as text.
        Assert.Equal(("42", login.data.GID.ToString()), (offline.curStage, offline.usercode));
        Assert.True(Response_Offline.TryReadDate(offline.lastDate, out DateTime last));
        Assert.True(Response_Offline.TryReadDate(offline.svrDate, out DateTime now));
        Assert.Equal(TimeSpan.Zero, now - last); // the test clock stands still

        // Written straight to the store, as an operator would add it; players can only list and
        // read notices.
        await _server.Service<NoticeStore>().AddAsync("Welcome", "Hello there", "https://example.test", "today", 0, null);
        JsonNode list = _game.Call(new Request_Announce());
        AnnounceInfo notice = AnnounceInfo.FirstOf(list["notice"])!;
        Assert.Equal(("Welcome", "Hello there", "https://example.test"), (notice.title, notice.message, notice.urlLink));
        Assert.Equal(ErrCode.OK, new Response_ReadAnnounce(_game.Call(new Request_ReadAnnounce(notice.no))).errCode);
        // FirstOf gives null here, because the only notice has now been read and the list holds no
        // other.
        Assert.Null(AnnounceInfo.FirstOf(_game.Call(new Request_Announce())["notice"]));
    }

    [Fact]
    public void RequestsQueuedBeforeTheSessionExistsAreEncipheredWithIt()
    {
        // The flag beside each request says whether to encipher it. When the list is handed over
        // no session id exists, so the key has to be taken as each request is sent: the version
        // and login requests need the session that info starts, and the load needs the one the
        // login starts.
        List<JsonNode> answers = _game.CallAll(
            (new Request_Info(), false),
            (new Request_Version(), true),
            (new Request_Login(1, "device-2", "", 1, "", ""), true),
            (new Request_Load(), true));
        Assert.All(answers, a => Assert.Equal(1, Functions.GetValueToInt(a, "errCode")));
        // Answers come back in the order of the requests, so index 3 is the load.
        Assert.Equal("{}", new Response_Load(answers[3]).barracksDic);
    }

    [Fact]
    public void EncipheredPageWithoutASessionIsAnsweredUnderTheSessionItStarts()
    {
        var version = new Response_Version(_game.Call(new Request_Version()));
        Assert.Equal(ErrCode.OK, version.errCode); // sent as a form, answered enciphered with the new id
        Assert.Equal(32, _game.Http.jsessionId.Length);
        // No info request was made: the session started by the version page is enough for the
        // login.
        var login = new Response_Login(_game.Call(new Request_Login(1, "device-3", "", 1, "", "")));
        Assert.Equal(ErrCode.OK, login.errCode);
    }
}
