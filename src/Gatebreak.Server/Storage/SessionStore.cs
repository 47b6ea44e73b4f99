namespace Gatebreak.Server.Storage;

/// <summary>A session and, when it is bound to one, its account, read together.</summary>
public sealed record SessionRow(string IdHash, long? Gid, bool Replaced, long ExpiresAt, AccountRow? Account = null);

public sealed class SessionStore
{
    private readonly Database _db;

    public SessionStore(Database db) => _db = db;

    /// <summary>The session with its account in one query: every logged-in page needs both.</summary>
    public Task<SessionRow?> FindAsync(string idHash) =>
        _db.WithConnectionAsync(c => c.QueryFirstAsync(null,
            $"SELECT s.id_hash, s.gid, s.replaced, s.expires_at, {AccountStore.ColumnsOf("a")} " +
            "FROM sessions s LEFT JOIN accounts a ON a.gid = s.gid WHERE s.id_hash = @id",
            r => new SessionRow(r.GetString(0), r.GetNullableInt64(1), r.GetLong(2) != 0, r.GetLong(3),
                r.IsDBNull(4) ? null : AccountStore.Read(r, 4)),
            ("@id", idHash)));

    public Task<int> CreateAsync(string idHash, long expiresAt) =>
        _db.InTransactionAsync((c, tx) => c.ExecuteAsync(tx,
            "INSERT INTO sessions (id_hash, gid, replaced, expires_at) VALUES (@id, NULL, 0, @expires)",
            ("@id", idHash), ("@expires", expiresAt)));

    public Task<int> ExtendAsync(string idHash, long expiresAt) =>
        _db.InTransactionAsync((c, tx) => c.ExecuteAsync(tx,
            "UPDATE sessions SET expires_at = @expires WHERE id_hash = @id", ("@expires", expiresAt), ("@id", idHash)));

    /// <summary>
    /// Binds a new session to the account in one transaction: the account's live sessions are marked replaced
    /// (their next request is told so) and the anonymous session the login came through is dropped.
    /// </summary>
    public Task<bool> StartAccountSessionAsync(long gid, string newIdHash, string? previousIdHash, long expiresAt) =>
        _db.InTransactionAsync(async (c, tx) =>
        {
            if (previousIdHash != null)
                await c.ExecuteAsync(tx, "DELETE FROM sessions WHERE id_hash = @id AND gid IS NULL", ("@id", previousIdHash));
            await c.ExecuteAsync(tx, "UPDATE sessions SET replaced = 1 WHERE gid = @gid AND replaced = 0", ("@gid", gid));
            await c.ExecuteAsync(tx,
                "INSERT INTO sessions (id_hash, gid, replaced, expires_at) VALUES (@id, @gid, 0, @expires)",
                ("@id", newIdHash), ("@gid", gid), ("@expires", expiresAt));
            return true;
        });

    /// <summary>Ends a session now: its next request is told it ran out, and the sweep forgets it later.</summary>
    public Task<int> EndAsync(string idHash, long now) =>
        _db.InTransactionAsync((c, tx) => c.ExecuteAsync(tx,
            "UPDATE sessions SET expires_at = @now WHERE id_hash = @id AND expires_at > @now", ("@now", now), ("@id", idHash)));

    /// <summary>Forgets sessions that ran out before the given time.</summary>
    public Task<int> PurgeAsync(long before) =>
        _db.InTransactionAsync((c, tx) => c.ExecuteAsync(tx, "DELETE FROM sessions WHERE expires_at < @before", ("@before", before)));
}
