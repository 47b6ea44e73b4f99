/*
 * Reads and writes the accounts table through Database: lookups use a connection from
 * WithConnectionAsync, while creation, profile and status changes run inside InTransactionAsync,
 * which commits them or rolls them back. One column list serves both the queries and the reader,
 * so the SELECT order and the positions in Read must agree. A join can take the list from
 * ColumnsOf and decode its row with the public Read at an offset.
 */
using System.Data.Common;

namespace Gatebreak.Server.Storage;

public sealed record AccountRow(long Gid, int Platform, string AccountId, string? PasswordHash, string Username,
    string Email, int Status, long? BlockUntil, long RegDate);

/// <summary>Accounts by platform and account id; every new account gets an empty jam wallet with it.</summary>
public sealed class AccountStore
{
    /// <summary>
    /// Read takes these by position: gid at 0, password_hash at 3, block_until at 7, reg_date at 8.
    /// A column added or moved here needs the same change there.
    /// </summary>
    private static readonly string[] ColumnNames =
        ["gid", "platform", "account_id", "password_hash", "username", "email", "status", "block_until", "reg_date"];

    private static readonly string Columns = string.Join(", ", ColumnNames);

    /// <summary>The account columns of a query that names the table <paramref name="alias"/>, in the order
    /// <see cref="Read(DbDataReader, int)"/> reads them.</summary>
    public static string ColumnsOf(string alias) => string.Join(", ", ColumnNames.Select(c => alias + "." + c));

    private readonly Database _db;

    public AccountStore(Database db) => _db = db;

    public Task<AccountRow?> FindAsync(int platform, string accountId) =>
        _db.WithConnectionAsync(c => c.QueryFirstAsync(null,
            $"SELECT {Columns} FROM accounts WHERE platform = @platform AND account_id = @account",
            Read, ("@platform", (long)platform), ("@account", accountId)));

    public Task<AccountRow?> FindAsync(long gid) =>
        _db.WithConnectionAsync(c => FindAsync(c, null, gid));

    /// <summary>
    /// Runs on the caller's connection and transaction, so a unit of work sees its own uncommitted
    /// changes; the instance overload opens a connection and passes no transaction.
    /// </summary>
    public static Task<AccountRow?> FindAsync(DbConnection c, DbTransaction? tx, long gid) =>
        c.QueryFirstAsync(tx, $"SELECT {Columns} FROM accounts WHERE gid = @gid", Read, ("@gid", gid));

    /// <summary>Makes the account and its wallet; nothing when another request made the same account first.</summary>
    public Task<AccountRow?> CreateAsync(int platform, string accountId, string? passwordHash, string username,
        string email, int status, long now) =>
        _db.InTransactionAsync(async (c, tx) =>
        {
            // The conflict clause settles a race between two requests for the same platform and
            // account id: the later insert does nothing, RETURNING yields no row, and gid stays
            // null without an exception.
            object? gid = await c.ScalarAsync(tx, """
                INSERT INTO accounts (platform, account_id, password_hash, username, email, status, block_until, reg_date)
                VALUES (@platform, @account, @hash, @username, @email, @status, NULL, @now)
                ON CONFLICT (platform, account_id) DO NOTHING
                RETURNING gid
                """,
                ("@platform", (long)platform), ("@account", accountId), ("@hash", passwordHash),
                ("@username", username), ("@email", email), ("@status", (long)status), ("@now", now));
            // Returning here still commits the transaction, which has written nothing.
            if (gid == null) return null;
            long id = Convert.ToInt64(gid);
            // Shares the account's transaction, so neither row is kept without the other.
            // SaveStore.LoadWithJamAsync starts from the wallets row and would report no save for
            // an account lacking one.
            await c.ExecuteAsync(tx, "INSERT INTO wallets (gid, jam) VALUES (@gid, 0)", ("@gid", id));
            return new AccountRow(id, platform, accountId, passwordHash, username, email, status, null, now);
        });

    /// <summary>
    /// Overwrites both columns, so a caller changing one must pass the current value of the other.
    /// </summary>
    public Task<int> UpdateProfileAsync(long gid, string username, string email) =>
        _db.InTransactionAsync((c, tx) => c.ExecuteAsync(tx,
            "UPDATE accounts SET username = @username, email = @email WHERE gid = @gid",
            ("@username", username), ("@email", email), ("@gid", gid)));

    /// <summary>Sets the status; a block with no end time is a block without limit.</summary>
    public Task<int> SetStatusAsync(long gid, int status, long? blockUntil) =>
        _db.InTransactionAsync((c, tx) => c.ExecuteAsync(tx,
            "UPDATE accounts SET status = @status, block_until = @until WHERE gid = @gid",
            ("@status", (long)status), ("@until", blockUntil), ("@gid", gid)));

    public Task<long> CountAsync() =>
        _db.WithConnectionAsync(async c => Convert.ToInt64(await c.ScalarAsync(null, "SELECT COUNT(*) FROM accounts")));

    /// <summary>
    /// For queries whose select list begins with the account columns. The other overload adds its
    /// offset to each position: with first = 2, gid is read at 2 and reg_date at 10.
    /// </summary>
    private static AccountRow Read(DbDataReader r) => Read(r, 0);

    /// <summary>An account from the reader's columns from <paramref name="first"/> on.</summary>
    public static AccountRow Read(DbDataReader r, int first) => new(
        r.GetLong(first), (int)r.GetLong(first + 1), r.GetString(first + 2), r.IsDBNull(first + 3) ? null : r.GetString(first + 3),
        r.GetString(first + 4), r.GetString(first + 5), (int)r.GetLong(first + 6), r.GetNullableInt64(first + 7), r.GetLong(first + 8));
}
