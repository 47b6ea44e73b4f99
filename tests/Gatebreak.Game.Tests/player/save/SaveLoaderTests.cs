/*
 * Checks what SaveLoader.Load makes of five documents: the player record, the roster, buyData,
 * advertiseTime and the special abilities. Load returns whether the set belongs to a new player,
 * and the caller then gives the start through GameManager.GiveNewPlayerStart. Otherwise the other
 * documents are merged into the maps the player already holds.
 */
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Player.Save;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Player.Save;

/// <summary>Loading a save set into the player: the new player's start and the merge of the other documents.</summary>
public sealed class SaveLoaderTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Create(o => o.WithZone(TestWorld.Seoul));

    public SaveLoaderTests()
    {
        _world.RosterCharacter(1000021, 1).RosterCharacter(1000001, 1).RosterCharacter(1000052, 2).RosterCharacter(1000012, 1).RosterCharacter(1000031, 3);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The entries differ in index or transcendence: three give (1000012, 0), (1000022, 0) and
    /// (1000012, 1), so no two are the same.
    /// </summary>
    private static string Waiting(int entries) =>
        "{\"_barracksWaitList\":[" + string.Join(",", Enumerable.Range(0, entries)
            .Select(i => $"{{\"cnt\":1,\"characterIdx\":{1000012 + 10 * (i % 2)},\"transcendence\":{i / 2}}}")) + "]}";

    /// <summary>
    /// The limit lies between two and three waiting entries; the roster document is empty in each
    /// row.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void AnEmptyRosterWithAShortWaitingListIsANewPlayer(int waiting, bool isNew)
    {
        var player = new PlayerData();

        bool newPlayer = SaveLoader.Load(player, new SaveSet(Waiting(waiting), "{}", "{\"1\":5}", "{}", "{}"));
        if (newPlayer) GameManager.GiveNewPlayerStart(player);

        Assert.Equal(isNew, newPlayer);
        Assert.Equal(isNew ? 10000 : 0, (int)player.stone);
        Assert.Equal(isNew ? new[] { 1000021, 1000001, 1000052 } : [],
            player.barracksList.Select(b => b.characterIdx).Where(c => c is 1000021 or 1000001 or 1000052).ToArray());
        Assert.Equal(isNew ? 0 : 1, player.buyData.Count); // a new player's other documents are not read
    }

    [Fact]
    public void TheOtherDocumentsAreMergedIntoTheMaps()
    {
        var player = new PlayerData();
        player.buyData[1] = 111; // already present: kept

        // Key 1 is in both the player and the document, and the player's 111 wins over 5.
        // "Unknown" names no ability and is skipped without an error.
        SaveLoader.Load(player, new SaveSet("{\"curStage\":40}",
            "{\"52\":{\"lv\":9,\"ID\":52,\"upgrade\":1,\"characterIdx\":1000031,\"transcendence\":0}}",
            "{\"1\":5,\"2\":-8585000000000000000}", "{\"9\":77}", "{\"offlinespeed\":3,\"Unknown\":9}"));

        Assert.Equal(40, player.curStage);
        UserBarrack b = player.barracksDic[52];
        Assert.Equal((9, 52, 1, 1000031), (b.lv, b.ID, b.upgrade, b.characterIdx));
        Assert.Equal(new Dictionary<int, long> { [1] = 111, [2] = -8585000000000000000 }, player.buyData);
        Assert.Equal(77, player.advertiseTime[9]);
        Assert.Equal(3, player.specialAbility[GameConf.SpecialAbility.OffLineSpeed]); // letter case ignored
        // The player document has no gallery list; this character comes from the loaded roster.
        Assert.Contains(1000031, player.userPlayer.galleryViewList);
        Assert.Equal(10, player.userPlayer._instanceBoss.Length);
    }
}
