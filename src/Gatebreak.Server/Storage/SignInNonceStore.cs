namespace Gatebreak.Server.Storage;

/// <summary>
/// The nonces of the game-services authorisation codes that were used to log in, so that each code opens an
/// account once: a code caught on its way and sent again is refused. They are kept in the database, so every
/// server on it refuses a code another server took, and forgotten once the code would be refused anyway.
/// </summary>
public sealed class SignInNonceStore
{
    private readonly Database _db;

    public SignInNonceStore(Database db) => _db = db;

    /// <summary>Records the nonce as used until <paramref name="keepUntil"/>; false when it was used before.
    /// The same transaction forgets the nonces whose codes have run out by <paramref name="now"/>.</summary>
    public Task<bool> TryUseAsync(string nonce, long keepUntil, long now) =>
        _db.InTransactionAsync(async (c, tx) =>
        {
            await c.ExecuteAsync(tx, "DELETE FROM used_sign_in_nonces WHERE keep_until < @now", ("@now", now));
            // A concurrent login with the same code waits here for the first one's transaction, then finds it.
            return await c.ExecuteAsync(tx, """
                INSERT INTO used_sign_in_nonces (nonce, keep_until) VALUES (@nonce, @until)
                ON CONFLICT (nonce) DO NOTHING
                """, ("@nonce", nonce), ("@until", keepUntil)) == 1;
        });

}
