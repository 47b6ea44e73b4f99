/*
 * Takes one JSON text down two routes, as bytes through CipherAnswer.Escape and as a string
 * through Uri.EscapeDataString, and requires the same result. The comparison holds only while
 * AESEncrypt256 gives the same cipher text for the same text and key; a random element in it would
 * break the test.
 */
using System.Buffers;
using System.Buffers.Text;
using System.Text;
using Gatebreak.Game.Net;
using Gatebreak.Server.Protocol;

namespace Gatebreak.Server.Tests;

/// <summary>The answer the server writes as bytes is exactly the text the game's request layer unescapes and
/// deciphers, at every length (the escaping goes in pieces).</summary>
[Collection(nameof(CipherAnswerTests))]
public sealed class CipherAnswerTests
{
    private const string Key = "0123456789abcdef";

    [Theory]
    [InlineData(1)]
    [InlineData(1535)]
    [InlineData(1536)]
    [InlineData(1537)]
    [InlineData(40_000)]
    public void TheBytesAreTheEscapedBase64OfTheCipherText(int jsonLength)
    {
        // 'é' takes two bytes in UTF-8, so a length of 1536 makes 3072 bytes plus 8 for the JSON
        // around it.
        string json = "{\"a\":\"" + new string('é', jsonLength) + "\"}";
        byte[] cipher = Functions.AESEncrypt256(Encoding.UTF8.GetBytes(json), Key);
        byte[] base64 = new byte[Base64.GetMaxEncodedToUtf8Length(cipher.Length)];
        Base64.EncodeToUtf8(cipher, base64, out _, out int length);
        var written = new ArrayBufferWriter<byte>();

        CipherAnswer.Escape(base64.AsSpan(0, length), written);

        string expected = Uri.EscapeDataString(Functions.AESEncrypt256(json, Key));
        Assert.Equal(expected, Encoding.ASCII.GetString(written.WrittenSpan));
        Assert.Equal(expected.Length, CipherAnswer.EscapedLength(base64.AsSpan(0, length)));
        Assert.Equal(json, Functions.AESDecrypt256(Uri.UnescapeDataString(expected), Key));
    }
}
