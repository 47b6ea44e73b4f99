/*
 * Tests how a player's artifacts are equipped, kept waiting, raised by copies and removed, and
 * what that does to the attack bonus. The constructor fills the tables with seven artifacts
 * sharing one attack ability that reaches everybody, so the bonus total shows directly which ones
 * are equipped and at what level. PlayerData looks these tables up, so the world has to exist
 * before artifacts are added.
 */
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Tests.Player;

public sealed class ArtifactOperationTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Create(o => o.WithZone(TestWorld.Seoul));

    public ArtifactOperationTests()
    {
        _world.ArtifactAbility(607, GameConf.Ability.Att, (int)GameConf.TargetRange.All);
        // 801 to 806 are grade 1 and 807 is grade 6. At grade 1 an equipped artifact gives 100 at
        // level 1 and one more per further level.
        for (int i = 1; i <= 7; i++) _world.Artifact(800 + i, grade: i == 7 ? 6 : 1, ability1: 607);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Equips 801 upwards. A new player has five slots, so a count above five would leave the rest
    /// waiting.
    /// </summary>
    private static PlayerData WithEquipped(int count)
    {
        var data = new PlayerData();
        for (int i = 1; i <= count; i++) data.AddArtifact(new UserArtifact(800 + i));
        return data;
    }

    [Fact]
    public void AddingFillsTheSlotsThenWaitsAndRaisesCopies()
    {
        var data = new PlayerData();
        // The codes read: 1 equipped, 0 put in the waiting list, 12 a waiting copy raised, 2 an
        // equipped copy raised. ToArray runs the adds once and in order, which matters because
        // each result depends on those before it.
        int[] codes = new[] { 801, 802, 803, 804, 805, 806, 806, 801 }.Select(i => data.AddArtifact(new UserArtifact(i))).ToArray();

        Assert.Equal(new[] { 1, 1, 1, 1, 1, 0, 12, 2 }, codes);
        Assert.Equal(5, data.artifactCount);
        Assert.Equal(2, data.GetArtifactData(801)!.lv);
        // This lookup also finds waiting artifacts; the next one sees equipped artifacts only,
        // hence null for the same index.
        Assert.Equal(2, data.GetHaveArtifactData(806)!.lv);
        Assert.Null(data.GetArtifactData(806));
        Assert.Equal(new[] { 801, 802, 803, 804, 805, 806 }, data.userPlayer.galleryViewList.Order());
        // five equipped abilities at grade 1: 100 each, plus a level for the first
        Assert.Equal(501, data.GetArtifactBuff(GameConf.Ability.Att, 1));
    }

    [Fact]
    public void EquippingAWaitingArtifact()
    {
        PlayerData data = WithEquipped(5);
        Assert.Equal(ArtifactResult.SlotsFull, data.AddArtifactUse(new UserArtifact(806)));
        // A copy of an equipped artifact needs no free slot, so it raises the level even when all
        // five are taken.
        Assert.Equal(ArtifactResult.EquippedLevelUp, data.AddArtifactUse(new UserArtifact(803)));
        Assert.Equal(5, data.artifactCount);

        data.userPlayer.artifactSlot = 6;
        Assert.Equal(ArtifactResult.Equipped, data.AddArtifactUse(new UserArtifact(806)));
        // Six artifacts at 100 each, plus 1 for 803 at level 2.
        Assert.Equal(601, data.GetArtifactBuff(GameConf.Ability.Att, 2));
    }

    [Fact]
    public void WaitingListAddsOrRaises()
    {
        var data = new PlayerData();
        Assert.Equal(ArtifactResult.Waiting, data.AddArtifactWaitList(new UserArtifact(802)));
        Assert.Equal(ArtifactResult.Waiting, data.AddArtifactWaitList(new UserArtifact(807)));
        Assert.Equal(ArtifactResult.WaitingLevelUp, data.AddArtifactWaitList(new UserArtifact(802)));
        // Raising a copy moves it to the end: 802 was added first, but now stands after 807.
        Assert.Equal(new[] { (807, 1), (802, 2) }, data.artifactWaitList.Select(a => (a.index, a.lv)));
        Assert.True(data.DeleteArtifactWaitList(802));
        Assert.False(data.DeleteArtifactWaitList(802));
    }

    [Fact]
    public void UnequippingNeedsTheSameLevel()
    {
        PlayerData data = WithEquipped(2);
        data.AddArtifact(new UserArtifact(801));
        // The equipped 801 is at level 2 after the copy, so asking for level 3 removes nothing and
        // leaves a log line.
        Assert.False(data.DeleteArtifactData(new UserArtifact(801, lv: 3)));
        Assert.True(_world.LogLines.Contains("Error DeleteArtifactData : 801 / lv : 3"));
        Assert.Equal(2, data.artifactCount);

        Assert.True(data.DeleteArtifactData(new UserArtifact(801, lv: 2)));
        Assert.Equal(100, data.GetArtifactBuff(GameConf.Ability.Att, 1));
    }

    [Fact]
    public void IndexZeroIsNeverAnArtifact()
    {
        var data = new PlayerData();
        // Put straight into the lists, so an entry with index 0 really is there and the lookups
        // still have to refuse it.
        data.userPlayer._artifactList.Add(new UserArtifact(0));
        data.userPlayer._artifactWaitList.Add(new UserArtifact(0));
        Assert.Null(data.GetArtifactData(0));
        Assert.Null(data.GetHaveArtifactData(0));
    }

    [Theory]
    [InlineData(801, 4, 807, 29, 0)]
    [InlineData(801, 5, 807, 29, 1)]
    [InlineData(801, 5, 807, 30, 5)]     // grade 6 at its maximum still counts as 5
    public void RefreshNumIsTheBestGradeAtMaximumLevel(int first, int firstLv, int second, int secondLv, int expected)
    {
        // One artifact is equipped and the other waits, as both lists count. Grade 1 is at its
        // maximum at level 5 and grade 6 at level 30, so levels 4 and 29 give 0.
        var data = new PlayerData();
        data.userPlayer._artifactList.Add(new UserArtifact(first, firstLv));
        data.userPlayer._artifactWaitList.Add(new UserArtifact(second, secondLv));
        Assert.Equal(expected, data.GetArtifactRefreshNum());
    }
}
