/*
 * Tests the random finds of PlayerData: the kind of a pick and the refresh of the character and
 * artifact lists. A refresh settles a kind, then draws a rate and takes the table row whose range
 * for that kind covers it. ScriptedRandom feeds the draws in a fixed order, and random.Left at
 * zero shows that the code used exactly that many. PlayerData is not handed the world, so _world
 * has to be filled before a refresh and stay alive until the test ends.
 */
using Gatebreak.Engine.Platform;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Tests.Player;

public sealed class FindTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Create(o => o.WithZone(TestWorld.Seoul));

    public void Dispose() => _world.Dispose();

    /// <summary>Soldier pick rows 1000011, 1000022 … 1000055: row k covers every draw for pick kind k − 1.</summary>
    private void OneRowPerKind()
    {
        for (int k = 0; k < 5; k++)
        {
            var row = new Table_SOLDIER_PICK { index = 1000011 + 11 * k };
            // Kinds other than k get the range 0 to 0, so the scripts keep their rate draws at 1
            // or above, where just one row matches a kind.
            for (int kind = 0; kind < 5; kind++)
                row.pick_Group.Add(new Table_PICK_TYPE { rate_Min = 0, rate_Max = kind == k ? 10000 : 0 });
            _world.Add(row);
        }
    }

    /// <summary>
    /// The threshold is 10000 + 100 × level, with the level capped at 100: level 99 gives 19900,
    /// level 150 still 20000.
    /// </summary>
    [Theory]
    [InlineData(0, 10000)]
    [InlineData(1, 10100)]
    [InlineData(99, 19900)]
    [InlineData(100, 20000)]
    [InlineData(150, 20000)]
    public void PickThresholdGrowsWithTheLevelUpToOneHundred(int level, int threshold) =>
        Assert.Equal(threshold, PlayerData.BarracksPickThreshold(level));

    /// <summary>
    /// A draw below the threshold raises the kind by one and the first other draw ends the count,
    /// so 19999 then 20000 gives kind 1. A draw equal to the threshold does not count.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20000 }, 0)]
    [InlineData(new[] { 19999, 20000 }, 1)]
    [InlineData(new[] { 0, 5, 100001 - 1 }, 2)]
    [InlineData(new[] { 0, 0, 0, 20000 }, 3)]
    [InlineData(new[] { 0, 0, 0, 0 }, 4)]        // four low draws reach the top kind; no fifth draw
    public void PickKindCountsConsecutiveLowDraws(int[] draws, int kind)
    {
        var random = new ScriptedRandom(draws);
        var data = new PlayerData { random = random };
        Assert.Equal(kind, data.DrawBarracksPickKind(20000));
        Assert.Equal(0, random.Left);
    }

    [Fact]
    public void PickKindsAreTheSameAtLevelOneHundredAndOneHundredFifty()
    {
        int[] Counts(int level)
        {
            // Both levels start again from seed 7, so equal thresholds give identical counts and a
            // difference can come from the threshold alone.
            var data = new PlayerData { random = new SeededRandom(7) };
            int[] counts = new int[5];
            for (int i = 0; i < 20000; i++) counts[data.DrawBarracksPickKind(PlayerData.BarracksPickThreshold(level))]++;
            return counts;
        }
        int[] at100 = Counts(100);
        Assert.Equal(at100, Counts(150));
        Assert.NotEqual(at100, Counts(50));
        // a low draw has a chance of 20000 / 100001: about four finds in five stay at kind 0
        Assert.InRange(at100[0], 15700, 16300);
        // Kind 1 needs a low draw and then a high one: about 0.2 × 0.8 × 20000 = 3200.
        Assert.InRange(at100[1], 2900, 3500);
    }

    [Fact]
    public void CharacterFindMakesSixPicksTheLastOfTheTopKind()
    {
        OneRowPerKind();
        // Each line is one pick: kind draws against the level 100 threshold of 20000, then one
        // rate draw. The second line reads 0 (low), 50000 (stop), so kind 1, and rate 5000 falls
        // in row 1000022.
        var random = new ScriptedRandom(
            50000, 1,
            0, 50000, 5000,
            0, 0, 50000, 10000,
            0, 0, 0, 50000, 2,
            0, 0, 0, 0, 3,
            50000, 4);          // the last pick draws kind 0 but takes kind 4
        var data = new PlayerData { random = random };
        data.userPlayer.level = 100;
        data.RefreshBarracksFindList();

        Assert.Equal(new[] { 1000011, 1000022, 1000033, 1000044, 1000055, 1000055 }, data.barracksFindList);
        Assert.Equal(1000055, data.upgradeCharacterIndex);
        Assert.Equal(_world.LocalNow.AddSeconds(1800), data.userPlayer.barracksFindListTime);
        Assert.Equal(0, random.Left);
    }

    [Fact]
    public void APickThatNoRowCoversAddsNothing()
    {
        _world.Add(new Table_SOLDIER_PICK
        {
            index = 1000016,
            pick_Group = Enumerable.Range(0, 5).Select(_ => new Table_PICK_TYPE { rate_Min = 0, rate_Max = 5000 }).ToList(),
        });
        // every pick draws 6000, which the only row does not cover
        var none = new PlayerData { random = new ScriptedRandom(50000, 6000, 50000, 6000, 50000, 6000, 50000, 6000, 50000, 6000, 50000, 6000) };
        // The refresh empties the old list even when it finds nothing, but leaves
        // upgradeCharacterIndex as it was.
        none.userPlayer.upgradeCharacterIndex = 77;
        none.barracksFindList.Add(1000016);
        none.RefreshBarracksFindList();
        Assert.Empty(none.barracksFindList);
        Assert.Equal(77, none.upgradeCharacterIndex);
    }

    private void ArtifactPickRows()
    {
        for (int k = 0; k < 6; k++)
        {
            var row = new Table_ARTIFACT_PICK { index = 901 + k };
            for (int kind = 0; kind < 6; kind++)
                row.artifact_Pick_Group.Add(new Table_ARTIFACT_PICK_TYPE { rate_Min = 0, rate_Max = kind == k ? 10000 : 0 });
            _world.Add(row);
        }
    }

    [Fact]
    public void WithNoArtifactAtItsMaximumEveryArtifactPickIsKindZero()
    {
        ArtifactPickRows();
        // No kind draws are spent here, because their number comes from the grade of an artifact
        // at its maximum and there is none.
        var random = new ScriptedRandom(1, 2, 3, 4, 10000);  // rate draws only
        var data = new PlayerData { random = random };
        data.RefreshArtifactFindList();
        Assert.Equal(new[] { 901, 901, 901, 901, 901 }, data.artifactFindList);
        Assert.Equal(_world.LocalNow.AddSeconds(3600), data.userPlayer.artifactFindListTime);
        Assert.Equal(0, random.Left);
    }

    [Fact]
    public void ArtifactPickKindCountsDrawsBelowTheLevelThreshold()
    {
        ArtifactPickRows();
        _world.Artifact(810, grade: 2, ability1: 0);
        // Each pick takes two kind draws and a rate draw. Unlike in the character find, a high
        // draw does not end the count: 10000 then 1199 still gives kind 1, row 902.
        var random = new ScriptedRandom(
            1199, 1200, 7,      // level 2: threshold 1200; one of two draws counts
            0, 0, 7,
            5000, 9000, 7,
            10000, 1199, 7,
            1200, 1200, 7);
        var data = new PlayerData { random = random };
        data.userPlayer.level = 2;
        data.userPlayer._artifactWaitList.Add(new UserArtifact(810, lv: 10)); // grade 2 at its maximum: two draws
        data.RefreshArtifactFindList();
        Assert.Equal(new[] { 902, 903, 901, 902, 901 }, data.artifactFindList);
        Assert.Equal(0, random.Left);
    }
}
