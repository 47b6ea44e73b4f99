namespace Gatebreak.Game.Data;

/// <summary>A transcendence step list: entry n is the step from transcendence n to n + 1.</summary>
public sealed class Table_BARRACKS_TRANSCENDENCE : TableData
{
    public List<Table_STEP_CONFIG> transcendence { get; set; } = new();
}

/// <summary>One transcendence step.</summary>
public sealed class Table_STEP_CONFIG
{
    /// <summary>Character indices consumed from the waiting list; 0 = no material in that place.</summary>
    public int material_Index1 { get; set; }
    public int material_Index2 { get; set; }
    public int material_Index3 { get; set; }

    public int price { get; set; }
    public int buff_Ability { get; set; }
    public int buff_Max_Level { get; set; }
    public int buff_Stone { get; set; }
}
