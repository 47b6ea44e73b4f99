/*
 * Tests the order and equality of roster characters, waiting piles and artifacts. List.Sort uses
 * each type's own comparison, and higher values come first in all three. Characters and piles take
 * their grade from the last digit of the index, while artifacts get theirs from the table, so
 * those rows are added before sorting.
 */
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Tests.Player;

public sealed class OrderingTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Create(o => o.WithZone(TestWorld.Seoul));

    public void Dispose() => _world.Dispose();

    [Fact]
    public void RosterCharactersSortByTranscendenceThenGradeThenUpgrade()
    {
        // The arguments are level, ID, upgrade, character index and transcendence. IDs 1, 3 and 5
        // tie at transcendence 0 and grade 6, so their upgrades 9, 4 and 3 decide.
        var list = new List<UserBarrack>
        {
            new(1, 1, 9, 1000016, 0),
            new(1, 2, 0, 1000023, 1),
            new(1, 3, 4, 1000026, 0),
            new(1, 4, 2, 1000031, 1),
            new(1, 5, 3, 1000046, 0),
        };
        list.Sort();
        Assert.Equal(new[] { 2, 4, 1, 3, 5 }, list.Select(b => b.ID));
    }

    [Fact]
    public void WaitingPilesSortByGradeThenTranscendenceThenIndex()
    {
        // Three piles share grade 5: 1000035 leads with transcendence 2, then the higher index
        // puts 1000045 before 1000025.
        var list = new List<BarracksWaitData>
        {
            new(1000012, 0), new(1000025, 0), new(1000035, 2), new(1000045, 0), new(1000013, 1),
        };
        list.Sort();
        Assert.Equal(new[] { 1000035, 1000045, 1000025, 1000013, 1000012 }, list.Select(w => w.characterIdx));
    }

    [Fact]
    public void WaitingPilesAreEqualByCharacterAndTranscendenceNotCount()
    {
        var a = new BarracksWaitData(1000012, 1, cnt: 1);
        var b = new BarracksWaitData(1000012, 1, cnt: 4);
        Assert.True(a == b);
        Assert.True(a.Compare(b));
        // Equal piles need equal hash codes, or sets and dictionaries would miss them, so the
        // count must stay out of the hash too.
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.True(a != new BarracksWaitData(1000012, 0));
        Assert.True(a != new BarracksWaitData(1000022, 1));
        Assert.False(a == null);
    }

    [Fact]
    public void ArtifactsSortByGradeThenLevel()
    {
        _world.Artifact(1, grade: 2, ability1: 0).Artifact(2, grade: 5, ability1: 0).Artifact(3, grade: 2, ability1: 0);
        var list = new List<UserArtifact> { new(1, lv: 3), new(2, lv: 1), new(3, lv: 7) };
        list.Sort();
        Assert.Equal(new[] { 2, 3, 1 }, list.Select(a => a.index));
    }

    /// <summary>
    /// Index 0 means no character, while 1000000 also has grade 0 but counts as data.
    /// </summary>
    [Theory]
    [InlineData(1000016, 6, true)]
    [InlineData(1000000, 0, true)]
    [InlineData(0, 0, false)]
    public void GradeIsTheLastDigit(int characterIdx, int grade, bool haveData)
    {
        var b = new UserBarrack(characterIdx, 1, 0);
        Assert.Equal((grade, haveData, 1), (b.grade, b.haveData, b.lv));
        Assert.Equal(grade, new BarracksWaitData(characterIdx, 0).grade);
    }
}
