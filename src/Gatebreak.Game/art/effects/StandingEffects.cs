/*
 * Builds the skeletons of one-shot battle effects in code. ProjectileLooks picks a builder by
 * resource name, runs it once for that name and shares the result. A builder declares bones on a
 * RigDraft, hangs shapes on them in slots that start hidden, keys the "effect" animation and
 * returns the built data. Builders other than Shockwave get their first bones from Start, Flame
 * and Heal by way of Rising. Movement is keyed on bones and visibility on slots through Flash,
 * both by name, so a name in the animation must match its declaration exactly. The methods keep no
 * state between calls.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Skeleton;
using static Gatebreak.Engine.Skeleton.KeyCurve;
using static Gatebreak.Game.Art.RigDraft;

namespace Gatebreak.Game.Art.Effects;

/// <summary>
/// Effects that play once where they were released — mostly on the target, its feet at the origin — and
/// are gone by their end: blade strikes, impacts, spells, heals.
/// </summary>
public static class StandingEffects
{
    /// <summary>
    /// Height of the "fx" bone above the feet, in skeleton units. Parts on "fx" are placed relative
    /// to it: the mist of Frost, drawn at -0.2, is centred 0.8 above the ground. Changing this
    /// moves everything on "fx" but not the hit bone.
    /// </summary>
    private const float BodyY = 1.0f;

    /// <summary>The hit bone stands at the target's feet: the hit area rises from it over the body.</summary>
    private static RigDraft Start(string name)
    {
        var rig = new RigDraft(name);
        // The hit bone and "fx" are both children of "root", so a builder can scale or spin "fx"
        // without disturbing the hit area. Moving or scaling "root" reaches both.
        rig.Bone("root").Bone(ProjectileLooks.HitBone, "root").Bone("fx", "root", y: BodyY);
        return rig;
    }

    /// <summary>Two crossing crescents of a blade, white edged with steel blue.</summary>
    public static SkeletonData Slash(string name)
    {
        RigDraft rig = Start(name);
        // The two cuts lean opposite ways, which makes them cross on the body. Each has its own
        // bone so that it can stretch along its own length.
        rig.Bone("cut1", "fx", rotation: 35f).Bone("cut2", "fx", rotation: -40f);
        Color edge = BattlePalette.Hex("e8f4ff"), blue = BattlePalette.Hex("7cc4ff");
        foreach (string cut in new[] { "cut1", "cut2" })
        {
            // The last point, (0, 0.06), is a notch that hollows the shape into a crescent. A fan
            // from the first point would fold over there, so Poly turns the list to start at
            // (-0.4, 0.2), from where all the triangles turn the same way. After editing points,
            // expect an ArgumentException when the look is first built if no corner works.
            rig.Part(cut + "Glow", cut, Poly(cut + "Glow", blue.WithAlpha(0.6f), false, -0.85f, 0f, -0.4f, 0.2f, 0.4f, 0.2f, 0.85f, 0f, 0f, 0.06f), RigDraft.Hidden);
            rig.Part(cut + "Edge", cut, Poly(cut + "Edge", edge, false, -0.8f, 0.02f, -0.3f, 0.12f, 0.3f, 0.12f, 0.8f, 0.02f, 0f, 0.05f), RigDraft.Hidden);
        }
        rig.Animation(ProjectileLooks.Animation, 0.4f, a =>
        {
            a.Scale("cut1", EaseOut, (0f, 0.2f, 1f), (0.1f, 1.1f, 1f), (0.4f, 1.2f, 0.6f));
            // The second key repeats the first, holding this cut at a fifth of its length until
            // 0.08, the moment its slots begin to appear. The second stroke therefore follows the
            // first instead of starting with it.
            a.Scale("cut2", EaseOut, (0f, 0.2f, 1f), (0.08f, 0.2f, 1f), (0.18f, 1.1f, 1f), (0.4f, 1.2f, 0.6f));
            Flash(a, "cut1Glow", 0f, 0.08f, 0.32f);
            Flash(a, "cut1Edge", 0f, 0.06f, 0.28f);
            Flash(a, "cut2Glow", 0.08f, 0.16f, 0.38f);
            Flash(a, "cut2Edge", 0.08f, 0.14f, 0.34f);
        });
        return rig.Build();
    }

    /// <summary>A heavy blow: a starburst on the body and a ring of dust at the feet.</summary>
    public static SkeletonData Smash(string name)
    {
        RigDraft rig = Start(name);
        // The dust has a bone of its own at the feet because "fx" grows and turns with the
        // starburst; on "fx" the ring would tilt and leave the ground.
        rig.Bone("dust", "root", y: 0.05f);
        rig.Part("burst", "fx", Star("burst", 0f, 0f, 0.75f, 0.32f, 7, BattlePalette.GoldLight), RigDraft.Hidden);
        // Seven spikes stand about 51 degrees apart, so a turn of 12 degrees keeps the core's
        // spikes from lining up with those of the burst behind.
        rig.Part("burstCore", "fx", Star("burstCore", 0f, 0f, 0.42f, 0.2f, 7, Color.White, turn: 12f), RigDraft.Hidden);
        // Built directly because the helpers of RigDraft outline in ink, and this ring needs a
        // sandy outline.
        rig.Part("dustRing", "dust", new EllipseAttachment("dustRing", Vector2.Zero, new Vector2(0.7f, 0.16f))
        { fill = BattlePalette.Hex("d9c9a8").WithAlpha(0.6f), outline = BattlePalette.Hex("b8a57e"), outlineWidth = 0.05f }, RigDraft.Hidden);
        rig.Animation(ProjectileLooks.Animation, 0.45f, a =>
        {
            a.Scale("fx", EaseOut, (0f, 0.3f, 0.3f), (0.1f, 1.15f, 1.15f), (0.45f, 1.3f, 1.3f));
            a.Rotate("fx", (0f, 0f), (0.45f, 20f));
            a.Scale("dust", EaseOut, (0f, 0.4f, 0.4f), (0.45f, 1.6f, 1.3f));
            Flash(a, "burst", 0f, 0.05f, 0.3f);
            Flash(a, "burstCore", 0f, 0.04f, 0.22f);
            Flash(a, "dustRing", 0.02f, 0.1f, 0.45f);
        });
        return rig.Build();
    }

    /// <summary>A thrust: a narrow streak driven through the body with a spark at its point.</summary>
    public static SkeletonData Stab(string name)
    {
        RigDraft rig = Start(name);
        rig.Bone("streak", "fx", x: -0.6f).Bone("spark", "fx", x: 0.15f);
        rig.Part("streakPart", "streak", Poly("streakPart", BattlePalette.Hex("e8f4ff"), false, 0f, 0.05f, 1.1f, 0.02f, 1.3f, 0f, 1.1f, -0.02f, 0f, -0.05f), RigDraft.Hidden);
        rig.Part("sparkPart", "spark", Star("sparkPart", 0f, 0f, 0.38f, 0.1f, 4, Color.White), RigDraft.Hidden);
        rig.Animation(ProjectileLooks.Animation, 0.35f, a =>
        {
            // The streak is 1.3 long from a bone at -0.6, so its point goes from 0.4 at the start
            // to 0.9 at 0.1 s, then creeps to 1.0. The spark appears from 0.06, while the thrust
            // is still going in.
            a.Translate("streak", EaseOut, (0f, -0.3f, 0f), (0.1f, 0.2f, 0f), (0.35f, 0.3f, 0f));
            a.Scale("spark", EaseOut, (0f, 0.2f, 0.2f), (0.12f, 1.2f, 1.2f), (0.35f, 0.6f, 0.6f));
            Flash(a, "streakPart", 0f, 0.05f, 0.25f);
            Flash(a, "sparkPart", 0.06f, 0.12f, 0.32f);
        });
        return rig.Build();
    }

    /// <summary>A whirlwind that lifts its target: three spinning bands rising over the body.</summary>
    public static SkeletonData Whirl(string name)
    {
        RigDraft rig = Start(name);
        Color wind = BattlePalette.Hex("d8f3ff");
        for (int i = 0; i < 3; i++)
        {
            string band = "band" + i;
            rig.Bone(band, "root", y: 0.35f + 0.55f * i);
            // The bands widen upwards into a funnel: half widths 0.35, 0.5 and 0.65 at heights
            // 0.35, 0.9 and 1.45.
            rig.Part(band + "Part", band, new EllipseAttachment(band + "Part", Vector2.Zero, new Vector2(0.35f + 0.15f * i, 0.12f))
            { fill = wind.WithAlpha(0.25f), outline = wind, outlineWidth = 0.06f }, RigDraft.Hidden);
        }
        rig.Animation(ProjectileLooks.Animation, 0.6f, a =>
        {
            for (int i = 0; i < 3; i++)
            {
                string band = "band" + i;
                // Nothing rotates here: the spin is suggested by the width swinging between narrow
                // and wide while the height stays the same.
                a.Scale(band, (0f, 0.6f, 1f), (0.15f, 1.2f, 1f), (0.3f, 0.8f, 1f), (0.45f, 1.2f, 1f), (0.6f, 0.9f, 1f));
                // Each band climbs 0.55, which is also the gap between bands, so a band ends at
                // the height where the next one began.
                a.Translate(band, EaseOut, (0f, 0f, -0.2f), (0.6f, 0f, 0.35f));
                Flash(a, band + "Part", 0.03f * i, 0.1f + 0.03f * i, 0.6f);
            }
        });
        return rig.Build();
    }

    /// <summary>The ground breaks under the target: a jagged crack and rocks thrown up.</summary>
    public static SkeletonData Quake(string name)
    {
        RigDraft rig = Start(name);
        Color rock = BattlePalette.Hex("9d8a6e");
        rig.Bone("crack", "root", y: 0.02f);
        // The crack is notched at (0, 0.02), and Poly turns its points to start at that notch, the
        // first corner from which the whole outline can be filled. Move the points with care: an
        // outline that no corner can fill throws.
        rig.Part("crackPart", "crack", Poly("crackPart", BattlePalette.Hex("4a3a2a"), true, -0.9f, 0f, -0.3f, 0.1f, 0f, 0.02f, 0.35f, 0.12f, 0.95f, 0f, 0.3f, -0.08f, -0.25f, -0.06f), RigDraft.Hidden);
        for (int i = 0; i < 3; i++)
        {
            string r = "rock" + i;
            rig.Bone(r, "root", x: -0.5f + 0.5f * i, y: 0.1f);
            rig.Part(r + "Part", r, Poly(r + "Part", rock, true, -0.12f, -0.08f, 0.1f, -0.1f, 0.16f, 0.06f, 0f, 0.15f, -0.15f, 0.05f), RigDraft.Hidden);
        }
        rig.Part("dustRing", "crack", Ellipse("dustRing", 0f, 0.05f, 1.0f, 0.2f, BattlePalette.Hex("d9c9a8").WithAlpha(0.5f), outline: false), RigDraft.Hidden);
        rig.Animation(ProjectileLooks.Animation, 0.6f, a =>
        {
            a.Scale("crack", EaseOut, (0f, 0.2f, 1f), (0.12f, 1f, 1f), (0.6f, 1.1f, 1f));
            Flash(a, "crackPart", 0f, 0.05f, 0.6f);
            Flash(a, "dustRing", 0.05f, 0.15f, 0.55f);
            for (int i = 0; i < 3; i++)
            {
                // Only the middle rock gets the extra height: 0.9, 1.25, 0.9.
                float h = 0.9f + 0.35f * (i % 2);
                // The factor i - 1 is -1, 0, 1, so the outer rocks fly apart and the middle one
                // goes straight up. Sideways travel is 0.15 at the peak and 0.3 on landing at 0.5
                // s; the last key repeats the landing so the rock lies still while it fades.
                // Curves are given per key because the rise and the fall ease differently.
                a.Translate("rock" + i, (0f, 0f, 0f, Linear), (0.25f, (i - 1) * 0.15f, h, EaseOut), (0.5f, (i - 1) * 0.3f, 0f, EaseIn), (0.6f, (i - 1) * 0.3f, 0f, Linear));
                // The outer rocks turn 200 degrees in opposite directions and stop as they land;
                // the middle one does not turn.
                a.Rotate("rock" + i, (0f, 0f), (0.5f, 200f * (i - 1)));
                Flash(a, "rock" + i + "Part", 0.02f, 0.06f, 0.58f);
            }
        });
        return rig.Build();
    }

    /// <summary>A burst of flame licking up the target.</summary>
    public static SkeletonData Flame(string name) =>
        Rising(name, BattlePalette.Hex("ff9a2b"), BattlePalette.Hex("ffe066"), flames: true);

    /// <summary>Ice spikes that burst out around the target.</summary>
    public static SkeletonData Frost(string name)
    {
        RigDraft rig = Start(name);
        Color ice = BattlePalette.Hex("bfe9ff"), deep = BattlePalette.Hex("5cb6f2");
        float[] xs = { -0.45f, 0f, 0.42f }, hs = { 0.9f, 1.5f, 1.1f };
        for (int i = 0; i < 3; i++)
        {
            string s = "spike" + i;
            // The outer spikes are turned 12 degrees in opposite directions and the middle one
            // stands upright.
            rig.Bone(s, "root", x: xs[i], rotation: (i - 1) * -12f);
            rig.Part(s + "Part", s, Poly(s + "Part", ice, true, -0.18f, 0f, 0f, hs[i], 0.18f, 0f), RigDraft.Hidden);
            rig.Part(s + "Shine", s, Poly(s + "Shine", deep.WithAlpha(0.7f), false, 0.02f, 0.05f, 0.02f, hs[i] * 0.8f, 0.12f, 0.05f), RigDraft.Hidden);
        }
        rig.Part("mist", "fx", Circle("mist", 0f, -0.2f, 0.9f, ice.WithAlpha(0.3f), outline: false), RigDraft.Hidden);
        rig.Animation(ProjectileLooks.Animation, 0.6f, a =>
        {
            for (int i = 0; i < 3; i++)
            {
                // The spikes have their base on the bone, so scaling y makes them grow out of the
                // ground. They overshoot to 1.05 before settling, and reach that peak in turn at
                // 0.1, 0.14 and 0.18 s.
                a.Scale("spike" + i, EaseOut, (0f, 0.6f, 0.05f), (0.1f + 0.04f * i, 1f, 1.05f), (0.6f, 1f, 1f));
                Flash(a, "spike" + i + "Part", 0f, 0.04f, 0.6f);
                Flash(a, "spike" + i + "Shine", 0f, 0.06f, 0.55f);
            }
            Flash(a, "mist", 0f, 0.1f, 0.6f);
        });
        return rig.Build();
    }

    /// <summary>
    /// Shares Rising with Flame, but with plus signs instead of tongues and a ring around the body.
    /// Both bars of a plus take the first colour; the second one only fills the ring.
    /// </summary>
    public static SkeletonData Heal(string name) => Rising(name, BattlePalette.Hex("7ff07a"), BattlePalette.Hex("fff3a0"), flames: false, plus: true);

    /// <summary>The cleansing light: a bright column with sparkles drifting up.</summary>
    public static SkeletonData Cleanse(string name)
    {
        RigDraft rig = Start(name);
        Color light = BattlePalette.Hex("e8fbff");
        rig.Part("column", "root", Box("column", -0.42f, 0f, 0.84f, 2.4f, 0.42f, light.WithAlpha(0.45f), outline: false), RigDraft.Hidden);
        for (int i = 0; i < 3; i++)
        {
            string s = "spark" + i;
            rig.Bone(s, "root", x: -0.3f + 0.3f * i, y: 0.3f);
            rig.Part(s + "Part", s, Star(s + "Part", 0f, 0f, 0.2f, 0.05f, 4, BattlePalette.Hex("9ef6ff")), RigDraft.Hidden);
        }
        rig.Animation(ProjectileLooks.Animation, 0.7f, a =>
        {
            // Scaling "root" narrows the column and the spacing of the sparkles together. The hit
            // bone is a child of "root" too, but it sits at the origin, so it keeps its place.
            a.Scale("root", EaseOut, (0f, 0.3f, 1f), (0.15f, 1f, 1f), (0.7f, 0.8f, 1f));
            Flash(a, "column", 0f, 0.12f, 0.7f);
            for (int i = 0; i < 3; i++)
            {
                a.Translate("spark" + i, EaseOut, (0f, 0f, 0f), (0.7f, 0f, 1.4f + 0.3f * (i % 2)));
                Flash(a, "spark" + i + "Part", 0.05f * i, 0.12f + 0.05f * i, 0.7f);
            }
        });
        return rig.Build();
    }

    /// <summary>A dark sigil of slowness falling on the target.</summary>
    public static SkeletonData Curse(string name)
    {
        RigDraft rig = Start(name);
        Color dark = BattlePalette.Hex("7d3fd6"), light = BattlePalette.Hex("d3a8ff");
        rig.Bone("sigil", "root", y: 2.3f);
        rig.Part("ring", "sigil", new CircleAttachment("ring", Vector2.Zero, 0.42f) { fill = dark.WithAlpha(0.35f), outline = light, outlineWidth = 0.06f }, RigDraft.Hidden);
        rig.Part("rune", "sigil", Star("rune", 0f, 0f, 0.36f, 0.14f, 5, light), RigDraft.Hidden);
        rig.Part("smoke", "fx", Ellipse("smoke", 0f, -0.3f, 0.7f, 0.9f, dark.WithAlpha(0.3f), outline: false), RigDraft.Hidden);
        rig.Animation(ProjectileLooks.Animation, 0.6f, a =>
        {
            // The sigil drops from 2.3 above the feet to 0.9, about body height, at 0.3 s, then
            // sinks a little further to 0.7. The smoke starts at 0.25 so that it spreads as the
            // sigil arrives.
            a.Translate("sigil", EaseIn, (0f, 0f, 0f), (0.3f, 0f, -1.4f), (0.6f, 0f, -1.6f));
            a.Rotate("sigil", (0f, 0f), (0.6f, -120f));
            a.Scale("sigil", (0f, 0.6f, 0.6f), (0.3f, 1f, 1f), (0.6f, 1.4f, 0.5f));
            Flash(a, "ring", 0f, 0.08f, 0.55f);
            Flash(a, "rune", 0f, 0.08f, 0.5f);
            Flash(a, "smoke", 0.25f, 0.35f, 0.6f);
        });
        return rig.Build();
    }

    /// <summary>A splash of venom with bubbles.</summary>
    public static SkeletonData Venom(string name)
    {
        RigDraft rig = Start(name);
        Color venom = BattlePalette.Hex("8be04a"), deep = BattlePalette.Hex("4f9a2a");
        rig.Part("splash", "fx", Star("splash", 0f, 0f, 0.7f, 0.4f, 6, venom.WithAlpha(0.85f)), RigDraft.Hidden);
        for (int i = 0; i < 4; i++)
        {
            string b = "bubble" + i;
            // The bubbles hang on "fx", so its growth from 0.3 to 1.2 spreads them outwards on top
            // of their own drift.
            rig.Bone(b, "fx", x: -0.35f + 0.24f * i, y: -0.1f * (i % 2));
            rig.Part(b + "Part", b, new CircleAttachment(b + "Part", Vector2.Zero, 0.1f + 0.03f * (i % 2)) { fill = venom.WithAlpha(0.6f), outline = deep, outlineWidth = 0.04f }, RigDraft.Hidden);
        }
        rig.Animation(ProjectileLooks.Animation, 0.55f, a =>
        {
            a.Scale("fx", EaseOut, (0f, 0.3f, 0.3f), (0.12f, 1.1f, 1.1f), (0.55f, 1.2f, 1.2f));
            Flash(a, "splash", 0f, 0.05f, 0.35f);
            for (int i = 0; i < 4; i++)
            {
                // Subtracting 1.5, the middle of 0 to 3, makes the drift symmetrical: -0.15,
                // -0.05, 0.05, 0.15. Later bubbles also rise higher, from 0.9 up to 1.35.
                a.Translate("bubble" + i, EaseOut, (0f, 0f, 0f), (0.55f, 0.1f * (i - 1.5f), 0.9f + 0.15f * i));
                Flash(a, "bubble" + i + "Part", 0.05f, 0.12f, 0.55f);
            }
        });
        return rig.Build();
    }

    /// <summary>Shadow claws rake the target out of a dark pool.</summary>
    public static SkeletonData Shadow(string name)
    {
        RigDraft rig = Start(name);
        Color dark = BattlePalette.Hex("3a2456"), edge = BattlePalette.Hex("b98cff");
        rig.Part("pool", "root", Ellipse("pool", 0f, 0.03f, 0.8f, 0.16f, dark.WithAlpha(0.8f), outline: false), RigDraft.Hidden);
        for (int i = 0; i < 3; i++)
        {
            string c = "claw" + i;
            rig.Bone(c, "fx", x: -0.25f + 0.25f * i, rotation: -60f);
            rig.Part(c + "Part", c, Poly(c + "Part", edge, false, -0.7f, 0f, 0f, 0.07f, 0.7f, 0f, 0f, 0.02f), RigDraft.Hidden);
        }
        rig.Animation(ProjectileLooks.Animation, 0.5f, a =>
        {
            Flash(a, "pool", 0f, 0.08f, 0.5f);
            for (int i = 0; i < 3; i++)
            {
                // Each claw is drawn out along its length, peaking 0.04 s after the one before;
                // the matching delay in Flash makes them rake in turn. The pool outlasts them,
                // fading until 0.5.
                a.Scale("claw" + i, EaseOut, (0f, 0.1f, 1f), (0.1f + 0.04f * i, 1f, 1f), (0.5f, 1.1f, 0.5f));
                Flash(a, "claw" + i + "Part", 0.04f * i, 0.08f + 0.04f * i, 0.4f);
            }
        });
        return rig.Build();
    }

    /// <summary>
    /// A wave rolling away from the attacker's weapon, its hit box rolling with it. It is released at the
    /// weapon's tip at the moment of the blow, about half a unit above the ground, so the wave reaches down.
    /// </summary>
    public static SkeletonData Shockwave(string name)
    {
        var rig = new RigDraft(name);
        // Start is not used because here the hit bone must be a child of "wave" to travel with it.
        // Its 0.5 cancels the wave's -0.5, which puts the hit bone level with the release point in
        // the setup pose while the wave stands on the ground.
        rig.Bone("root").Bone("wave", "root", y: -0.5f).Bone(ProjectileLooks.HitBone, "wave", y: 0.5f);
        Color dust = BattlePalette.Hex("e6d3a8"), ring = BattlePalette.Hex("fff1c4");
        rig.Part("dustTrail", "wave", Ellipse("dustTrail", -0.5f, 0.12f, 0.8f, 0.16f, dust.WithAlpha(0.5f), outline: false), RigDraft.Hidden);
        rig.Part("wavePart", "wave", Poly("wavePart", dust.WithAlpha(0.8f), true, -0.55f, 0f, -0.1f, 1.2f, 0.25f, 1.45f, 0.45f, 0.9f, 0.5f, 0f), RigDraft.Hidden);
        // The fill is fully transparent, so only the outline shows, as a bright rim along the
        // wave.
        rig.Part("crest", "wave", new EllipseAttachment("crest", new Vector2(0.2f, 0.7f), new Vector2(0.2f, 0.75f)) { fill = RigDraft.Hidden, outline = ring, outlineWidth = 0.07f }, RigDraft.Hidden);
        rig.Animation(ProjectileLooks.Animation, 0.6f, a =>
        {
            // Carries the wave, and the hit bone with it, 4 units forward, from 0.2 to 4.2.
            // Changing these keys changes the reach of the attack as well as its look.
            a.Translate("wave", EaseOut, (0f, 0.2f, 0f), (0.6f, 4.2f, 0f));
            a.Scale("wave", (0f, 0.6f, 0.5f), (0.15f, 1f, 1f), (0.6f, 1.1f, 0.7f));
            Flash(a, "wavePart", 0f, 0.06f, 0.6f);
            Flash(a, "dustTrail", 0f, 0.1f, 0.55f);
            Flash(a, "crest", 0f, 0.06f, 0.5f);
        });
        return rig.Build();
    }

    /// <summary>Tongues of flame (or plus signs of a heal) rising from the target's feet.</summary>
    private static SkeletonData Rising(string name, Color main, Color core, bool flames, bool plus = false)
    {
        RigDraft rig = Start(name);
        rig.Part("base", "root", Ellipse("base", 0f, 0.05f, 0.75f, 0.18f, main.WithAlpha(0.5f), outline: false), RigDraft.Hidden);
        float[] xs = { -0.4f, 0f, 0.38f };
        for (int i = 0; i < 3; i++)
        {
            string t = "tongue" + i;
            rig.Bone(t, "root", x: xs[i], y: 0.1f);
            // Both branches must create a "Part" and a "Core" slot for each tongue, because the
            // animation below keys those names whichever shape was chosen.
            if (flames)
            {
                // The middle tongue is half as tall again as its neighbours, and the core reaches
                // 0.55 of the height: 0.825 in the middle, 0.55 at the sides.
                float h = i == 1 ? 1.5f : 1.0f;
                rig.Part(t + "Part", t, Poly(t + "Part", main, true, -0.22f, 0f, 0f, h, 0.22f, 0f, 0f, -0.1f), RigDraft.Hidden);
                rig.Part(t + "Core", t, Poly(t + "Core", core, false, -0.1f, 0.02f, 0f, h * 0.55f, 0.1f, 0.02f), RigDraft.Hidden);
            }
            else
            {
                rig.Part(t + "Part", t, Box(t + "Part", -0.06f, -0.2f, 0.12f, 0.4f, 0.04f, main, outline: false), RigDraft.Hidden);
                rig.Part(t + "Core", t, Box(t + "Core", -0.2f, -0.06f, 0.4f, 0.12f, 0.04f, main, outline: false), RigDraft.Hidden);
            }
        }
        // The ring depends on plus, not on flames, and so do its keys below; the two conditions
        // have to stay the same, or the animation would key a slot that was never made.
        if (plus) rig.Part("ring", "fx", new CircleAttachment("ring", Vector2.Zero, 0.8f) { fill = core.WithAlpha(0.2f), outline = main, outlineWidth = 0.05f }, RigDraft.Hidden);
        rig.Animation(ProjectileLooks.Animation, 0.6f, a =>
        {
            Flash(a, "base", 0f, 0.08f, 0.6f);
            if (plus)
            {
                a.Scale("fx", EaseOut, (0f, 0.3f, 0.3f), (0.6f, 1.3f, 1.3f));
                Flash(a, "ring", 0f, 0.1f, 0.5f);
            }
            for (int i = 0; i < 3; i++)
            {
                string t = "tongue" + i;
                // A flame stretches up from its base and then shrinks. A plus sign keeps its shape
                // and climbs 1.5, each starting 0.2 higher than the one before.
                if (flames) a.Scale(t, EaseOut, (0f, 0.6f, 0.1f), (0.12f + 0.04f * i, 1f, 1f), (0.35f, 0.85f, 1.15f), (0.6f, 0.5f, 0.4f));
                else a.Translate(t, EaseOut, (0f, 0f, 0.2f * i), (0.6f, 0f, 1.5f + 0.2f * i));
                Flash(a, t + "Part", 0.03f * i, 0.08f + 0.03f * i, 0.6f);
                Flash(a, t + "Core", 0.03f * i, 0.1f + 0.03f * i, 0.55f);
            }
        });
        return rig.Build();
    }

    /// <summary>Keys a slot clear → shown → clear: appearing at <paramref name="start"/>, full at <paramref name="full"/>, gone at <paramref name="end"/>.</summary>
    internal static void Flash(AnimationBuilder a, string slot, float start, float full, float end)
    {
        // The extra key at start holds the slot clear until then; without it the shape would begin
        // to fade in at time 0. For start 0.08, full 0.14, end 0.34 it stays clear to 0.08, is
        // fully shown at 0.14 and is gone at 0.34. When start is 0 that key would fall on the same
        // time as the first, so it is left out. Callers must pass rising times with end inside the
        // animation's duration, as nothing is checked here. White shows the part in its own
        // colours, so a fill with alpha 0.3 peaks at 0.3.
        if (start > 0f) a.Color(slot, (0f, RigDraft.Hidden), (start, RigDraft.Hidden), (full, Color.White), (end, RigDraft.Hidden));
        else a.Color(slot, (0f, RigDraft.Hidden), (full, Color.White), (end, RigDraft.Hidden));
    }
}
