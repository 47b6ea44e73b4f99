namespace Gatebreak.Game.Data;

/// <summary>An artifact that can be found: its chance range per pick kind in the artifact find.</summary>
public sealed class Table_ARTIFACT_PICK : TableData, IPickRow
{
    public List<Table_ARTIFACT_PICK_TYPE> artifact_Pick_Group { get; set; } = new();

    public IPickRange? RangeOf(int kind) => kind >= 0 && kind < artifact_Pick_Group.Count ? artifact_Pick_Group[kind] : null;
}

/// <summary>One chance range of an artifact pick row.</summary>
public sealed class Table_ARTIFACT_PICK_TYPE : IPickRange
{
    public int rate_Min { get; set; }
    public int rate_Max { get; set; }
}
