using Gatebreak.Game.Data;
using Ability = Gatebreak.Game.Data.GameConf.Ability;

namespace Gatebreak.DataGen.Artifacts;

/// <summary>
/// Artifact ability rows, one per (ability, target range), index 5500000 + ability × 100 + range. Each has
/// six (start, per level) pairs by artifact grade; a grade-g artifact levels up to 5g, so a maxed grade-6
/// attack artifact adds 20 + 29 × 8 = 252 to the attack multiplier of its targets. Attack, hit point and
/// defence values multiply the growth of the units they reach, the rest are in the ability's own unit.
/// Set abilities use the same rows at level 1 and the grade of the artifact that completes the set.
/// </summary>
public static class ArtifactAbilities
{
    public const int IndexBase = 5500000;

    public static int IndexOf(Ability ability, GameConf.TargetRange range) => IndexBase + (int)ability * 100 + (int)range;

    private static (int[] start, int[] perLevel) Growth(Ability ability) => ability switch
    {
        Ability.Att => (new[] { 1, 2, 4, 7, 12, 20 }, new[] { 1, 1, 2, 3, 5, 8 }),
        Ability.Hp or Ability.Def or Ability.PsDef or Ability.MagicDef => (new[] { 1, 2, 3, 5, 8, 12 }, new[] { 1, 1, 1, 2, 3, 4 }),
        Ability.AttSpeed => (new[] { 2, 3, 4, 6, 8, 10 }, new[] { 0, 1, 1, 1, 1, 1 }),
        Ability.Speed or Ability.Revial => (new[] { 20, 30, 45, 60, 80, 100 }, new[] { 5, 5, 8, 10, 12, 15 }),
        Ability.CriDamage => (new[] { 500, 800, 1200, 1800, 2500, 3500 }, new[] { 100, 150, 200, 300, 400, 500 }),
        Ability.Range => (new[] { 20, 30, 40, 55, 70, 90 }, new[] { 2, 3, 4, 5, 6, 8 }),
        Ability.Critical => (new[] { 50, 80, 120, 170, 230, 300 }, new[] { 10, 15, 20, 25, 30, 40 }),
        Ability.Motion => (new[] { 100, 150, 200, 300, 400, 500 }, new[] { 20, 30, 40, 50, 60, 80 }),
        Ability.QuestGoldIncrease or Ability.FieldGoldIncrease => (new[] { 5, 10, 20, 35, 60, 100 }, new[] { 2, 3, 5, 8, 12, 20 }),
        Ability.QuestOpenDecrease => (new[] { 5, 8, 12, 16, 20, 25 }, new[] { 1, 1, 2, 2, 3, 3 }),
        Ability.QuestTimeDecrease => (new[] { 10, 15, 25, 40, 60, 80 }, new[] { 2, 3, 5, 8, 10, 15 }),
        Ability.BarracksUpgradeDecrease => (new[] { 1, 2, 3, 5, 8, 12 }, new[] { 0, 1, 1, 1, 2, 2 }),
        Ability.RevivalStoneIncrease => (new[] { 2, 3, 5, 8, 12, 20 }, new[] { 1, 1, 1, 2, 2, 3 }),
        _ => throw new ArgumentOutOfRangeException(nameof(ability)),
    };

    public static Table_ARTIFACT_PASSIVE Row(Ability ability, GameConf.TargetRange range)
    {
        (int[] start, int[] perLevel) = Growth(ability);
        return new Table_ARTIFACT_PASSIVE
        {
            index = IndexOf(ability, range),
            code_Name = $"artifact_{ability}_{range}",
            text_Name = UiAbilityText.ShortName(ability),
            target_Range = (int)range,
            ability = (int)ability,
            inc_Set = start.Zip(perLevel, (s, v) => new Table_INC_DATA { inc_Start = s, inc_Value = v }).ToList(),
        };
    }
}
