using Gatebreak.Game.Data;

namespace Gatebreak.Game.Battle;

/// <summary>
/// The element circle: water beats fire, fire beats nature, nature beats dark, dark beats water; each is
/// weak against the element it is beaten by. None (0) takes part in neither.
/// </summary>
public static class ElementRelation
{
    /// <summary>The element the attacker's element beats; -1 (no element) for None.</summary>
    public static int StrongAgainst(int attacker) => attacker switch
    {
        (int)GameConf.CharacterAttribute.Water => (int)GameConf.CharacterAttribute.Fire,
        (int)GameConf.CharacterAttribute.Fire => (int)GameConf.CharacterAttribute.Nature,
        (int)GameConf.CharacterAttribute.Nature => (int)GameConf.CharacterAttribute.Dark,
        (int)GameConf.CharacterAttribute.Dark => (int)GameConf.CharacterAttribute.Water,
        _ => -1,
    };

    /// <summary>The element the attacker's element is weak against; -1 (no element) for None.</summary>
    public static int WeakAgainst(int attacker) => attacker switch
    {
        (int)GameConf.CharacterAttribute.Water => (int)GameConf.CharacterAttribute.Dark,
        (int)GameConf.CharacterAttribute.Fire => (int)GameConf.CharacterAttribute.Water,
        (int)GameConf.CharacterAttribute.Nature => (int)GameConf.CharacterAttribute.Fire,
        (int)GameConf.CharacterAttribute.Dark => (int)GameConf.CharacterAttribute.Nature,
        _ => -1,
    };

    /// <summary>The attacker deals 1.5 times its damage to the target.</summary>
    public static bool IsDoubleDamage(int attacker, int target) => StrongAgainst(attacker) == target;

    /// <summary>The attacker deals half its damage to the target.</summary>
    public static bool IsImmunDamage(int attacker, int target) => WeakAgainst(attacker) == target;
}
