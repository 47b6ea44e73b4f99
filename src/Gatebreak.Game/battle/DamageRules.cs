using Gatebreak.Game.Data;

namespace Gatebreak.Game.Battle;

/// <summary>
/// The arithmetic of a blow that lands: halved by a weak element, less the target's defence of the
/// attack's kind, raised by half by a strong element, and never below 1.
/// </summary>
public static class DamageRules
{
    /// <summary>The damage a weak attacker still deals: half, rounded down.</summary>
    public static Amount Weakened(Amount damage) => damage / 2;

    /// <summary>The damage after defence and the strong element, at least 1.</summary>
    public static Amount AfterDefence(Amount damage, int attackType, Amount psDef, Amount magicDef, bool strong)
    {
        if (attackType == (int)GameConf.CharacterAttackType.Magic) damage -= magicDef;
        else if (attackType == (int)GameConf.CharacterAttackType.Phsycal) damage -= psDef;
        if (strong) damage += damage / 2;
        return damage <= 0 ? Amount.One : damage;
    }

    /// <summary>The tenth rule of the hardy characters: at a tenth of their hit points or less a blow takes a tenth.</summary>
    public static Amount Tenth(Amount damage, Amount curHp, Amount finalHp) =>
        curHp <= finalHp / 10 ? damage / 10 : damage;
}
