/*
 * Builds the skeleton, parts and clips of a flying unit, either a bird or, with the DragonHead
 * feature, a dragon. Build hangs the body at the Hover height over a shadow that stays on the
 * root, adds parts from the far wing forward to the near wing, and then calls Motion, which keys
 * the bones and slots by the same names. The far wing is "wingB" and the near one "wingF", each
 * turning about its own shoulder bone. The "eye" skin shared with the other rigs replaces the eye
 * shapes.
 */
using Gatebreak.Engine;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Data;
using static Gatebreak.Engine.Skeleton.KeyCurve;
using static Gatebreak.Game.Art.RigDraft;

namespace Gatebreak.Game.Art.Units.Rigs;

/// <summary>
/// The winged plan (hawks, griffins, thunderbirds, wyverns): a round body hovering above its shadow, two
/// wings that beat in every animation, a beak or a dragon's snout with the "effect" bone at its tip.
/// </summary>
public static class BirdRig
{
    /// <summary>
    /// Height of the body bone above the root. The death clip subtracts it again to find the
    /// ground, so a new value keeps the fall ending at the same height.
    /// </summary>
    private const float Hover = 1.15f;

    public static SkeletonData Build(RigStyle s)
    {
        var rig = new RigDraft(s.name);
        bool dragon = (s.features & BeastFeature.DragonHead) != 0;
        float hr = dragon ? 0.3f : 0.3f;
        Color body = s.skin, dark = BattlePalette.Dark(body, 0.3f), light = BattlePalette.Light(body, 0.4f);
        // A dragon's wings take the accent colour, a bird's a slightly darker shade of its own
        // body.
        Color wing = dragon ? BattlePalette.Dark(s.accent, 0.35f) : BattlePalette.Dark(body, 0.12f);

        // The effect bone lies on the beak: a bird's beak tip and the bone are both at 1.9 hr,
        // -0.2 hr, and a dragon's snout ends at 0.3 hr + 1.6 hr = 1.9 hr, just short of the bone
        // at 2.0 hr. Reshaping the beak means moving this bone too.
        rig.Bone("root", scale: s.scale)
           .Bone("body", "root", y: Hover)
           .Bone("wingB", "body", x: 0.02f, y: 0.22f)
           .Bone("tail", "body", x: -0.5f, y: 0.02f)
           .Bone("legs", "body", x: 0.05f, y: -0.3f)
           .Bone("head", "body", x: 0.48f, y: 0.3f)
           .Bone("effect", "head", x: hr * (dragon ? 2.0f : 1.9f), y: -hr * 0.2f)
           .Bone("wingF", "body", x: -0.02f, y: 0.18f);

        rig.Part("shadow", "root", Ellipse("shadow", 0f, 0f, 0.5f, 0.09f, BattlePalette.Shadow, outline: false));
        UnitOrnaments.AddAura(rig, s, "body", 0f, 0.1f, 0.95f);
        // Goes in before the body so that it lies behind it, and is darkened to read as the far
        // side. The near wing uses the same outline but is added after the head.
        rig.Part("wingB", "wingB", Wing("wingB", BattlePalette.Dark(wing, 0.25f), dragon));
        rig.Part("tailPart", "tail", dragon
            ? Poly("tailPart", body, true, 0.05f, 0.08f, -0.95f, -0.18f, -0.75f, -0.25f, 0.05f, -0.1f)
            : Poly("tailPart", dark, true, 0.05f, 0.1f, -0.55f, 0.3f, -0.65f, 0.05f, -0.5f, -0.2f, 0.05f, -0.1f));
        // Both legs hang on the single "legs" bone, which no clip keys, so they move only with the
        // body.
        rig.Part("legL", "legs", Stick("legL", 0f, 0f, -0.06f, -0.28f, 0.07f, BattlePalette.Gold));
        rig.Part("legR", "legs", Stick("legR", 0.14f, 0f, 0.12f, -0.28f, 0.07f, BattlePalette.Gold));
        rig.Part("bodyPart", "body", Ellipse("bodyPart", 0f, 0f, 0.58f, 0.4f, body));
        rig.Part("belly", "body", Ellipse("belly", 0.14f, -0.1f, 0.36f, 0.24f, light, outline: false));
        if (s.grade >= 4)
            rig.Part("saddle", "body", Poly("saddle", s.accent, true, -0.2f, 0.38f, 0.18f, 0.38f, 0.14f, 0.02f, -0.16f, 0.02f));
        // Sits on the head bone so that it turns with the head, and is added before the face,
        // which covers part of it.
        if (s.grade >= 3)
            rig.Part("collar", "head", Stick("collar", -0.14f, -0.22f, -0.02f, 0.2f, 0.1f, s.metal));

        // Crest, ears and a dragon's horn have separate slots, so a style may combine them. They
        // precede the face, which hides their lower ends.
        if ((s.features & BeastFeature.Crest) != 0)
            rig.Part("crest", "head", Poly("crest", s.accent, true, -hr * 0.2f, hr * 0.8f, -hr * 1.4f, hr * 1.3f, -hr * 0.9f, hr * 0.5f));
        if ((s.features & BeastFeature.PointedEars) != 0)
            rig.Part("ear", "head", Poly("ear", dark, true, -hr * 0.45f, hr * 0.6f, -hr * 0.4f, hr * 1.4f, hr * 0.1f, hr * 0.8f));
        if (dragon)
            rig.Part("horn", "head", Poly("horn", BattlePalette.Bone, true, -hr * 0.2f, hr * 0.6f, -hr * 1.3f, hr * 1.2f, -hr * 0.6f, hr * 0.3f));
        rig.Part("face", "head", Circle("face", 0f, 0f, hr, dragon ? body : BattlePalette.Light(body, 0.15f)));
        rig.Part("beak", "head", dragon
            ? Box("beak", hr * 0.3f, -hr * 0.55f, hr * 1.6f, hr * 0.8f, hr * 0.3f, body)
            : Poly("beak", BattlePalette.Gold, true, hr * 0.7f, hr * 0.3f, hr * 1.9f, -hr * 0.2f, hr * 0.7f, -hr * 0.5f));
        float ex = hr * 0.35f, ey = hr * 0.22f, er = hr * 0.2f;
        rig.Part("eyeBase", "head", Ellipse("eyeBase", ex, ey, er, er * 1.15f, dragon ? BattlePalette.GoldLight : Color.White));
        rig.Part("eye", "head", Ellipse("eye", ex + er * 0.3f, ey, er * 0.55f, er * 0.8f, BattlePalette.Ink, outline: false));
        // Left empty in the default look; the slot holds the glow's place above the eye until the
        // skin below fills it.
        rig.Part("eyeGlow", "head", Nothing("eyeGlow"));
        // The three skin shapes use the names of the default eye slots, and their offsets repeat
        // ex, ey and er, so the glare stays in place when the eye is moved.
        rig.Skin(HeadParts.EyeSkin, Ellipse("eye", ex + er * 0.25f, ey, er * 0.8f, er * 0.75f, BattlePalette.EnemyEye, outline: false), "eye");
        rig.Skin(HeadParts.EyeSkin, Ellipse("eyeBase", ex, ey, er * 1.05f, er * 0.95f, BattlePalette.Ink), "eyeBase");
        rig.Skin(HeadParts.EyeSkin, Ellipse("eyeGlow", ex + er * 0.3f, ey, er * 2.2f, er * 1.6f, BattlePalette.EnemyEyeGlow, outline: false), "eyeGlow");
        rig.Part("wingF", "wingF", Wing("wingF", wing, dragon));
        // lightning marks on the wing
        if ((s.features & BeastFeature.Spots) != 0)
            rig.Part("spots", "wingF", Poly("spots", s.accent, true, -0.35f, 0.28f, -0.8f, 0.44f, -0.86f, 0.37f, -0.4f, 0.21f));
        // Fixed to the near wing's bone, like the marks above, so it follows the beat; its line
        // runs from the shoulder out along the wing.
        if (s.grade >= 5) rig.Part("wingTrim", "wingF", Stick("wingTrim", 0f, 0f, -0.95f, 0.55f, 0.07f, s.metal));
        // Uses a copy of the style with a wand, so the swoosh does not depend on the weapon the
        // style carries.
        UnitOrnaments.AddSwoosh(rig, s with { weapon = Weapon.Wand }, "body", 0.6f, 0.4f);

        Motion(rig, s);
        return rig.Build();
    }

    /// <summary>
    /// The outline starts at 0, 0, the shoulder, and stretches towards -x, so rotating the wing's
    /// bone makes it beat about its root. A shape moved off the origin would swing away from the
    /// body.
    /// </summary>
    private static PolygonAttachment Wing(string name, Color fill, bool dragon) => dragon
        ? Poly(name, fill, true, 0f, 0f, -0.3f, 0.35f, -1.1f, 0.75f, -1.0f, 0.35f, -0.75f, 0.1f, -0.4f, -0.1f)
        : Poly(name, fill, true, 0f, 0f, -0.2f, 0.28f, -0.95f, 0.62f, -1.2f, 0.35f, -0.95f, 0.08f, -0.5f, -0.12f);

    private static void Motion(RigDraft rig, RigStyle s)
    {
        rig.Animation(GameConf.idleAnimation, UnitTiming.Idle, a =>
        {
            // Two beats in 1.2 seconds, and the body lifts 0.07 at each -30 end, so the bobbing
            // must be retimed together with the wings. The far wing turns between 16 and -24
            // instead of 12 and -30, which keeps it from being hidden exactly behind the near one.
            a.Rotate("wingF", EaseInOut, (0f, 12f), (0.3f, -30f), (0.6f, 12f), (0.9f, -30f), (1.2f, 12f));
            a.Rotate("wingB", EaseInOut, (0f, 16f), (0.3f, -24f), (0.6f, 16f), (0.9f, -24f), (1.2f, 16f));
            a.Translate("body", EaseInOut, (0f, 0f, 0f), (0.3f, 0f, 0.07f), (0.6f, 0f, 0f), (0.9f, 0f, 0.07f), (1.2f, 0f, 0f));
            a.Rotate("head", EaseInOut, (0f, 0f), (0.6f, -5f), (1.2f, 0f));
        });
        rig.Animation(GameConf.runAnimation, UnitTiming.Walk, a =>
        {
            a.Rotate("wingF", EaseInOut, (0f, 18f), (0.15f, -36f), (0.3f, 18f), (0.45f, -36f), (0.6f, 18f));
            a.Rotate("wingB", EaseInOut, (0f, 22f), (0.15f, -30f), (0.3f, 22f), (0.45f, -30f), (0.6f, 22f));
            // Two equal keys hold a constant lean of -8 for the whole clip. The wings beat every
            // 0.3 seconds here, twice the idle rate.
            a.Rotate("body", (0f, -8f), (0.6f, -8f));
            a.Translate("body", EaseInOut, (0f, 0f, 0f), (0.15f, 0f, 0.06f), (0.3f, 0f, 0f), (0.45f, 0f, 0.06f), (0.6f, 0f, 0f));
        });
        rig.Animation(GameConf.attackAnimation, UnitTiming.Attack, a =>
        {
            // The wind-up is placed at 55% of the hit time, so it follows whichever stance timing
            // is used. The later keys end at a literal 0.6, so hit + 0.12 must not pass that.
            float hit = UnitTiming.AttackHit(s.ranged ? Stance.Cast : Stance.Swing), pre = hit * 0.55f;
            a.Rotate("wingF", (0f, 0f, Linear), (pre, 45f, EaseOut), (hit, -45f, EaseIn), (0.6f, 0f, Linear));
            a.Rotate("wingB", (0f, 0f, Linear), (pre, 40f, EaseOut), (hit, -35f, EaseIn), (0.6f, 0f, Linear));
            float reach = s.ranged ? 0.1f : 0.4f;
            // Draws back and up, then swoops down with the event at the lowest point. A ranged
            // bird moves forward only 0.1 against 0.4 for a melee one.
            a.Translate("body", (0f, 0f, 0f), (pre, -0.1f, 0.12f), (hit, reach, -0.15f), (0.6f, 0f, 0f));
            a.Rotate("body", (0f, 0f), (pre, 10f), (hit, -18f), (0.6f, 0f));
            a.Color("swoosh", (0f, RigDraft.Hidden), (hit - 0.04f, RigDraft.Hidden), (hit, Color.White), (hit + 0.12f, RigDraft.Hidden));
            a.Event(hit, GameConf.attackEvent);
        });
        rig.Animation(GameConf.skillAttackAnimation, UnitTiming.Skill, a =>
        {
            float hit = UnitTiming.SkillHit;
            // Climbs 0.45 and then falls to -0.2, a dive of 0.65 between 0.3 and the hit. SkillHit
            // must lie between the fixed keys at 0.3 and 0.9.
            a.Translate("body", (0f, 0f, 0f, Linear), (0.3f, -0.15f, 0.45f, EaseOut), (hit, 0.45f, -0.2f, EaseIn), (0.9f, 0f, 0f, Linear));
            a.Rotate("body", (0f, 0f), (0.3f, 15f), (hit, -25f), (0.9f, 0f));
            a.Rotate("wingF", (0f, 0f), (0.3f, 55f), (hit, -50f), (0.9f, 0f));
            a.Rotate("wingB", (0f, 0f), (0.3f, 50f), (hit, -40f), (0.9f, 0f));
            a.Color("aura", (0f, RigDraft.Hidden), (0.3f, Color.White.WithAlpha(0.2f)), (hit, Color.White), (0.9f, RigDraft.Hidden));
            a.Color("swoosh", (0f, RigDraft.Hidden), (hit - 0.05f, RigDraft.Hidden), (hit, Color.White), (hit + 0.15f, RigDraft.Hidden));
            a.Event(hit, GameConf.skillAttackEvent);
        });
        rig.Animation(GameConf.beShotAnimation, UnitTiming.Damage, a =>
        {
            // The knock goes towards -x, away from the facing side, within 0.07 seconds, and every
            // track is back at rest by 0.3.
            a.Translate("body", (0f, 0f, 0f), (0.07f, -0.1f, 0.05f), (0.3f, 0f, 0f));
            a.Rotate("body", (0f, 0f), (0.07f, 12f), (0.3f, 0f));
            a.Rotate("wingF", (0f, 0f), (0.07f, 30f), (0.3f, 0f));
        });
        rig.Animation(GameConf.deadAnimation, UnitTiming.Dead, a =>
        {
            // Adding -Hover + 0.35 to the bone's own height leaves the body 0.35 above the root,
            // then 0.38 as a slight bounce. The pose is not reset, and FadeAll hides the parts at
            // the end.
            a.Translate("body", (0f, 0f, 0f, Linear), (0.12f, 0f, 0.12f, EaseOut), (0.5f, -0.1f, -Hover + 0.35f, EaseIn), (0.6f, -0.1f, -Hover + 0.38f, Linear));
            a.Rotate("body", (0f, 0f), (0.5f, 70f));
            a.Rotate("wingF", (0f, 0f), (0.5f, -60f));
            a.Rotate("wingB", (0f, 0f), (0.5f, -50f));
            rig.FadeAll(a, UnitTiming.DeadFadeStart, UnitTiming.Dead);
        });
    }
}
