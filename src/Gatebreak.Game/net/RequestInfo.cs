using System.Text.Json.Nodes;

namespace Gatebreak.Game.Net;

/// <summary>One queued request: only the head of the queue is ever in flight, and a failed head is sent again.</summary>
public sealed class RequestInfo
{
    public RequestInfo(string toPage, bool useEncrypt, JsonContainer jsonContainer, Action<JsonNode?>? callback)
    {
        this.toPage = toPage;
        this.useEncrypt = useEncrypt;
        this.jsonContainer = jsonContainer;
        this.callback = callback;
    }

    public string toPage { get; }
    public bool useEncrypt { get; }
    /// <summary>The message of the latest attempt: a message goes out once, so every attempt builds its own.</summary>
    public HttpRequestMessage? httpRequest { get; internal set; }
    public JsonContainer jsonContainer { get; }
    public Action<JsonNode?>? callback { get; }
}
