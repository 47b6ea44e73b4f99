using System.Collections.Concurrent;

namespace Gatebreak.EndToEnd.Tests;

/// <summary>The game's road to the server, noting in order the requests to the pages it watches, by their short names.</summary>
internal sealed class PageLog(params (string page, string name)[] watched) : DelegatingHandler(new SocketsHttpHandler())
{
    public readonly ConcurrentQueue<string> pages = new();

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        string path = request.RequestUri!.AbsolutePath;
        foreach ((string page, string name) in watched)
        {
            if (path.EndsWith(page, StringComparison.Ordinal)) pages.Enqueue(name);
        }
        return base.SendAsync(request, cancel);
    }

    public override string ToString() => string.Join(' ', pages);
}
