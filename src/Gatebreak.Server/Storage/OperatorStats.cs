namespace Gatebreak.Server.Storage;

/// <summary>The operator's figures of the whole service (every server on the database), read in one query.</summary>
public sealed record ServiceFigures(long Accounts, long LiveSessions, long SavesLastMinute, long JamGrantedToday);

/// <summary>Reads the figures of <c>admin stats</c>. A save set row holds a player's last save, so "saves in the
/// last minute" counts the players who saved in that minute.</summary>
public sealed class OperatorStats
{
    private readonly Database _db;

    public OperatorStats(Database db) => _db = db;

    public async Task<ServiceFigures> ReadAsync(DateTimeOffset now)
    {
        long nowMs = now.ToUnixTimeMilliseconds();
        long midnight = new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero).ToUnixTimeMilliseconds();
        return await _db.WithConnectionAsync(c => c.QueryFirstAsync(null, """
            SELECT
                (SELECT COUNT(*) FROM accounts),
                (SELECT COUNT(*) FROM sessions WHERE gid IS NOT NULL AND replaced = 0 AND expires_at > @now),
                (SELECT COUNT(*) FROM save_sets WHERE saved_at > @minuteAgo),
                (SELECT COALESCE(SUM(jam_change), 0) FROM jam_ledger WHERE err_code = 1 AND jam_change > 0 AND created_at >= @midnight)
            """,
            r => new ServiceFigures(r.GetLong(0), r.GetLong(1), r.GetLong(2), r.GetLong(3)),
            ("@now", nowMs), ("@minuteAgo", nowMs - 60_000), ("@midnight", midnight))) ?? new ServiceFigures(0, 0, 0, 0);
    }
}
