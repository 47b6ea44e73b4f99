using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Art.Units.Rigs;
using Gatebreak.Game.Data;
using Gatebreak.Game.Tests.DataCheck;

namespace Gatebreak.Game.Tests.Art;

/// <summary>Every character row of the shipped data gets a rig the battle can drive.</summary>
public sealed class UnitRigTests
{
    public static TheoryData<int> CharacterIndices()
    {
        var data = new TheoryData<int>();
        foreach (Table_BARRACKS row in ShippedTables.Rows<Table_BARRACKS>()) data.Add(row.index);
        return data;
    }

    private static Table_BARRACKS Row(int index) => ShippedTables.ByIndex<Table_BARRACKS>()[index];

    [Theory]
    [MemberData(nameof(CharacterIndices))]
    public void Every_row_has_the_six_animations_an_effect_bone_and_the_blow_events(int index)
    {
        SkeletonData rig = UnitRigs.For(Row(index));

        foreach (string name in new[] { GameConf.idleAnimation, GameConf.runAnimation, GameConf.attackAnimation,
                     GameConf.skillAttackAnimation, GameConf.beShotAnimation, GameConf.deadAnimation })
            Assert.NotNull(rig.FindAnimation(name));
        Assert.NotNull(rig.FindBone("effect"));
        if (index == LineStyles.GateIndex) return;

        AnimationData attack = rig.FindAnimation(GameConf.attackAnimation)!;
        AnimationData skill = rig.FindAnimation(GameConf.skillAttackAnimation)!;
        Assert.Equal(new[] { GameConf.attackEvent }, attack.events.Select(e => e.name));
        Assert.Equal(new[] { GameConf.skillAttackEvent }, skill.events.Select(e => e.name));
        // the blow lands after a wind-up and before the animation ends
        Assert.InRange(attack.events[0].time, 0.2f, attack.duration - 0.1f);
        Assert.InRange(skill.events[0].time, 0.3f, skill.duration - 0.1f);
        Assert.NotNull(rig.FindSkin("eye"));
    }
}
