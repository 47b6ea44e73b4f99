using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gatebreak.Game.Net;

/// <summary>
/// The authorisation code of a game-services sign-in: it tells the server which game-services player signed in,
/// and only a holder of the key shared by the sign-in and the server can make one. The code is
/// base64url(UTF-8 JSON {"pid","name","iat","nonce"}) "." base64url(HMAC-SHA256(key, first part)); "iat" is
/// the Unix second of signing and a code is good for <see cref="Lifetime"/> from then.
/// </summary>
public sealed class GameServicesAuthCode
{
    /// <summary>How long a code opens the account after it was signed.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);

    /// <summary>How far in the future a code may be stamped and still count: the clocks of the sign-in and
    /// the server are never quite the same.</summary>
    public static readonly TimeSpan ClockSkew = TimeSpan.FromMinutes(1);

    /// <summary>Longest nonce a code may carry (the sign-in makes 22 characters).</summary>
    public const int MaxNonceLength = 64;

    private GameServicesAuthCode(string playerId, string name, DateTimeOffset issuedAt, string nonce)
    {
        PlayerId = playerId;
        Name = name;
        IssuedAt = issuedAt;
        Nonce = nonce;
    }

    /// <summary>The game-services player id: the account id of the login.</summary>
    public string PlayerId { get; }

    /// <summary>The player's name at the game services.</summary>
    public string Name { get; }

    public DateTimeOffset IssuedAt { get; }

    /// <summary>The random text that makes this code unlike any other: the server lets each one in once.</summary>
    public string Nonce { get; }

    /// <summary>After this the code is refused whatever the clock of the server that reads it says, so a
    /// record of its use may be forgotten.</summary>
    public DateTimeOffset GoodUntil => IssuedAt + Lifetime + ClockSkew;

    /// <summary>A code for the player, signed with the key; every code carries a fresh random nonce.</summary>
    public static string Sign(string playerId, string name, DateTimeOffset issuedAt, string key)
    {
        byte[] keyBytes = KeyBytes(key);
        var claims = new JsonObject
        {
            ["pid"] = playerId,
            ["name"] = name,
            ["iat"] = issuedAt.ToUnixTimeSeconds(),
            ["nonce"] = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(16)),
        };
        string body = Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims.ToJsonString()));
        return body + "." + Base64Url.EncodeToString(HMACSHA256.HashData(keyBytes, Encoding.ASCII.GetBytes(body)));
    }

    /// <summary>The signed player of the code, or nothing when the code is malformed, signed with another key,
    /// carries no nonce, is not yet valid or older than <see cref="Lifetime"/>.</summary>
    public static GameServicesAuthCode? Verify(string code, string key, DateTimeOffset now)
    {
        byte[] keyBytes = KeyBytes(key);
        int dot = code.IndexOf('.');
        if (dot <= 0 || dot != code.LastIndexOf('.')) return null;
        string body = code[..dot];
        if (!TryDecode(code[(dot + 1)..], out byte[] signature) || !TryDecode(body, out byte[] claimBytes)) return null;
        byte[] expected = HMACSHA256.HashData(keyBytes, Encoding.ASCII.GetBytes(body));
        if (!CryptographicOperations.FixedTimeEquals(signature, expected)) return null;

        if (!TryReadClaims(claimBytes, out string playerId, out string name, out long issuedSeconds, out string nonce)) return null;
        if (issuedSeconds < DateTimeOffset.MinValue.ToUnixTimeSeconds() || issuedSeconds > DateTimeOffset.MaxValue.ToUnixTimeSeconds()) return null;
        DateTimeOffset issuedAt = DateTimeOffset.FromUnixTimeSeconds(issuedSeconds);
        if (issuedAt > now + ClockSkew || now - issuedAt > Lifetime) return null;
        return new GameServicesAuthCode(playerId, name, issuedAt, nonce);
    }

    private static byte[] KeyBytes(string key)
    {
        if (string.IsNullOrEmpty(key)) throw new ArgumentException("The game-services key must not be empty.", nameof(key));
        return Encoding.UTF8.GetBytes(key);
    }

    private static bool TryDecode(string text, out byte[] bytes)
    {
        bytes = [];
        if (text.Length == 0 || !Base64Url.IsValid(text)) return false;
        bytes = Base64Url.DecodeFromChars(text);
        return true;
    }

    private static bool TryReadClaims(byte[] json, out string playerId, out string name, out long issuedSeconds, out string nonce)
    {
        playerId = name = nonce = "";
        issuedSeconds = 0;
        try
        {
            if (JsonNode.Parse(json) is not JsonObject claims) return false;
            if (claims["pid"] is not JsonValue pid || !pid.TryGetValue(out string? pidText) || pidText.Length == 0) return false;
            if (claims["iat"] is not JsonValue iat || !iat.TryGetValue(out long iatValue)) return false;
            if (claims["nonce"] is not JsonValue n || !n.TryGetValue(out string? nonceText) || nonceText.Length is 0 or > MaxNonceLength)
                return false;
            nonce = nonceText;
            playerId = pidText;
            name = claims["name"] is JsonValue nameValue && nameValue.TryGetValue(out string? nameText) ? nameText : "";
            issuedSeconds = iatValue;
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
