using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Gatebreak.Server.Storage;

/// <summary>
/// Copies the commits in SQLite's write-ahead log into the database file a few times a second, on a connection
/// of its own, so that no save waits for it (the writer leaves this to it) and the log stays short. A commit is
/// durable once it is in the log; this only keeps the log from growing and reads from going through it.
/// </summary>
public sealed class LogCheckpointer : BackgroundService
{
    public static readonly TimeSpan Every = TimeSpan.FromMilliseconds(250);

    private readonly Database _db;
    private readonly ILogger<LogCheckpointer> _log;

    public LogCheckpointer(Database db, ILogger<LogCheckpointer> log)
    {
        _db = db;
        _log = log;
    }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        if (!_db.Dialect.CheckpointsApart) return;
        using var timer = new PeriodicTimer(Every);
        long copied = 0;
        while (await timer.WaitForNextTickAsync(stoppingToken))
        {
            long commits = _db.WriterCommits;
            if (commits == copied) continue; // nothing written since: an idle server touches no file
            try
            {
                await _db.WithConnectionAsync(async c =>
                {
                    await _db.Dialect.CheckpointAsync(c);
                    return true;
                });
                copied = commits;
            }
            catch (Exception e) when (e is System.Data.Common.DbException or InvalidOperationException)
            {
                // The database may be busy or away for a moment; the next round tries again.
                _log.LogWarning("Checkpoint failed: {Kind} {Message}", e.GetType().Name, e.Message);
            }
        }
    }
}
