/*
 * Compares the ability and range numbers found in shipped rows with the values of the
 * enumerations, both sides sorted. A test therefore fails for a member no row uses as well as for
 * a number no member defines.
 */
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Tests.Data.Shipped;

/// <summary>Between them, the shipped passives and artifacts exercise every ability and target range the game reads.</summary>
[Collection(nameof(AbilityCoverageTests))]
public sealed class AbilityCoverageTests
{
    private static readonly GameConf.Ability[] Abilities = Enum.GetValues<GameConf.Ability>();

    [Fact]
    public void CharacterPassivesUseEveryAbilityAndTargetRange()
    {
        // Units of tribe 0 are left out. The dictionary indexer throws on an unknown passive, so a
        // dangling reference also fails this test.
        var used = ShippedTables.Rows<Table_BARRACKS>().Where(u => u.tribe > 0).SelectMany(u => u.passive_Set)
            .Select(p => ShippedTables.ByIndex<Table_BARRACKS_PASSIVE>()[p.passive]).ToList();
        Assert.Equal(Abilities.Select(a => (int)a).Order(), used.Select(p => p.ability).Distinct().Order());
        Assert.Equal(Enum.GetValues<GameConf.TargetRange>().Select(r => (int)r).Order(), used.Select(p => p.passive_Target_Range).Distinct().Order());
    }

    [Fact]
    public void ArtifactsUseEveryAbilityAndEveryRangeButNobody()
    {
        var used = ShippedTables.Rows<Table_ARTIFACT_PASSIVE>();
        Assert.Equal(Abilities.Select(a => (int)a).Order(), used.Select(p => p.ability).Distinct().Order());
        // Lists the ranges outright, leaving out 0, which stands for nobody.
        Assert.Equal(new[] { 1, 2, 3, 4, 20, 30 }, used.Select(p => p.target_Range).Distinct().Order());
    }
}
