using Microsoft.AspNetCore.Mvc.Testing;

namespace Gatebreak.Server.Tests.Support;

/// <summary>A fresh server per test, and clients that speak to it like separate devices.</summary>
public abstract class ServerTest : IDisposable
{
    protected ServerTest(string? postgresConnection = null) => Server = new GameServerFactory(postgresConnection);

    protected GameServerFactory Server { get; }

    protected ProtocolClient NewClient() =>
        new(Server.CreateClient(new WebApplicationFactoryClientOptions { HandleCookies = false, AllowAutoRedirect = false }));

    public void Dispose()
    {
        Server.Dispose();
        GC.SuppressFinalize(this);
    }
}
