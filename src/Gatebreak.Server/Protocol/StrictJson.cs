using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gatebreak.Server.Protocol;

/// <summary>
/// JSON as the server accepts it from a game: one object, no member named twice in any object (a reader could
/// take either value), and no text that is not whole UTF-16 (an escaped lone surrogate such as "\ud800"), all
/// found in one pass before anything is read from it.
/// </summary>
public static class StrictJson
{
    public const int MaxDepth = 64;

    /// <summary>The object of the text, or nothing when the text is not strict JSON of one object.</summary>
    public static JsonObject? ParseObject(string json) => ParseObject(Encoding.UTF8.GetBytes(json));

    /// <summary>As <see cref="ParseObject(string)"/>, for the text's UTF-8.</summary>
    public static JsonObject? ParseObject(ReadOnlySpan<byte> utf8) =>
        IsObject(utf8, null, out _)
            ? JsonNode.Parse(utf8, documentOptions: new JsonDocumentOptions { MaxDepth = MaxDepth }) as JsonObject
            : null;

    /// <summary>True when the text is strict JSON of one object; nothing is built.</summary>
    public static bool IsObject(string json) => IsObject(Encoding.UTF8.GetBytes(json), null, out _);

    /// <summary>As <see cref="IsObject(string)"/>, reading on the way the whole number in the object's own
    /// member <paramref name="member"/> (a JSON number or a string of digits; 0 when absent or not a whole
    /// number), so the document is read once.</summary>
    public static bool IsObject(string json, string member, out long number) =>
        IsObject(Encoding.UTF8.GetBytes(json), member, out number);

    private static bool IsObject(ReadOnlySpan<byte> utf8, string? member, out long number)
    {
        number = 0;
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = MaxDepth });
        var names = new MemberNames();
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return false;
            names.Open();
            bool numberNext = false;
            while (reader.Read())
            {
                if (numberNext)
                {
                    number = WholeNumber(ref reader);
                    numberNext = false;
                }
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject:
                        names.Open();
                        break;
                    case JsonTokenType.EndObject:
                        names.Close();
                        break;
                    case JsonTokenType.PropertyName:
                        string name = reader.GetString()!;
                        if (!names.Add(name)) return false;
                        numberNext = member != null && names.Depth == 1 && name == member;
                        break;
                    case JsonTokenType.String when reader.ValueIsEscaped:
                        reader.GetString(); // unescaping is where a lone surrogate shows
                        break;
                }
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// The member names of the objects open at the reader's position, in one list for the whole text. An object's
    /// names are compared one by one while it has few (the many small objects of a save cost no set each), and
    /// through a set once it has many, so that no text makes the check slow.
    /// </summary>
    private sealed class MemberNames
    {
        private const int FewNames = 16;

        private readonly List<string> _names = [];
        private readonly Stack<(int Start, HashSet<string>? Many)> _open = new();

        public int Depth => _open.Count;

        public void Open() => _open.Push((_names.Count, null));

        public void Close()
        {
            int start = _open.Pop().Start;
            _names.RemoveRange(start, _names.Count - start);
        }

        /// <summary>False when the innermost open object has the name already.</summary>
        public bool Add(string name)
        {
            (int start, HashSet<string>? many) = _open.Peek();
            if (many != null)
            {
                if (!many.Add(name)) return false;
            }
            else
            {
                for (int i = start; i < _names.Count; i++)
                    if (string.Equals(_names[i], name, StringComparison.Ordinal)) return false;
                if (_names.Count - start >= FewNames)
                {
                    _open.Pop();
                    _open.Push((start, new HashSet<string>(_names.Skip(start).Append(name), StringComparer.Ordinal)));
                }
            }
            _names.Add(name);
            return true;
        }
    }

    /// <summary>The whole number of the current value: a JSON number or a string of digits, else 0.</summary>
    private static long WholeNumber(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number => reader.TryGetInt64(out long n) ? n : 0,
        JsonTokenType.String => long.TryParse(reader.GetString(), System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out long n) ? n : 0,
        _ => 0,
    };
}
