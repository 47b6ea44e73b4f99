using Gatebreak.Game.Data;

namespace Gatebreak.Game.Player;

/// <summary>One active character passive. Its value is fixed when it is made, by the owner's grade.</summary>
public sealed class PassiveBuff
{
    private readonly int _id;
    private readonly int _index;
    private readonly int _grade;
    private readonly int _value;
    private readonly Table_BARRACKS_PASSIVE? _tbp;

    public PassiveBuff(int id, int index, int grade)
    {
        _id = id;
        _index = index;
        _grade = grade;
        _tbp = TableManager.Get<Table_BARRACKS_PASSIVE>(index);
        int entry = Math.Max(grade - 1, 0);
        _value = _tbp != null && entry < _tbp.value_Arr.Count ? _tbp.value_Arr[entry] : 0;
    }

    /// <summary>Roster ID of the owning character.</summary>
    public int id => _id;

    /// <summary><c>Table_BARRACKS_PASSIVE</c> index.</summary>
    public int index => _index;

    public int grade => _grade;
    public int value => _value;
    public Table_BARRACKS_PASSIVE? tbp => _tbp;
    public int passiveAbility => _tbp?.ability ?? -1;

    /// <summary>
    /// Whether the passive counts for a unit of the tribe and roster ID. A defence query (Def) takes the
    /// physical and magic defence passives; a Def passive counts for physical and for magic defence queries.
    /// </summary>
    public bool IsApply(GameConf.Ability ability, int tribe, int characterID)
    {
        if (_tbp == null) return false;
        var own = (GameConf.Ability)_tbp.ability;
        bool abilityMatches = ability == GameConf.Ability.Def
            ? own is GameConf.Ability.PsDef or GameConf.Ability.MagicDef
            : own == GameConf.Ability.Def
                ? ability is GameConf.Ability.PsDef or GameConf.Ability.MagicDef
                : own == ability;
        if (!abilityMatches) return false;

        return _tbp.passive_Target_Range switch
        {
            (int)GameConf.TargetRange.Human or (int)GameConf.TargetRange.Undead or (int)GameConf.TargetRange.Beast
                => tribe == _tbp.passive_Target_Range,
            (int)GameConf.TargetRange.Myself => characterID != 0 && characterID == _id,
            _ => true,
        };
    }
}
