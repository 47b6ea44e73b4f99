/*
 * Exercises how PlayerData keeps owned characters: a keyed roster with limited slots, waiting
 * piles counted per character and transcendence, the list of passives the roster unlocks, and the
 * gallery of what was ever owned. The constructor registers the table rows these calls look up,
 * and each test then builds its own PlayerData. Where characters enter the roster through the add
 * methods, ScriptedRandom supplies the keys, so the scripted draws reappear as roster keys in the
 * assertions. Other tests write to the collections directly to reach states the add methods would
 * not produce.
 */
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Tests.Player;

public sealed class RosterTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Create(o => o.WithZone(TestWorld.Seoul));

    public RosterTests()
    {
        // The tests lean on the differences between these rows: 1000011 carries passive 503 twice,
        // 1000021 alone has a transcendence index, and 1000041 has tribe 0. Changing one of them
        // changes what the passive and waiting-pile tests expect.
        _world.Passive(503, GameConf.Ability.Att, (int)GameConf.TargetRange.All)
            .RosterCharacter(1000011, tribe: 1, passives: new[] { 503, 503 })
            .RosterCharacter(1000021, tribe: 2, transcendenceIndex: 4)
            .RosterCharacter(1000031, tribe: 3)
            .RosterCharacter(1000041, tribe: 0)
            .RosterCharacter(1000051, tribe: 1)
            .RosterCharacter(1000061, tribe: 2);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void NewCharactersFillTheRosterThenWait()
    {
        var data = new PlayerData { random = new ScriptedRandom(1, 2, 3, 4, 5, 6) };
        foreach (int c in new[] { 1000011, 1000021, 1000031, 1000041, 1000051, 1000061 }) data.AddCharacter(c);

        // A new player has five slots, so the sixth character goes to a waiting pile of one, while
        // the gallery records all six.
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, data.barracksDic.Keys);
        Assert.Equal(1000021, data.GetBarracksData(2)!.characterIdx);
        Assert.Equal(1, data.GetBarracksData(2)!.lv);
        Assert.Equal(new[] { (1000061, 1) }, data.barracksWaitList.Select(w => (w.characterIdx, w.cnt)));
        Assert.Equal(6, data.userPlayer.galleryViewList.Count);
    }

    [Fact]
    public void ACharacterAlreadyInTheRosterWaitsEvenWithFreeSlots()
    {
        var data = new PlayerData { random = new ScriptedRandom(7) };
        data.AddCharacter(1000011);
        data.AddCharacter(1000011);
        // The second copy waits although four slots are free. One scripted draw is enough because
        // a waiting character needs no key; a second draw would find the queue empty and throw.
        Assert.Single(data.barracksDic);
        Assert.Equal(new[] { (1000011, 0, 1) }, data.barracksWaitList.Select(w => (w.characterIdx, w.transcendence, w.cnt)));
        Assert.Equal(new[] { 1000011 }, data.userPlayer.galleryViewList);
        Assert.Same(data.GetBarracksData(7), data.GetBarracksDataCharacterIndex(1000011));
    }

    [Fact]
    public void WaitingPilesCountIdenticalCharacters()
    {
        var data = new PlayerData();
        for (int i = 0; i < 3; i++) data.AddBarracksWaitList(1000021, 0);
        data.AddBarracksWaitList(1000021, 1);
        data.AddBarracksWaitList(1000031, 0);

        // The expected order is not the order of insertion: the transcended pile comes first, and
        // at transcendence 0 character 1000031 precedes 1000021. A change to how piles are ordered
        // shows up here.
        Assert.Equal(new[] { (1000021, 1, 1), (1000031, 0, 1), (1000021, 0, 3) },
            data.barracksWaitList.Select(w => (w.characterIdx, w.transcendence, w.cnt)));
        Assert.Equal(new[] { 1000021, 1000031 }, data.userPlayer.galleryViewList);
        Assert.True(data.IsBarracksDataWaitList(1000021, 1));

        // Each call takes one from the pile, 3 to 2 to 1. The third call removes the emptied pile,
        // so the fourth finds nothing and returns false; the pile at transcendence 1 and the
        // gallery stay as they were.
        Assert.True(data.DeleteBarracksWaitList(1000021, 0));
        Assert.True(data.DeleteBarracksWaitList(1000021, 0));
        Assert.Equal(1, data.barracksWaitList.Single(w => w.characterIdx == 1000021 && w.transcendence == 0).cnt);
        Assert.True(data.DeleteBarracksWaitList(1000021, 0));
        Assert.False(data.IsBarracksDataWaitList(1000021, 0));
        Assert.False(data.DeleteBarracksWaitList(1000021, 0));
        Assert.True(data.IsBarracksDataWaitList(1000021, 1));
        Assert.Equal(new[] { 1000021, 1000031 }, data.userPlayer.galleryViewList);
    }

    [Fact]
    public void RosterKeysAreDrawnAgainUntilFree()
    {
        // The first character takes key 999999. For the second, the repeated 999999 is already in
        // use and is drawn again, giving 0, which is a valid key.
        var data = new PlayerData { random = new ScriptedRandom(999999, 999999, 0) };
        Assert.Equal(999999, data.AddBarracksData(1000011, 2));
        Assert.Equal(0, data.AddBarracksData(1000021, 0));
        Assert.Equal(2, data.GetBarracksData(999999)!.transcendence);
    }

    [Fact]
    public void DeletingAMissingRosterCharacterIsLogged()
    {
        var data = new PlayerData { random = new ScriptedRandom(3) };
        data.AddCharacter(1000011);
        Assert.False(data.DeleteBarracksData(42));
        Assert.True(_world.LogLines.Contains("Error DeleteBarracksData : 42"));
        Assert.True(data.DeleteBarracksData(3));
        Assert.Empty(data.barracksDic);
        Assert.Null(data.GetBarracksData(3));
    }

    [Fact]
    public void DeletingARosterCharacterTakesItsPassives()
    {
        var data = new PlayerData { random = new ScriptedRandom(3, 4) };
        data.AddCharacter(1000011);
        // Written straight into the roster because AddCharacter would send a second 1000011 to a
        // waiting pile. At level 60 it has both passives unlocked, so the refresh lists two
        // entries with id 4.
        data.barracksDic[4] = new UserBarrack(60, 4, 0, 1000011, 0);
        data.RefreshPassiveList();
        // Raises the character from level 1 to 50, which unlocks its two passives and brings the
        // list to four. Deleting key 3 must then take out only the entries with that id, although
        // both characters share the same passive.
        data.IncreaseCharacterLv(3, 49);
        Assert.Equal(4, data.passiveList.Count);
        data.DeleteBarracksData(3);
        Assert.Equal(new[] { 4, 4 }, data.passiveList.Select(p => p.id));
    }

    [Fact]
    public void WaitingPilesThatMayNotStayAreDropped()
    {
        var data = new PlayerData();
        foreach ((int idx, int tr) in new[] { (1000041, 0), (1000031, 1), (1000021, 2), (1000031, 0), (1000099, 1) })
            data.barracksWaitList.Add(new BarracksWaitData(idx, tr));
        data.CheckBarracksWaitData();
        // not a roster character (tribe 0), and a transcended pile of a character that cannot transcend, go;
        // a pile whose row is missing is kept rather than lost
        Assert.Equal(new[] { (1000021, 2), (1000031, 0), (1000099, 1) },
            data.barracksWaitList.Select(w => (w.characterIdx, w.transcendence)));
    }

    [Fact]
    public void RevivalResetsLevelsOnly()
    {
        var data = new PlayerData();
        data.barracksDic[1] = new UserBarrack(300, 1, 40, 1000011, 2);
        // This entry holds character index 0, and BarracksInit passes over it, so its level stays
        // 9 while the other entry falls from 300 to 1.
        data.barracksDic[2] = new UserBarrack(9, 2, 0, 0, 0);
        data.BarracksInit();
        Assert.Equal((1, 40, 2), (data.barracksDic[1].lv, data.barracksDic[1].upgrade, data.barracksDic[1].transcendence));
        Assert.Equal(9, data.barracksDic[2].lv);
    }

    /// <summary>
    /// The rows place the first unlock at level 25 and the second at 50. For example, 24 + 1 = 25
    /// with upgrade 30 gives the first passive twice, and 1 + 49 = 50 with upgrade 60 gives two
    /// passives twice, 4 entries.
    /// </summary>
    [Theory]
    [InlineData(24, 30, 1, 0, 2)]     // the first passive arrives twice: the upgrade level is past it
    [InlineData(24, 0, 1, 0, 1)]
    [InlineData(1, 60, 49, 0, 4)]     // both passives, each twice
    [InlineData(25, 0, 0, 25, 2)]     // the upgrade doubles the unlocked passive
    [InlineData(1, 0, 0, 100, 0)]     // an upgrade alone unlocks nothing
    [InlineData(30, 0, 0, -5, 1)]     // lowering is not a raise: nothing changes
    public void RaisesAddWhatTheyUnlock(int lv, int upgrade, int levels, int upgrades, int passives)
    {
        var data = new PlayerData();
        data.barracksDic[8] = new UserBarrack(lv, 8, upgrade, 1000011, 0);
        // Lists what the starting level already unlocks, because a raise adds only what is new. In
        // the row starting at level 25 this gives one entry, and the upgrade to 25 adds the
        // second.
        data.RefreshPassiveList();
        if (levels != 0) data.IncreaseCharacterLv(8, levels);
        if (upgrades != 0) data.IncreaseCharacterUpgrade(8, upgrades);
        Assert.Equal(passives, data.passiveList.Count);
        // Math.Max mirrors the refusal to lower: with -5 the expected upgrade stays at 0.
        Assert.Equal((lv + levels, upgrade + Math.Max(upgrades, 0)), (data.barracksDic[8].lv, data.barracksDic[8].upgrade));
    }

    [Fact]
    public void GalleryRegistersEverythingOwnedOnce()
    {
        _world.Artifact(801, grade: 1, ability1: 0).Artifact(802, grade: 1, ability1: 0);
        var data = new PlayerData();
        // The three-argument constructor takes the character index first, whereas the
        // five-argument one used above starts with the level and has the character index fourth.
        data.barracksDic[1] = new UserBarrack(1000011, 1, 0);
        data.barracksWaitList.Add(new BarracksWaitData(1000021, 0, 3));
        data.userPlayer._artifactList.Add(new UserArtifact(801));
        data.userPlayer._artifactWaitList.Add(new UserArtifact(802));
        data.userPlayer.galleryViewList = null!;   // as a document without the member leaves it
        data.CheckGalleryViewAll();
        // The second pass must add nothing, since everything owned is registered by then.
        data.CheckGalleryViewAll();
        Assert.Equal(new[] { 1000011, 1000021, 801, 802 }, data.userPlayer.galleryViewList);
    }
}
