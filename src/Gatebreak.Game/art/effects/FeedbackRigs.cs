using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Skeleton;
using static Gatebreak.Engine.Skeleton.KeyCurve;
using static Gatebreak.Game.Art.RigDraft;

namespace Gatebreak.Game.Art.Effects;

/// <summary>
/// The short-lived looks of the battle's feedback: the hit spark ("Prefab_effectAttacked", animation
/// "animation", shown at scale 60 and turned at random), the heal glow on a unit ("Prefab_effect79") and the
/// transcendence mark behind a unit (animations "transcendence_1" to "transcendence_3").
/// </summary>
public static class FeedbackRigs
{
    public const string HitAnimation = "animation";
    public const string TranscendencePrefix = "transcendence_";
    public const int TranscendenceMax = 3;

    /// <summary>A white starburst with four sparks flying out; gone in 0.4 s, before the pool takes it back.</summary>
    public static SkeletonData HitSpark()
    {
        var rig = new RigDraft("Prefab_effectAttacked");
        rig.Bone("root").Bone("burst", "root");
        rig.Part("flash", "burst", Circle("flash", 0f, 0f, 0.42f, BattlePalette.GoldLight.WithAlpha(0.5f), outline: false), RigDraft.Hidden);
        rig.Part("star", "burst", Star("star", 0f, 0f, 0.5f, 0.16f, 5, Color.White), RigDraft.Hidden);
        for (int i = 0; i < 4; i++)
        {
            string s = "spark" + i;
            rig.Bone(s, "root", rotation: 20f + 90f * i);
            rig.Part(s + "Part", s, Poly(s + "Part", BattlePalette.GoldLight, false, 0.2f, 0.04f, 0.5f, 0f, 0.2f, -0.04f), RigDraft.Hidden);
        }
        rig.Animation(HitAnimation, 0.4f, a =>
        {
            a.Scale("burst", EaseOut, (0f, 0.3f, 0.3f), (0.08f, 1.1f, 1.1f), (0.4f, 1.3f, 1.3f));
            StandingEffects.Flash(a, "flash", 0f, 0.04f, 0.22f);
            StandingEffects.Flash(a, "star", 0f, 0.03f, 0.2f);
            for (int i = 0; i < 4; i++)
            {
                a.Scale("spark" + i, EaseOut, (0f, 0.5f, 1f), (0.3f, 1.8f, 0.6f));
                StandingEffects.Flash(a, "spark" + i + "Part", 0f, 0.04f, 0.3f);
            }
        });
        return rig.Build();
    }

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
        rig.Animation(ProjectileLook.Animation, 1.0f, a =>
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
}
