/*
 * Tests a sign-in that keeps a local profile in a folder and hands out codes signed with the
 * server's key. Each test works in its own temporary folder with a clock it can move. Several
 * sign-ins made on the same folder act as later starts of the game.
 */
using Gatebreak.Game.Net;
using Gatebreak.Game.Platform;

namespace Gatebreak.Game.Tests.Platform;

public sealed class LocalProfileSignInTests : IDisposable
{
    private const string Key = "the-server-key";
    private readonly string _folder = Directory.CreateTempSubdirectory("gatebreak-profile-").FullName;
    /// <summary>
    /// Read through a lambda at each call, so moving it also moves the time for a sign-in that
    /// already exists.
    /// </summary>
    private DateTimeOffset _now = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private LocalProfileSignIn Make(string key = Key) => new(_folder, key, "Mina", () => _now);

    [Fact]
    public void SignedInItGivesItsProfileAndACodeTheServersKeyAccepts()
    {
        LocalProfileSignIn signIn = Make();
        signIn.InitializeGPGS();
        Assert.False(signIn.bLogin);
        Assert.Equal("", signIn.authCode);

        signIn.LoginGPGS();

        Assert.True(signIn.bLogin);
        Assert.StartsWith("local-", signIn.userId);
        Assert.Equal("Mina", signIn.userName);
        GameServicesAuthCode? verified = GameServicesAuthCode.Verify(signIn.authCode, Key, _now);
        Assert.NotNull(verified);
        Assert.Equal(signIn.userId, verified.PlayerId);
        Assert.Equal("Mina", verified.Name);
        // A code checked with a different key gives null, not an exception.
        Assert.Null(GameServicesAuthCode.Verify(signIn.authCode, "another-key", _now));
    }

    [Fact]
    public void TheProfileIdStaysTheSameAcrossStartsAndSignOuts()
    {
        LocalProfileSignIn first = Make();
        first.LoginGPGS();
        string id = first.userId;
        // Signing out empties the id and the code in memory, while the profile in the folder
        // survives; the next sign-in finds the same id there.
        first.LogoutGPGS();
        Assert.False(first.bLogin);
        Assert.Equal("", first.userId);
        Assert.Equal("", first.authCode);

        LocalProfileSignIn later = Make();
        later.LoginGPGS();
        Assert.Equal(id, later.userId);
    }

    [Fact]
    public void EveryLoginTakesAFreshCodeSoTheServerNeverSeesAnExpiredOrUsedOne()
    {
        LocalProfileSignIn signIn = Make();
        signIn.LoginGPGS();
        GameServicesAuthCode first = GameServicesAuthCode.Verify(signIn.authCode, Key, _now)!;
        _now += TimeSpan.FromMinutes(9);

        // No second login happens: reading authCode is what makes a new code. This one is made at
        // 12:09 and checked at 12:18, so it is nine minutes old, where a code kept from the login
        // would be eighteen.
        GameServicesAuthCode? later = GameServicesAuthCode.Verify(signIn.authCode, Key, _now + TimeSpan.FromMinutes(9));
        Assert.NotNull(later);
        Assert.NotEqual(first.Nonce, later.Nonce);
    }

    [Fact]
    public void AnUnreadableProfileIsKeptAsideNotOverwritten()
    {
        string path = Path.Combine(_folder, LocalProfileSignIn.FileName);
        // Must be written before the login, which reads the profile. The broken text has to end up
        // beside it under the .unreadable name while the login still succeeds.
        File.WriteAllText(path, "{not json");
        LocalProfileSignIn signIn = Make();
        signIn.LoginGPGS();
        Assert.True(signIn.bLogin);
        Assert.Equal("{not json", File.ReadAllText(path + ".unreadable"));
    }
}
