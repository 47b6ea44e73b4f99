/*
 * Tests the rules that table records carry themselves: sort order, clamped lookup by grade,
 * weighted picking, cloning and the choice of language. The rows are built in code, so no table
 * load is involved. Only the string rows depend on the static language, which Dispose sets back
 * after each case.
 */
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests.Data;

public sealed class TableRecordRulesTests : IDisposable
{
    public void Dispose() => GameConf.Initialize("");

    [Fact]
    public void ArtifactsSortByGradeThenByHigherSet()
    {
        var rows = new List<Table_ARTIFACT_DATA>
        {
            new() { index = 1, grade = 2, set_Index = 0 },
            new() { index = 2, grade = 3, set_Index = 1 },
            new() { index = 3, grade = 2, set_Index = 5 },
            new() { index = 4, grade = 3, set_Index = 4 },
        };
        // Sort uses the record's own comparison, with higher values first. Grade 3 leads with sets
        // 4 and 1 (rows 4 and 2), then grade 2 with sets 5 and 0 (rows 3 and 1).
        rows.Sort();
        Assert.Equal(new[] { 4, 2, 3, 1 }, rows.Select(r => r.index));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 10)]
    [InlineData(4, 40)]
    [InlineData(6, 60)]
    [InlineData(9, 60)]
    public void DefaultDataReadsTheGradesEntryClampedToTheSixEntries(int grade, int expected)
    {
        var passive = new Table_ARTIFACT_PASSIVE();
        // Grade g gets the start value g * 10, so the result tells which entry was read: 10 for
        // grade 0 means the first, 60 for grade 9 the last.
        for (int g = 1; g <= 6; g++) passive.inc_Set.Add(new Table_INC_DATA { inc_Start = g * 10, inc_Value = 1 });
        Assert.Equal(expected, passive.DefaultData(grade));
    }

    /// <summary>
    /// The position of a range in the list is the kind it belongs to, so the second pair answers
    /// draws of kind 1.
    /// </summary>
    private static KeyValuePair<int, Table_SOLDIER_PICK> PickRow(int index, params (int min, int max)[] ranges)
    {
        var row = new Table_SOLDIER_PICK { index = index };
        foreach ((int min, int max) in ranges) row.pick_Group.Add(new Table_PICK_TYPE { rate_Min = min, rate_Max = max });
        return new KeyValuePair<int, Table_SOLDIER_PICK>(index, row);
    }

    public static TheoryData<int, int, int?> Draws => new()
    {
        { 0, 1, 1000023 },     // just above the lower bound
        { 0, 5000, 1000023 },  // the upper bound is inside
        { 0, 5001, 1000011 },  // the first row in table order wins, not the lower index
        { 0, 10000, 1000011 },
        { 1, 3000, null },     // no row's range covers the draw
        { 1, 9000, 1000011 },
        { 2, 100, null },      // a kind no row has
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void PickTakesTheFirstRowInTableOrderWhoseRangeCoversTheDraw(int kind, int draw, int? expected)
    {
        // Draw 5001 of kind 0 fits the second and third rows, and the second wins although 1000002
        // is the lower index. Draw 3000 of kind 1 falls between 2500 and 8000 and gives null.
        var rows = new[]
        {
            PickRow(1000023, (0, 5000), (0, 2000)),
            PickRow(1000011, (5000, 10000), (8000, 10000)),
            PickRow(1000002, (5000, 10000), (2000, 2500)),
        };
        Assert.Equal(expected, PickRule.Pick(rows, kind, draw));
    }

    [Fact]
    public void ACloneOfAWaveChangesWithoutTouchingTheSharedRow()
    {
        var wave = new Table_STAGE_WAVE { index = 100001, character_Level = 3, character_Index1 = 1000011, count1 = 4, total_Count = 4 };
        Table_STAGE_WAVE copy = wave.Clone();
        copy.count1 = 9;
        copy.character_Level = 10;

        Assert.NotSame(wave, copy);
        Assert.Equal(4, wave.count1);
        Assert.Equal(3, wave.character_Level);
        Assert.Equal(1000011, copy.character_Index1);
    }

    [Theory]
    [InlineData("ko", "가", "기사")]
    [InlineData("en", "a", "Knight")]
    public void StringRowsShowTheDeviceLanguage(string device, string ui, string name)
    {
        GameConf.Initialize(device);
        var uiRow = new Table_UI_STRING { ui_String_Kr = "가", ui_String_Us = "a" };
        var nameRow = new Table_BARRACKS_STRING();
        // The order of adding matters: position 0 is the Korean text and position 1 the English
        // one, matching GameConf.language.
        nameRow.text.Add(new Table_BARRACKS_NATION { text = "기사" });
        nameRow.text.Add(new Table_BARRACKS_NATION { text = "Knight" });

        Assert.Equal(ui, uiRow.Localized());
        Assert.Equal(name, nameRow.Localized()!.text);
    }
}
