using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Gatebreak.Server.Storage;

/// <summary>
/// Brings the schema to its latest version as the server starts, before it accepts a request. A schema newer
/// than this server knows stops the start. A database that cannot be reached yet does not: the server starts,
/// answers SQL_CONNECT_ERROR, and makes the schema on the first request that reaches the database.
/// </summary>
public sealed class SchemaAtStart : IHostedLifecycleService
{
    private readonly Database _db;
    private readonly ILogger<SchemaAtStart> _log;

    public SchemaAtStart(Database db, ILogger<SchemaAtStart> log)
    {
        _db = db;
        _log = log;
    }

    public async Task StartingAsync(CancellationToken cancellationToken)
    {
        try
        {
            foreach (Migration step in await _db.EnsureSchemaAsync())
                _log.LogInformation("Schema step {Version} applied: {Description}", step.Version, step.Description);
        }
        catch (System.Data.Common.DbException e) when (_db.Dialect.IsConnectFailure(e))
        {
            _log.LogWarning("The database cannot be reached yet ({Message}); the schema is made on the first request that reaches it", e.Message);
        }
    }

    public Task StartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StartedAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StoppingAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StoppedAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
