using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Gatebreak.Game.Net;
using Gatebreak.Server.Sessions;

namespace Gatebreak.Server.Protocol;

/// <summary>
/// Turns a request body into its JSON object. A body holding "=" is a form (fields name=value joined with "&amp;",
/// URL-encoded), which the game sends while it has no session key; any other body of an enciphered page is a
/// URL-escaped Base64 AES cipher text under the key of the session the request names.
/// </summary>
public static class BodyDecoder
{
    public static JsonObject Decode(string body, bool encryptedPage, string? sessionId)
    {
        if (body.Length == 0) return new JsonObject();
        if (body.Contains('=')) return ParseForm(body);
        if (!encryptedPage) throw new BadRequestException(400, "body is not a form");
        if (sessionId == null) throw new BadRequestException(400, "cipher text without a session");
        if (!Functions.TryAESDecrypt256(Uri.UnescapeDataString(body), SessionIds.Key(sessionId), out string json))
            throw new BadRequestException(400, "body does not decipher under the session key");
        return ParseObject(json);
    }

    public static JsonObject ParseForm(string body)
    {
        var fields = new JsonObject();
        foreach (string field in body.Split('&'))
        {
            if (field.Length == 0) continue;
            int eq = field.IndexOf('=');
            if (eq <= 0) throw new BadRequestException(400, "form field without a name or a value");
            string name = WebUtility.UrlDecode(field[..eq]);
            if (fields.ContainsKey(name)) throw new BadRequestException(400, "form field given twice");
            fields[name] = WebUtility.UrlDecode(field[(eq + 1)..]);
        }
        return fields;
    }

    public static JsonObject ParseObject(string json) =>
        StrictJson.ParseObject(json) ?? throw new BadRequestException(400, "body is not one JSON object of unique members and whole text");

    /// <summary>Reads at most <paramref name="limit"/> bytes of UTF-8; more is refused without reading on. A
    /// body that declares its length is read straight into a buffer of that size, so it is held once.</summary>
    public static async Task<string> ReadAsync(Stream body, long? declaredLength, int limit, CancellationToken cancel)
    {
        if (declaredLength > limit) throw new BadRequestException(413, "body too large");
        byte[] bytes;
        int length;
        if (declaredLength is long declared)
        {
            bytes = new byte[declared];
            length = await body.ReadAtLeastAsync(bytes, bytes.Length, throwOnEndOfStream: false, cancel);
        }
        else
        {
            (bytes, length) = await ReadUndeclaredAsync(body, limit, cancel);
        }
        try
        {
            return StrictUtf8.GetString(bytes, 0, length);
        }
        catch (DecoderFallbackException)
        {
            throw new BadRequestException(400, "body is not UTF-8");
        }
    }

    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    /// <summary>A chunked body, read until it ends or passes the limit.</summary>
    private static async Task<(byte[], int)> ReadUndeclaredAsync(Stream body, int limit, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        while (true)
        {
            int read = await body.ReadAsync(chunk, cancel);
            if (read == 0) return (buffer.GetBuffer(), (int)buffer.Length);
            if (buffer.Length + read > limit) throw new BadRequestException(413, "body too large");
            buffer.Write(chunk, 0, read);
        }
    }
}
