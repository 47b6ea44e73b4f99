using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Gatebreak.Server.Sessions;

/// <summary>Deletes the sessions that ran out long enough ago, every <see cref="ServerOptions.SweepEvery"/>,
/// so the table holds the live sessions and the recently ended ones only. Several servers on one database
/// may all sweep: each sweep is one idempotent delete.</summary>
public sealed class SessionSweeper : BackgroundService
{
    private readonly SessionService _sessions;
    private readonly ServerOptions _options;
    private readonly ILogger<SessionSweeper> _log;

    public SessionSweeper(SessionService sessions, ServerOptions options, ILogger<SessionSweeper> log)
    {
        _sessions = sessions;
        _options = options;
        _log = log;
    }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(_options.SweepEvery);
        do
        {
            try
            {
                int forgotten = await _sessions.SweepAsync();
                if (forgotten > 0) _log.LogInformation("Sessions swept: {Count}", forgotten);
            }
            catch (Exception e) when (e is System.Data.Common.DbException or InvalidOperationException)
            {
                // The database may be away for a moment; the next sweep tries again.
                _log.LogWarning("Session sweep failed: {Kind} {Message}", e.GetType().Name, e.Message);
            }
        }
        while (await timer.WaitForNextTickAsync(stoppingToken));
    }
}
