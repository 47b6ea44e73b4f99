namespace Gatebreak.Game.Data;

/// <summary>An artifact set: its members and the abilities granted by how many are equipped.</summary>
public sealed class Table_ARTIFACT_SET_DATA : TableData
{
    /// <summary><c>Table_ARTIFACT_STRING</c> index of the set name.</summary>
    public int text_Name { get; set; }

    /// <summary>Member artifact indices; 0 = no member in that place.</summary>
    public int set_Item_Index1 { get; set; }
    public int set_Item_Index2 { get; set; }
    public int set_Item_Index3 { get; set; }
    public int set_Item_Index4 { get; set; }
    public int set_Item_Index5 { get; set; }
    public int set_Item_Index6 { get; set; }

    /// <summary><c>Table_ARTIFACT_PASSIVE</c> granted with at least 2 members; 0 = none.</summary>
    public int set_Ability2 { get; set; }
    public int set_Ability3 { get; set; }

    /// <summary>Granted with at least 4 members.</summary>
    public int set_Ability4 { get; set; }
    public int set_Ability5 { get; set; }

    /// <summary>Granted with 6 members.</summary>
    public int set_Ability6 { get; set; }
}
