/*
 * Yields the SQL that creates the server's first tables and their two indexes, one statement at a
 * time. SchemaMigrator runs a step's statements in order inside that step's transaction, then
 * records the version, so a failure part-way leaves neither tables nor version behind. The stores
 * rely on the keys declared here: their upserts name these columns as conflict targets.
 */
namespace Gatebreak.Server.Storage;

/// <summary>
/// The server's tables as first made: the first step of <see cref="Migrations"/>. Times are milliseconds since
/// 1970 (UTC) in BIGINT columns, so both databases store and compare them the same way.
/// </summary>
internal static class Schema
{
    /// <summary>
    /// Only the generated keys differ between the databases, so the dialect is used just for
    /// accounts and notices. Its IdentityColumn text already contains PRIMARY KEY, so those tables
    /// must not declare another.
    /// </summary>
    public static IEnumerable<string> Statements(SqlDialect dialect)
    {
        yield return $"""
            CREATE TABLE IF NOT EXISTS accounts (
                gid {dialect.IdentityColumn},
                platform BIGINT NOT NULL,
                account_id TEXT NOT NULL,
                password_hash TEXT NULL,
                username TEXT NOT NULL,
                email TEXT NOT NULL,
                status BIGINT NOT NULL,
                block_until BIGINT NULL,
                reg_date BIGINT NOT NULL,
                UNIQUE (platform, account_id))
            """;
        // Sessions are kept by the SHA-256 of their id, so the table alone lets nobody in.
        yield return """
            CREATE TABLE IF NOT EXISTS sessions (
                id_hash TEXT PRIMARY KEY,
                gid BIGINT NULL,
                replaced BIGINT NOT NULL,
                expires_at BIGINT NOT NULL)
            """;
        // Serves the login step that marks an account's live sessions as replaced, which searches
        // by gid.
        yield return "CREATE INDEX IF NOT EXISTS sessions_by_gid ON sessions (gid)";
        // Serves the purge, which deletes by expires_at alone.
        yield return "CREATE INDEX IF NOT EXISTS sessions_by_expiry ON sessions (expires_at)";
        yield return """
            CREATE TABLE IF NOT EXISTS save_sets (
                gid BIGINT PRIMARY KEY,
                revision BIGINT NOT NULL,
                saved_at BIGINT NOT NULL,
                cur_stage BIGINT NOT NULL,
                user_player TEXT NOT NULL,
                barracks_dic TEXT NOT NULL,
                buy_data TEXT NOT NULL,
                advertise_time TEXT NOT NULL,
                special_ability TEXT NOT NULL)
            """;
        // The column sets no range: WalletStore keeps jam between 0 and MaxJam in the condition of
        // its UPDATE. A player without a row reads as 0.
        yield return """
            CREATE TABLE IF NOT EXISTS wallets (
                gid BIGINT PRIMARY KEY,
                jam BIGINT NOT NULL)
            """;
        // The composite key makes a packet id count once per player: a second insert of the same
        // pair changes 0 rows, and WalletStore then returns the stored answer. The claim is
        // inserted before the outcome is known, so the NOT NULL columns first hold placeholders,
        // overwritten in the same transaction.
        yield return """
            CREATE TABLE IF NOT EXISTS jam_ledger (
                gid BIGINT NOT NULL,
                packet_id TEXT NOT NULL,
                jam_change BIGINT NOT NULL,
                balance BIGINT NOT NULL,
                err_code BIGINT NOT NULL,
                answer TEXT NOT NULL,
                created_at BIGINT NOT NULL,
                PRIMARY KEY (gid, packet_id))
            """;
        yield return $"""
            CREATE TABLE IF NOT EXISTS notices (
                notice_no {dialect.IdentityColumn},
                title TEXT NOT NULL,
                message TEXT NOT NULL,
                url_link TEXT NOT NULL,
                event_date TEXT NOT NULL,
                starts_at BIGINT NOT NULL,
                ends_at BIGINT NULL)
            """;
        yield return """
            CREATE TABLE IF NOT EXISTS notice_reads (
                gid BIGINT NOT NULL,
                notice_no BIGINT NOT NULL,
                PRIMARY KEY (gid, notice_no))
            """;
        yield return """
            CREATE TABLE IF NOT EXISTS server_config (
                name TEXT PRIMARY KEY,
                value TEXT NOT NULL)
            """;
    }
}
