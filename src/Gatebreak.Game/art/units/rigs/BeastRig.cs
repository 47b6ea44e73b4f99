/*
 * Builds the skeleton, drawn parts and animation clips of a four-legged or eight-legged unit from
 * one RigStyle. Build fixes the proportions, lays out the bones, then adds the parts from back to
 * front: shadow and aura, far legs and tail, body, trappings, near legs, head. BeastMotion comes
 * last and keys the same bones by name, so a renamed bone or slot must change in both places. The
 * "eye" skin is filled beside the default eyes in AddHead. Horizontal offsets assume the beast
 * faces +x.
 */
using Gatebreak.Engine;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Data;
using static Gatebreak.Engine.Skeleton.KeyCurve;
using static Gatebreak.Game.Art.RigDraft;

namespace Gatebreak.Game.Art.Units.Rigs;

/// <summary>
/// The four-legged plan (wolves, boars, bears, big cats, rhinos, mammoths) and its eight-legged variant
/// (spiders). The body is a long ellipse on four legs, the head at the front with the "effect" bone at the
/// mouth. Features (ears, tusks, horn, mane, stripes, trunk) tell the kinds apart.
/// </summary>
public static class BeastRig
{
    /// <summary>
    /// The spider flag is taken from the features once and handed to most helpers. In this class it
    /// outranks s.brute wherever both would apply, so a brute spider has the same size, legs and
    /// swing as a plain one.
    /// </summary>
    public static SkeletonData Build(RigStyle s)
    {
        var rig = new RigDraft(s.name);
        bool spider = (s.features & BeastFeature.EightLegs) != 0;
        float bl = s.brute ? 1.5f : 1.25f, bh = s.brute ? 0.72f : 0.56f;
        float ll = spider ? 0.4f : s.brute ? 0.46f : 0.52f, hr = s.brute ? 0.38f : 0.34f;
        // Overrides the brute-dependent sizes, so it must stay ahead of bodyY, which needs the
        // final bh. A spider gets 0.4 + 0.72 * 0.42 = 0.70 for bodyY, a plain beast 0.52 + 0.56 *
        // 0.42 = 0.76.
        if (spider) { bl = 1.35f; bh = 0.72f; hr = 0.34f; }
        float bodyY = ll + bh * 0.42f;
        Color fur = s.skin, dark = BattlePalette.Dark(fur, 0.28f), light = BattlePalette.Light(fur, 0.35f);

        // Parents come before their children. The "effect" bone hangs on the head, so it follows
        // each nod; at 1.55 hr it sits just past the nose, whose outer edge is at 1.4 hr + 0.14 hr
        // = 1.54 hr.
        rig.Bone("root", scale: s.scale)
           .Bone("body", "root", y: bodyY)
           .Bone("head", "body", x: bl * (spider ? 0.42f : 0.47f), y: spider ? 0f : bh * 0.22f)
           .Bone("effect", "head", x: hr * (spider ? 1.0f : 1.55f), y: -hr * 0.25f)
           .Bone("tail", "body", x: -bl * 0.46f, y: bh * 0.2f, rotation: (s.features & BeastFeature.BushyTail) != 0 ? -28f : 0f);
        // The order of the names carries meaning: the first half are the near legs and the second
        // half the far ones, and the index also picks each leg's position and its phase in the
        // run.
        string[] legs = spider ? new[] { "leg0", "leg1", "leg2", "leg3", "leg4", "leg5", "leg6", "leg7" } : new[] { "legF1", "legB1", "legF2", "legB2" };
        for (int i = 0; i < legs.Length; i++)
        {
            // Spider legs repeat every four, so leg0 and leg4 share x = 0.25 bl and leg3 and leg7
            // share -0.23 bl. On four legs, even indices are front and odd ones back, and the far
            // pair is shifted by -0.08 so it shows behind the near pair: with bl 1.25 the four x
            // values are 0.375, -0.375, 0.295 and -0.455.
            float x = spider ? bl * (0.25f - 0.16f * (i % 4)) : (i % 2 == 0 ? bl * 0.3f : -bl * 0.3f) + (i >= 2 ? -0.08f : 0f);
            rig.Bone(legs[i], "body", x: x, y: -bh * (spider ? 0.05f : 0.2f));
        }

        rig.Part("shadow", "root", Ellipse("shadow", 0f, 0f, bl * 0.62f, 0.1f, BattlePalette.Shadow, outline: false));
        UnitOrnaments.AddAura(rig, s, "body", 0f, 0f, bl * 0.75f);

        // far legs first, darker
        int half = legs.Length / 2;
        // Starts at half to take the far legs only; the near ones must wait until the body and
        // saddle are in place, or the body would cover them.
        for (int i = half; i < legs.Length; i++) AddLeg(rig, legs[i], s, spider, ll, BattlePalette.Dark(fur, 0.4f), i);
        AddTail(rig, s, bl, bh, fur, dark);
        if (spider)
        {
            // The abdomen sits towards the rear and the smaller dark front section is added after
            // it, so it overlaps the joint. This branch does not read Stripes or Spots; the accent
            // mark is given to every spider.
            rig.Part("abdomen", "body", Ellipse("abdomen", -bl * 0.35f, bh * 0.25f, bl * 0.45f, bh * 0.55f, fur));
            rig.Part("spots", "body", Circle("spots", -bl * 0.4f, bh * 0.4f, bh * 0.18f, s.accent));
            rig.Part("body", "body", Ellipse("body", bl * 0.15f, 0f, bl * 0.3f, bh * 0.36f, dark));
        }
        else
        {
            rig.Part("body", "body", Ellipse("body", 0f, 0f, bl * 0.5f, bh * 0.5f, fur));
            rig.Part("belly", "body", Ellipse("belly", bl * 0.05f, -bh * 0.2f, bl * 0.36f, bh * 0.22f, light, outline: false));
            // The three stripes step forward by 0.2 bl, with their first corners at -0.25, -0.05
            // and +0.15 bl. The index goes into the name so that each has its own slot.
            if ((s.features & BeastFeature.Stripes) != 0)
                for (int i = 0; i < 3; i++)
                    rig.Part("stripe" + i, "body", Poly("stripe" + i, BattlePalette.Ink, false, -bl * (0.25f - 0.2f * i), bh * 0.48f,
                        -bl * (0.18f - 0.2f * i), bh * 0.46f, -bl * (0.24f - 0.2f * i), bh * 0.05f));
            if ((s.features & BeastFeature.Spots) != 0)
                rig.Part("spots", "body", Circle("spots", -bl * 0.15f, bh * 0.22f, bh * 0.12f, dark, outline: false));
        }
        AddSaddle(rig, s, bl, bh);
        // Added before the face, so only the rim of the larger circle shows around the head. From
        // grade 5 the mane takes the metal colour instead of the fur.
        if ((s.features & BeastFeature.Mane) != 0)
            rig.Part("mane", "head", Circle("mane", -hr * 0.2f, hr * 0.15f, hr * 1.45f, BattlePalette.Dark(s.grade >= 5 ? s.metal : fur, 0.35f)));
        for (int i = 0; i < half; i++) AddLeg(rig, legs[i], s, spider, ll, fur, i);

        AddHead(rig, s, hr, fur, dark, light, spider);
        // The with expression passes a changed copy: the swoosh is built as for a wand whatever
        // weapon the style holds, while s itself stays as it was for the motion below.
        UnitOrnaments.AddSwoosh(rig, s with { weapon = Weapon.Wand }, "body", bl, bh);

        // Runs after the bones and parts are set up, because the clips address them by name, among
        // them the "aura" and "swoosh" slots.
        BeastMotion(rig, s, legs, spider);
        return rig.Build();
    }

    /// <summary>
    /// Draws one leg on its own bone with the hip at the origin, so rotating the bone swings the
    /// whole leg. The part names derive from the bone name, which keeps them distinct between legs.
    /// </summary>
    private static void AddLeg(RigDraft rig, string bone, RigStyle s, bool spider, float ll, Color color, int i)
    {
        if (spider)
        {
            // Two sticks meet at a raised knee, and i % 4 fans them from front to back: the first
            // leg has its knee at x 0.2 and its foot at 0.34, the fourth its knee at -0.16 and its
            // foot at -0.38.
            rig.Part(bone + "Up", bone, Stick(bone + "Up", 0f, 0f, 0.2f - 0.12f * (i % 4), 0.32f, 0.09f, color));
            rig.Part(bone + "Down", bone, Stick(bone + "Down", 0.2f - 0.12f * (i % 4), 0.32f, 0.34f - 0.24f * (i % 4), -ll + 0.02f, 0.08f, color));
            return;
        }
        float t = s.brute ? 0.24f : 0.17f;
        rig.Part(bone, bone, Stick(bone, 0f, 0f, 0f, -ll + 0.06f, t, color));
        rig.Part(bone + "Paw", bone, Ellipse(bone + "Paw", 0.05f, -ll + 0.05f, t * 0.75f, 0.07f, BattlePalette.Dark(color, 0.2f)));
    }

    private static void AddTail(RigDraft rig, RigStyle s, float bl, float bh, Color fur, Color dark)
    {
        // A spider gets no tail part, but its "tail" bone still exists, so the tail keys in the
        // idle and run clips have a bone to turn.
        if ((s.features & BeastFeature.EightLegs) != 0) return;
        // The cases are tried in order: a bushy tail wins even on a brute or a trunked beast, then
        // those two get the short hanging tail, and the rest a long raised one.
        if ((s.features & BeastFeature.BushyTail) != 0)
            rig.Part("tailPart", "tail", Ellipse("tailPart", -0.26f, 0f, 0.32f, 0.15f, fur));
        else if ((s.features & BeastFeature.Trunk) != 0 || s.brute)
            rig.Part("tailPart", "tail", Stick("tailPart", 0f, 0f, -0.12f, -0.3f, 0.07f, dark));
        else
            rig.Part("tailPart", "tail", Stick("tailPart", 0f, 0f, -0.45f, 0.25f, 0.09f, fur));
    }

    /// <summary>The grade's trappings: a collar, then a saddle cloth in the accent, then a gem on it.</summary>
    private static void AddSaddle(RigDraft rig, RigStyle s, float bl, float bh)
    {
        // The thresholds add up: grade 3 has the collar, 4 adds the cloth and 5 the emblem. The
        // emblem must follow the cloth to lie on top of it.
        if (s.grade >= 4)
            rig.Part("saddle", "body", Poly("saddle", s.accent, true, -bl * 0.22f, bh * 0.5f, bl * 0.18f, bh * 0.5f, bl * 0.14f, 0f, -bl * 0.18f, 0f));
        if (s.grade >= 5)
            rig.Part("emblem", "body", Circle("emblem", -bl * 0.02f, bh * 0.25f, 0.08f, s.metal));
        if (s.grade >= 3)
            rig.Part("collar", "head", Stick("collar", -0.15f, -0.22f, -0.02f, 0.22f, 0.1f, s.metal));
    }

    private static void AddHead(RigDraft rig, RigStyle s, float hr, Color fur, Color dark, Color light, bool spider)
    {
        BeastFeature f = s.features;
        // Pointed ears win if both ear flags are set, since the two share the "ear" slot. Ears and
        // trunk go in before the face, which then hides their roots.
        if ((f & BeastFeature.PointedEars) != 0)
            rig.Part("ear", "head", Poly("ear", dark, true, -hr * 0.5f, hr * 0.55f, -hr * 0.3f, hr * 1.45f, hr * 0.2f, hr * 0.75f));
        else if ((f & BeastFeature.RoundEars) != 0)
            rig.Part("ear", "head", Circle("ear", -hr * 0.45f, hr * 0.75f, hr * 0.32f, dark));
        if ((f & BeastFeature.Trunk) != 0)
            rig.Part("trunk", "head", Stick("trunk", hr * 0.8f, -hr * 0.1f, hr * 1.2f, -hr * 1.6f, hr * 0.36f, fur));
        rig.Part("face", "head", Circle("face", 0f, 0f, hr, spider ? dark : fur));
        if (!spider)
        {
            rig.Part("snout", "head", Ellipse("snout", hr * 0.85f, -hr * 0.25f, hr * 0.62f, hr * 0.4f, light));
            rig.Part("nose", "head", Circle("nose", hr * 1.4f, -hr * 0.15f, hr * 0.14f, BattlePalette.Ink, outline: false));
        }
        else
        {
            rig.Part("snout", "head", Poly("snout", s.accent, true, hr * 0.6f, -hr * 0.2f, hr * 1.15f, -hr * 0.75f, hr * 0.8f, -hr * 0.2f));
        }
        if ((f & BeastFeature.Tusks) != 0)
            rig.Part("tusk", "head", Poly("tusk", BattlePalette.Bone, true, hr * 0.75f, -hr * 0.45f, hr * 1.5f, -hr * 0.1f, hr * 0.95f, -hr * 0.65f));
        if ((f & BeastFeature.NoseHorn) != 0)
            rig.Part("horn", "head", Poly("horn", BattlePalette.Bone, true, hr * 0.9f, hr * 0.05f, hr * 1.45f, hr * 0.95f, hr * 1.35f, -hr * 0.05f));
        // eyes, with the enemy glare in the "eye" skin
        float ex = hr * 0.42f, ey = hr * 0.25f, er = hr * 0.16f;
        rig.Part("eyeBase", "head", Ellipse("eyeBase", ex, ey, er * 1.1f, er * 1.2f, spider ? BattlePalette.Ink : Color.White));
        rig.Part("eye", "head", Ellipse("eye", ex + er * 0.3f, ey, er * 0.6f, er * 0.8f, spider ? s.accent : BattlePalette.Ink, outline: false));
        // An empty slot that reserves the glow's place above the eye; only the "eye" skin puts a
        // shape in it.
        rig.Part("eyeGlow", "head", Nothing("eyeGlow"));
        // Each skin shape names the slot it replaces, so these slot names must match the default
        // parts above. The eye base turns to ink here so that the glaring eye stands out.
        rig.Skin(HeadParts.EyeSkin, Ellipse("eye", ex + er * 0.25f, ey - er * 0.05f, er * 0.85f, er * 0.75f, BattlePalette.EnemyEye, outline: false), "eye");
        rig.Skin(HeadParts.EyeSkin, Ellipse("eyeBase", ex, ey - er * 0.1f, er * 1.15f, er * 0.95f, BattlePalette.Ink), "eyeBase");
        rig.Skin(HeadParts.EyeSkin, Ellipse("eyeGlow", ex + er * 0.3f, ey, er * 2.4f, er * 1.7f, BattlePalette.EnemyEyeGlow, outline: false), "eyeGlow");
        // Only tribe 0 is crowned here, from grade 6. The radius passed is 0.8 hr, which makes the
        // crown narrower than the head.
        if (s.grade >= 6 && s.tribe == 0)
            HeadParts.AddCrown(rig, hr * 0.8f, hr * 0.7f, BattlePalette.Gold, s.accent, points: 4);
    }

    private static void BeastMotion(RigDraft rig, RigStyle s, string[] legs, bool spider)
    {
        float swing = spider ? 14f : s.brute ? 18f : 26f;
        // First and last keys are equal, so the loop closes without a jump. The key times are
        // literals ending at 1.2 while the length comes from UnitTiming, so retiming the clip
        // means moving both.
        rig.Animation(GameConf.idleAnimation, UnitTiming.Idle, a =>
        {
            a.Translate("body", EaseInOut, (0f, 0f, 0f), (0.6f, 0f, -0.025f), (1.2f, 0f, 0f));
            a.Rotate("head", EaseInOut, (0f, 0f), (0.6f, 4f), (1.2f, 0f));
            a.Rotate("tail", EaseInOut, (0f, -8f), (0.6f, 10f), (1.2f, -8f));
        });
        rig.Animation(GameConf.runAnimation, UnitTiming.Walk, a =>
        {
            for (int i = 0; i < legs.Length; i++)
            {
                // Gives + - - + for indices 0 to 3, so legF1 swings with legB2 and legB1 with
                // legF2: a diagonal trot. Legs 4 to 7 repeat the pattern.
                float sign = ((i + i / 2) % 2 == 0) ? 1f : -1f;
                a.Rotate(legs[i], EaseInOut, (0f, swing * sign), (0.3f, -swing * sign), (0.6f, swing * sign));
            }
            // The body peaks at 0.15 and 0.45, halfway between the legs' extremes, when they pass
            // beneath it.
            a.Translate("body", EaseInOut, (0f, 0f, 0f), (0.15f, 0f, 0.05f), (0.3f, 0f, 0f), (0.45f, 0f, 0.05f), (0.6f, 0f, 0f));
            a.Rotate("head", (0f, -3f), (0.3f, 3f), (0.6f, -3f));
            a.Rotate("tail", (0f, 12f), (0.3f, -6f), (0.6f, 12f));
        });
        rig.Animation(GameConf.attackAnimation, UnitTiming.Attack, a =>
        {
            // One hit time drives the lunge, the swoosh and the event, so the attack event fires
            // on the frame of furthest reach. A ranged beast uses the cast timing and barely moves
            // forward.
            float hit = UnitTiming.AttackHit(s.ranged ? Stance.Cast : Stance.Swing);
            Lunge(a, hit, UnitTiming.Attack, s.ranged ? 0.1f : 0.35f, s.ranged);
            a.Event(hit, GameConf.attackEvent);
        });
        rig.Animation(GameConf.skillAttackAnimation, UnitTiming.Skill, a =>
        {
            float hit = UnitTiming.SkillHit;
            // The wind-up at 0.3 and the return at 0.9 are fixed, so SkillHit has to fall between
            // them for the keys to stay in time order.
            a.Rotate("body", (0f, 0f, Linear), (0.3f, 22f, EaseOut), (hit, -10f, EaseIn), (0.9f, 0f, Linear));
            a.Translate("body", (0f, 0f, 0f, Linear), (0.3f, -0.1f, 0.25f, EaseOut), (hit, 0.5f, 0f, EaseIn), (0.9f, 0f, 0f, Linear));
            a.Rotate("head", (0f, 0f), (0.3f, 15f), (hit, -20f), (0.9f, 0f));
            a.Color("aura", (0f, RigDraft.Hidden), (0.3f, Color.White.WithAlpha(0.2f)), (hit, Color.White), (0.9f, RigDraft.Hidden));
            a.Color("swoosh", (0f, RigDraft.Hidden), (hit - 0.05f, RigDraft.Hidden), (hit, Color.White), (hit + 0.15f, RigDraft.Hidden));
            a.Event(hit, GameConf.skillAttackEvent);
        });
        rig.Animation(GameConf.beShotAnimation, UnitTiming.Damage, a =>
        {
            a.Translate("body", (0f, 0f, 0f), (0.07f, -0.08f, 0.02f), (0.3f, 0f, 0f));
            a.Rotate("body", (0f, 0f), (0.07f, 6f), (0.3f, 0f));
            a.Rotate("head", (0f, 0f), (0.07f, 12f), (0.3f, 0f));
        });
        rig.Animation(GameConf.deadAnimation, UnitTiming.Dead, a =>
        {
            a.Rotate("body", (0f, 0f, Linear), (0.4f, 14f, EaseIn), (0.6f, 10f, Linear));
            // Drops to -0.32 and settles at -0.3 as a small rebound. The clip ends in this fallen
            // pose, without returning to rest, while FadeAll takes the parts out.
            a.Translate("body", (0f, 0f, 0f, Linear), (0.15f, 0f, 0.1f, EaseOut), (0.45f, 0f, -0.32f, EaseIn), (0.6f, 0f, -0.3f, Linear));
            foreach (string leg in legs) a.Rotate(leg, (0f, 0f), (0.45f, 55f));
            a.Rotate("head", (0f, 0f), (0.45f, -18f));
            rig.FadeAll(a, UnitTiming.DeadFadeStart, UnitTiming.Dead);
        });
    }

    private static void Lunge(AnimationBuilder a, float hit, float end, float reach, bool spit)
    {
        // The wind-up peaks at 55% of the time to the hit, so it scales with the stance: a hit at
        // 0.4 gives 0.22. The swoosh keys need hit above 0.04 and hit + 0.12 no later than end.
        float pre = hit * 0.55f;
        a.Translate("body", (0f, 0f, 0f), (pre, -0.12f, 0.02f), (hit, reach, 0f), (hit + 0.1f, reach * 0.9f, 0f), (end, 0f, 0f));
        a.Rotate("head", (0f, 0f), (pre, 14f), (hit, spit ? -6f : -20f), (end, 0f));
        a.Rotate("body", (0f, 0f), (pre, 5f), (hit, -4f), (end, 0f));
        a.Color("swoosh", (0f, RigDraft.Hidden), (hit - 0.04f, RigDraft.Hidden), (hit, Color.White), (hit + 0.12f, RigDraft.Hidden));
    }
}
