/*
 * Checks GameServicesAuthCode on its own, without a server. Sign makes a code and Verify returns
 * its claims, or null when it refuses. The tests rest on the fixed Signed time and one Key, and
 * pass Verify a chosen clock reading, so freshness never depends on the real time. Refused and
 * Rebody build the altered codes.
 */
using System.Text;
using Gatebreak.Game.Net;

namespace Gatebreak.Server.Tests;

[Collection(nameof(GameServicesAuthCodeTests))]
public class GameServicesAuthCodeTests
{
    private const string Key = "games-key-of-the-test";
    private static readonly DateTimeOffset Signed = new(2026, 3, 4, 5, 6, 7, TimeSpan.Zero);

    [Fact]
    public void ASignedCodeNamesItsPlayerWhileItIsFresh()
    {
        string code = GameServicesAuthCode.Sign("g-42", "Ann", Signed, Key);

        GameServicesAuthCode? verified = GameServicesAuthCode.Verify(code, Key, Signed.AddMinutes(9));

        Assert.NotNull(verified);
        Assert.Equal(("g-42", "Ann", Signed), (verified.PlayerId, verified.Name, verified.IssuedAt));
        // Signing the same claims twice gives two different codes, because the body also carries a
        // nonce.
        Assert.NotEqual(code, GameServicesAuthCode.Sign("g-42", "Ann", Signed, Key));
    }

    /// <summary>
    /// The last value is the minutes added to Signed when verifying: 10.5 is past the lifetime,
    /// while -2 puts the issue time two minutes ahead of the verifier.
    /// </summary>
    public static TheoryData<string, Func<string, string>, double> Refused => new()
    {
        { "another key", _ => GameServicesAuthCode.Sign("g-42", "Ann", Signed, "other-key"), 0 },
        { "expired", code => code, 10.5 },
        { "stamped in the future", code => code, -2 },
        { "player changed", code => Rebody(code, "{\"pid\":\"g-43\",\"name\":\"Ann\",\"iat\":0,\"nonce\":\"x\"}"), 0 },
        { "signature cut", code => code[..^4], 0 },
        { "no dot", code => code.Replace(".", ""), 0 },
        { "two dots", code => code + ".x", 0 },
        { "not base64url", _ => "%%%.***", 0 },
        { "empty", _ => "", 0 },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AForgedOrStaleCodeIsRefused(string why, Func<string, string> forge, double minutesLater)
    {
        string code = forge(GameServicesAuthCode.Sign("g-42", "Ann", Signed, Key));

        Assert.True(GameServicesAuthCode.Verify(code, Key, Signed.AddMinutes(minutesLater)) is null, why);
    }

    [Fact]
    public void ASignedBodyThatIsNotTheClaimsIsRefused()
    {
        // Signed with the right key, but the body is not the claims object: no crash, no player.
        string body = System.Buffers.Text.Base64Url.EncodeToString(Encoding.UTF8.GetBytes("[1,2]"));
        // The HMAC covers the base64url text, not the JSON inside it. Signed over other bytes, the
        // code would fail on its signature and never reach the check of the claims.
        string signature = System.Buffers.Text.Base64Url.EncodeToString(
            System.Security.Cryptography.HMACSHA256.HashData(Encoding.UTF8.GetBytes(Key), Encoding.ASCII.GetBytes(body)));

        Assert.Null(GameServicesAuthCode.Verify(body + "." + signature, Key, Signed));
    }

    /// <summary>
    /// Swaps the body but keeps the old dot and signature; a code without a dot would throw here.
    /// </summary>
    private static string Rebody(string code, string json) =>
        System.Buffers.Text.Base64Url.EncodeToString(Encoding.UTF8.GetBytes(json)) + code[code.IndexOf('.')..];
}
