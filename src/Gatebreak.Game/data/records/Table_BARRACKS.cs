using System.Numerics;
using System.Text.Json.Serialization;

namespace Gatebreak.Game.Data;

/// <summary>A character: roster characters, enemy units, bosses and gates alike.</summary>
public sealed class Table_BARRACKS : TableData, IComparable<Table_BARRACKS>
{
    private string _att = "";
    private string _hp = "";
    private string _ps_Def = "";
    private string _magic_Def = "";
    private BigInteger? _attValue;
    private BigInteger? _hpValue;
    private BigInteger? _psDefValue;
    private BigInteger? _magicDefValue;

    /// <summary><c>Table_BARRACKS_STRING</c> index of the name and description.</summary>
    public int text_Name { get; set; }

    /// <summary>Drawing order of the unit's body: sorting order = size × 10.</summary>
    public int size { get; set; }

    /// <summary><see cref="GameConf.Tribe"/>; 0 marks a unit that is not a roster character.</summary>
    public int tribe { get; set; }

    /// <summary><see cref="GameConf.CharacterAttribute"/>.</summary>
    public int attribute { get; set; }

    public string prefab_Name { get; set; } = "";
    public string icon_Name { get; set; } = "";

    /// <summary>Vertical offset of the portrait in the compact row view.</summary>
    public float mini_Posy { get; set; }

    /// <summary>Fill amount of the portrait sprite in the compact row view.</summary>
    public float mini_Fillamount { get; set; }

    /// <summary>Grade 1 to 6; also the last digit of the index.</summary>
    public int grade { get; set; }

    public int level_Max { get; set; }
    public int level_Up_Cost { get; set; }
    public int reinforce_Cost { get; set; }

    /// <summary>The character index this one evolves into; 0 = no further evolution.</summary>
    public int evolution_Index { get; set; }

    /// <summary><c>Table_BARRACKS_TRANSCENDENCE</c> index; 0 = cannot transcend.</summary>
    public int transcendence_Index { get; set; }

    /// <summary><see cref="GameConf.CharacterAttackType"/>.</summary>
    public int att_Type { get; set; }

    /// <summary>2 = a ranged unit whose range grows with range buffs; other values keep the range fixed.</summary>
    public int range_Type { get; set; }

    public int range { get; set; }

    /// <summary>Base attack, decimal digits.</summary>
    public string att { get => _att; set { _att = value ?? ""; _attValue = null; } }

    /// <summary>Base hit points, decimal digits.</summary>
    public string hp { get => _hp; set { _hp = value ?? ""; _hpValue = null; } }

    /// <summary>Base physical defence, decimal digits.</summary>
    public string ps_Def { get => _ps_Def; set { _ps_Def = value ?? ""; _psDefValue = null; } }

    /// <summary>Base magic defence, decimal digits.</summary>
    public string magic_Def { get => _magic_Def; set { _magic_Def = value ?? ""; _magicDefValue = null; } }

    /// <summary>Base critical chance in hundredths of a percent.</summary>
    public int critical { get; set; }

    public int att_Inc { get; set; }
    public int hp_Inc { get; set; }
    public int ps_Def_Inc { get; set; }
    public int magic_Def_Inc { get; set; }
    public float critical_Inc { get; set; }

    /// <summary>Critical damage bonus in hundredths of a percent (5000 = +50 %).</summary>
    public int critical_Bonus { get; set; }

    /// <summary>Rest between attacks, in hundredths of a second.</summary>
    public float att_Speed { get; set; }

    public float move_Speed { get; set; }

    /// <summary>Time before a fallen unit returns, in hundredths of a second.</summary>
    public int revival_Time { get; set; }

    /// <summary><c>Table_BARRACKS_ACTIVE</c> index of the normal attack.</summary>
    public int att_Normal { get; set; }

    /// <summary><c>Table_BARRACKS_ACTIVE</c> index of the skill attack.</summary>
    public int att_Skill { get; set; }

    public int special_Skill1 { get; set; }
    public int special_Skill2 { get; set; }
    public int special_Skill3 { get; set; }

    /// <summary>The character's passives in unlock order.</summary>
    public List<Table_PASSIVE_DATA> passive_Set { get; set; } = new();

    [JsonIgnore] public BigInteger attValue => _attValue ??= DecimalText.Parse(_att);
    [JsonIgnore] public BigInteger hpValue => _hpValue ??= DecimalText.Parse(_hp);
    [JsonIgnore] public BigInteger psDefValue => _psDefValue ??= DecimalText.Parse(_ps_Def);
    [JsonIgnore] public BigInteger magicDefValue => _magicDefValue ??= DecimalText.Parse(_magic_Def);

    /// <summary>The row of the character an evolution leads to; nothing for index 0 (no evolution).</summary>
    public static Table_BARRACKS? IsNextEvolution(int characterIndex) =>
        characterIndex == 0 ? null : TableManager.Get<Table_BARRACKS>(characterIndex);

    /// <summary>
    /// The grade the character reaches by evolving: its evolution is followed at most twice and the grade
    /// of the last row reached is returned; a row without evolution gives its own grade.
    /// </summary>
    public static int GetCharacterMaxGrade(Table_BARRACKS row)
    {
        Table_BARRACKS last = row;
        for (int step = 0; step < 2; step++)
        {
            Table_BARRACKS? next = IsNextEvolution(last.evolution_Index);
            if (next == null) break;
            last = next;
        }
        return last.grade;
    }

    /// <summary>Higher grade first; within a grade, the higher grade reached by evolving first.</summary>
    public int CompareTo(Table_BARRACKS? other)
    {
        if (other == null) return -1;
        int byGrade = other.grade.CompareTo(grade);
        return byGrade != 0 ? byGrade : GetCharacterMaxGrade(other).CompareTo(GetCharacterMaxGrade(this));
    }
}

/// <summary>One passive of a character.</summary>
public sealed class Table_PASSIVE_DATA
{
    /// <summary><c>Table_BARRACKS_PASSIVE</c> index.</summary>
    public int passive { get; set; }

    public int passive_Value { get; set; }
}
