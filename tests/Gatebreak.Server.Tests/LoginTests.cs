/*
 * Covers who may log in and what a login answers: guest passwords, game-services accounts, unknown
 * platforms, the version gate, maintenance and blocks. Each test talks to the server through
 * clients from NewClient and looks behind the answers through the stores and the log of Server.
 * Operator actions go through AdminCommand on the server's own database and clock, and the running
 * server must obey them without a restart. The steps inside a test build on each other, so their
 * order matters.
 */
using Gatebreak.Server.Admin;
using Gatebreak.Server.Storage;
using Gatebreak.Server.Tests.Support;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;

namespace Gatebreak.Server.Tests;

[Collection(nameof(LoginTests))]
public sealed class LoginTests : ServerTest
{
    [Fact]
    public async Task GuestGetsAPasswordAtFirstLoginAndMustBringItLater()
    {
        ProtocolClient first = NewClient();
        (int gid, string password) = await first.NewGuestAsync("device-A");

        ProtocolClient again = NewClient();
        var later = new Response_Login((await again.LoginGuestAsync("device-A", password)).Json);
        // The later login returns the same password, so a guest's password is not replaced at each
        // login.
        Assert.Equal((ErrCode.OK, gid, password), (later.errCode, later.data.GID, later.data.Password));

        // One character changed (never to itself: a password that begins with "0" made this case pass the real one).
        string oneCharOff = (password[0] == '0' ? "1" : "0") + password[1..];
        // Covers an absent password, one of the right length with one character off, and one in
        // another case; the added "x" keeps the last one wrong even if the password holds no
        // letters.
        foreach (string wrong in new[] { "", oneCharOff, password.ToUpperInvariant() + "x" })
        {
            ProtocolClient thief = NewClient();
            ProtocolClient.Answer refused = await thief.LoginGuestAsync("device-A", wrong);
            Assert.Equal(ErrCode.UNKNOW_ACCOUNTID, refused.Code);
            // A refusal carries no data member at all, so it gives away neither the GID nor the
            // password.
            Assert.False(refused.Json.ContainsKey("data"));
        }
        // Searches all log lines, after both accepted and refused logins.
        Assert.DoesNotContain(Server.Logs.Lines, l => l.Contains(password, StringComparison.Ordinal));
    }

    [Fact]
    public async Task PasswordIsStoredOnlyAsASaltedHash()
    {
        (int gid, string password) = await NewClient().NewGuestAsync("device-H");
        AccountRow account = (await Server.Service<AccountStore>().FindAsync(gid))!;
        Assert.StartsWith("pbkdf2-sha256$", account.PasswordHash);
        Assert.DoesNotContain(password, account.PasswordHash);
        // Two hashes of one password differ, so a stored hash can only be checked with Verify,
        // never by hashing again and comparing the text.
        Assert.NotEqual(Accounts.PasswordHasher.Hash(password), Accounts.PasswordHasher.Hash(password)); // salted
        Assert.True(Accounts.PasswordHasher.Verify(password, account.PasswordHash!));
    }

    [Fact]
    public async Task GameServicesAccountIsFoundByItsIdAndKeepsItsGid()
    {
        ProtocolClient client = NewClient();
        await client.InfoAsync();
        var first = new Response_Login((await client.SendAsync(GameServicesLogin("g-123", "Ann"))).Json);
        await client.InfoAsync();
        var second = new Response_Login((await client.SendAsync(GameServicesLogin("g-123", "Ann B"))).Json);
        Assert.Equal((ErrCode.OK, ErrCode.OK), (first.errCode, second.errCode));
        // The account is found by player id alone: the changed name must not create a second one.
        Assert.Equal(first.data.GID, second.data.GID);
        Assert.Equal((PlatformType.Google, ""), (second.data.PlatformType, second.data.Password));
        // The stored name follows the latest sign-in.
        Assert.Equal("Ann B", (await Server.Service<AccountStore>().FindAsync(first.data.GID))!.Username);
    }

    /// <summary>
    /// Signs a new code at each call, because a code opens an account only once; id and name are
    /// the same in the code and in the request.
    /// </summary>
    private Request_Login GameServicesLogin(string playerId, string name) =>
        new(2, playerId, "", 1, "a@b.test", name, Gatebreak.Game.Net.GameServicesAuthCode.Sign(playerId, name, Server.Clock.GetUtcNow(), GameServerFactory.GamesKey));

    /// <summary>
    /// Platforms 1 (guest) and 2 (game services) are the ones the other logins use; these values
    /// lie below and above them.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(9)]
    public async Task UnsupportedPlatformIsRefused(int platform)
    {
        ProtocolClient client = NewClient();
        await client.InfoAsync();
        Assert.Equal(ErrCode.NOT_PLATFORM_MATCH, (await client.SendAsync(new Request_Login(platform, "x", "", 1, "", ""))).Code);
    }

    [Fact]
    public async Task VersionGateAndMaintenanceComeFromTheAdminCommand()
    {
        var db = Server.Service<Database>();
        Assert.Equal(0, await AdminCommand.RunAsync(["min-version", "5"], db, Server.Clock, TextWriter.Null));
        ProtocolClient client = NewClient();
        await client.InfoAsync();
        var version = new Response_Version((await client.SendAsync(new Request_Version())).Json);
        // InspectStatus is 0 in normal running and 100 during maintenance, as checked further
        // down.
        Assert.Equal((ErrCode.OK, 5, 0), (version.errCode, version.data.APKVersion, version.data.InspectStatus));
        // With a minimum of 5, version 4 is refused and 5 itself gets in. The second try uses the
        // same client, so the refusal leaves its session usable.
        Assert.Equal(ErrCode.APK_VERSION_UPDATE, (await client.LoginGuestAsync("device-V", apkVersion: 4)).Code);
        Assert.Equal(ErrCode.OK, (await client.LoginGuestAsync("device-V", apkVersion: 5)).Code);

        Assert.Equal(0, await AdminCommand.RunAsync(["maintenance", "on"], db, Server.Clock, TextWriter.Null));
        Assert.Equal(100, new Response_Version((await client.SendAsync(new Request_Version())).Json).data.InspectStatus);
        // Maintenance stops a session that is already logged in as well as new logins.
        Assert.Equal(ErrCode.INSPECT_STATUS, (await client.LoadAsync()).Code);
        Assert.Equal(ErrCode.INSPECT_STATUS, (await NewClient().LoginGuestAsync("device-W")).Code);

        await AdminCommand.RunAsync(["maintenance", "off"], db, Server.Clock, TextWriter.Null);
        // The session from before the maintenance works again without a new login.
        Assert.Equal(ErrCode.OK, (await client.LoadAsync()).Code);
    }

    [Fact]
    public async Task BlockedAccountIsToldItsGidAndATimedBlockRunsOut()
    {
        ProtocolClient client = NewClient();
        (int gid, string password) = await client.NewGuestAsync("device-B");
        var db = Server.Service<Database>();

        await AdminCommand.RunAsync(["block", gid.ToString(), "--days", "2"], db, Server.Clock, TextWriter.Null);
        Assert.Equal(ErrCode.BLOCK_STATUS, (await client.LoadAsync()).Code); // the live session is stopped too
        var blocked = new Response_Login((await NewClient().LoginGuestAsync("device-B", password)).Json);
        // The right password was given, yet the answer leaves it out; the GID is there so that the
        // player can name the account.
        Assert.Equal((ErrCode.BLOCK_STATUS, gid, AccountStatus.Block, ""), (blocked.errCode, blocked.data.GID, blocked.data.Status, blocked.data.Password));

        // One second past the two days the block has ended by the clock alone, with no unblock
        // command.
        Server.Clock.Advance(TimeSpan.FromDays(2) + TimeSpan.FromSeconds(1));
        Assert.Equal(ErrCode.OK, (await NewClient().LoginGuestAsync("device-B", password)).Code);

        // Without --days the block has no end, which the login reports with a different code.
        await AdminCommand.RunAsync(["block", gid.ToString()], db, Server.Clock, TextWriter.Null);
        Assert.Equal(ErrCode.UNLIMITBLOCK_STATUS, (await NewClient().LoginGuestAsync("device-B", password)).Code);
        await AdminCommand.RunAsync(["unblock", gid.ToString()], db, Server.Clock, TextWriter.Null);
        Assert.Equal(ErrCode.OK, (await NewClient().LoginGuestAsync("device-B", password)).Code);
    }
}
