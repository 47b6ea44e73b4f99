/*
 * Checks the pick tables as probability tables: a draw is a number from 1 to 10000, and each row
 * owns a range of draws for each pick kind. Ranges brings characters and artifacts into one shape
 * of lower bound, upper bound and grade. One test counts how many rows claim each draw, the other
 * compares the average grade from one kind to the next.
 */
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests.Data.Shipped;

/// <summary>
/// For every pick kind the game draws with, the ranges of the pick table cover 1 … 10000 exactly once, so
/// every draw yields exactly one row; and higher kinds favour higher grades.
/// </summary>
[Collection(nameof(PickCoverageTests))]
public sealed class PickCoverageTests
{
    public static TheoryData<string, int> PickKinds()
    {
        var data = new TheoryData<string, int>();
        for (int kind = 0; kind <= 4; kind++) data.Add("character find", kind);
        // The shop's kinds come from the offers themselves, so a new offer is covered without a
        // change here. Offers with a pick_Index of 0 are left out, and Distinct avoids repeating a
        // kind that several offers share.
        foreach (int kind in ShippedTables.Rows<Table_SHOP_DATA>().Where(o => o.pick_Index > 0).Select(o => o.pick_Index).Distinct())
            data.Add("shop gacha", kind);
        for (int kind = 0; kind <= 5; kind++) data.Add("artifact find", kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(PickKinds))]
    public void EveryDrawSelectsExactlyOneRow(string find, int kind)
    {
        List<(int min, int max)> ranges = Ranges(find, kind).Select(r => (r.min, r.max)).ToList();
        // One slot more than there are draws, so that a draw's number is its index; slot 0 stays
        // unused.
        var hits = new int[10001];
        foreach ((int min, int max) in ranges)
        {
            // A range excludes its minimum and includes its maximum: (0, 250] owns draws 1 to 250,
            // and the next range starts at 250. Equal bounds are allowed and own no draw. The
            // check also keeps the loop below inside the array.
            Assert.True(min >= 0 && max <= 10000 && min <= max, $"bad range ({min}, {max}]");
            for (int r = min + 1; r <= max; r++) hits[r]++;
        }
        // A draw with 0 hits lies in a gap, one with 2 or more in an overlap.
        int[] wrong = Enumerable.Range(1, 10000).Where(r => hits[r] != 1).ToArray();
        Assert.True(wrong.Length == 0, $"{find} kind {kind}: draws {string.Join(", ", wrong.Take(10))} select {(wrong.Length > 0 ? hits[wrong[0]] : 0)} rows");
    }

    [Theory]
    [InlineData("character find", 0, 4)]
    [InlineData("artifact find", 0, 5)]
    [InlineData("character find", 5, 6)]
    public void HigherKindsFavourHigherGrades(string find, int lowKind, int highKind)
    {
        // The best kind must be strictly better than the worst, while neighbouring kinds may be
        // equal.
        Assert.True(MeanGrade(find, highKind) > MeanGrade(find, lowKind));
        for (int kind = lowKind; kind < highKind; kind++)
            Assert.True(MeanGrade(find, kind + 1) >= MeanGrade(find, kind), $"{find} kind {kind + 1} is not better than {kind}");
    }

    /// <summary>
    /// Weights each grade by its number of draws: a range 2500 wide at grade 4 adds 2500 * 4 /
    /// 10000 = 1. Dividing by 10000 gives a true mean only when the ranges cover all draws.
    /// </summary>
    private static double MeanGrade(string find, int kind) =>
        Ranges(find, kind).Sum(r => (double)(r.max - r.min) * r.grade) / 10000;

    private static IEnumerable<(int min, int max, int grade)> Ranges(string find, int kind)
    {
        if (find == "artifact find")
        {
            var artifacts = ShippedTables.ByIndex<Table_ARTIFACT_DATA>();
            return ShippedTables.Rows<Table_ARTIFACT_PICK>().Select(p =>
                (p.artifact_Pick_Group[kind].rate_Min, p.artifact_Pick_Group[kind].rate_Max, artifacts[p.index].grade));
        }
        // Character finds and shop gachas both read this table, with the kind as position in
        // pick_Group. The grade is the last digit of the index, whereas artifacts need a lookup in
        // their data table.
        return ShippedTables.Rows<Table_SOLDIER_PICK>().Select(p => (p.pick_Group[kind].rate_Min, p.pick_Group[kind].rate_Max, p.index % 10));
    }
}
