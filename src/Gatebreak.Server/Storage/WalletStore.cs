using MarrowindApi.Enumerations;

namespace Gatebreak.Server.Storage;

/// <summary>What a jam change did: its code, the change as applied and the balance after it.</summary>
public sealed record JamOutcome(ErrCode Code, long Applied, long Balance);

/// <summary>
/// The jam wallets and their ledger. Every change is recorded under its packet id, and a packet id that was
/// seen before gets the answer it got the first time, whether that change was applied or refused.
/// </summary>
public sealed class WalletStore
{
    /// <summary>The game keeps jam in a 32-bit field, so a balance may not grow past this.</summary>
    public const long MaxJam = int.MaxValue;

    private readonly Database _db;

    public WalletStore(Database db) => _db = db;

    public Task<long> GetJamAsync(long gid) =>
        _db.WithConnectionAsync(async c =>
            Convert.ToInt64(await c.ScalarAsync(null, "SELECT jam FROM wallets WHERE gid = @gid", ("@gid", gid)) ?? 0L));

    /// <summary>Applies the change once. The answer text is built inside the transaction and kept with the
    /// ledger entry; <c>repeated</c> is true when it is the stored answer of an earlier packet.</summary>
    public async Task<(string answer, bool repeated)> ApplyOnceAsync(long gid, string packetId, long change, long now,
        Func<JamOutcome, string> buildAnswer)
    {
        return await _db.InTransactionAsync(async (c, tx) =>
        {
            // Claim the packet id first: a concurrent twin waits here for this transaction and then finds it.
            int claimed = await c.ExecuteAsync(tx, """
                INSERT INTO jam_ledger (gid, packet_id, jam_change, balance, err_code, answer, created_at)
                VALUES (@gid, @packet, @change, 0, 0, '', @now)
                ON CONFLICT (gid, packet_id) DO NOTHING
                """, ("@gid", gid), ("@packet", packetId), ("@change", change), ("@now", now));
            if (claimed == 0)
            {
                string stored = (string?)await c.ScalarAsync(tx,
                    "SELECT answer FROM jam_ledger WHERE gid = @gid AND packet_id = @packet",
                    ("@gid", gid), ("@packet", packetId)) ?? "";
                return (stored, true);
            }

            await c.ExecuteAsync(tx, "INSERT INTO wallets (gid, jam) VALUES (@gid, 0) ON CONFLICT (gid) DO NOTHING", ("@gid", gid));
            object? after = await c.ScalarAsync(tx, """
                UPDATE wallets SET jam = jam + @change
                WHERE gid = @gid AND jam + @change >= 0 AND jam + @change <= @max
                RETURNING jam
                """, ("@change", change), ("@gid", gid), ("@max", MaxJam));
            JamOutcome outcome;
            if (after != null)
            {
                outcome = new JamOutcome(ErrCode.OK, change, Convert.ToInt64(after));
            }
            else
            {
                long balance = Convert.ToInt64(await c.ScalarAsync(tx, "SELECT jam FROM wallets WHERE gid = @gid", ("@gid", gid)));
                ErrCode refusal = balance + change < 0 ? ErrCode.NOT_ENOUGHT_GOODS : ErrCode.DEFAULT_ERROR;
                outcome = new JamOutcome(refusal, 0, balance);
            }

            string answer = buildAnswer(outcome);
            await c.ExecuteAsync(tx, """
                UPDATE jam_ledger SET balance = @balance, err_code = @code, answer = @answer
                WHERE gid = @gid AND packet_id = @packet
                """, ("@balance", outcome.Balance), ("@code", (long)outcome.Code), ("@answer", answer),
                ("@gid", gid), ("@packet", packetId));
            return (answer, false);
        });
    }
}
