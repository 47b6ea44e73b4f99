using System.Buffers;
using System.Buffers.Text;
using Gatebreak.Game.Net;
using Microsoft.AspNetCore.Http;

namespace Gatebreak.Server.Protocol;

/// <summary>
/// The answer of an enciphered page as the game reads it: the JSON's UTF-8 enciphered, in Base64, URL-escaped
/// (the very text of <c>Uri.EscapeDataString(Functions.AESEncrypt256(json, key))</c>), written into the
/// response as bytes with its length, so that a large answer such as a load is not built as three strings on
/// the way.
/// </summary>
public static class CipherAnswer
{
    /// <summary>Base64 bytes escaped into the response at a time (each may become three).</summary>
    private const int Piece = 2048;

    public static async Task WriteAsync(HttpResponse response, byte[] json, string key)
    {
        byte[] cipher = Functions.AESEncrypt256(json, key);
        byte[] base64 = ArrayPool<byte>.Shared.Rent(Base64.GetMaxEncodedToUtf8Length(cipher.Length));
        try
        {
            Base64.EncodeToUtf8(cipher, base64, out _, out int length);
            response.ContentLength = EscapedLength(base64.AsSpan(0, length));
            Escape(base64.AsSpan(0, length), response.BodyWriter);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(base64);
        }
        await response.BodyWriter.FlushAsync();
    }

    /// <summary>Every '+', '/' and '=' of the Base64 text becomes three characters; the other Base64
    /// characters are left as they are by URL escaping.</summary>
    internal static int EscapedLength(ReadOnlySpan<byte> base64) =>
        base64.Length + 2 * (base64.Count((byte)'+') + base64.Count((byte)'/') + base64.Count((byte)'='));

    internal static void Escape(ReadOnlySpan<byte> base64, IBufferWriter<byte> output)
    {
        for (int start = 0; start < base64.Length; start += Piece)
        {
            ReadOnlySpan<byte> piece = base64.Slice(start, Math.Min(Piece, base64.Length - start));
            Span<byte> into = output.GetSpan(piece.Length * 3);
            int written = 0;
            foreach (byte b in piece)
            {
                ReadOnlySpan<byte> escaped = b switch
                {
                    (byte)'+' => "%2B"u8,
                    (byte)'/' => "%2F"u8,
                    (byte)'=' => "%3D"u8,
                    _ => default,
                };
                if (escaped.IsEmpty)
                {
                    into[written++] = b;
                }
                else
                {
                    escaped.CopyTo(into[written..]);
                    written += 3;
                }
            }
            output.Advance(written);
        }
    }
}
