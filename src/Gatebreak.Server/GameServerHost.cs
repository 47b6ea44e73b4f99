using Gatebreak.Server.Pages;
using Gatebreak.Server.Protocol;
using Gatebreak.Server.Sessions;
using Gatebreak.Server.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Gatebreak.Server;

/// <summary>
/// Builds and runs the game server. It keeps no state of its own between requests: everything is in the
/// database, so several servers can share one PostgreSQL database behind a load balancer.
/// </summary>
public sealed class GameServerHost : IDisposable
{
    public const string DefaultUrl = "http://127.0.0.1:5080";

    /// <summary>Longest wait for the requests in flight when the embedded server stops: the game's own exit
    /// must end well inside the time a system's shutdown gives a program.</summary>
    public static readonly TimeSpan EmbeddedStopTimeout = TimeSpan.FromSeconds(3);

    private readonly WebApplication _app;

    private GameServerHost(WebApplication app, string baseUrl)
    {
        _app = app;
        BaseUrl = baseUrl;
    }

    /// <summary>The server's address, ending in "/", as the game's request layer expects it.</summary>
    public string BaseUrl { get; }

    /// <summary>The folder the server reads its settings file from.</summary>
    public string contentRoot => _app.Environment.ContentRootPath;

    /// <summary>The server's services, for a host that puts data in place the way an operator would (an announcement).</summary>
    public IServiceProvider services => _app.Services;

    /// <summary>The settings files the server reads, and whether it watches each for changes.</summary>
    public IEnumerable<(string path, bool reloadOnChange)> settingsFiles =>
        ((IConfigurationRoot)_app.Configuration).Providers.OfType<FileConfigurationProvider>()
        .Select(p => (p.Source.Path ?? "", p.Source.ReloadOnChange));

    /// <summary>The server inside the game's own process: SQLite in <paramref name="dataFolder"/>, on
    /// 127.0.0.1 at a free port; <paramref name="gamesKey"/> is the key of the desktop's game-services sign-in;
    /// <paramref name="clock"/> the server's clock (the system's unless given: sessions run out by it).</summary>
    public static GameServerHost StartEmbedded(string dataFolder, string gamesKey = "", TimeProvider? clock = null)
    {
        // The server's settings come from its own folder and are read once: by default they would come from
        // the folder the game was started in, whose appsettings.json could point the player's account at
        // another database, and a watch for changes to them would walk every folder beneath it (a player's
        // whole home folder) while the game starts.
        Directory.CreateDirectory(dataFolder);
        string[] args = ["--data", dataFolder, "--urls", "http://127.0.0.1:0", "--contentRoot", dataFolder,
            "--hostBuilder:reloadConfigOnChange=false"];
        if (gamesKey.Length > 0) args = [.. args, "--games-key", gamesKey];
        WebApplication app = Build(args, quiet: true, embedded: true, clock);
        app.StartAsync().GetAwaiter().GetResult();
        string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!
            .Addresses.First();
        return new GameServerHost(app, address.TrimEnd('/') + "/");
    }

    /// <param name="embedded">The server runs inside the game: the game answers the system's signals and
    /// stops the server itself, within <see cref="EmbeddedStopTimeout"/>.</param>
    /// <param name="clock">The server's clock; the system's unless given.</param>
    public static WebApplication Build(string[] args, bool quiet = false, bool embedded = false, TimeProvider? clock = null)
    {
        WebApplicationBuilder builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args });
        if (embedded)
        {
            builder.Services.AddSingleton<IHostLifetime, SignalsLeftToHostProgram>();
            builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = EmbeddedStopTimeout);
        }
        if (string.IsNullOrEmpty(builder.Configuration["urls"])) builder.WebHost.UseUrls(DefaultUrl);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            RequestLimits.Apply(kestrel.Limits);
            kestrel.Limits.RequestHeadersTimeout = ServerOptions.From(builder.Configuration).RequestHeadersTimeout;
            kestrel.ConfigureEndpointDefaults(RefusalBodies.Apply);
        });
        builder.Logging.ClearProviders();
        // "--logFormat json": one JSON object a line, its fields named, for a log collector.
        if (builder.Configuration["logFormat"] == "json")
            builder.Logging.AddJsonConsole(json => json.UseUtcTimestamp = true);
        else
            builder.Logging.AddSimpleConsole(console =>
            {
                console.SingleLine = true;
                console.UseUtcTimestamp = true;
                console.TimestampFormat = "yyyy-MM-dd HH:mm:ss.fff ";
            });
        builder.Logging.AddFilter("Microsoft", quiet ? LogLevel.Error : LogLevel.Warning);
        builder.Logging.AddFilter("Gatebreak", quiet ? LogLevel.Error : LogLevel.Information);
        AddGameServer(builder.Services);
        if (clock != null) builder.Services.AddSingleton(clock);

        WebApplication app = builder.Build();
        ServerOptions options = app.Services.GetRequiredService<ServerOptions>();
        if (options.TrustedProxies.Count > 0)
        {
            var forwarded = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
            forwarded.KnownProxies.Clear();
            forwarded.KnownIPNetworks.Clear();
            foreach (System.Net.IPAddress proxy in options.TrustedProxies) forwarded.KnownProxies.Add(proxy);
            app.UseForwardedHeaders(forwarded);
        }
        ProtocolEndpoint endpoint = app.Services.GetRequiredService<ProtocolEndpoint>();
        app.Run(endpoint.HandleAsync);
        return app;
    }

    /// <summary>Every service of the server; options and clock are read when first needed, so tests can
    /// replace them.</summary>
    public static void AddGameServer(IServiceCollection services)
    {
        services.AddSingleton(sp => ServerOptions.From(sp.GetRequiredService<Microsoft.Extensions.Configuration.IConfiguration>()));
        services.AddSingleton(TimeProvider.System);
        services.AddSingleton(sp => new Database(sp.GetRequiredService<ServerOptions>().CreateDialect(), sp.GetRequiredService<TimeProvider>()));
        services.AddHostedService<SchemaAtStart>();
        services.AddSingleton<AccountStore>();
        services.AddSingleton<SessionStore>();
        services.AddSingleton<SaveWriter>();
        services.AddSingleton<SaveStore>();
        services.AddSingleton<WalletStore>();
        services.AddSingleton<SignInNonceStore>();
        services.AddSingleton<NoticeStore>();
        services.AddSingleton<ConfigStore>();
        services.AddSingleton<SessionService>();
        services.AddSingleton<ClientRateLimits>();
        services.AddHostedService<SessionSweeper>();
        services.AddHostedService<LogCheckpointer>();
        services.AddSingleton<AccountGate>();
        services.AddSingleton<AccountPages>();
        services.AddSingleton<StagePages>();
        services.AddSingleton<OfflinePage>();
        services.AddSingleton<NoticePages>();
        services.AddSingleton<MemberPage>();
        services.AddSingleton<PageTable>();
        services.AddSingleton<HealthPage>();
        services.AddSingleton<ProtocolEndpoint>();
    }

    public void Stop() => _app.StopAsync().GetAwaiter().GetResult();

    public void Dispose()
    {
        Stop();
        _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
