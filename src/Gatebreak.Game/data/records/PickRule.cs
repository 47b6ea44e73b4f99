namespace Gatebreak.Game.Data;

/// <summary>A chance range of a pick row: a draw r falls in it when rate_Min &lt; r ≤ rate_Max.</summary>
public interface IPickRange
{
    int rate_Min { get; }
    int rate_Max { get; }
}

/// <summary>A row of a pick table: one chance range per pick kind.</summary>
public interface IPickRow
{
    /// <summary>The range for the pick kind; nothing when the row has none for it.</summary>
    IPickRange? RangeOf(int kind);
}

/// <summary>The draw over a pick table (character find, gacha, artifact find).</summary>
public static class PickRule
{
    public static bool Covers(this IPickRange range, int draw) => range.rate_Min < draw && draw <= range.rate_Max;

    /// <summary>
    /// The <c>index</c> of the first row, in table order, whose range for the kind covers the draw
    /// (1 to 10000); nothing when no row's range covers it.
    /// </summary>
    public static int? Pick<TRow>(IEnumerable<KeyValuePair<int, TRow>> rows, int kind, int draw)
        where TRow : TableData, IPickRow
    {
        foreach (KeyValuePair<int, TRow> entry in rows)
        {
            IPickRange? range = entry.Value.RangeOf(kind);
            if (range != null && range.Covers(draw)) return entry.Value.index;
        }
        return null;
    }
}
