/*
 * Follows a session through its life: creation, renewal by use, expiry, replacement by a later
 * login, and removal by the sweep. Tests move Server.Clock instead of waiting, and tell the states
 * apart by result code and by the sess text that Info returns. A ProtocolClient holds one session
 * id at a time, so two clients stand for two devices, and setting SessionId by hand presents an id
 * of the test's choosing.
 */
using Gatebreak.Server.Tests.Support;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;

namespace Gatebreak.Server.Tests;

[Collection(nameof(SessionTests))]
public sealed class SessionTests : ServerTest
{
    [Fact]
    public async Task SessionRunsOutAfterItsIdleLifetimeAndALoginRenewsIt()
    {
        ProtocolClient client = NewClient();
        (_, string password) = await client.NewGuestAsync("device-E");

        // The lifetime is two hours. Two steps of 100 minutes add up to 200, so the second load
        // can succeed only if the first one moved the expiry.
        Server.Clock.Advance(TimeSpan.FromMinutes(100));
        Assert.Equal(ErrCode.OK, (await client.LoadAsync()).Code); // in use: the expiry moves out again
        Server.Clock.Advance(TimeSpan.FromMinutes(100));
        Assert.Equal(ErrCode.OK, (await client.LoadAsync()).Code);

        Server.Clock.Advance(TimeSpan.FromHours(2) + TimeSpan.FromSeconds(1));
        var info = new Response_Info((await client.InfoAsync()).Json);
        Assert.Equal((ErrCode.SESSIONKEY_EXPIRE, "expired"), (info.errCode, info.sess));
        // Info reports the expiry but does not revive the session, so an account page is still
        // refused until a login.
        Assert.Equal(ErrCode.SESSIONKEY_EXPIRE, (await client.LoadAsync()).Code);

        string? expired = client.SessionId;
        Assert.Equal(ErrCode.OK, (await client.SendAsync(new Request_Login(1, "device-E", password, 1, "", ""))).Code);
        Assert.NotEqual(expired, client.SessionId);
        Assert.Equal(ErrCode.OK, (await client.LoadAsync()).Code);
    }

    [Fact]
    public async Task ANewLoginReplacesTheEarlierSession()
    {
        ProtocolClient phone = NewClient();
        (_, string password) = await phone.NewGuestAsync("device-D");
        ProtocolClient tablet = NewClient();
        Assert.Equal(ErrCode.OK, (await tablet.LoginGuestAsync("device-D", password)).Code);

        Assert.Equal(ErrCode.DUPLICATION_LOGIN, (await phone.LoadAsync()).Code);
        // Info, which needs no login, reports the replacement too, so the older device learns of
        // it on whichever page it asks for next.
        Assert.Equal(ErrCode.DUPLICATION_LOGIN, (await phone.InfoAsync()).Code);
        Assert.Equal(ErrCode.DUPLICATION_LOGIN, (await phone.ChangeJamAsync(5)).Code);
        Assert.Equal(ErrCode.OK, (await tablet.LoadAsync()).Code);
    }

    [Fact]
    public async Task PagesOfAnAccountNeedALogin()
    {
        ProtocolClient stranger = NewClient();
        Assert.Equal(ErrCode.NOT_LOGIN, (await stranger.LoadAsync()).Code); // no session at all
        await stranger.InfoAsync();
        Assert.Equal(ErrCode.NOT_LOGIN, (await stranger.LoadAsync()).Code); // a session, but nobody logged in

        // The id has the length and characters of a real one, so it is refused for being unknown
        // and not for its shape. Info then answers "new" and hands out an id of the server's own
        // instead of adopting the one it was sent.
        stranger.SessionId = "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA"; // an id the server never made
        Assert.Equal(ErrCode.SESSIONKEY_EXPIRE, (await stranger.LoadAsync()).Code);
        var info = new Response_Info((await stranger.InfoAsync()).Json);
        Assert.Equal("new", info.sess);
        Assert.NotEqual("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA", stranger.SessionId);
    }

    [Fact]
    public async Task SessionIdsAreRandomAndNeverLogged()
    {
        var ids = new HashSet<string>();
        for (int i = 0; i < 5; i++)
        {
            ProtocolClient client = NewClient();
            await client.LoginGuestAsync("device-" + i);
            ids.Add(client.SessionId!);
        }
        Assert.Equal(5, ids.Count);
        Assert.All(ids, id => Assert.Matches("^[A-Za-z0-9_-]{32}$", id));
        // Searching for the first half of each id also catches a log line that shows a shortened
        // one.
        Assert.DoesNotContain(Server.Logs.Lines, l => ids.Any(id => l.Contains(id[..16], StringComparison.Ordinal)));
    }

    [Fact]
    public async Task TheSweepForgetsSessionsLongRunOutAndKeepsTheOthers()
    {
        ProtocolClient idle = NewClient();
        await idle.NewGuestAsync("device-S1");
        Server.Clock.Advance(TimeSpan.FromHours(20));
        ProtocolClient busy = NewClient();
        await busy.NewGuestAsync("device-S2");
        Server.Clock.Advance(TimeSpan.FromHours(7)); // the first ran out 25 h ago, the second 5 h ago

        // With a two-hour lifetime, 27 hours idle is 25 past expiry and 7 hours idle is 5 past it.
        // The sweep returns how many sessions it removed, and only the first is old enough.
        Assert.Equal(1, await Server.Service<Gatebreak.Server.Sessions.SessionService>().SweepAsync());

        // A swept session is unknown to the server and so reads "new", while one that has expired
        // but is still stored reads "expired".
        Assert.Equal("new", new Response_Info((await idle.InfoAsync()).Json).sess);
        Assert.Equal("expired", new Response_Info((await busy.InfoAsync()).Json).sess);
    }
}
