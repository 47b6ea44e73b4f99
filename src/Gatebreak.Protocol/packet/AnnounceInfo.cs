using System.Globalization;
using System.Text.Json.Nodes;
using Gatebreak.Game.Net;

namespace MarrowindApi.Data;

/// <summary>One announcement of "/notice/list" or of an answer's "systemInfo".</summary>
public sealed class AnnounceInfo
{
    public int no;
    public string localTime = "";
    public string utcTime = "";
    public string title = "";
    public string message = "";
    public string eventdate = "";
    public string urlLink = "";

    public AnnounceInfo()
    {
    }

    /// <summary>Each member is read as text and kept only when it is not empty.</summary>
    public AnnounceInfo(JsonNode? json)
    {
        if (Functions.FindValue(json, "no", out string text) && text.Length > 0)
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out no);
        Keep(json, "localTime", ref localTime);
        Keep(json, "utcTime", ref utcTime);
        Keep(json, "title", ref title);
        Keep(json, "message", ref message);
        Keep(json, "eventdate", ref eventdate);
        Keep(json, "urllink", ref urlLink);
    }

    /// <summary>The first element of an announcement array that is not null; nothing for a missing, null or
    /// all-null array.</summary>
    public static AnnounceInfo? FirstOf(JsonNode? list)
    {
        if (list is not JsonArray array) return null;
        foreach (JsonNode? element in array)
            if (element is JsonObject) return new AnnounceInfo(element);
        return null;
    }

    private static void Keep(JsonNode? json, string key, ref string field)
    {
        if (Functions.FindValue(json, key, out string text) && text.Length > 0) field = text;
    }
}
