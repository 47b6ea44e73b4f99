/*
 * Pins down the helper functions the network layer builds on: the AES cipher, the MD5 digests and
 * the tolerant JSON readers. Cipher and digest results are compared with fixed expected values, so
 * a change of mode, padding, encoding or letter case shows up even when a round trip would still
 * succeed. The reader tests feed one value through the int, text and BigInteger readers and expect
 * a default instead of an exception.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Gatebreak.Game.Net;

namespace Gatebreak.Game.Tests.Net;

public sealed class FunctionsTests
{
    // Made with: openssl enc -aes-128-cbc -K <hex of "0123456789abcdef"> -iv 000…0 -base64
    private const string Key = "0123456789abcdef";
    private const string Plain = "{\"PacketGID\":\"x\",\"jam\":-500}";
    private const string Cipher = "QhS4xnm1bd/PnfbwbQaTingG7++HSN27T1eAcWQ8xzo=";

    [Fact]
    public void CipherMatchesAesCbcWithZeroIvAndTheKeyBytes()
    {
        Assert.Equal(Cipher, Functions.AESEncrypt256(Plain, Key));
        Assert.Equal(Plain, Functions.AESDecrypt256(Cipher, Key));
        // Hangul takes several bytes a character in UTF-8, so this round trip fails if the text
        // length is used as the byte length.
        Assert.Equal("한글 jam", Functions.AESDecrypt256(Functions.AESEncrypt256("한글 jam", Key), Key));
    }

    /// <summary>
    /// The second text is 16 Base64 characters, which decode to 12 bytes, less than one 16-byte AES
    /// block.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("QhS4xnm1bd/Pnfbw")] // Base64, but not a whole number of blocks
    [InlineData("")]
    public void BadCipherTextIsRefusedNotThrownAround(string text)
    {
        Assert.False(Functions.TryAESDecrypt256(text, Key, out _));
        Assert.Throws<CryptographicException>(() => Functions.AESDecrypt256(text, Key));
    }

    [Fact]
    public void WrongKeyDoesNotGiveThePlainText()
    {
        bool ok = Functions.TryAESDecrypt256(Cipher, "fedcba9876543210", out string plain);
        // A wrong key mostly breaks the padding, but by chance the last block can still end in
        // valid padding. Decryption then succeeds with garbage, so both outcomes are accepted.
        Assert.True(!ok || plain != Plain);
        // Five characters give no valid AES key size, and the Try form reports that as false too.
        Assert.False(Functions.TryAESDecrypt256(Cipher, "short", out _));
    }

    [Theory]
    [InlineData("Gatebreak", "fae5eded0545e772c78447a0d4a56fbc")]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    public void Md5SumIsLowerCaseHex(string text, string expected) => Assert.Equal(expected, Functions.Md5Sum(text));

    [Fact]
    public void NewMd5GuidIsTheDigestOfAHyphenatedLowerCaseGuid()
    {
        Functions.NewMd5Guid(out string guid, out string md5);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", guid);
        Assert.Equal(Functions.Md5Sum(guid), md5);
        Assert.Matches("^[0-9a-f]{32}$", Functions.NewMd5Guid());
        Assert.NotEqual(Functions.NewMd5Guid(), Functions.NewMd5Guid());
    }

    [Theory]
    [InlineData("{\"v\":7}", 7, "7")]
    [InlineData("{\"v\":\"7\"}", 7, "7")]
    [InlineData("{\"v\":\"seven\"}", 0, "seven")]
    [InlineData("{\"v\":null}", 0, "")]
    [InlineData("{}", 0, "")]
    [InlineData("[1]", 0, "")]
    public void ReadersTakeNumbersOrTextAndFallBackToZero(string json, int asInt, string asText)
    {
        JsonNode? node = JsonNode.Parse(json);
        Assert.Equal(asInt, Functions.GetValueToInt(node, "v"));
        Assert.Equal(asText, Functions.GetValueToString(node, "v"));
        Assert.Equal(new BigInteger(asInt), Functions.GetValueToBigInteger(node, "v"));
    }

    [Fact]
    public void BigIntegerReaderKeepsEveryDigit()
    {
        // The value has 30 digits, far beyond 64 bits, and is written as text so that no JSON
        // number handling can round it.
        JsonNode? node = JsonNode.Parse("{\"gold\":\"123456789012345678901234567890\"}");
        Assert.Equal(BigInteger.Parse("123456789012345678901234567890"), Functions.GetValueToBigInteger(node, "gold"));
        Assert.Equal(0, Functions.GetValueToInt(node, "gold")); // does not fit: 0, not a wrapped value
        Assert.Equal(0, Functions.GetValueToInt(null, "gold"));
        Assert.False(Functions.HasKey(null, "gold"));
    }
}
