/*
 * Sends game-services logins (platform 2) to a running server and checks which codes open an
 * account. Codes are signed here with GameServicesAuthCode and stamped from the server's manual
 * clock, so age is set by the test. The tests cover forged and stale codes, a second use of one
 * code, and a server whose games key is blank. LoginAsync and UsedNoncesAsync serve the single-use
 * test: one sends a login, the other counts the records kept of used codes.
 */
using Gatebreak.Game.Net;
using Gatebreak.Server.Tests.Support;
using MarrowindApi.Enumerations;
using MarrowindApi.Packet;
using Microsoft.AspNetCore.Hosting;

namespace Gatebreak.Server.Tests;

/// <summary>A game-services login opens its account only with a fresh authorisation code signed with the
/// server's key that names that very player.</summary>
[Collection(nameof(GameServicesLoginTests))]
public sealed class GameServicesLoginTests
{
    /// <summary>
    /// The prefix makes this differ from the server's key whatever that key is.
    /// </summary>
    private static readonly string OtherKey = "not-" + GameServerFactory.GamesKey;

    /// <summary>
    /// Pairs each storage with each of the five forgeries; the names are turned into codes inside
    /// the test, because a code needs the clock of the server made there.
    /// </summary>
    public static TheoryData<string, string> Logins()
    {
        var cases = new TheoryData<string, string>();
        foreach (string storage in StorageServer.Both)
            foreach (string forgery in new[] { "none", "another key", "another player", "expired", "garbled" })
                cases.Add(storage, forgery);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Logins))]
    public async Task AForgedOrStaleCodeIsRefusedAndTheRealOneGetsIn(string storage, string forgery)
    {
        using var server = new StorageServer(storage);
        DateTimeOffset now = server.Server.Clock.GetUtcNow();
        string real = GameServicesAuthCode.Sign("g-77", "Ann", now, GameServerFactory.GamesKey);
        // The default arm is "garbled": it overwrites the last three characters of the signature.
        // The first replacement always differs from what stood there: a signature ending "Axy"
        // becomes "BBB", one ending "Qxy" becomes "AAA". Changing only the very last character
        // could touch nothing but unused base64 bits.
        string forged = forgery switch
        {
            "none" => "",
            "another key" => GameServicesAuthCode.Sign("g-77", "Ann", now, OtherKey),
            "another player" => GameServicesAuthCode.Sign("g-78", "Ann", now, GameServerFactory.GamesKey),
            "expired" => GameServicesAuthCode.Sign("g-77", "Ann", now.AddMinutes(-11), GameServerFactory.GamesKey),
            _ => real[..^3] + (real[^3] == 'A' ? "BBB" : "AAA"),
        };
        ProtocolClient client = server.NewClient();
        await client.InfoAsync();

        // The forged code goes first, on the same client and for the same player, so the login
        // after it also shows that a refusal does not bar the real code.
        Assert.Equal(ErrCode.GOOGLE_TOKEN_ERROR, (await client.SendAsync(new Request_Login(2, "g-77", "", 1, "", "Ann", forged))).Code);
        var login = new Response_Login((await client.SendAsync(new Request_Login(2, "g-77", "", 1, "", "Eve", real))).Json);
        Assert.Equal((ErrCode.OK, "g-77"), (login.errCode, login.data.AccountID));
        // The name is the one the sign-in signed, not the one the request claims.
        Assert.Equal("Ann", (await server.Server.Service<Gatebreak.Server.Storage.AccountStore>().FindAsync(login.data.GID))!.Username);
    }

    /// <summary>A code caught on its way and sent again is refused, on every server of the database; a fresh
    /// code still gets in, and the record of a used code is forgotten once the code has run out.</summary>
    [Theory]
    [MemberData(nameof(StorageServer.Both), MemberType = typeof(StorageServer))]
    public async Task ACodeOpensTheAccountOnce(string storage)
    {
        using var server = new StorageServer(storage);
        ManualTimeProvider clock = server.Server.Clock;
        // One code is kept for the repeats below; the logins that must succeed sign a new one
        // each.
        string code = GameServicesAuthCode.Sign("g-77", "Ann", clock.GetUtcNow(), GameServerFactory.GamesKey);

        Assert.Equal(ErrCode.OK, await LoginAsync(server.NewClient(), code));
        Assert.Equal(ErrCode.GOOGLE_TOKEN_ERROR, await LoginAsync(server.NewClient(), code));
        // A second server on the same PostgreSQL database refuses the code too, so the record of
        // its use has to live in the database and not in one server's memory.
        if (storage == StorageServer.Postgres)
        {
            using GameServerFactory second = server.SecondServer();
            Assert.Equal(ErrCode.GOOGLE_TOKEN_ERROR,
                await LoginAsync(new ProtocolClient(second.CreateClient(new() { HandleCookies = false })), code));
        }
        Assert.Equal(ErrCode.OK, await LoginAsync(server.NewClient(), GameServicesAuthCode.Sign("g-77", "Ann", clock.GetUtcNow(), GameServerFactory.GamesKey)));

        // One second past the lifetime plus the allowed clock skew, the two codes used so far can
        // no longer be verified, so their records are not needed any more.
        clock.Advance(GameServicesAuthCode.Lifetime + GameServicesAuthCode.ClockSkew + TimeSpan.FromSeconds(1));
        Assert.Equal(ErrCode.OK, await LoginAsync(server.NewClient(), GameServicesAuthCode.Sign("g-77", "Ann", clock.GetUtcNow(), GameServerFactory.GamesKey)));
        // Three codes were accepted in all. A count of 1 means the two expired records are gone
        // and only that of the latest login remains.
        Assert.Equal(1L, await UsedNoncesAsync(server.Server));
    }

    private static async Task<ErrCode> LoginAsync(ProtocolClient client, string code)
    {
        await client.InfoAsync();
        return (await client.SendAsync(new Request_Login(2, "g-77", "", 1, "", "Ann", code))).Code;
    }

    /// <summary>
    /// Reads the table directly, since no answer of the protocol shows how many records are kept.
    /// </summary>
    private static Task<long> UsedNoncesAsync(GameServerFactory server) =>
        server.Service<Gatebreak.Server.Storage.Database>().WithConnectionAsync(async c =>
        {
            await using System.Data.Common.DbCommand count = c.CreateCommand();
            count.CommandText = "SELECT COUNT(*) FROM used_sign_in_nonces";
            return Convert.ToInt64(await count.ExecuteScalarAsync());
        });

    [Fact]
    public async Task AServerWithoutAGamesKeyLetsNoGameServicesLoginInButGuestsStill()
    {
        using var server = new GameServerFactory();
        // Derives a host from the same factory with only the games-key setting overridden.
        using var keyless = server.WithWebHostBuilder(b => b.UseSetting("games-key", ""));
        var client = new ProtocolClient(keyless.CreateClient());
        await client.InfoAsync();
        // Signed with the usual key and fresh by the clock, so the blank setting is the only
        // reason left for a refusal.
        string code = GameServicesAuthCode.Sign("g-1", "Ann", server.Clock.GetUtcNow(), GameServerFactory.GamesKey);

        Assert.Equal(ErrCode.GOOGLE_TOKEN_ERROR, (await client.SendAsync(new Request_Login(2, "g-1", "", 1, "", "Ann", code))).Code);
        Assert.Equal(ErrCode.OK, (await new ProtocolClient(keyless.CreateClient()).LoginGuestAsync("device-guest")).Code);
    }
}
