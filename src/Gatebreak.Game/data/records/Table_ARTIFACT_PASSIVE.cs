namespace Gatebreak.Game.Data;

/// <summary>An artifact ability.</summary>
public sealed class Table_ARTIFACT_PASSIVE : TableData
{
    public int text_Name { get; set; }
    public int attribute { get; set; }

    /// <summary><see cref="GameConf.TargetRange"/>, except that 0 applies to nobody.</summary>
    public int target_Range { get; set; }

    /// <summary><see cref="GameConf.Ability"/> raised; Def raises both physical and magic defence.</summary>
    public int ability { get; set; }

    /// <summary>Six entries, one per artifact grade (entry grade − 1).</summary>
    public List<Table_INC_DATA> inc_Set { get; set; } = new();

    /// <summary>The value shown for an artifact of the grade that is not owned: the level-1 value of its entry.</summary>
    public int DefaultData(int grade) => inc_Set[Math.Clamp(grade - 1, 0, 5)].inc_Start;
}

/// <summary>An artifact ability's growth at one grade.</summary>
public sealed class Table_INC_DATA
{
    /// <summary>Value at level 1.</summary>
    public int inc_Start { get; set; }

    /// <summary>Added per level above 1.</summary>
    public int inc_Value { get; set; }
}
