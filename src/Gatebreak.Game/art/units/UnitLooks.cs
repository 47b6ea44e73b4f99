/*
 * Builds the rigged figure for a unit's table row. Build reduces the row to tribe, attribute,
 * grade and ranged or melee, and looks that key up in Rigs; on a miss Make assembles bones, shapes
 * and animations in that order. Rows that agree in the four values share one rig object, so a
 * change to it would reach all their units. The hit times serve both as pose keys and as event
 * times, which keeps the blow seen and the blow reported together.
 */
using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Art.Units;

/// <summary>
/// The look of a unit: a rigged humanoid of shapes coloured by tribe and element, with the animations
/// idle, walk, attack, skill, damage and dead, the events "Attack" and "SkillAttack" at the moment the
/// blow lands, an "effect" bone at the weapon's tip and an "eye" skin for enemies. Rigs are shared by
/// every unit of the same row.
/// </summary>
public static class UnitLooks
{
    /// <summary>Width and height of the body in skeleton units (the collider takes half and 80 % of them).</summary>
    public static readonly Vector2 Size = new(1.6f, 2.6f);

    /// <summary>
    /// Seconds. Each hit time must stay between the wind-up key (0.2 for the attack, 0.3 for the
    /// skill) and the length, because the keys are listed in order of time.
    /// </summary>
    public const float AttackLength = 0.6f, AttackHit = 0.3f;
    public const float SkillLength = 0.8f, SkillHit = 0.45f;

    private static readonly Dictionary<(int tribe, int attribute, int grade, int ranged), SkeletonData> Rigs = new();

    /// <summary>
    /// The row is ignored: every unit, and null too, gets the same size.
    /// </summary>
    public static Vector2 BodySize(Table_BARRACKS? row) => Size;

    /// <summary>The rig of the row (made once per kind of look and shared).</summary>
    public static SkeletonData Build(Table_BARRACKS? row)
    {
        // A null row becomes (0, 0, 1, 0), a melee figure of grade 1. Only range_Type 2 counts as
        // ranged; other values share the melee look.
        var key = (row?.tribe ?? 0, row?.attribute ?? 0, row?.grade ?? 1, row?.range_Type == 2 ? 1 : 0);
        lock (Rigs)
        {
            // The lock covers lookup and build, so a key is built once even when several threads
            // ask for it.
            if (!Rigs.TryGetValue(key, out SkeletonData? rig)) Rigs[key] = rig = Make(key.Item1, key.Item2, key.Item3, key.Item4 == 1);
            return rig;
        }
    }

    /// <summary>
    /// Whatever changes the look has to come in through these parameters, since they are the cache
    /// key. The enemy look is no parameter: it is a skin inside the same rig.
    /// </summary>
    private static SkeletonData Make(int tribe, int attribute, int grade, bool ranged)
    {
        (Color skin, Color cloth, Color trim) = UnitPalette.Tribe(tribe);
        Color accent = UnitPalette.Accent(attribute), ink = UnitPalette.Ink;
        const float line = 0.05f;
        // A limb runs from its bone's origin along the bone's x axis, so rotating the bone swings
        // it around the joint.
        CapsuleAttachment Limb(string name, float length, float thickness, Color fill) =>
            new(name, Vector2.Zero, new Vector2(length, 0f), thickness) { fill = fill, outline = ink, outlineWidth = line };

        // The torso is turned by 90 degrees, so for its children x runs up the body and y
        // sideways; the head turns back by -90 to stand upright. Angles add up along the chain:
        // the front arm points to 90 - 170 = -80, almost straight down, and its weapon to -20 for
        // melee or 10 for ranged. "effect" lies 0.8 along the weapon, at its tip.
        var b = new SkeletonBuilder($"unit-{tribe}-{attribute}-{grade}-{(ranged ? "r" : "m")}")
            .Bone("root")
            .Bone("hip", "root", y: 1.0f)
            .Bone("torso", "hip", y: 0.1f, rotation: 90f, length: 0.75f)
            .Bone("head", "torso", x: 0.95f, rotation: -90f)
            .Bone("armBack", "torso", x: 0.62f, y: 0.12f, rotation: 170f, length: 0.6f)
            .Bone("armFront", "torso", x: 0.62f, y: -0.12f, rotation: -170f, length: 0.6f)
            .Bone("weapon", "armFront", x: 0.6f, rotation: ranged ? 90f : 60f, length: 0.8f)
            .Bone("effect", "weapon", x: 0.8f)
            .Bone("legBack", "hip", x: -0.14f, rotation: -90f, length: 0.95f)
            .Bone("legFront", "hip", x: 0.14f, rotation: -90f, length: 0.95f);

        // Slots are added from back to front: the far limbs first in darker tones, then the near
        // leg, torso and head. The "eye" slot has a second attachment of the same name under the
        // skin "eye", larger and red, which takes the dark dot's place when that skin is chosen.
        b.Slot("legBack", "legBack", Limb("legBack", 0.95f, 0.24f, UnitPalette.Darker(cloth)))
            .Slot("armBack", "armBack", Limb("armBack", 0.6f, 0.2f, UnitPalette.Darker(skin)))
            .Slot("legFront", "legFront", Limb("legFront", 0.95f, 0.26f, cloth))
            .Slot("torso", "torso", new RoundedRectAttachment("torso", new RectF(-0.05f, -0.34f, 0.85f, 0.68f), 0.2f)
                { fill = cloth, outline = ink, outlineWidth = line })
            .Slot("belt", "torso", new RoundedRectAttachment("belt", new RectF(0.05f, -0.36f, 0.14f, 0.72f), 0.05f) { fill = trim })
            .Slot("head", "head", new CircleAttachment("head", new Vector2(0f, 0.32f), 0.34f) { fill = skin, outline = ink, outlineWidth = line })
            .Slot("eye", "head", new CircleAttachment("eye", new Vector2(0.14f, 0.38f), 0.06f) { fill = ink })
            .Attachment("eye", new CircleAttachment("eye", new Vector2(0.14f, 0.38f), 0.09f) { fill = new Color(1f, 0.2f, 0.15f), outline = ink, outlineWidth = 0.02f }, skin: "eye");

        // ornament grows with the grade: a crest from grade 3, a gem on the chest from grade 5
        if (grade >= 3) b.Slot("crest", "head", new PolygonAttachment("crest", new Vector2(-0.2f, 0.6f), new Vector2(0f, 0.92f), new Vector2(0.2f, 0.6f)) { fill = trim, outline = ink, outlineWidth = 0.03f });
        // Grade 4 has the crest alone; grade 5 and up have both ornaments.
        if (grade >= 5) b.Slot("gem", "torso", new CircleAttachment("gem", new Vector2(0.55f, 0f), 0.1f) { fill = accent, outline = ink, outlineWidth = 0.03f });

        if (ranged)
        {
            // The orb hangs on the "effect" bone, so it grows with that bone's scaling in "skill".
            // The accent colour shows here, or on the melee guard, at every grade.
            b.Slot("weapon", "weapon", Limb("weapon", 0.8f, 0.09f, new Color(0.55f, 0.38f, 0.22f)))
                .Slot("orb", "effect", new CircleAttachment("orb", Vector2.Zero, 0.16f) { fill = accent, outline = ink, outlineWidth = 0.03f });
        }
        else
        {
            b.Slot("weapon", "weapon", new PolygonAttachment("weapon", new Vector2(0f, -0.06f), new Vector2(0.7f, -0.05f), new Vector2(0.85f, 0f), new Vector2(0.7f, 0.05f), new Vector2(0f, 0.06f))
                { fill = new Color(0.86f, 0.88f, 0.92f), outline = ink, outlineWidth = 0.03f })
                .Slot("guard", "weapon", new RoundedRectAttachment("guard", new RectF(-0.03f, -0.14f, 0.06f, 0.28f), 0.02f) { fill = accent });
        }
        // Added after the weapon, so the front hand covers its grip.
        b.Slot("armFront", "armFront", Limb("armFront", 0.6f, 0.21f, skin));

        // Key values are offsets from the rest pose. "idle" and "walk" end on their first key so
        // they can loop; in "walk" the legs swing in opposition, each arm against the leg on its
        // side, and the hip rises at 0.2 and 0.6 s as the legs pass. The attack arm goes from -70
        // to 80 degrees in the 0.1 s before its event. In "skill" the hip's 0.25 jump lands, and
        // the effect scale peaks at 1.6, at the event. "dead" turns the root, so the whole figure
        // falls and stays at 90 degrees.
        b.Animation("idle", 1.2f, a => a
                .Translate("hip", KeyCurve.EaseInOut, (0f, 0f, 0f), (0.6f, 0f, -0.04f), (1.2f, 0f, 0f))
                .Rotate("armFront", KeyCurve.EaseInOut, (0f, 0f), (0.6f, 6f), (1.2f, 0f))
                .Rotate("armBack", KeyCurve.EaseInOut, (0f, 0f), (0.6f, -5f), (1.2f, 0f)))
            .Animation("walk", 0.8f, a => a
                .Rotate("legFront", KeyCurve.EaseInOut, (0f, 25f), (0.4f, -25f), (0.8f, 25f))
                .Rotate("legBack", KeyCurve.EaseInOut, (0f, -25f), (0.4f, 25f), (0.8f, -25f))
                .Rotate("armFront", KeyCurve.EaseInOut, (0f, -15f), (0.4f, 15f), (0.8f, -15f))
                .Rotate("armBack", KeyCurve.EaseInOut, (0f, 15f), (0.4f, -15f), (0.8f, 15f))
                .Translate("hip", KeyCurve.EaseInOut, (0f, 0f, 0f), (0.2f, 0f, 0.06f), (0.4f, 0f, 0f), (0.6f, 0f, 0.06f), (0.8f, 0f, 0f)))
            .Animation("attack", AttackLength, a => a
                .Rotate("armFront", (0f, 0f, KeyCurve.EaseOut), (0.2f, -70f, KeyCurve.EaseIn), (AttackHit, 80f, KeyCurve.EaseInOut), (AttackLength, 0f, KeyCurve.Linear))
                .Rotate("torso", (0f, 0f, KeyCurve.EaseOut), (0.2f, 8f, KeyCurve.EaseIn), (AttackHit, -10f, KeyCurve.EaseInOut), (AttackLength, 0f, KeyCurve.Linear))
                .Event(AttackHit, GameConf.attackEvent))
            .Animation("skill", SkillLength, a => a
                .Rotate("armFront", (0f, 0f, KeyCurve.EaseOut), (0.3f, -110f, KeyCurve.EaseIn), (SkillHit, 95f, KeyCurve.EaseInOut), (SkillLength, 0f, KeyCurve.Linear))
                .Rotate("armBack", (0f, 0f), (0.3f, -60f), (SkillHit, 40f), (SkillLength, 0f))
                .Translate("hip", (0f, 0f, 0f), (0.3f, 0f, 0.25f), (SkillHit, 0f, 0f), (SkillLength, 0f, 0f))
                .Scale("effect", (0f, 1f, 1f), (SkillHit, 1.6f, 1.6f), (SkillLength, 1f, 1f))
                .Event(SkillHit, GameConf.skillAttackEvent))
            .Animation("damage", 0.3f, a => a
                .Rotate("torso", KeyCurve.EaseOut, (0f, 0f), (0.1f, 12f), (0.3f, 0f))
                .Rotate("head", KeyCurve.EaseOut, (0f, 0f), (0.1f, 10f), (0.3f, 0f)))
            .Animation("dead", 0.7f, a => a
                .Rotate("root", KeyCurve.EaseIn, (0f, 0f), (0.5f, 88f), (0.7f, 90f))
                .Translate("root", KeyCurve.EaseIn, (0f, 0f, 0f), (0.5f, -0.6f, 0.1f), (0.7f, -0.6f, 0f))
                .Color("head", (0f, Color.White), (0.7f, new Color(0.7f, 0.7f, 0.7f, 0.6f)))
                .Color("torso", (0f, Color.White), (0.7f, new Color(0.7f, 0.7f, 0.7f, 0.6f))));
        return b.Build();
    }
}
