using System.Buffers;
using System.Buffers.Text;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.Unicode;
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
    public static JsonObject Decode(ReadOnlySpan<byte> body, bool encryptedPage, string? sessionId)
    {
        if (body.Length == 0) return new JsonObject();
        if (!Utf8.IsValid(body)) throw new BadRequestException(400, "body is not UTF-8");
        if (body.Contains((byte)'=')) return ParseForm(Encoding.UTF8.GetString(body));
        if (!encryptedPage) throw new BadRequestException(400, "body is not a form");
        if (sessionId == null) throw new BadRequestException(400, "cipher text without a session");
        if (!TryDecipher(body, SessionIds.Key(sessionId), out byte[] json))
            throw new BadRequestException(400, "body does not decipher under the session key");
        return StrictJson.ParseObject(json) ?? throw NotStrictJson();
    }

    /// <summary>The cipher text as the game sends it (URL-escaped Base64, all ASCII), deciphered from its bytes
    /// without making strings of it on the way.</summary>
    private static bool TryDecipher(ReadOnlySpan<byte> escaped, string key, out byte[] json)
    {
        json = [];
        byte[] base64 = ArrayPool<byte>.Shared.Rent(escaped.Length);
        try
        {
            int length = Unescape(escaped, base64);
            if (Base64.DecodeFromUtf8InPlace(base64.AsSpan(0, length), out int cipherLength) != OperationStatus.Done) return false;
            return Functions.TryAESDecrypt256(base64.AsSpan(0, cipherLength), key, out json);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(base64);
        }
    }

    /// <summary>Turns each "%XX" into its byte, as URL unescaping does; anything else is copied as it is.</summary>
    private static int Unescape(ReadOnlySpan<byte> escaped, Span<byte> into)
    {
        int written = 0;
        for (int i = 0; i < escaped.Length; i++)
        {
            if (escaped[i] == '%' && i + 2 < escaped.Length && HexValue(escaped[i + 1]) is int high && HexValue(escaped[i + 2]) is int low)
            {
                into[written++] = (byte)(high * 16 + low);
                i += 2;
            }
            else
            {
                into[written++] = escaped[i];
            }
        }
        return written;
    }

    private static int? HexValue(byte b) => b switch
    {
        >= (byte)'0' and <= (byte)'9' => b - '0',
        >= (byte)'a' and <= (byte)'f' => b - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => b - 'A' + 10,
        _ => null,
    };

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

    public static JsonObject ParseObject(string json) => StrictJson.ParseObject(json) ?? throw NotStrictJson();

    private static BadRequestException NotStrictJson() =>
        new(400, "body is not one JSON object of unique members and whole text");

    /// <summary>Reads at most <paramref name="limit"/> bytes; more is refused without reading on. A body that
    /// declares its length is read straight into a buffer of that size, so it is held once.</summary>
    public static async Task<ArraySegment<byte>> ReadAsync(Stream body, long? declaredLength, int limit, CancellationToken cancel)
    {
        if (declaredLength > limit) throw new BadRequestException(413, "body too large");
        if (declaredLength is not long declared) return await ReadUndeclaredAsync(body, limit, cancel);
        byte[] bytes = new byte[declared];
        int length = await body.ReadAtLeastAsync(bytes, bytes.Length, throwOnEndOfStream: false, cancel);
        return new ArraySegment<byte>(bytes, 0, length);
    }

    /// <summary>A chunked body, read until it ends or passes the limit.</summary>
    private static async Task<ArraySegment<byte>> ReadUndeclaredAsync(Stream body, int limit, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        while (true)
        {
            int read = await body.ReadAsync(chunk, cancel);
            if (read == 0) return new ArraySegment<byte>(buffer.GetBuffer(), 0, (int)buffer.Length);
            if (buffer.Length + read > limit) throw new BadRequestException(413, "body too large");
            buffer.Write(chunk, 0, read);
        }
    }
}
