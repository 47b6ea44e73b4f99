namespace Gatebreak.Server.Storage;

/// <summary>One step of the schema: what it makes, as statements of the dialect.</summary>
public sealed record Migration(int Version, string Description, Func<SqlDialect, IEnumerable<string>> Statements);

/// <summary>
/// Every step of the schema, in order; a database records the steps it has in "schema_versions". Step 1 is the
/// schema the server made before it kept versions, written so that it finds those tables already there and
/// keeps their rows. New steps go at the end and are never changed once shipped.
/// </summary>
public static class Migrations
{
    public static readonly Migration[] All =
    [
        new(1, "accounts, sessions, save sets, wallets, jam ledger, notices, settings", Schema.Statements),
        new(2, "indexes for the operator's figures", _ =>
        [
            "CREATE INDEX IF NOT EXISTS save_sets_by_time ON save_sets (saved_at)",
            "CREATE INDEX IF NOT EXISTS jam_ledger_by_time ON jam_ledger (created_at)",
        ]),
        new(3, "used nonces of game-services sign-ins", _ =>
        [
            "CREATE TABLE IF NOT EXISTS used_sign_in_nonces (nonce TEXT PRIMARY KEY, keep_until BIGINT NOT NULL)",
            "CREATE INDEX IF NOT EXISTS used_sign_in_nonces_by_time ON used_sign_in_nonces (keep_until)",
        ]),
    ];

    public static int Latest => All[^1].Version;
}
