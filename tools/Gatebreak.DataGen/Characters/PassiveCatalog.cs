using Gatebreak.Game.Data;
using Ability = Gatebreak.Game.Data.GameConf.Ability;

namespace Gatebreak.DataGen.Characters;

/// <summary>
/// Character passive rows, one per (ability, target range), index 300000 + ability × 100 + range. The six
/// values are by the owner's grade. Combat values are in the ability's own unit (growth per level for
/// attack, hit points and defence; hundredths of a second for attack speed and revival; hundredths of a
/// percent for critical values). Quest, field and revival-stone values are small because the game adds
/// them up once per roster character (twelve characters multiply them by twelve).
/// </summary>
public static class PassiveCatalog
{
    public const int IndexBase = 300000;

    public static int IndexOf(Ability ability, int range) => IndexBase + (int)ability * 100 + range;

    public static int RangeOf(PassiveReach reach, GameConf.Tribe ownerTribe) => reach switch
    {
        PassiveReach.Self => (int)GameConf.TargetRange.Myself,
        PassiveReach.Tribe => (int)ownerTribe,
        PassiveReach.All => (int)GameConf.TargetRange.All,
        PassiveReach.Quest => (int)GameConf.TargetRange.Quest,
        _ => (int)GameConf.TargetRange.BarrcksNField,
    };

    /// <summary>The value by owner grade 1–6.</summary>
    public static int[] Values(Ability ability, PassiveReach reach)
    {
        int[] self = ability switch
        {
            Ability.Att => new[] { 4, 7, 12, 20, 34, 56 },
            Ability.Hp => new[] { 25, 40, 65, 110, 180, 300 },
            Ability.Def or Ability.PsDef or Ability.MagicDef => new[] { 1, 2, 3, 5, 8, 13 },
            Ability.AttSpeed => new[] { 2, 3, 4, 6, 8, 10 },
            Ability.Speed => new[] { 20, 30, 40, 60, 80, 100 },
            Ability.CriDamage => new[] { 500, 800, 1200, 1800, 2700, 4000 },
            Ability.Range => new[] { 20, 30, 45, 65, 90, 120 },
            Ability.Critical => new[] { 50, 80, 120, 180, 260, 360 },
            Ability.Revial => new[] { 30, 45, 65, 90, 120, 150 },
            Ability.Motion => new[] { 100, 150, 220, 300, 400, 500 },
            Ability.QuestGoldIncrease or Ability.FieldGoldIncrease => new[] { 1, 1, 2, 2, 3, 4 },
            Ability.QuestOpenDecrease => new[] { 1, 1, 1, 2, 2, 3 },
            Ability.QuestTimeDecrease => new[] { 1, 2, 2, 3, 4, 5 },
            Ability.BarracksUpgradeDecrease => new[] { 1, 2, 3, 4, 6, 8 },
            Ability.RevivalStoneIncrease => new[] { 1, 1, 2, 2, 3, 4 },
            _ => throw new ArgumentOutOfRangeException(nameof(ability)),
        };
        // A buff for the whole tribe is worth half of a personal one, one for everybody a quarter.
        int divisor = reach switch { PassiveReach.Tribe => 2, PassiveReach.All => 4, _ => 1 };
        return self.Select(v => Math.Max(1, v / divisor)).ToArray();
    }

    /// <summary>The passive row of an ability and target range.</summary>
    public static Table_BARRACKS_PASSIVE Row(Ability ability, PassiveReach reach, int range) => new()
    {
        index = IndexOf(ability, range),
        code_Name = $"passive_{ability}_{range}",
        text_Name = UiAbilityText.ShortName(ability),
        icon_Name = SkillIcon(ability),
        passive_Target_Range = range,
        ability = (int)ability,
        value_Arr = Values(ability, reach).ToList(),
    };

    /// <summary>The skill icon the character screen shows for an ability.</summary>
    public static string SkillIcon(Ability ability) => ability switch
    {
        Ability.Att => "icon_skill_5",
        Ability.Hp => "icon_skill_30",
        Ability.Def => "icon_skill_33",
        Ability.PsDef => "icon_skill_22",
        Ability.MagicDef => "icon_skill_44",
        Ability.AttSpeed => "icon_skill_38",
        Ability.Speed => "icon_skill_35",
        Ability.CriDamage => "icon_skill_11",
        Ability.Range => "icon_skill_13",
        Ability.Critical => "icon_skill_45",
        Ability.Revial => "icon_skill_39",
        Ability.Motion => "icon_skill_46",
        Ability.QuestGoldIncrease => "icon_skill_47",
        Ability.QuestOpenDecrease => "icon_skill_48",
        Ability.QuestTimeDecrease => "icon_skill_43",
        Ability.FieldGoldIncrease => "icon_skill_49",
        Ability.BarracksUpgradeDecrease => "icon_skill_50",
        Ability.RevivalStoneIncrease => "icon_skill_51",
        _ => "icon_skill_5",
    };
}
