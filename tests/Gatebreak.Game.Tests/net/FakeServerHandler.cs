/*
 * Takes the place of the network beneath an HttpClient. Answer and Fail queue reply factories, and
 * SendAsync records each request before running the next factory, so replies go out in the order
 * they were queued and a test scripts them before it sends.
 */
using System.Net;
using System.Text;

namespace Gatebreak.Game.Tests.Net;

/// <summary>An HTTP handler that records what the request layer sends and answers from a script.</summary>
internal sealed class FakeServerHandler : HttpMessageHandler
{
    public sealed record Sent(string Url, Dictionary<string, string> Headers, string Body);

    private readonly Queue<Func<HttpResponseMessage>> _answers = new();

    public List<Sent> sent { get; } = new();

    public void Answer(string body, HttpStatusCode status = HttpStatusCode.OK, params string[] setCookies) =>
        _answers.Enqueue(() =>
        {
            var response = new HttpResponseMessage(status) { Content = new StringContent(body, Encoding.UTF8) };
            // Each cookie is added as its own header value, so several cookies reach the client as
            // separate Set-Cookie entries.
            foreach (string cookie in setCookies) response.Headers.TryAddWithoutValidation("Set-Cookie", cookie);
            return response;
        });

    public void Fail() => _answers.Enqueue(() => throw new HttpRequestException("connection refused"));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        string body = request.Content == null ? "" : await request.Content.ReadAsStringAsync(cancel);
        var headers = request.Headers.ToDictionary(h => h.Key, h => string.Join(",", h.Value), StringComparer.OrdinalIgnoreCase);
        sent.Add(new Sent(request.RequestUri!.ToString(), headers, body));
        // Recording comes first, so a request scripted to fail still shows in sent; with no reply
        // queued, Dequeue throws InvalidOperationException.
        return _answers.Dequeue()();
    }
}
