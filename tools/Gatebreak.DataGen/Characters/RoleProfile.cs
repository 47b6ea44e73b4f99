using Gatebreak.Game.Data;
using Ability = Gatebreak.Game.Data.GameConf.Ability;

namespace Gatebreak.DataGen.Characters;

/// <summary>
/// The numbers behind a role. Stat multipliers shape a grade-1 unit around the reference growth of
/// <see cref="CharacterStats"/>; times are in hundredths of a second, critical values in hundredths of a percent.
/// </summary>
public sealed record RoleProfile(
    GameConf.CharacterAttackType attackType, bool ranged, int range,
    double att, double hp, double psDef, double magicDef,
    int attSpeed, int moveSpeed, int critical, int criticalBonus, int revivalTime,
    Attack normal, Attack skill, IReadOnlyList<PassiveSlot> passives)
{
    public static RoleProfile Of(Role role, GameConf.CharacterAttribute attribute) => role switch
    {
        Role.Warrior => new(GameConf.CharacterAttackType.Phsycal, false, 150, 1.1, 1.0, 1.0, 0.8,
            120, 1000, 500, 5000, 600, Attacks.Slash, Attacks.Whirl, PassiveSlots.Warrior),
        Role.Guardian => new(GameConf.CharacterAttackType.Phsycal, false, 130, 0.7, 1.6, 1.6, 1.0,
            150, 850, 300, 5000, 500, Attacks.Smash, Attacks.Quake, PassiveSlots.Guardian),
        Role.Archer => new(GameConf.CharacterAttackType.Phsycal, true, 600, 1.0, 0.7, 0.6, 0.6,
            130, 950, 800, 5000, 600, Attacks.Arrow, Attacks.PiercingShot, PassiveSlots.Archer),
        Role.Mage => new(GameConf.CharacterAttackType.Magic, true, 550, 1.2, 0.6, 0.5, 1.2,
            170, 900, 500, 6000, 800, Attacks.Orb(attribute), Attacks.ElementSkill(attribute), PassiveSlots.Mage),
        Role.Healer => new(GameConf.CharacterAttackType.Magic, true, 500, 0.7, 0.8, 0.7, 1.2,
            160, 900, 300, 5000, 700, Attacks.Orb(attribute), Attacks.Support(attribute), PassiveSlots.Healer),
        Role.Assassin => new(GameConf.CharacterAttackType.Phsycal, false, 120, 1.3, 0.8, 0.7, 0.7,
            90, 1200, 1500, 10000, 600, Attacks.Stab, Attacks.ShadowStrike, PassiveSlots.Assassin),
        _ => throw new ArgumentOutOfRangeException(nameof(role)),
    };
}

/// <summary>One passive place of a role: the ability and whom it reaches.</summary>
public readonly record struct PassiveSlot(Ability ability, PassiveReach reach);

/// <summary>Whom a character passive reaches; Tribe means the owner's own tribe.</summary>
public enum PassiveReach { Self, Tribe, All, Quest, Field }

/// <summary>
/// The nine passives of each role in unlock order (levels 25, 50, 100, 200, 300, 500, 700, 900, 1100).
/// Every role mixes its own combat stats with one economy passive early (quest gold or time), so levelling
/// any character pays off in gold too; together the roles use every ability and every target range.
/// </summary>
public static class PassiveSlots
{
    private static PassiveSlot S(Ability a, PassiveReach r) => new(a, r);

    public static readonly IReadOnlyList<PassiveSlot> Warrior = new[]
    {
        S(Ability.Att, PassiveReach.Self), S(Ability.Hp, PassiveReach.Self), S(Ability.QuestGoldIncrease, PassiveReach.Quest),
        S(Ability.Att, PassiveReach.Tribe), S(Ability.CriDamage, PassiveReach.Self), S(Ability.FieldGoldIncrease, PassiveReach.Field),
        S(Ability.PsDef, PassiveReach.Self), S(Ability.Att, PassiveReach.All), S(Ability.RevivalStoneIncrease, PassiveReach.Field),
    };

    public static readonly IReadOnlyList<PassiveSlot> Guardian = new[]
    {
        S(Ability.Hp, PassiveReach.Self), S(Ability.Def, PassiveReach.Self), S(Ability.QuestTimeDecrease, PassiveReach.Quest),
        S(Ability.Hp, PassiveReach.Tribe), S(Ability.Def, PassiveReach.Tribe), S(Ability.FieldGoldIncrease, PassiveReach.Field),
        S(Ability.Revial, PassiveReach.Self), S(Ability.Hp, PassiveReach.All), S(Ability.BarracksUpgradeDecrease, PassiveReach.Field),
    };

    public static readonly IReadOnlyList<PassiveSlot> Archer = new[]
    {
        S(Ability.Att, PassiveReach.Self), S(Ability.Range, PassiveReach.Self), S(Ability.QuestGoldIncrease, PassiveReach.Quest),
        S(Ability.Critical, PassiveReach.Self), S(Ability.Att, PassiveReach.Tribe), S(Ability.QuestOpenDecrease, PassiveReach.Quest),
        S(Ability.AttSpeed, PassiveReach.Self), S(Ability.Range, PassiveReach.All), S(Ability.RevivalStoneIncrease, PassiveReach.Field),
    };

    public static readonly IReadOnlyList<PassiveSlot> Mage = new[]
    {
        S(Ability.Att, PassiveReach.Self), S(Ability.MagicDef, PassiveReach.Self), S(Ability.QuestGoldIncrease, PassiveReach.Quest),
        S(Ability.CriDamage, PassiveReach.Tribe), S(Ability.Att, PassiveReach.Tribe), S(Ability.FieldGoldIncrease, PassiveReach.Field),
        S(Ability.Motion, PassiveReach.Self), S(Ability.Att, PassiveReach.All), S(Ability.BarracksUpgradeDecrease, PassiveReach.Field),
    };

    public static readonly IReadOnlyList<PassiveSlot> Healer = new[]
    {
        S(Ability.Hp, PassiveReach.Self), S(Ability.Revial, PassiveReach.Tribe), S(Ability.QuestTimeDecrease, PassiveReach.Quest),
        S(Ability.Hp, PassiveReach.Tribe), S(Ability.MagicDef, PassiveReach.Tribe), S(Ability.QuestGoldIncrease, PassiveReach.Quest),
        S(Ability.Def, PassiveReach.All), S(Ability.Revial, PassiveReach.All), S(Ability.RevivalStoneIncrease, PassiveReach.Field),
    };

    public static readonly IReadOnlyList<PassiveSlot> Assassin = new[]
    {
        S(Ability.Att, PassiveReach.Self), S(Ability.Critical, PassiveReach.Self), S(Ability.QuestGoldIncrease, PassiveReach.Quest),
        S(Ability.Speed, PassiveReach.Self), S(Ability.CriDamage, PassiveReach.Self), S(Ability.FieldGoldIncrease, PassiveReach.Field),
        S(Ability.Critical, PassiveReach.Tribe), S(Ability.Att, PassiveReach.All), S(Ability.QuestOpenDecrease, PassiveReach.Quest),
    };
}
