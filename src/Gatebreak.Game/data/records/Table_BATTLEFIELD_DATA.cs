namespace Gatebreak.Game.Data;

/// <summary>A battle field stage.</summary>
public sealed class Table_BATTLEFIELD_DATA : TableData
{
    /// <summary>Below 1000000: jam paid on victory; otherwise a character index given as reward.</summary>
    public int reward { get; set; }

    /// <summary>Tickets spent to enter.</summary>
    public int ticket { get; set; }

    /// <summary>1 or more = characters of that attribute may not take part.</summary>
    public int limited_Atr_Water { get; set; }
    public int limited_Atr_Fire { get; set; }
    public int limited_Atr_Natural { get; set; }
    public int limited_Atr_Dark { get; set; }

    /// <summary>1 or more = characters of that tribe may not take part.</summary>
    public int limited_Human { get; set; }
    public int limited_Undead { get; set; }
    public int limited_Beast { get; set; }

    /// <summary>How many characters may take part.</summary>
    public int limited_Count { get; set; }

    /// <summary>Highest grade allowed.</summary>
    public int limited_Grade { get; set; }

    public int ally_Gate_Hp { get; set; }
    public int enemy_Gate_Hp { get; set; }

    /// <summary>The enemy line-up.</summary>
    public List<Table_ENEMY_DATA> enemy_Set { get; set; } = new();
}

/// <summary>One enemy of a battle field line-up.</summary>
public sealed class Table_ENEMY_DATA
{
    /// <summary>Enemy character index.</summary>
    public int index { get; set; }

    /// <summary>Its transcendence.</summary>
    public int transcend { get; set; }
}
