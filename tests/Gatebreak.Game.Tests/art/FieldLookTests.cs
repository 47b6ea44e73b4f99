/*
 * Checks the looks that are not characters: projectiles, the gate with its overlays, the goblin,
 * status marks, the heal and transcendence effects and the hit point bar. Some tests need only the
 * rig's data, such as the names of its animations, bones and skins. Others pose the rig through
 * `PosedAtEnd` and read slot colours, or draw it through `FillBounds` and measure the recorded
 * shape.
 */
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Art.Effects;
using Gatebreak.Game.Art.Field;
using Gatebreak.Game.Art.Units;
using Gatebreak.Game.Data;
using Gatebreak.Game.Tests.Data.Shipped;

namespace Gatebreak.Game.Tests.Art;

/// <summary>Projectiles, effects, marks and the field's other looks carry what the battle plays on them.</summary>
[Collection(InGameCopy.Second)]
public sealed class FieldLookTests
{
    [InCopyFact]
    public void EveryPrefabNameOfTheAttackTableHasItsOwnLookWithAnEffectAnimationAndAHitBone()
    {
        foreach (Table_BARRACKS_ACTIVE row in ShippedTables.Rows<Table_BARRACKS_ACTIVE>())
        {
            // `Has` must be asked first, because `ProjectileLooks.For` gives even an unknown name
            // a look and would hide a missing entry.
            Assert.True(ProjectileLooks.Has(row.prefab_Name), $"{row.index}: no look '{row.prefab_Name}'");
            SkeletonData look = BulletLooks.Build(row.prefab_Name, row.is_Loop);
            Assert.NotNull(look.FindAnimation(ProjectileLooks.Animation));
            Assert.NotNull(look.FindBone(BulletLooks.HitBone));
        }
    }

    /// <summary>A standing effect is disposed when its animation completes: by then it must show nothing.</summary>
    [InCopyFact]
    public void StandingEffectsAreGoneByTheEndOfTheirOnePlay()
    {
        // Looping rows are left out because the rule concerns effects that play once. Rows may
        // share a prefab name, so each name is posed once.
        var standing = ShippedTables.Rows<Table_BARRACKS_ACTIVE>().Where(r => !r.is_Loop).Select(r => r.prefab_Name).Distinct();
        foreach (string name in standing)
        {
            SkeletonPose pose = PosedAtEnd(ProjectileLooks.For(name), ProjectileLooks.Animation);
            Assert.All(pose.slots, s => Assert.True(s.color.a == 0f || s.attachment is null, $"{name}: {s} still shows"));
        }
    }

    [InCopyFact]
    public void AnUnknownPrefabNameIsLoggedAndStillGetsALook()
    {
        // `Log.Sink` is static, so the test swaps in a sink it can read and puts the old one back
        // in `finally`, even when an assertion throws; otherwise later tests would log into this
        // one.
        var log = new MemoryLogSink();
        ILogSink previous = Log.Sink;
        Log.Sink = log;
        try
        {
            SkeletonData look = ProjectileLooks.For("Prefab_bullet_nothing_like_it");
            Assert.NotNull(look.FindAnimation(ProjectileLooks.Animation));
            Assert.True(log.Contains("Prefab_bullet_nothing_like_it"));
        }
        finally
        {
            Log.Sink = previous;
        }
    }

    [InCopyFact]
    public void TheFieldLooksHaveTheAnimationsTheBattlePlays()
    {
        Assert.All(new[] { "idle", "damage", "dead" }, a => Assert.NotNull(FieldLooks.Gate().FindAnimation(a)));
        foreach (bool ally in new[] { true, false })
            Assert.All(new[] { "idle", "dead" }, a => Assert.NotNull(FieldLooks.GateOverlay(ally).FindAnimation(a)));
        Assert.All(new[] { "idle", "dead" }, a => Assert.NotNull(FieldLooks.Goblin().FindAnimation(a)));
        for (int mark = 0; mark < 4; mark++) Assert.NotNull(FieldLooks.StatusMark(mark).FindAnimation("idle"));
        Assert.NotNull(FieldLooks.HealEffect().FindAnimation(FeedbackRigs.HealAnimation));
        // Guards against one rig being returned for both sides, which the animation checks above
        // would let through.
        Assert.NotEqual(FieldLooks.GateOverlay(true), FieldLooks.GateOverlay(false));
    }

    /// <summary>
    /// The cases pin the edges of the stages: 0.76 is still whole while exactly 0.75 is already
    /// `crack1`, so a threshold belongs to the more damaged side. At 0 the gate keeps `crack3`, as
    /// there is no further stage.
    /// </summary>
    [InCopyTheory]
    [InlineData(1f, "default")]
    [InlineData(0.76f, "default")]
    [InlineData(0.75f, "crack1")]
    [InlineData(0.5f, "crack2")]
    [InlineData(0.25f, "crack3")]
    [InlineData(0f, "crack3")]
    public void TheGateCracksMoreAsItsHitPointsFall(float ratio, string skin)
    {
        Assert.Equal(skin, GateRig.CrackSkin(ratio));
        if (skin != "default") Assert.NotNull(FieldLooks.Gate().FindSkin(skin));
    }

    [InCopyFact]
    public void EachCrackStageShowsTheCracksOfTheStagesBefore()
    {
        SkeletonData gate = FieldLooks.Gate();
        // Compares how many attachments each skin holds, so every stage must add at least one to
        // the stage before.
        int Shown(string skin) => gate.FindSkin(skin)!.count;
        Assert.True(Shown("crack1") < Shown("crack2") && Shown("crack2") < Shown("crack3"));
    }

    [InCopyTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheTranscendenceMarkShowsOneRingPerStep(int step)
    {
        // Sampled halfway through, when the rings are expected to show. For step 2 the animation
        // name ends in 2 and exactly two slots whose names start with "ring" may have an alpha
        // above 0.
        SkeletonPose pose = PosedAtEnd(FieldLooks.Transcendence(), FeedbackRigs.TranscendencePrefix + step, share: 0.5f);
        Assert.Equal(step, pose.slots.Count(s => s.data.name.StartsWith("ring", StringComparison.Ordinal) && s.color.a > 0f));
    }

    [InCopyFact]
    public void ScalingTheHpBarsFillBoneShrinksTheFillFromItsRightEnd()
    {
        var pose = new SkeletonPose(FieldLooks.HpBar());
        RectF full = FillBounds(pose);
        pose.FindBone("fill")!.scaleX = 0.5f;
        // Changing a bone's scale reaches the drawing through its world transform, so this must
        // run before the second measurement. A fill at x 10 and 80 wide must then be at x 10 and
        // 40 wide.
        pose.UpdateWorldTransform();
        RectF half = FillBounds(pose);
        Assert.Equal(full.x, half.x, 3);
        Assert.Equal(full.width * 0.5f, half.width, 3);
    }

    private static RectF FillBounds(SkeletonPose pose)
    {
        var canvas = new RecordingCanvas();
        SkeletonRenderer.Draw(canvas, pose);
        Slot fill = pose.FindSlot("fillPart")!;
        var shape = (RoundedRectAttachment)fill.attachment!;
        // The recorded calls carry no slot, so the fill is recognised by its shape kind and
        // colour. A rounded rectangle of the same colour drawn earlier would be measured instead.
        return canvas.calls.First(c => c.kind == "FillRoundedRect" && c.color == shape.fill).screen;
    }

    /// <summary>
    /// Poses a rig at a share of an animation's length: 0.5 of a two-second animation is the pose
    /// at one second, and the default 1 is its end. The setup pose is restored before `Apply`,
    /// since doing it afterwards would wipe out what the animation set. The animation must exist in
    /// the rig.
    /// </summary>
    private static SkeletonPose PosedAtEnd(SkeletonData rig, string animation, float share = 1f)
    {
        var pose = new SkeletonPose(rig);
        var state = new AnimationState();
        AnimationData data = rig.FindAnimation(animation)!;
        state.SetAnimation(0, data, loop: false);
        state.Update(data.duration * share);
        pose.SetToSetupPose();
        state.Apply(pose);
        pose.UpdateWorldTransform();
        return pose;
    }
}
