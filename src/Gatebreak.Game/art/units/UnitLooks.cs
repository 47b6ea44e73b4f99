using System.Numerics;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Art.Units.Rigs;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Art.Units;

/// <summary>
/// The look of a unit: the rig of its character line (<see cref="UnitRigs"/>) with the animations idle, walk,
/// attack, skill, damage and dead, the events "Attack" and "SkillAttack" at the moment the blow lands, an
/// "effect" bone at the weapon's tip and an "eye" skin for enemies. Rigs are shared by every unit of the
/// same row.
/// </summary>
public static class UnitLooks
{
    /// <summary>The look of a unit whose row is missing: a plain soldier, so a data slip still shows something.</summary>
    private static readonly Table_BARRACKS Unknown = new() { grade = 1, range_Type = 1, att_Type = 1 };

    /// <summary>Width and height of the body in skeleton units (the collider takes half and 80 % of them).</summary>
    public static Vector2 BodySize(Table_BARRACKS? row)
    {
        RigStyle s = LineStyles.For(row ?? Unknown);
        Vector2 size = s.plan switch
        {
            BodyPlan.Beast => new Vector2(s.brute ? 1.9f : 1.6f, s.brute ? 1.7f : 1.45f),
            BodyPlan.Bird => new Vector2(1.4f, 2.0f),
            _ => new Vector2(s.brute ? 1.6f : 1.3f, 2.35f),
        };
        return size * s.scale;
    }

    /// <summary>The rig of the row (made once per row and shared).</summary>
    public static SkeletonData Build(Table_BARRACKS? row) => UnitRigs.For(row ?? Unknown);
}
