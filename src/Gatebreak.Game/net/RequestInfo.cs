using System.Text.Json.Nodes;

namespace Gatebreak.Game.Net;

/// <summary>One queued request: only the head of the queue is ever in flight.</summary>
public sealed class RequestInfo
{
    public RequestInfo(string toPage, bool useEncrypt, HttpRequestMessage httpRequest, JsonContainer jsonContainer,
        Action<JsonNode?>? callback)
    {
        this.toPage = toPage;
        this.useEncrypt = useEncrypt;
        this.httpRequest = httpRequest;
        this.jsonContainer = jsonContainer;
        this.callback = callback;
    }

    public string toPage { get; }
    public bool useEncrypt { get; }
    public HttpRequestMessage httpRequest { get; }
    public JsonContainer jsonContainer { get; }
    public Action<JsonNode?>? callback { get; }
}
