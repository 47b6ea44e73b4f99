/*
 * Maps an ability to the number of its short name through an explicit switch, so the numbers do
 * not depend on the order or values of the enum.
 */
using Ability = Gatebreak.Game.Data.GameConf.Ability;

namespace Gatebreak.DataGen;

/// <summary>The UI text numbers that name an ability: the short names the artifact rows show.</summary>
public static class UiAbilityText
{
    /// <summary>
    /// An ability without an arm throws instead of returning a wrong number, so a new one needs its
    /// own arm here.
    /// </summary>
    public static int ShortName(Ability ability) => ability switch
    {
        Ability.Att => 10281,
        Ability.Hp => 10282,
        Ability.Def => 10283,
        Ability.PsDef => 10284,
        Ability.MagicDef => 10285,
        Ability.AttSpeed => 10286,
        Ability.CriDamage => 10287,
        Ability.Range => 10288,
        Ability.Critical => 10289,
        Ability.Revial => 10290,
        Ability.Motion => 10291,
        Ability.QuestGoldIncrease => 10292,
        Ability.QuestOpenDecrease => 10293,
        Ability.QuestTimeDecrease => 10294,
        Ability.FieldGoldIncrease => 10295,
        Ability.BarracksUpgradeDecrease => 10296,
        Ability.Speed => 10297,
        Ability.RevivalStoneIncrease => 10298,
        _ => throw new ArgumentOutOfRangeException(nameof(ability)),
    };
}
