using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gatebreak.Game.Net;

/// <summary>
/// The cipher, digest and JSON reading helpers that the game and its server share. The cipher is AES-CBC with
/// PKCS7 padding, a zero initialisation vector and the UTF-8 bytes of the session key as the key: that is what
/// both ends of the protocol speak, so it stays as it is even though a zero IV and a key that travels in the
/// session cookie give no secrecy against someone who can read the traffic (the transport must do that).
/// </summary>
public static class Functions
{
    private static readonly byte[] ZeroIv = new byte[16];

    /// <summary>Enciphers the UTF-8 bytes of <paramref name="text"/>; the result is standard Base64.</summary>
    public static string AESEncrypt256(string text, string key) =>
        Convert.ToBase64String(AESEncrypt256(Encoding.UTF8.GetBytes(text), key));

    /// <summary>Enciphers UTF-8 text as it is; the cipher text as bytes (of which the text form is the Base64).</summary>
    public static byte[] AESEncrypt256(ReadOnlySpan<byte> utf8, string key)
    {
        using Aes aes = CreateAes(key);
        return aes.EncryptCbc(utf8, ZeroIv, PaddingMode.PKCS7);
    }

    /// <summary>Reverses <see cref="AESEncrypt256(string, string)"/>; throws <see cref="CryptographicException"/>
    /// on text that is not Base64, not a whole number of blocks, badly padded or not UTF-8.</summary>
    public static string AESDecrypt256(string text, string key)
    {
        if (!TryAESDecrypt256(text, key, out string plain))
            throw new CryptographicException("The text is not a cipher text of this key.");
        return plain;
    }

    public static bool TryAESDecrypt256(string text, string key, out string plain)
    {
        plain = "";
        byte[] cipher;
        try
        {
            cipher = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            return false;
        }
        if (!TryAESDecrypt256(cipher, key, out byte[] utf8)) return false;
        plain = Encoding.UTF8.GetString(utf8);
        return true;
    }

    /// <summary>Reverses <see cref="AESEncrypt256(ReadOnlySpan{byte}, string)"/>: false for cipher bytes that are
    /// not a whole number of blocks, badly padded or whose text is not UTF-8.</summary>
    public static bool TryAESDecrypt256(ReadOnlySpan<byte> cipher, string key, out byte[] utf8)
    {
        utf8 = [];
        byte[] keyBytes = Encoding.UTF8.GetBytes(key);
        if (!IsAesKeyLength(keyBytes.Length)) return false;
        if (cipher.Length == 0 || cipher.Length % 16 != 0) return false;
        try
        {
            using Aes aes = Aes.Create();
            aes.Key = keyBytes;
            byte[] bytes = aes.DecryptCbc(cipher, ZeroIv, PaddingMode.PKCS7);
            if (!System.Text.Unicode.Utf8.IsValid(bytes)) return false;
            utf8 = bytes;
            return true;
        }
        catch (CryptographicException)
        {
            return false;
        }
    }

    /// <summary>The MD5 digest of the UTF-8 bytes of the text as 32 lower-case hexadecimal digits.</summary>
    public static string Md5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static string NewMd5Guid() => NewMd5Guid(out _, out string md5Guid) ? md5Guid : "";

    /// <summary>A new random GUID in its lower-case hyphenated text and the MD5 of that text.</summary>
    public static bool NewMd5Guid(out string guid, out string md5Guid)
    {
        guid = Guid.NewGuid().ToString("D");
        md5Guid = Md5Sum(guid);
        return true;
    }

    public static bool HasKey(JsonNode? json, string key) => json is JsonObject obj && obj.ContainsKey(key);

    /// <summary>A member's text: strings as they are, numbers and other values as their JSON text. A missing
    /// member, a null member or a value that is not an object gives false and empty text.</summary>
    public static bool FindValue(JsonNode? json, string key, out string text)
    {
        text = "";
        if (json is not JsonObject obj || !obj.TryGetPropertyValue(key, out JsonNode? value) || value is null) return false;
        text = value is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : value.ToJsonString();
        return true;
    }

    public static int GetValueToInt(JsonNode? json, string key) =>
        FindValue(json, key, out string text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value : 0;

    public static long GetValueToLong(JsonNode? json, string key) =>
        FindValue(json, key, out string text) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value)
            ? value : 0;

    public static BigInteger GetValueToBigInteger(JsonNode? json, string key) =>
        FindValue(json, key, out string text) && BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out BigInteger value)
            ? value : BigInteger.Zero;

    public static string GetValueToString(JsonNode? json, string key) => FindValue(json, key, out string text) ? text : "";

    private static bool IsAesKeyLength(int length) => length is 16 or 24 or 32;

    private static Aes CreateAes(string key)
    {
        byte[] keyBytes = Encoding.UTF8.GetBytes(key);
        if (!IsAesKeyLength(keyBytes.Length))
            throw new CryptographicException("A session key must be 16, 24 or 32 bytes long.");
        Aes aes = Aes.Create();
        aes.Key = keyBytes;
        return aes;
    }
}
