using System.Data.Common;

namespace Gatebreak.Server.Storage;

/// <summary>The five documents of one save, as the game sent them (with the wallet's jam put in).</summary>
public sealed record SaveSet(string UserPlayer, string BarracksDic, string BuyData, string AdvertiseTime, string SpecialAbility);

public sealed record SaveRow(long Revision, long SavedAt, long CurStage, SaveSet Documents);

/// <summary>What a load needs of an account: its last save set (if any) and its wallet's jam.</summary>
public sealed record LoadedSave(SaveRow? Save, long Jam);

/// <summary>The last committed save set of each account, one row written whole, with a rising revision.</summary>
public sealed class SaveStore
{
    private readonly Database _db;
    private readonly SaveWriter _writer;

    public SaveStore(Database db, SaveWriter writer)
    {
        _db = db;
        _writer = writer;
    }

    public Task<SaveRow?> LoadAsync(long gid) =>
        _db.WithConnectionAsync(c => c.QueryFirstAsync(null, """
            SELECT revision, saved_at, cur_stage, user_player, barracks_dic, buy_data, advertise_time, special_ability
            FROM save_sets WHERE gid = @gid
            """,
            r => new SaveRow(r.GetLong(0), r.GetLong(1), r.GetLong(2),
                new SaveSet(r.GetString(3), r.GetString(4), r.GetString(5), r.GetString(6), r.GetString(7))),
            ("@gid", gid)));

    /// <summary>The save set and the wallet's jam in one query (a new account has a wallet and no save).</summary>
    public async Task<LoadedSave> LoadWithJamAsync(long gid) =>
        await _db.WithConnectionAsync(c => c.QueryFirstAsync(null, """
            SELECT s.revision, s.saved_at, s.cur_stage, s.user_player, s.barracks_dic, s.buy_data, s.advertise_time,
                s.special_ability, w.jam
            FROM wallets w LEFT JOIN save_sets s ON s.gid = w.gid WHERE w.gid = @gid
            """,
            r => new LoadedSave(r.IsDBNull(0) ? null : new SaveRow(r.GetLong(0), r.GetLong(1), r.GetLong(2),
                new SaveSet(r.GetString(3), r.GetString(4), r.GetString(5), r.GetString(6), r.GetString(7))), r.GetLong(8)),
            ("@gid", gid))) ?? new LoadedSave(null, 0);

    /// <summary>Writes all five documents in one transaction and returns the new revision (grouped with the
    /// saves of other players by <see cref="SaveWriter"/>).</summary>
    public Task<long> SaveAsync(long gid, SaveSet set, long curStage, long now) => _writer.SaveAsync(gid, set, curStage, now);

    /// <summary>The statement of one save inside the writer's transaction.</summary>
    internal static async Task<long> WriteAsync(DbConnection c, DbTransaction tx, PendingSave save) =>
        Convert.ToInt64(await c.ScalarAsync(tx, """
            INSERT INTO save_sets (gid, revision, saved_at, cur_stage, user_player, barracks_dic, buy_data, advertise_time, special_ability)
            VALUES (@gid, 1, @now, @stage, @up, @bd, @buy, @ad, @sa)
            ON CONFLICT (gid) DO UPDATE SET
                revision = save_sets.revision + 1, saved_at = excluded.saved_at, cur_stage = excluded.cur_stage,
                user_player = excluded.user_player, barracks_dic = excluded.barracks_dic, buy_data = excluded.buy_data,
                advertise_time = excluded.advertise_time, special_ability = excluded.special_ability
            RETURNING revision
            """,
            ("@gid", save.Gid), ("@now", save.Now), ("@stage", save.CurStage), ("@up", save.Set.UserPlayer),
            ("@bd", save.Set.BarracksDic), ("@buy", save.Set.BuyData), ("@ad", save.Set.AdvertiseTime),
            ("@sa", save.Set.SpecialAbility)));
}
