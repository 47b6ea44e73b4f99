using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Skeleton;
using static Gatebreak.Engine.Skeleton.KeyCurve;
using static Gatebreak.Game.Art.RigDraft;

namespace Gatebreak.Game.Art.Effects;

/// <summary>
/// The looks that belong to a unit for a while: the heal glow ("Prefab_effect79", animation "animation"),
/// the transcendence mark behind it (animations "transcendence_1" to "transcendence_3") and its HP bar.
/// </summary>
public static class FeedbackRigs
{
    /// <summary>The heal glow plays this once.</summary>
    public const string HealAnimation = "animation";
    public const string TranscendencePrefix = "transcendence_";
    public const int TranscendenceMax = 3;

    /// <summary>Green light and plus signs rising around a healed unit for one second.</summary>
    public static SkeletonData HealGlow()
    {
        var rig = new RigDraft("Prefab_effect79");
        Color green = BattlePalette.Hex("7ff07a"), pale = BattlePalette.Hex("e8ffd0");
        rig.Bone("root");
        rig.Part("ring", "root", new EllipseAttachment("ring", new Vector2(0f, 0.05f), new Vector2(0.7f, 0.18f))
        { fill = green.WithAlpha(0.3f), outline = green, outlineWidth = 0.05f }, RigDraft.Hidden);
        rig.Part("column", "root", Box("column", -0.5f, 0f, 1.0f, 2.0f, 0.5f, pale.WithAlpha(0.3f), outline: false), RigDraft.Hidden);
        for (int i = 0; i < 3; i++)
        {
            string p = "plus" + i;
            rig.Bone(p, "root", x: -0.35f + 0.35f * i, y: 0.4f + 0.3f * (i % 2));
            rig.Part(p + "V", p, Box(p + "V", -0.05f, -0.16f, 0.1f, 0.32f, 0.03f, green, outline: false), RigDraft.Hidden);
            rig.Part(p + "H", p, Box(p + "H", -0.16f, -0.05f, 0.32f, 0.1f, 0.03f, green, outline: false), RigDraft.Hidden);
        }
        rig.Animation(HealAnimation, 1.0f, a =>
        {
            StandingEffects.Flash(a, "ring", 0f, 0.15f, 1.0f);
            StandingEffects.Flash(a, "column", 0f, 0.2f, 0.9f);
            for (int i = 0; i < 3; i++)
            {
                a.Translate("plus" + i, EaseOut, (0f, 0f, 0f), (1.0f, 0f, 1.3f));
                StandingEffects.Flash(a, "plus" + i + "V", 0.1f * i, 0.15f + 0.1f * i, 1.0f);
                StandingEffects.Flash(a, "plus" + i + "H", 0.1f * i, 0.15f + 0.1f * i, 1.0f);
            }
        });
        return rig.Build();
    }

    /// <summary>
    /// Rune rings turning behind the unit, one ring and one orbiting star per step of transcendence; the last
    /// step is gold. In the mark's own units (it is shown 2.5 times the unit's scale, centred on the body).
    /// </summary>
    public static SkeletonData TranscendenceMark()
    {
        var rig = new RigDraft("Prefab_transcendence");
        Color[] ring = { BattlePalette.Hex("9ad7ff"), BattlePalette.Hex("d3a8ff"), BattlePalette.Gold };
        rig.Bone("root");
        for (int t = 0; t < TranscendenceMax; t++)
        {
            string r = "ring" + t, star = "star" + t;
            rig.Bone(r, "root", scale: 1f - 0.16f * t).Bone(star, r, x: 0.55f);
            rig.Part(r + "Part", r, new EllipseAttachment(r + "Part", Vector2.Zero, new Vector2(0.55f, 0.55f))
            { fill = ring[t].WithAlpha(0.1f), outline = ring[t].WithAlpha(0.85f), outlineWidth = 0.025f }, RigDraft.Hidden);
            rig.Part(star + "Part", star, Star(star + "Part", 0f, 0f, 0.08f, 0.03f, 4, Color.White), RigDraft.Hidden);
        }
        for (int step = 1; step <= TranscendenceMax; step++)
        {
            int shown = step;
            rig.Animation(TranscendencePrefix + step, 2f, a =>
            {
                for (int t = 0; t < TranscendenceMax; t++)
                {
                    Color c = t < shown ? Color.White : RigDraft.Hidden;
                    a.Color("ring" + t + "Part", (0f, c), (2f, c));
                    a.Color("star" + t + "Part", (0f, c), (2f, c));
                    float turn = (t % 2 == 0 ? 360f : -360f);
                    a.Rotate("ring" + t, (0f, 120f * t), (2f, 120f * t + turn));
                }
                a.Scale("root", EaseInOut, (0f, 1f, 1f), (1f, 1.04f, 1.04f), (2f, 1f, 1f));
            });
        }
        return rig.Build();
    }

    /// <summary>
    /// The HP bar, in field units (its holder is not scaled like the units): 84 wide, centred just under the
    /// unit's feet, a dark plate and a green fill on the bone "fill" (its origin at the bar's left end), which
    /// the bar scales along x by the share left.
    /// </summary>
    public static SkeletonData HpBar()
    {
        const float w = 84f, h = 13f, inset = 3f;
        var rig = new RigDraft("Prefab_HpView");
        rig.Bone("root").Bone("fill", "root", x: -w * 0.5f + inset, y: -h - 6f + h * 0.5f);
        rig.Part("plate", "root", new RoundedRectAttachment("plate", new RectF(-w * 0.5f, -h - 6f, w, h), h * 0.5f)
        { fill = BattlePalette.Hex("2a2438").WithAlpha(0.9f), outline = BattlePalette.Ink, outlineWidth = 2f });
        float fw = w - 2f * inset, fh = h - 2f * inset;
        rig.Part("fillPart", "fill", new RoundedRectAttachment("fillPart", new RectF(0f, -fh * 0.5f, fw, fh), fh * 0.5f)
        { fill = BattlePalette.Hex("4fc23f") });
        rig.Part("fillShine", "fill", new RoundedRectAttachment("fillShine", new RectF(2f, 0.5f, fw - 4f, fh * 0.3f), fh * 0.15f)
        { fill = BattlePalette.Hex("b6f59a") });
        return rig.Build();
    }
}
