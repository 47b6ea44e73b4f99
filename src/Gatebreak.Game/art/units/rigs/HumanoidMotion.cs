/*
 * Writes the keyframes of a two-legged rig into its draft. AddAll is called once per rig, after
 * HumanoidRig has added the bones and parts, and the tracks refer to these by plain string names,
 * so renaming a bone such as "armF" means renaming it here too. Idle, run, hurt and death are
 * keyed in place, with branches for spirits and brutes. Attack and skill both hand the blow to
 * Strike, passing the moment it lands, and fire their event at that same moment, so pose and event
 * move together.
 */
using Gatebreak.Engine;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Data;
using static Gatebreak.Engine.Skeleton.KeyCurve;

namespace Gatebreak.Game.Art.Units.Rigs;

/// <summary>
/// The six animations of the humanoid plan. Keys are offsets from the setup pose (the stance of the weapon
/// held), so one set of moves suits every weapon of a stance.
/// </summary>
public static class HumanoidMotion
{
    public static void AddAll(RigDraft rig, RigStyle s, float legLen, float armLen)
    {
        bool spirit = s.kind == BodyKind.Spirit;
        float bob = spirit ? 0.08f : 0.025f;
        rig.Animation(GameConf.idleAnimation, UnitTiming.Idle, a =>
        {
            // The first and last keys of each idle track are equal, so the pose can repeat without
            // a jump. The key times are literals while the length comes from UnitTiming.Idle;
            // changing that constant does not move the keys.
            a.Translate("hip", EaseInOut, (0f, 0f, 0f), (0.6f, 0f, -bob), (1.2f, 0f, 0f));
            a.Rotate("torso", EaseInOut, (0f, 0f), (0.6f, 2.5f), (1.2f, 0f));
            a.Rotate("head", EaseInOut, (0f, 0f), (0.6f, -3f), (1.2f, 0f));
            a.Rotate("armF", EaseInOut, (0f, 0f), (0.6f, 5f), (1.2f, 0f));
            a.Rotate("armB", EaseInOut, (0f, 0f), (0.6f, -5f), (1.2f, 0f));
            // Scale keys are factors, so rest is 1 and not 0. The widening by 1.01 is paired with
            // a flattening to 0.99.
            if (s.grade >= 6) a.Scale("root", EaseInOut, (0f, 1f, 1f), (0.6f, 1.01f, 0.99f), (1.2f, 1f, 1f));
        });

        rig.Animation(GameConf.runAnimation, UnitTiming.Walk, a =>
        {
            float swing = s.brute ? 20f : 28f;
            // A spirit has leg bones but no leg parts are drawn on them, so there is nothing to
            // swing.
            if (!spirit)
            {
                a.Rotate("legF", EaseInOut, (0f, swing), (0.3f, -swing), (0.6f, swing));
                a.Rotate("legB", EaseInOut, (0f, -swing), (0.3f, swing), (0.6f, -swing));
            }
            // The hip rises twice per cycle, at 0.15 and 0.45, when the legs pass each other, and
            // is back at 0 at 0, 0.3 and 0.6, when they are furthest apart. Changing the stride
            // time means moving both sets of keys.
            a.Translate("hip", EaseInOut, (0f, 0f, 0f), (0.15f, 0f, spirit ? 0.05f : 0.06f), (0.3f, 0f, 0f), (0.45f, 0f, spirit ? 0.05f : 0.06f), (0.6f, 0f, 0f));
            a.Rotate("torso", (0f, -4f), (0.3f, -2f), (0.6f, -4f));
            a.Rotate("armB", EaseInOut, (0f, -18f), (0.3f, 18f), (0.6f, -18f));
            a.Rotate("armF", EaseInOut, (0f, 8f), (0.3f, -8f), (0.6f, 8f));
            a.Rotate("head", (0f, 2f), (0.3f, 0f), (0.6f, 2f));
        });

        rig.Animation(GameConf.attackAnimation, UnitTiming.Attack, a =>
        {
            // The contact time depends on the stance; the same value drives the poses in Strike
            // and the event below, so the event falls on the frame where the blow lands.
            float hit = UnitTiming.AttackHit(s.stance);
            Strike(a, s, hit, UnitTiming.Attack, big: false);
            a.Event(hit, GameConf.attackEvent);
        });

        rig.Animation(GameConf.skillAttackAnimation, UnitTiming.Skill, a =>
        {
            float hit = UnitTiming.SkillHit;
            // A crouch, a leap to 0.32 and a landing exactly on the hit. The hit key stands
            // between literal keys at 0.45 and 0.9, so SkillHit has to stay between those times
            // for the keys to remain in order.
            a.Translate("hip", (0f, 0f, 0f, Linear), (0.25f, 0f, -0.08f, EaseOut), (0.45f, 0.05f, 0.32f, EaseIn), (hit, 0.12f, 0f, Linear), (0.9f, 0f, 0f, Linear));
            a.Color("aura", (0f, RigDraft.Hidden), (0.3f, Color.White.WithAlpha(0.2f)), (hit, Color.White), (0.9f, RigDraft.Hidden));
            Strike(a, s, hit, UnitTiming.Skill, big: true);
            a.Event(hit, GameConf.skillAttackEvent);
        });

        rig.Animation(GameConf.beShotAnimation, UnitTiming.Damage, a =>
        {
            a.Rotate("torso", (0f, 0f, Linear), (0.07f, 12f, EaseOut), (0.3f, 0f, Linear));
            a.Rotate("head", (0f, 0f, Linear), (0.07f, 10f, EaseOut), (0.3f, 0f, Linear));
            a.Translate("hip", (0f, 0f, 0f, Linear), (0.07f, -0.07f, 0f, EaseOut), (0.3f, 0f, 0f, Linear));
            a.Rotate("armF", (0f, 0f), (0.07f, 15f), (0.3f, 0f));
        });

        rig.Animation(GameConf.deadAnimation, UnitTiming.Dead, a =>
        {
            if (spirit)
            {
                a.Translate("hip", (0f, 0f, 0f, Linear), (0.2f, 0f, 0.15f, EaseOut), (1.0f, 0f, -0.4f, EaseIn));
                a.Scale("torso", (0f, 1f, 1f), (1.0f, 0.6f, 1.3f));
            }
            else
            {
                // The body tips to 84, rebounds to 76 and settles at 80, while the root track
                // below lifts it by 0.07 at the same 0.52. The last keys do not return to 0, so
                // the figure stays down while it fades.
                a.Rotate("root", (0f, 0f, Linear), (0.1f, -6f, Linear), (0.42f, 84f, EaseIn), (0.52f, 76f, Linear), (0.6f, 80f, Linear));
                a.Translate("root", (0f, 0f, 0f), (0.42f, -0.1f, 0f), (0.52f, -0.1f, 0.07f), (0.6f, -0.1f, 0f));
                a.Rotate("legF", (0f, 0f), (0.4f, 20f));
                a.Rotate("head", (0f, 0f), (0.3f, 12f), (0.55f, -8f));
            }
            a.Rotate("armF", (0f, 0f), (0.35f, 50f));
            a.Rotate("armB", (0f, 0f), (0.35f, 70f));
            rig.FadeAll(a, UnitTiming.DeadFadeStart, UnitTiming.Dead);
        });
    }

    /// <summary>The blow of a stance, landing at <paramref name="hit"/>; the skill's version is wider and longer.</summary>
    private static void Strike(AnimationBuilder a, RigStyle s, float hit, float end, bool big)
    {
        // The wind-up peaks at 55% of the hit time: a hit at 0.4 gives pre = 0.22. Keys at hit -
        // 0.05 and hit + 0.15 surround the blow, so a new hit time needs room on both sides. The
        // factor k widens only the angles multiplied by it, such as 160 to 200 in the swing.
        float k = big ? 1.25f : 1f, pre = hit * 0.55f;
        switch (s.stance)
        {
            case Stance.Swing:
                a.Rotate("armF", (0f, 0f, Linear), (pre, 160f * k, EaseOut), (hit, -50f, EaseIn), (hit + 0.12f, -40f, Linear), (end, 0f, EaseInOut));
                a.Rotate("torso", (0f, 0f, Linear), (pre, 9f, Linear), (hit, -12f, Linear), (end, 0f, EaseInOut));
                // The skill already keys the hip for its leap, so this lunge belongs to the plain
                // attack alone.
                if (!big) a.Translate("hip", (0f, 0f, 0f), (pre, -0.04f, 0f), (hit, 0.14f, 0f), (end, 0f, 0f));
                a.Rotate("armB", (0f, 0f), (pre, -20f), (hit, 25f), (end, 0f));
                // Hidden until 0.05 before the hit and fully white 0.01 later, the trail appears
                // at once, then fades out by 0.1 after the hit.
                a.Color("swoosh", (0f, RigDraft.Hidden, Linear), (hit - 0.05f, RigDraft.Hidden, Stepped), (hit - 0.04f, Color.White, Linear), (hit + 0.1f, RigDraft.Hidden, Linear));
                break;
            case Stance.Thrust:
                a.Rotate("armF", (0f, 0f, Linear), (pre, -30f, EaseOut), (hit, 30f, EaseIn), (hit + 0.1f, 25f, Linear), (end, 0f, EaseInOut));
                if (!big) a.Translate("hip", (0f, 0f, 0f, Linear), (pre, -0.07f, 0f, Linear), (hit, 0.22f, 0f, EaseOut), (end, 0f, 0f, Linear));
                a.Rotate("torso", (0f, 0f), (pre, 6f), (hit, -10f), (end, 0f));
                a.Rotate("armB", (0f, 0f), (pre, 20f), (hit, -30f), (end, 0f));
                a.Color("swoosh", (0f, RigDraft.Hidden, Linear), (hit - 0.05f, RigDraft.Hidden, Stepped), (hit - 0.04f, Color.White, Linear), (hit + 0.1f, RigDraft.Hidden, Linear));
                break;
            case Stance.Shoot:
                if (s.weapon == Weapon.Bow)
                {
                    // The back arm goes from 45 to 18 as the string is drawn, then returns to 45
                    // within 0.04 around the hit, which reads as the release. The front arm holds
                    // its 6 from pre to the hit and recoils only afterwards.
                    a.Rotate("armB", (0f, 0f), (pre, 45f), (hit - 0.02f, 18f), (hit + 0.02f, 45f), (end, 0f));
                    a.Rotate("armF", (0f, 0f), (pre, 6f), (hit, 6f), (hit + 0.06f, 14f), (end, 0f));
                }
                else
                {
                    a.Rotate("armF", (0f, 0f), (pre, 4f), (hit, 4f), (hit + 0.06f, 18f), (end, 0f));
                    a.Rotate("armB", (0f, 0f), (pre, 30f), (end, 0f));
                }
                a.Rotate("torso", (0f, 0f), (pre, 4f * k), (hit, 4f * k), (hit + 0.06f, -3f), (end, 0f));
                a.Translate("hip", (0f, 0f, 0f), (hit, 0f, 0f), (hit + 0.06f, -0.06f, 0f), (end, 0f, 0f));
                a.Color("swoosh", (0f, RigDraft.Hidden, Linear), (hit - 0.02f, RigDraft.Hidden, Stepped), (hit, Color.White, Linear), (hit + 0.12f, RigDraft.Hidden, Linear));
                break;
            default:
                a.Rotate("armF", (0f, 0f, Linear), (pre, 70f * k, EaseOut), (hit, -25f, EaseIn), (end, 0f, EaseInOut));
                a.Rotate("armB", (0f, 0f), (pre, 40f * k), (hit, 10f), (end, 0f));
                a.Rotate("torso", (0f, 0f), (pre, 6f), (hit, -6f), (end, 0f));
                a.Color("swoosh", (0f, RigDraft.Hidden), (pre, Color.White.WithAlpha(0.5f)), (hit, Color.White), (hit + 0.15f, RigDraft.Hidden));
                // The effect bone sits at the weapon's tip: it shrinks to 0.6 while the glow
                // gathers, bursts to 1.6 on the hit and is back at 1 shortly after.
                a.Scale("effect", (0f, 1f, 1f), (pre, 0.6f, 0.6f), (hit, 1.6f, 1.6f), (hit + 0.15f, 1f, 1f));
                break;
        }
    }
}
