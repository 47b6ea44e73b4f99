namespace Gatebreak.DataGen.Characters;

/// <summary>
/// How a character line fights. The role fixes the attack kind, reach, pace, stat shape, its attack and
/// skill, and which passives the line unlocks; the grade then scales the numbers.
/// </summary>
public enum Role
{
    /// <summary>Melee damage dealer: sword blows, a whirling skill that throws foes in the air.</summary>
    Warrior,
    /// <summary>Melee wall: much hit points and defence, a quake that stuns.</summary>
    Guardian,
    /// <summary>Ranged physical: arrows, a piercing shot that knocks back.</summary>
    Archer,
    /// <summary>Ranged magic: orbs, an element skill (frost freezes, fire burns hard, venom poisons, curse slows).</summary>
    Mage,
    /// <summary>Ranged magic support: weak orbs, a skill that heals the most hurt ally.</summary>
    Healer,
    /// <summary>Melee striker: fast, high critical chance, a heavy shadow strike.</summary>
    Assassin,
}
