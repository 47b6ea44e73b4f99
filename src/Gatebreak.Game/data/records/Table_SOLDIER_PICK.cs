namespace Gatebreak.Game.Data;

/// <summary>A character that can be found: its chance range per pick kind in the character find and the gacha.</summary>
public sealed class Table_SOLDIER_PICK : TableData
{
    public List<Table_PICK_TYPE> pick_Group { get; set; } = new();
}

/// <summary>One chance range of a character pick row.</summary>
public sealed class Table_PICK_TYPE
{
    public int rate_Min { get; set; }
    public int rate_Max { get; set; }
}
