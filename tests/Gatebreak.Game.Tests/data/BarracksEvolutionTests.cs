/*
 * Checks how characters are linked by evolution_Index: the highest grade they can reach, the
 * lookup of the next form, and their sort order. The constructor writes a small table with a long
 * line, a short line and a character without evolution, and loads it before any row is read.
 */
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests.Data;

public sealed class BarracksEvolutionTests : IDisposable
{
    private readonly TestWorld _f = TestWorld.Create(o => o.WithEveryLogKind());

    // Line A: 1000011 → 1000012 → 1000013 → 1000014 (longer than two steps); line B: 1000021 → 1000022;
    // 1000031 does not evolve.
    public BarracksEvolutionTests()
    {
        _f.Table<Table_BARRACKS>("""
            {
              "1000011": { "index": 1000011, "grade": 1, "evolution_Index": 1000012 },
              "1000012": { "index": 1000012, "grade": 2, "evolution_Index": 1000013 },
              "1000013": { "index": 1000013, "grade": 3, "evolution_Index": 1000014 },
              "1000014": { "index": 1000014, "grade": 4 },
              "1000021": { "index": 1000021, "grade": 1, "evolution_Index": 1000022 },
              "1000022": { "index": 1000022, "grade": 2 },
              "1000031": { "index": 1000031, "grade": 1 }
            }
            """);
        _f.LoadTables();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The null-forgiving mark is fine for indices in the table above; an unknown one would pass
    /// null on to the test.
    /// </summary>
    private static Table_BARRACKS Row(int index) => TableManager.Get<Table_BARRACKS>(index)!;

    /// <summary>
    /// From 1000011 the path is grade 1, 2, 3 and stops there, although grade 4 exists. From
    /// 1000012 the same two steps reach 4.
    /// </summary>
    [Theory]
    [InlineData(1000011, 3)] // two steps followed, the third is not
    [InlineData(1000012, 4)]
    [InlineData(1000021, 2)]
    [InlineData(1000022, 2)]
    [InlineData(1000031, 1)]
    public void MaxGradeFollowsAtMostTwoEvolutions(int index, int expected) =>
        Assert.Equal(expected, Table_BARRACKS.GetCharacterMaxGrade(Row(index)));

    [Fact]
    public void NoEvolutionIsNothing()
    {
        // Index 0 stands for no evolution and gives null.
        Assert.Null(Table_BARRACKS.IsNextEvolution(0));
        Assert.Same(Row(1000012), Table_BARRACKS.IsNextEvolution(1000012));
    }

    [Fact]
    public void CharactersSortByGradeThenByTheGradeTheyReach()
    {
        // Higher grades come first. The three of grade 1 are then ordered by the grade they reach:
        // 3, 2 and 1.
        var rows = new List<Table_BARRACKS> { Row(1000031), Row(1000022), Row(1000021), Row(1000011), Row(1000013) };
        rows.Sort();
        Assert.Equal(new[] { 1000013, 1000022, 1000011, 1000021, 1000031 }, rows.Select(r => r.index));
    }
}
