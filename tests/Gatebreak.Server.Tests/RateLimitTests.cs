/*
 * Checks that the server limits logins, new accounts and new sessions separately, each against its
 * own allowance. Every test starts a server through Limited with one small allowance and two at
 * 100 or more, or well above what it spends, so only the limit under test can trip. It then spends
 * that allowance through ProtocolClient instances, which all come from one address, and compares
 * the result codes in order.
 */
using Gatebreak.Server.Tests.Support;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;

namespace Gatebreak.Server.Tests;

/// <summary>A burst from one address past its allowance is turned away with TOO_MANY_REQUESTS (which the game
/// shows as "try again shortly"), enciphered where the page is, and costs the server no work.</summary>
[Collection(nameof(RateLimitTests))]
public sealed class RateLimitTests : IDisposable
{
    private readonly GameServerFactory _server = new();

    public void Dispose() => _server.Dispose();

    private ProtocolClient Client(WebApplicationFactory<Program> server) =>
        new(server.CreateClient(new WebApplicationFactoryClientOptions { HandleCookies = false }));

    /// <summary>
    /// WithWebHostBuilder derives a new factory from _server and leaves _server's own settings
    /// alone. The derived server is disposed along with its parent, so the tests need not dispose
    /// it. Settings are strings, hence the culture-independent formatting.
    /// </summary>
    private WebApplicationFactory<Program> Limited(int logins, int accounts, int sessions) =>
        _server.WithWebHostBuilder(b => b
            .UseSetting("loginsPerMinute", logins.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .UseSetting("accountsPerHour", accounts.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .UseSetting("sessionsPerMinute", sessions.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public async Task WrongPasswordsPastTheAllowanceAreTurnedAway()
    {
        WebApplicationFactory<Program> server = Limited(logins: 5, accounts: 100, sessions: 100);
        (_, string password) = await Client(server).NewGuestAsync("device-R");
        ProtocolClient thief = Client(server);
        // Info gives this client a session of its own without logging it in.
        await thief.InfoAsync();

        var codes = new List<ErrCode>();
        for (int i = 0; i < 6; i++) codes.Add((await thief.SendAsync(new Request_Login(1, "device-R", "guess-" + i, 1, "", ""))).Code);

        // The allowance is 5 and the guest's own sign-in above has used one, so four guesses get
        // as far as an account check and the fifth and sixth are turned away.
        Assert.Equal([.. Enumerable.Repeat(ErrCode.UNKNOW_ACCOUNTID, 4), ErrCode.TOO_MANY_REQUESTS, ErrCode.TOO_MANY_REQUESTS], codes);
        // Even the right password waits its turn from this address.
        Assert.Equal(ErrCode.TOO_MANY_REQUESTS, (await thief.SendAsync(new Request_Login(1, "device-R", password, 1, "", ""))).Code);
    }

    [Fact]
    public async Task NewAccountsPastTheAllowanceAreTurnedAwayButKnownOnesStillLogIn()
    {
        WebApplicationFactory<Program> server = Limited(logins: 100, accounts: 2, sessions: 100);
        (_, string password) = await Client(server).NewGuestAsync("device-1");
        await Client(server).NewGuestAsync("device-2");

        // device-1 and device-2 have used both new accounts. device-3 would need a third, while
        // device-1 already has its account and so spends nothing from this allowance.
        Assert.Equal(ErrCode.TOO_MANY_REQUESTS, (await Client(server).LoginGuestAsync("device-3")).Code);
        Assert.Equal(ErrCode.OK, (await Client(server).LoginGuestAsync("device-1", password)).Code);
    }

    [Fact]
    public async Task NewSessionsPastTheAllowanceAreTurnedAway()
    {
        WebApplicationFactory<Program> server = Limited(logins: 100, accounts: 100, sessions: 3);
        var codes = new List<ErrCode>();
        // A new client on each turn carries no session id, so each Info asks for another session;
        // reusing one client would spend the allowance only once.
        for (int i = 0; i < 4; i++) codes.Add((await Client(server).InfoAsync()).Code);
        // The limit belongs to session creation and not to the Info page, so a Version request
        // from a client without a session meets it too.
        ProtocolClient versionCheck = Client(server);
        ErrCode version = (await versionCheck.SendAsync(new Request_Version())).Code;

        Assert.Equal([ErrCode.OK, ErrCode.OK, ErrCode.OK, ErrCode.TOO_MANY_REQUESTS], codes);
        Assert.Equal(ErrCode.TOO_MANY_REQUESTS, version);
        Assert.Null(versionCheck.SessionId); // turned away before a session row was made
    }
}
