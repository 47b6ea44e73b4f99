/*
 * Builds the gatehouse skeleton in code and picks the skin that fits the remaining hit points.
 * Build sets up the bones, hangs wall, door and battlements on them, has AddCracks put in the
 * crack slots and skins, then records the clips and returns the finished data. CrackSkin never
 * touches a rig: it returns a name, which must match a skin made by AddCracks or the default one.
 * Slot names are plain strings too, and the death clip repeats them, so a renamed part has to be
 * renamed there as well.
 */
using Gatebreak.Engine;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Data;
using static Gatebreak.Engine.Skeleton.KeyCurve;
using static Gatebreak.Game.Art.RigDraft;

namespace Gatebreak.Game.Art.Field;

/// <summary>
/// The gate's body (table index 1000000): a stone gatehouse about 5.2 skeleton units tall (310 field units),
/// its door facing +x. Both sides share it (the enemy's is mirrored); the team colours are the overlays of
/// <see cref="GateOverlayRig"/>. "dead" drops the battlements and leaves rubble; the skins "crack1" to
/// "crack3" show the wall breaking as hit points fall (<see cref="CrackSkin"/>).
/// </summary>
public static class GateRig
{
    public const float Width = 2.5f;
    public const float WallHeight = 4.2f;

    /// <summary>
    /// The limits are strict, so a ratio of exactly 0.75 already gives crack1, 0.5 gives crack2 and
    /// 0.25 gives crack3. A ratio above 1 keeps the default skin, while zero, a negative value or
    /// NaN falls through to crack3.
    /// </summary>
    public static string CrackSkin(float hpRatio) => hpRatio switch
    {
        > 0.75f => Skin.DefaultName,
        > 0.5f => "crack1",
        > 0.25f => "crack2",
        _ => "crack3",
    };

    public static SkeletonData Build(string name = "gate")
    {
        var rig = new RigDraft(name);
        float w = Width, h = WallHeight, half = w * 0.5f;
        Color stone = BattlePalette.Hex("c7c2b8"), shade = BattlePalette.Hex("9d978c"), dark = BattlePalette.Hex("6f6a62");
        rig.Bone("root")
           .Bone("base", "root")
           .Bone("top", "base", y: h)
           .Bone("door", "base", x: 0.1f)
           .Bone("effect", "base", x: half, y: h * 0.6f);

        rig.Part("shadow", "root", Ellipse("shadow", 0f, 0f, half * 1.25f, 0.16f, BattlePalette.Shadow, outline: false));
        rig.Part("wallShade", "base", Box("wallShade", -half, 0f, w, h, 0.08f, shade));
        rig.Part("wall", "base", Box("wall", -half, 0f, w * 0.82f, h, 0.08f, stone));
        for (int row = 1; row < 6; row++)
        {
            // With h = 4.2 the courses lie 0.7 apart, from 0.7 to 3.5. A row's joint runs up to
            // the next course, and that of row 5 ends at the wall's top. Switching x between odd
            // and even rows staggers the joints.
            float y = h * row / 6f;
            rig.Part("course" + row, "base", Stick("course" + row, -half + 0.12f, y, half - 0.12f, y, 0.035f, dark, outline: false));
            float x = (row % 2 == 0 ? -0.45f : 0.35f);
            rig.Part("joint" + row, "base", Stick("joint" + row, x, y, x, y + h / 6f, 0.035f, dark, outline: false));
        }
        rig.Part("window", "base", Box("window", -0.35f, h * 0.68f, 0.22f, 0.5f, 0.11f, BattlePalette.Ink));
        rig.Part("window2", "base", Box("window2", 0.3f, h * 0.68f, 0.22f, 0.5f, 0.11f, BattlePalette.Ink));
        rig.Part("arch", "door", Box("arch", -0.7f, 0f, 1.4f, 1.9f, 0.7f, dark));
        rig.Part("doorWood", "door", Box("doorWood", -0.58f, 0f, 1.16f, 1.72f, 0.58f, BattlePalette.Wood));
        for (int i = 0; i < 3; i++)
        {
            float x = -0.29f + 0.29f * i;
            rig.Part("plank" + i, "door", Stick("plank" + i, x, 0.06f, x, 1.45f, 0.04f, BattlePalette.WoodDark, outline: false));
        }
        rig.Part("band0", "door", Box("band0", -0.56f, 0.42f, 1.12f, 0.1f, 0.02f, BattlePalette.Hex("3b3f4a"), outline: false));
        rig.Part("band1", "door", Box("band1", -0.52f, 1.08f, 1.04f, 0.1f, 0.02f, BattlePalette.Hex("3b3f4a"), outline: false));
        rig.Part("ring", "door", Circle("ring", 0.3f, 0.8f, 0.07f, BattlePalette.Gold));
        for (int i = 0; i < 4; i++)
        {
            // The pitch is (2.5 - 0.1) / 4 = 0.6 and a merlon is 0.14 narrower, so they start at
            // -1.2, -0.6, 0 and 0.6 with gaps between. The death clip lists merlon0 to merlon3 by
            // name and must change with this count.
            float x = -half + 0.05f + i * (w - 0.1f) / 4f;
            rig.Part("merlon" + i, "top", Box("merlon" + i, x, -0.05f, (w - 0.1f) / 4f - 0.14f, 0.5f, 0.05f, i % 2 == 0 ? stone : shade));
        }
        rig.Part("ledge", "top", Box("ledge", -half - 0.12f, -0.18f, w + 0.24f, 0.22f, 0.05f, shade));
        // The rubble hangs on root, not base, so the squashing of base in the death clip leaves it
        // at full height. It starts hidden until that clip fades it in.
        rig.Part("rubble", "root", Poly("rubble", shade, true, -half * 1.25f, 0f, -half * 0.7f, 0.45f, -0.1f, 0.62f, half * 0.6f, 0.5f, half * 1.3f, 0f), RigDraft.Hidden);
        rig.Part("rubbleStone", "root", Box("rubbleStone", half * 0.4f, 0f, 0.5f, 0.34f, 0.08f, stone), RigDraft.Hidden);

        AddCracks(rig, w, h);

        // Both keys are zero, so the gate stands still in this clip and the next three, yet the
        // shared animation names still find a clip.
        rig.Animation(GameConf.idleAnimation, 1f, a => a.Translate("base", (0f, 0f, 0f), (1f, 0f, 0f)));
        rig.Animation(GameConf.runAnimation, 1f, a => a.Translate("base", (0f, 0f, 0f), (1f, 0f, 0f)));
        rig.Animation(GameConf.attackAnimation, 0.5f, a => a.Translate("base", (0f, 0f, 0f), (0.5f, 0f, 0f)));
        rig.Animation(GameConf.skillAttackAnimation, 0.5f, a => a.Translate("base", (0f, 0f, 0f), (0.5f, 0f, 0f)));
        rig.Animation(GameConf.beShotAnimation, 0.25f, a =>
        {
            a.Translate("base", (0f, 0f, 0f), (0.04f, 0.05f, 0f), (0.08f, -0.04f, 0f), (0.13f, 0.03f, 0f), (0.25f, 0f, 0f));
            a.Rotate("top", (0f, 0f), (0.06f, -1.5f), (0.25f, 0f));
        });
        rig.Animation(GameConf.deadAnimation, 1.2f, a =>
        {
            a.Translate("base", (0f, 0f, 0f), (0.05f, 0.06f, 0f), (0.1f, -0.06f, 0f), (0.15f, 0.05f, 0f), (0.25f, 0f, 0f));
            // the wall crumbles down onto its foot (it never sinks below the ground line)
            a.Scale("base", (0f, 1f, 1f, Linear), (0.25f, 1f, 1f, EaseIn), (0.7f, 1.06f, 0.5f, Linear), (1.2f, 1.06f, 0.5f, Linear));
            a.Translate("top", (0f, 0f, 0f, Linear), (0.2f, 0f, 0.1f, EaseOut), (0.8f, -0.6f, -h * 0.6f, EaseIn), (1.2f, -0.6f, -h * 0.6f, Linear));
            a.Rotate("top", (0f, 0f), (0.8f, 28f));
            // The rubble fades in between 0.35 and 0.6, while the wall is coming down from 0.25 to
            // 0.7. The battlements start to fade at 0.7, once that is over, and are gone by 1.1.
            a.Color("rubble", (0f, RigDraft.Hidden), (0.35f, RigDraft.Hidden), (0.55f, Color.White));
            a.Color("rubbleStone", (0f, RigDraft.Hidden), (0.45f, RigDraft.Hidden), (0.6f, Color.White));
            foreach (string slot in new[] { "merlon0", "merlon1", "merlon2", "merlon3", "ledge" })
                a.Color(slot, (0f, Color.White), (0.7f, Color.White), (1.1f, RigDraft.Hidden));
        });
        return rig.Build();
    }

    /// <summary>
    /// Three stages of cracks, each adding to the last. Every crack segment has its own slot, empty in the
    /// default look; the skin of a stage fills the segments of that stage and the ones before.
    /// </summary>
    private static void AddCracks(RigDraft rig, float w, float h)
    {
        // A segment is x0, y0, x1, y1 in base's space, with y as a share of the wall height. Where
        // a crack goes on, the next segment repeats the end point so the line stays joined.
        float[][][] stages =
        {
            new[] { new[] { -0.9f, h * 0.92f, -0.68f, h * 0.78f }, new[] { -0.68f, h * 0.78f, -0.82f, h * 0.62f } },
            new[] { new[] { 0.98f, h * 0.38f, 0.7f, h * 0.5f }, new[] { 0.7f, h * 0.5f, 0.8f, h * 0.66f }, new[] { 0.8f, h * 0.66f, 0.55f, h * 0.76f } },
            new[] { new[] { -0.2f, h * 0.99f, 0.06f, h * 0.85f }, new[] { 0.06f, h * 0.85f, -0.14f, h * 0.6f }, new[] { -0.14f, h * 0.6f, 0.14f, h * 0.46f },
                    new[] { -1.1f, h * 0.25f, -0.8f, h * 0.32f } },
        };
        var segments = new List<(string slot, int stage, CapsuleAttachment shape)>();
        for (int stage = 0; stage < stages.Length; stage++)
            foreach (float[] seg in stages[stage])
            {
                // The count is read before the add, so numbering runs on across stages: crack0 and
                // crack1, then crack2 to crack4, then crack5 to crack8. These are slot names,
                // separate from the skins called crack1 to crack3.
                string slot = "crack" + segments.Count;
                segments.Add((slot, stage + 1, Stick(slot, seg[0], seg[1], seg[2], seg[3], 0.06f, BattlePalette.Ink, outline: false)));
                rig.Part(slot, "base", Nothing(slot));
            }
        // Skin 1 gets 2 segments, skin 2 gets 5 and skin 3 gets 9, so showing one skin is enough
        // and skins need not be stacked.
        for (int skin = 1; skin <= stages.Length; skin++)
            foreach ((string slot, int stage, CapsuleAttachment shape) in segments)
                if (stage <= skin) rig.Skin("crack" + skin, shape, slot);
    }
}
