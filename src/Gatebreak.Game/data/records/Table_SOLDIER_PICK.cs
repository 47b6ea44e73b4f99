namespace Gatebreak.Game.Data;

/// <summary>A character that can be found: its chance range per pick kind in the character find and the gacha.</summary>
public sealed class Table_SOLDIER_PICK : TableData, IPickRow
{
    public List<Table_PICK_TYPE> pick_Group { get; set; } = new();

    public IPickRange? RangeOf(int kind) => kind >= 0 && kind < pick_Group.Count ? pick_Group[kind] : null;
}

/// <summary>One chance range of a character pick row.</summary>
public sealed class Table_PICK_TYPE : IPickRange
{
    public int rate_Min { get; set; }
    public int rate_Max { get; set; }
}
