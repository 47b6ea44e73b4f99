using System.Runtime.CompilerServices;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Art.Units.Rigs;

/// <summary>
/// The rig of a character row: the gate's body for index 1000000, otherwise the body plan of its style.
/// Rigs are built once per row and shared read-only by every unit that shows them.
/// </summary>
public static class UnitRigs
{
    private static readonly ConditionalWeakTable<Table_BARRACKS, SkeletonData> Built = new();

    public static SkeletonData For(Table_BARRACKS row) => Built.GetValue(row, Make);

    private static SkeletonData Make(Table_BARRACKS row)
    {
        if (row.index == LineStyles.GateIndex) return FieldLooks.Gate();
        RigStyle style = LineStyles.For(row);
        return style.plan switch
        {
            BodyPlan.Beast => BeastRig.Build(style),
            BodyPlan.Bird => BirdRig.Build(style),
            _ => HumanoidRig.Build(style),
        };
    }
}
