namespace Gatebreak.DataGen.Picks;

/// <summary>
/// Turns per-grade chances into the pick ranges the game draws from: for each pick kind, the rows in table
/// order get consecutive ranges (rate_Min, rate_Max] that together cover 1 … 10000 exactly, so a draw always
/// yields a row. A grade's share is split evenly among its rows (the first rows take the remainder); a row
/// whose grade has no share for a kind gets an empty range (rate_Min = rate_Max), which no draw selects.
/// </summary>
public static class PickRanges
{
    public const int Total = 10000;

    /// <param name="grades">The grade of each row, in table order.</param>
    /// <param name="shares">Per kind, the share of each grade 1–6 (index 0 unused); every kind sums to 10000.</param>
    /// <returns>Per row, per kind: (rate_Min, rate_Max).</returns>
    public static (int min, int max)[][] Build(IReadOnlyList<int> grades, IReadOnlyList<int[]> shares)
    {
        var result = new (int, int)[grades.Count][];
        for (int r = 0; r < grades.Count; r++) result[r] = new (int, int)[shares.Count];
        for (int kind = 0; kind < shares.Count; kind++)
        {
            int[] share = shares[kind];
            if (share.Sum() != Total) throw new InvalidOperationException($"pick kind {kind} sums to {share.Sum()}, not {Total}");
            var rowsOfGrade = new Dictionary<int, int>();
            foreach (int g in grades) rowsOfGrade[g] = rowsOfGrade.GetValueOrDefault(g) + 1;
            for (int g = 1; g < share.Length; g++)
                if (share[g] > 0 && !rowsOfGrade.ContainsKey(g))
                    throw new InvalidOperationException($"pick kind {kind} gives grade {g} a share but no row has that grade");

            var seen = new Dictionary<int, int>();
            int cursor = 0;
            for (int r = 0; r < grades.Count; r++)
            {
                int g = grades[r];
                int n = rowsOfGrade[g], k = seen[g] = seen.GetValueOrDefault(g);
                seen[g] = k + 1;
                int width = share[g] / n + (k < share[g] % n ? 1 : 0);
                result[r][kind] = (cursor, cursor + width);
                cursor += width;
            }
        }
        return result;
    }
}
