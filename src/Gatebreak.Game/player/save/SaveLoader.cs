using Gatebreak.Game.Data;

namespace Gatebreak.Game.Player.Save;

/// <summary>
/// Rebuilds the player from a loaded save set: the player record first (brought to the current form), then,
/// unless the player is new, the roster, shop dates, advertising timers and ability counts, and finally the
/// sorting and buffs that follow from them.
/// </summary>
public static class SaveLoader
{
    /// <summary>A player with fewer waiting characters than this and an empty roster document is new.</summary>
    public const int NewPlayerWaitingLimit = 3;

    /// <summary>
    /// Replaces the player record with the one of the set and reads the rest into the maps. Returns true when
    /// the set is a new player's (empty roster document, fewer than 3 waiting characters): then the other
    /// documents are not read, and the caller gives the new player's start.
    /// </summary>
    public static bool Load(PlayerData player, SaveSet set)
    {
        UserPlayer record = SaveDocumentReader.Read<UserPlayer>(set.userPlayer);
        record.ApplyLoadData();
        player.userPlayer = record;

        if (set.barracksDic == SaveSet.EmptyDocument && player.barracksWaitList.Count < NewPlayerWaitingLimit) return true;

        player.barracksDic ??= new Dictionary<int, UserBarrack>();
        player.buyData ??= new Dictionary<int, long>();
        player.advertiseTime ??= new Dictionary<int, long>();
        player.specialAbility ??= new Dictionary<GameConf.SpecialAbility, int>();
        if (!SaveSet.IsEmpty(set.barracksDic)) AddMissing(player.barracksDic, SaveDocumentReader.ReadMap<int, UserBarrack>(set.barracksDic));
        if (!SaveSet.IsEmpty(set.buyData)) AddMissing(player.buyData, SaveDocumentReader.ReadMap<int, long>(set.buyData));
        if (!SaveSet.IsEmpty(set.advertiseTime)) AddMissing(player.advertiseTime, SaveDocumentReader.ReadMap<int, long>(set.advertiseTime));
        if (!SaveSet.IsEmpty(set.specialAbility))
            foreach ((GameConf.SpecialAbility kind, int count) in SaveDocumentReader.ReadMap<GameConf.SpecialAbility, int>(set.specialAbility))
                player.specialAbility[kind] = count;

        player.SortArtifact();
        player.CheckBarracksWaitData();
        player.SortBarracks();
        player.CheckGalleryViewAll();
        if (player.userPlayer._instanceBoss == null) player.userPlayer._instanceBoss = new int[10];
        player.RefreshAllBuffList();
        return false;
    }

    private static void AddMissing<TValue>(Dictionary<int, TValue> into, Dictionary<int, TValue> read)
    {
        foreach ((int key, TValue value) in read) into.TryAdd(key, value);
    }
}
