namespace Gatebreak.Game.Data;

/// <summary>One stage's enemies.</summary>
public sealed class Table_STAGE_WAVE : TableData
{
    public int character_Level { get; set; }

    /// <summary>Enemy character indices; 0 = empty place.</summary>
    public int character_Index1 { get; set; }
    public int character_Index2 { get; set; }
    public int character_Index3 { get; set; }
    public int character_Index4 { get; set; }
    public int character_Index5 { get; set; }

    /// <summary>How many of each enemy.</summary>
    public int count1 { get; set; }
    public int count2 { get; set; }
    public int count3 { get; set; }
    public int count4 { get; set; }
    public int count5 { get; set; }

    public int total_Count { get; set; }

    /// <summary>Revival stones the stage is worth.</summary>
    public int revival_Stone { get; set; }

    /// <summary>A copy the stage flow may change freely; the shared row stays as loaded.</summary>
    public Table_STAGE_WAVE Clone() => (Table_STAGE_WAVE)MemberwiseClone();
}
