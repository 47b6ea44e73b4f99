using System.Security.Cryptography;
using System.Text;

namespace Gatebreak.Server.Sessions;

/// <summary>Session ids: 24 random bytes as 32 URL-safe characters. The cipher key of a session is its first
/// 16 characters, as the game derives it; the database keeps only the SHA-256 of the whole id.</summary>
public static class SessionIds
{
    public const int KeyLength = 16;

    public static string NewId()
    {
        string text = Convert.ToBase64String(RandomNumberGenerator.GetBytes(24));
        return text.Replace('+', '-').Replace('/', '_');
    }

    public static string Key(string id) => id.Length <= KeyLength ? id : id[..KeyLength];

    public static string Hash(string id) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)));

    /// <summary>Ids the server could have made: anything else is treated as no id at all. An id shorter than
    /// the cipher key could never encipher an answer.</summary>
    public static bool LooksValid(string? id) =>
        id != null && id.Length >= KeyLength && id.Length <= 64 && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
