using System.Net;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gatebreak.Game.Net;

/// <summary>One JSON object travelling to or from the server: the body of a request or an answer.</summary>
public sealed class JsonContainer
{
    /// <summary>How both ends write JSON text: letters and quotes as short as JSON allows (no \u escapes);
    /// nothing of the protocol is ever put into HTML.</summary>
    public static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public JsonNode? data;

    public JsonContainer() => data = new JsonObject();

    public JsonContainer(JsonNode? data) => this.data = data;

    public JsonContainer(string text)
    {
        data = new JsonObject();
        ParseData(text);
    }

    /// <summary>False for empty text. Text that is not JSON is kept as an empty object, so a callback still
    /// receives something to read result codes from; <see cref="HasMembers"/> tells the caller whether the
    /// answer said anything.</summary>
    public bool ParseData(string text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        try
        {
            data = JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            data = new JsonObject();
        }
        return true;
    }

    /// <summary>True when the data is a JSON object with at least one member.</summary>
    public bool HasMembers => data is JsonObject { Count: > 0 };

    public string GetStringData() => data?.ToJsonString(Compact) ?? "{}";

    /// <summary>The object as an application/x-www-form-urlencoded body: one field per top-level member, its
    /// value the member's text (strings as they are, numbers in decimal).</summary>
    public string GetPostData()
    {
        if (data is not JsonObject obj) return "";
        var body = new StringBuilder();
        foreach ((string name, JsonNode? _) in obj)
        {
            if (body.Length > 0) body.Append('&');
            Functions.FindValue(obj, name, out string text);
            body.Append(WebUtility.UrlEncode(name)).Append('=').Append(WebUtility.UrlEncode(text));
        }
        return body.ToString();
    }
}
