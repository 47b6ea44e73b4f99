using Gatebreak.Game.Data;

namespace Gatebreak.Game.Player;

/// <summary>One active artifact ability (an equipped artifact's own, or a set's at level 1).</summary>
public sealed class ArtifactBuff
{
    private readonly int _index;
    private readonly int _lv;
    private readonly int _grade;
    private readonly int _value;
    private readonly Table_ARTIFACT_PASSIVE? _tap;

    public ArtifactBuff(int index, int lv, int grade)
    {
        _index = index;
        _lv = lv;
        _grade = grade;
        _tap = TableManager.Get<Table_ARTIFACT_PASSIVE>(index);
        _value = _tap == null ? 0 : ValueAt(_tap, grade, lv);
    }

    /// <summary><c>Table_ARTIFACT_PASSIVE</c> index.</summary>
    public int index => _index;

    public int lv => _lv;
    public int grade => _grade;
    public Table_ARTIFACT_PASSIVE? tap => _tap;

    /// <summary>The level-1 value of the grade's growth entry plus its step for every level above 1.</summary>
    public int value => _value;

    /// <summary>An ability's value at a grade and level: entry max(grade − 1, 0) of its growth list.</summary>
    public static int ValueAt(Table_ARTIFACT_PASSIVE ability, int grade, int lv)
    {
        int entry = Math.Max(grade - 1, 0);
        if (entry >= ability.inc_Set.Count) return 0;
        Table_INC_DATA inc = ability.inc_Set[entry];
        return inc.inc_Start + inc.inc_Value * Math.Max(lv - 1, 0);
    }

    /// <summary>
    /// Whether the ability counts for a unit of the tribe. A Def ability counts for physical and magic
    /// defence queries; a Def query matches only Def abilities. Target range 0 reaches nobody.
    /// </summary>
    public bool IsApply(GameConf.Ability ability, int tribe)
    {
        if (_tap == null) return false;
        var own = (GameConf.Ability)_tap.ability;
        bool abilityMatches = ability switch
        {
            GameConf.Ability.MagicDef => own is GameConf.Ability.MagicDef or GameConf.Ability.Def,
            GameConf.Ability.PsDef => own is GameConf.Ability.PsDef or GameConf.Ability.Def,
            _ => own == ability,
        };
        if (!abilityMatches) return false;

        return _tap.target_Range switch
        {
            (int)GameConf.TargetRange.Human or (int)GameConf.TargetRange.Undead or (int)GameConf.TargetRange.Beast
                => tribe == _tap.target_Range,
            (int)GameConf.TargetRange.Myself => false,
            _ => true,
        };
    }
}
