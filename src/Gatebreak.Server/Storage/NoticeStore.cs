/*
 * Stores announcements in notices and, in notice_reads, one row per account and announcement read.
 * An announcement counts as unread while that row is absent: ListUnreadAsync filters on the
 * absence and MarkReadAsync ends it. Changes run in transactions, while the lists only read.
 */
namespace Gatebreak.Server.Storage;

/// <summary>
/// A null EndsAt means no end. The start is inclusive and the end exclusive: with 1000 and 2000,
/// ListUnreadAsync can return the notice at 1000 and 1999 but not at 2000.
/// </summary>
public sealed record NoticeRow(long No, string Title, string Message, string UrlLink, string EventDate, long StartsAt, long? EndsAt);

/// <summary>Announcements set by the admin command, and which account has read which.</summary>
public sealed class NoticeStore
{
    /// <summary>
    /// Read takes these by position, notice_no at 0 to ends_at at 6, so change both together.
    /// </summary>
    private const string Columns = "notice_no, title, message, url_link, event_date, starts_at, ends_at";

    private readonly Database _db;

    public NoticeStore(Database db) => _db = db;

    public Task<long> AddAsync(string title, string message, string urlLink, string eventDate, long startsAt, long? endsAt) =>
        _db.InTransactionAsync(async (c, tx) => Convert.ToInt64(await c.ScalarAsync(tx, """
            INSERT INTO notices (title, message, url_link, event_date, starts_at, ends_at)
            VALUES (@title, @message, @url, @event, @starts, @ends) RETURNING notice_no
            """,
            ("@title", title), ("@message", message), ("@url", urlLink), ("@event", eventDate),
            ("@starts", startsAt), ("@ends", endsAt))));

    public Task<int> RemoveAsync(long no) =>
        _db.InTransactionAsync(async (c, tx) =>
        {
            // Read marks go in the same transaction as their notice, so a failure cannot remove
            // one without the other. The result comes from the second delete and leaves the marks
            // out.
            await c.ExecuteAsync(tx, "DELETE FROM notice_reads WHERE notice_no = @no", ("@no", no));
            return await c.ExecuteAsync(tx, "DELETE FROM notices WHERE notice_no = @no", ("@no", no));
        });

    /// <summary>
    /// Ignores the start and end times, so future and ended announcements are listed too.
    /// </summary>
    public Task<List<NoticeRow>> ListAllAsync() =>
        _db.WithConnectionAsync(c => c.QueryAsync(null, $"SELECT {Columns} FROM notices ORDER BY notice_no", Read));

    /// <summary>Announcements in force now that the account has not read yet, oldest first.</summary>
    public Task<List<NoticeRow>> ListUnreadAsync(long gid, long now) =>
        _db.WithConnectionAsync(c => c.QueryAsync(null, $"""
            SELECT {Columns} FROM notices n
            WHERE n.starts_at <= @now AND (n.ends_at IS NULL OR n.ends_at > @now)
              AND NOT EXISTS (SELECT 1 FROM notice_reads r WHERE r.gid = @gid AND r.notice_no = n.notice_no)
            ORDER BY n.notice_no
            """, Read, ("@now", now), ("@gid", gid)));

    /// <summary>False when there is no such announcement; reading one twice is fine.</summary>
    public Task<bool> MarkReadAsync(long gid, long no) =>
        _db.InTransactionAsync(async (c, tx) =>
        {
            // Looked up first so that an unknown number returns false and leaves no read mark
            // behind.
            object? found = await c.ScalarAsync(tx, "SELECT notice_no FROM notices WHERE notice_no = @no", ("@no", no));
            if (found == null) return false;
            // A repeated mark conflicts on the pair and changes nothing, yet the method still
            // returns true.
            await c.ExecuteAsync(tx,
                "INSERT INTO notice_reads (gid, notice_no) VALUES (@gid, @no) ON CONFLICT (gid, notice_no) DO NOTHING",
                ("@gid", gid), ("@no", no));
            return true;
        });

    private static NoticeRow Read(System.Data.Common.DbDataReader r) => new(
        r.GetLong(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4), r.GetLong(5), r.GetNullableInt64(6));
}
