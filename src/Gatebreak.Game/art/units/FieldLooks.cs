using System.Numerics;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Art.Effects;
using Gatebreak.Game.Art.Field;

namespace Gatebreak.Game.Art.Units;

/// <summary>
/// The other looks of the field: the gates with their overlays, the goblin box, the status-effect marks,
/// the heal effect, the transcendence mark and the HP bar. Each is built once and shared.
/// </summary>
public static class FieldLooks
{
    public static readonly Vector2 GateSize = new(GateRig.Width, 5f);
    public static readonly Vector2 GoblinSize = new(1.5f, 1.6f);

    private static readonly Dictionary<string, SkeletonData> Rigs = new();

    private static SkeletonData Cached(string key, Func<SkeletonData> make)
    {
        lock (Rigs)
        {
            if (!Rigs.TryGetValue(key, out SkeletonData? rig)) Rigs[key] = rig = make();
            return rig;
        }
    }

    /// <summary>A gate's body: a stone gatehouse; its side's colours are on its overlay.</summary>
    public static SkeletonData Gate() => Cached("gate", () => GateRig.Build());

    public static SkeletonData GateOverlay(bool ally) => Cached(ally ? "gate-ally" : "gate-enemy", () => GateOverlayRig.Build(enemy: !ally));

    public static SkeletonData Goblin() => Cached("goblin", GoblinBoxRig.Build);

    /// <summary>A status-effect mark by its place in the unit's marks: 0 freeze, 1 stun, 2 poison, 3 slow.</summary>
    public static SkeletonData StatusMark(int mark) => Cached("mark-" + mark, () => StatusMarkRigs.Build(mark switch
    {
        0 => StatusMarkRigs.Freeze,
        1 => StatusMarkRigs.Stun,
        2 => StatusMarkRigs.Poison,
        _ => StatusMarkRigs.Slow,
    }));

    /// <summary>The defensive heal's glow (animation "animation", one second).</summary>
    public static SkeletonData HealEffect() => Cached("heal", FeedbackRigs.HealGlow);

    /// <summary>The transcendence mark (animations "transcendence_1" … "transcendence_3").</summary>
    public static SkeletonData Transcendence() => Cached("transcendence", FeedbackRigs.TranscendenceMark);

    /// <summary>The HP bar: a dark plate and a fill from the left whose "fill" bone the bar scales.</summary>
    public static SkeletonData HpBar() => Cached("hpbar", FeedbackRigs.HpBar);
}
