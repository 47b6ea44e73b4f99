namespace Gatebreak.Game.Data;

/// <summary>A character passive ability.</summary>
public sealed class Table_BARRACKS_PASSIVE : TableData
{
    public int text_Name { get; set; }
    public string icon_Name { get; set; } = "";
    public int require_Level { get; set; }
    public int attribute { get; set; }

    /// <summary><see cref="GameConf.TargetRange"/>: 0 the owning character only.</summary>
    public int passive_Target_Range { get; set; }

    /// <summary><see cref="GameConf.Ability"/> the passive raises.</summary>
    public int ability { get; set; }

    /// <summary>Value by the owner's grade: entry max(grade − 1, 0).</summary>
    public List<int> value_Arr { get; set; } = new();
}
