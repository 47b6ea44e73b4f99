/*
 * Builds the complete skeleton of a two-legged unit from its RigStyle. Build first turns the style
 * into a few measures (leg length, torso width and height, limb thickness), places the bones by
 * them, then hangs the parts on the bones from back to front, and adds the motions last. The rest
 * angles of the arms come from ArmFRest and ArmBRest, the colours of hands and feet from Hand and
 * Boot, and the torso from AddBody. Order matters throughout: a part added later lies over the
 * earlier ones.
 */
using Gatebreak.Engine;
using Gatebreak.Engine.Skeleton;
using static Gatebreak.Game.Art.RigDraft;

namespace Gatebreak.Game.Art.Units.Rigs;

/// <summary>
/// The two-legged plan: humans, skeletons, ghosts, zombies, golems, animal-folk, goblins and most bosses.
/// A chibi figure about 2.4 skeleton units tall (150 field units at the field's scale), facing +x, feet on
/// y = 0. Bones: root › hip › legs, torso › arms › hands › weapon › effect, torso › head.
/// </summary>
public static class HumanoidRig
{
    public static SkeletonData Build(RigStyle s)
    {
        var rig = new RigDraft(s.name);
        bool spirit = s.kind == BodyKind.Spirit;
        // Stone bodies get the thick build even when the style is not brutish. Bones are tested
        // first for limb, so a brutish skeleton keeps thin 0.1 limbs on a wide torso.
        bool heavy = s.brute || s.kind == BodyKind.Stone;
        // Broad builds get shorter legs: at build 1.1 the factor is 0.95, so 0.55 becomes about
        // 0.52 while the torso width grows from 0.62 to 0.68. At build 0.9 the legs lengthen to
        // about 0.58.
        float legLen = (spirit ? 0.45f : heavy ? 0.5f : 0.55f) * (1.5f - 0.5f * s.build);
        float tw = (heavy ? 0.88f : 0.62f) * s.build, th = heavy ? 0.82f : 0.72f;
        float limb = s.kind == BodyKind.Bones ? 0.1f : heavy ? 0.22f : 0.16f;
        float armLen = heavy ? 0.55f : 0.45f;
        // The foot centre lies legLen - 0.06 below the hip, so adding 0.05 here keeps it 0.11
        // above the ground for any leg length. A spirit has no feet and hangs higher.
        float hipY = legLen + (spirit ? 0.25f : 0.05f);

        // Parents are listed before their children, and each position is relative to the parent.
        // The scale on the root enlarges the whole figure, so all other measures stay unscaled.
        // The shield's bone turns by minus the arm's rest angle: the arm's 40 and the offhand's
        // -40 cancel, leaving the shield upright against the torso.
        rig.Bone("root", scale: s.scale)
           .Bone("hip", "root", y: hipY)
           .Bone("legB", "hip", x: -0.12f)
           .Bone("legF", "hip", x: 0.12f)
           .Bone("torso", "hip", y: 0.02f, rotation: s.hunched ? -14f : 0f)
           .Bone("armB", "torso", x: -tw * 0.28f, y: th - 0.14f, rotation: ArmBRest(s))
           .Bone("handB", "armB", y: -armLen)
           .Bone("offhand", "handB", rotation: s.weapon == Weapon.Daggers ? -35f : s.offhand == Offhand.Shield ? -ArmBRest(s) : 0f)
           .Bone("head", "torso", x: 0.03f, y: th - 0.02f, rotation: s.hunched ? 10f : 0f)
           .Bone("armF", "torso", x: tw * 0.3f, y: th - 0.14f, rotation: ArmFRest(s))
           .Bone("handF", "armF", y: -armLen)
           .Bone("weapon", "handF", rotation: WeaponParts.HoldAngle(s.weapon))
           .Bone("effect", "weapon", x: WeaponParts.TipX(s.weapon, s.grade));

        Color cloth = s.cloth, clothDark = BattlePalette.Dark(cloth, 0.3f), skin = s.skin;
        // Stone and spirit limbs show the skin colour; flesh and rotten limbs wear sleeves of the
        // cloth colour.
        Color limbColor = s.kind switch { BodyKind.Bones => BattlePalette.Bone, BodyKind.Stone or BodyKind.Spirit => skin, _ => cloth };
        Color legColor = s.kind switch { BodyKind.Bones => BattlePalette.Bone, BodyKind.Stone => skin, _ => clothDark };

        // From here on the order of the calls is the stacking order, so moving a call changes what
        // covers what.
        rig.Part("shadow", "root", Ellipse("shadow", 0f, 0f, heavy ? 0.6f : 0.48f, 0.1f, BattlePalette.Shadow, outline: false));
        UnitOrnaments.AddAura(rig, s, "root", 0f, hipY + 0.5f, heavy ? 1.25f : 1.05f);
        if (s.cape) rig.Part("cape", "torso", Poly("cape", BattlePalette.Dark(s.accent, 0.35f), true,
            -tw * 0.2f, th - 0.05f, -tw * 0.75f, -legLen * 0.75f, tw * 0.05f, -legLen * 0.6f, tw * 0.25f, th - 0.05f));
        if ((s.features & BeastFeature.Shell) != 0)
            rig.Part("shell", "torso", Ellipse("shell", -tw * 0.45f, th * 0.5f, tw * 0.55f, th * 0.62f, BattlePalette.Hex("5d7a3a")));
        HeadParts.AddBack(rig, s);

        // back limbs
        if (!spirit)
        {
            rig.Part("legB", "legB", Stick("legB", 0f, 0f, 0f, -legLen + 0.08f, limb * 1.05f, BattlePalette.Dark(legColor, 0.15f)));
            rig.Part("footB", "legB", Ellipse("footB", 0.06f, -legLen + 0.06f, heavy ? 0.17f : 0.13f, 0.08f, BattlePalette.Dark(Boot(s), 0.15f)));
        }
        rig.Part("armB", "armB", Stick("armB", 0f, 0f, 0f, -armLen, limb, BattlePalette.Dark(limbColor, 0.15f)));
        rig.Part("handB", "handB", Circle("handB", 0f, 0f, limb * 0.62f, BattlePalette.Dark(Hand(s), 0.1f)));
        // Anything but a shield goes behind the body; the shield waits until the body is added, so
        // it covers the torso. The two conditions are opposites, so AddOffhand runs exactly once,
        // for Offhand.None too.
        if (s.offhand != Offhand.Shield) WeaponParts.AddOffhand(rig, "offhand", s);

        if (!spirit)
        {
            rig.Part("legF", "legF", Stick("legF", 0f, 0f, 0f, -legLen + 0.08f, limb * 1.05f, legColor));
            rig.Part("footF", "legF", Ellipse("footF", 0.06f, -legLen + 0.06f, heavy ? 0.17f : 0.13f, 0.08f, Boot(s)));
        }
        AddBody(rig, s, tw, th, legLen);
        if (s.offhand == Offhand.Shield) WeaponParts.AddOffhand(rig, "offhand", s);

        HeadParts.AddHead(rig, s);
        HeadParts.AddGear(rig, s);

        rig.Part("armF", "armF", Stick("armF", 0f, 0f, 0f, -armLen, limb, limbColor));
        if (s.grade >= 3 && s.kind != BodyKind.Spirit)
            rig.Part("pad", "armF", Ellipse("pad", 0f, 0.01f, limb * 0.95f, limb * 0.62f, BattlePalette.Dark(s.metal, 0.12f)));
        rig.Part("handF", "handF", Circle("handF", 0f, 0f, limb * 0.62f, Hand(s)));
        WeaponParts.Add(rig, "weapon", s);
        UnitOrnaments.AddSwoosh(rig, s, "torso", tw, th);

        if (s.levelSkins) BossSkins.Add(rig, s, HeadParts.Radius(s), tw, th);

        // The tracks name bones and parts, so the motions follow everything that adds them.
        HumanoidMotion.AddAll(rig, s, legLen, armLen);
        return rig.Build();
    }

    /// <summary>
    /// Angles are measured from an arm hanging straight down, and the motions add to them. An
    /// upright archer rests at 80; the aim adds 6 on the arm and 4 on the torso, which makes 90, a
    /// level arm.
    /// </summary>
    private static float ArmFRest(RigStyle s) => s.stance switch
    {
        Stance.Thrust => 55f,
        Stance.Shoot => s.weapon == Weapon.Bow ? 80f : 75f,
        Stance.Cast => s.weapon == Weapon.Tome ? 60f : 30f,
        _ => s.weapon == Weapon.None || s.weapon == Weapon.Claws ? 35f : 20f,
    };

    /// <summary>
    /// What the offhand carries decides first; stance and weapon count only when it holds no
    /// shield, tome or orb.
    /// </summary>
    private static float ArmBRest(RigStyle s) => s.offhand switch
    {
        Offhand.Shield => 40f,
        Offhand.Tome or Offhand.Orb => 55f,
        _ => s.stance == Stance.Shoot ? 60f : s.weapon is Weapon.None or Weapon.Claws ? 45f : -10f,
    };

    /// <summary>
    /// Steel gauntlets need all four conditions: a flesh unit of tribe 1 that is not magic shows
    /// skin at grade 3 and steel from grade 4.
    /// </summary>
    private static Color Hand(RigStyle s) => s.kind switch
    {
        BodyKind.Bones => BattlePalette.Bone,
        _ => s.grade >= 4 && s.kind == BodyKind.Flesh && s.tribe == 1 && !s.magic ? BattlePalette.Steel : s.skin,
    };

    private static Color Boot(RigStyle s) => s.kind switch
    {
        BodyKind.Bones => BattlePalette.Bone,
        BodyKind.Stone => BattlePalette.Dark(s.skin, 0.2f),
        _ => s.grade >= 4 ? BattlePalette.Dark(s.metal, 0.2f) : BattlePalette.Leather,
    };

    /// <summary>The torso by body kind, then the grade's ornaments on it.</summary>
    private static void AddBody(RigDraft rig, RigStyle s, float tw, float th, float legLen)
    {
        Color cloth = s.cloth;
        // Each kind adds a "body" and a "hem"; only the bones and default cases read s.robe for
        // the hem's length.
        switch (s.kind)
        {
            case BodyKind.Bones:
                rig.Part("spine", "torso", Stick("spine", -0.04f, 0f, -0.04f, th, 0.1f, BattlePalette.BoneShade));
                rig.Part("body", "torso", Box("body", -tw * 0.38f, th * 0.35f, tw * 0.76f, th * 0.55f, 0.14f, BattlePalette.Bone));
                for (int i = 0; i < 3; i++)
                {
                    // The ribs lie at 0.45, 0.59 and 0.73 of the torso height, inside the rib cage
                    // box, which spans 0.35 to 0.90.
                    float y = th * (0.45f + 0.14f * i);
                    rig.Part("rib" + i, "torso", Stick("rib" + i, -tw * 0.22f, y, tw * 0.26f, y, 0.035f, BattlePalette.Ink, outline: false));
                }
                rig.Part("hem", "torso", Poly("hem", s.robe ? cloth : BattlePalette.Dark(cloth, 0.1f), true,
                    -tw * 0.42f, th * 0.3f, tw * 0.42f, th * 0.3f, tw * 0.5f, s.robe ? -legLen * 0.85f : -0.18f, 0f, s.robe ? -legLen * 0.75f : -0.08f,
                    -tw * 0.5f, s.robe ? -legLen * 0.85f : -0.2f));
                break;
            case BodyKind.Spirit:
                // The tapering tail stands in for the legs. At build 1 the torso bone is at 0.72,
                // so the tip at -0.75 hangs about level with the ground.
                rig.Part("body", "torso", Poly("body", cloth.WithAlpha(0.92f), true, -tw * 0.45f, th, tw * 0.45f, th, tw * 0.55f, th * 0.1f,
                    tw * 0.2f, -0.55f, -tw * 0.1f, -0.75f, -tw * 0.5f, -0.3f, -tw * 0.55f, th * 0.2f));
                rig.Part("hem", "torso", Poly("hem", BattlePalette.Light(cloth, 0.25f).WithAlpha(0.9f), false, -tw * 0.3f, th * 0.85f, tw * 0.3f, th * 0.85f,
                    tw * 0.36f, th * 0.1f, 0f, -0.3f, -tw * 0.36f, th * 0.1f));
                break;
            case BodyKind.Stone:
                // The box starts 0.06 below the torso bone and is taller by the same amount, so it
                // overlaps the hips while its top stays at th.
                rig.Part("body", "torso", Box("body", -tw * 0.5f, -0.06f, tw, th + 0.06f, 0.16f, s.skin));
                rig.Part("hem", "torso", Poly("hem", BattlePalette.Dark(s.skin, 0.25f), false, -tw * 0.45f, 0f, tw * 0.45f, 0f, tw * 0.4f, th * 0.22f, -tw * 0.4f, th * 0.22f));
                rig.Part("crack", "torso", Poly("crack", s.accent, false, -tw * 0.1f, th * 0.8f, tw * 0.05f, th * 0.78f, tw * 0.12f, th * 0.45f, -tw * 0.02f, th * 0.3f, tw * 0.02f, th * 0.55f));
                break;
            default:
                {
                    bool torn = s.kind == BodyKind.Rotten;
                    // A robe reaches 80% of the way down the leg, -0.44 for a leg of 0.55. The
                    // torn hem zigzags around this value, the whole one ends flat on it.
                    float skirt = s.robe ? -legLen * 0.8f : -0.12f;
                    rig.Part("body", "torso", Box("body", -tw * 0.5f, -0.04f, tw, th + 0.04f, 0.2f, cloth));
                    rig.Part("hem", "torso", torn
                        ? Poly("hem", BattlePalette.Dark(cloth, 0.15f), true, 0f, 0.15f, tw * 0.5f, 0.15f, tw * 0.45f, skirt - 0.06f,
                            tw * 0.2f, skirt + 0.08f, 0f, skirt - 0.1f, -tw * 0.25f, skirt + 0.06f, -tw * 0.5f, skirt - 0.04f, -tw * 0.5f, 0.15f)
                        : Poly("hem", BattlePalette.Dark(cloth, 0.12f), true, -tw * 0.5f, 0.18f, tw * 0.5f, 0.18f, tw * (s.robe ? 0.62f : 0.55f), skirt,
                            -tw * (s.robe ? 0.62f : 0.55f), skirt));
                    rig.Part("chest", "torso", Box("chest", -tw * 0.05f, th * 0.35f, tw * 0.5f, th * 0.55f, 0.12f, BattlePalette.Light(cloth, 0.22f), outline: false));
                    break;
                }
        }
        UnitOrnaments.AddTrims(rig, s, tw, th, legLen);
    }
}
