using System.Text;

namespace Gatebreak.Engine.Resources;

/// <summary>A text resource: its bytes as shipped (UTF-8) and the decoded text.</summary>
public sealed class TextAsset
{
    private string? _text;

    public TextAsset(string path, byte[] bytes)
    {
        this.path = path;
        this.bytes = bytes;
    }

    public string path { get; }
    public byte[] bytes { get; }

    /// <summary>The text, decoded once; a byte-order mark is dropped.</summary>
    public string text => _text ??= Decode(bytes);

    private static string Decode(byte[] b)
    {
        int skip = b.Length >= 3 && b[0] == 0xEF && b[1] == 0xBB && b[2] == 0xBF ? 3 : 0;
        return Encoding.UTF8.GetString(b, skip, b.Length - skip);
    }
}
