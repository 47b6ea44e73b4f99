namespace Gatebreak.Game.Data;

/// <summary>An artifact.</summary>
public sealed class Table_ARTIFACT_DATA : TableData, IComparable<Table_ARTIFACT_DATA>
{
    /// <summary><c>Table_ARTIFACT_STRING</c> index of the name.</summary>
    public int text_Name { get; set; }

    /// <summary>Grade 1 to 6; indexes <see cref="GameConf.artifactMaxLevel"/>.</summary>
    public int grade { get; set; }

    public string icon_Name { get; set; } = "";

    /// <summary><c>Table_ARTIFACT_PASSIVE</c> index of the first ability.</summary>
    public int ability1 { get; set; }

    /// <summary>Second ability; 0 = none.</summary>
    public int ability2 { get; set; }

    /// <summary><c>Table_ARTIFACT_SET_DATA</c> index; 0 = not in a set.</summary>
    public int set_Index { get; set; }

    /// <summary>Higher grade first; within a grade, the higher set index first.</summary>
    public int CompareTo(Table_ARTIFACT_DATA? other)
    {
        if (other == null) return -1;
        int byGrade = other.grade.CompareTo(grade);
        return byGrade != 0 ? byGrade : other.set_Index.CompareTo(set_Index);
    }
}
