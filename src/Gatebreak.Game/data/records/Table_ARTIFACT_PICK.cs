namespace Gatebreak.Game.Data;

/// <summary>An artifact that can be found: its chance range per pick kind in the artifact find.</summary>
public sealed class Table_ARTIFACT_PICK : TableData
{
    public List<Table_ARTIFACT_PICK_TYPE> artifact_Pick_Group { get; set; } = new();
}

/// <summary>One chance range of an artifact pick row.</summary>
public sealed class Table_ARTIFACT_PICK_TYPE
{
    public int rate_Min { get; set; }
    public int rate_Max { get; set; }
}
