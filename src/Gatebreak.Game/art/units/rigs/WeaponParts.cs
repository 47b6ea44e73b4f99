/*
 * Builds the held items of a rig as named parts in the weapon bone's own space, where x runs along
 * the weapon and y across it. Add draws the main weapon and AddOffhand the back hand's item, both
 * choosing a case from the style and adding its pieces to the draft one by one. HoldAngle and TipX
 * return numbers for the same weapons and keep no link to the drawn shapes, so a weapon that
 * changes length in Add needs its TipX entry changed by hand. Nothing is stored here; what the
 * methods produce ends up in the draft passed in.
 */
using Gatebreak.Engine;
using static Gatebreak.Game.Art.RigDraft;

namespace Gatebreak.Game.Art.Units.Rigs;

/// <summary>
/// The weapons, drawn on the "weapon" bone with the weapon pointing along its +x axis, and where each one's
/// "effect" point (blade tip, arrow rest, staff head) lies on that axis.
/// </summary>
public static class WeaponParts
{
    /// <summary>The weapon bone's turn from the hand (whose arm hangs along -y), chosen so each weapon is held naturally.</summary>
    public static float HoldAngle(Weapon weapon) => weapon switch
    {
        Weapon.Spear => -50f,
        Weapon.Daggers => -35f,
        Weapon.Bow => -80f,
        Weapon.Crossbow => -75f,
        Weapon.Staff or Weapon.Lantern => 60f,
        Weapon.Wand => 45f,
        Weapon.Tome => -30f,
        Weapon.Claws => -40f,
        Weapon.None => 0f,
        Weapon.Scythe => 65f,
        _ => 40f,
    };

    /// <summary>Where along the weapon bone projectiles and blows start.</summary>
    public static float TipX(Weapon weapon, float grade) => weapon switch
    {
        Weapon.Sword => 0.9f,
        Weapon.Greatsword => 1.3f,
        Weapon.Spear => 1.45f,
        Weapon.Axe or Weapon.Hammer => 0.8f,
        Weapon.Mace => 0.72f,
        Weapon.Daggers => 0.5f,
        Weapon.Scythe => 1.35f,
        Weapon.Claws => 0.3f,
        Weapon.Bow => 0.1f,
        Weapon.Crossbow => 0.62f,
        Weapon.Staff => 1.05f + 0.02f * grade,
        Weapon.Lantern => 1.0f,
        Weapon.Wand => 0.62f,
        Weapon.Tome => 0.2f,
        _ => 0.12f,
    };

    /// <summary>Adds the weapon's slots on <paramref name="bone"/>; the slot "weaponGlow" (the accent that flashes on a cast) is always among them.</summary>
    public static void Add(RigDraft rig, string bone, RigStyle s)
    {
        // Blades drawn in this colour turn from steel to silver at grade 5.
        Color wood = BattlePalette.Wood, steel = s.grade >= 5 ? BattlePalette.Silver : BattlePalette.Steel;
        Color metal = s.metal, accent = s.accent, light = BattlePalette.Light(accent, 0.5f);
        // Growth per grade: 1 at grade 0, 1.2 at grade 5. Where it multiplies y values alone, as
        // on the axe and hammer, the weapon gets broader but no longer, so a TipX that ignores
        // grade still fits.
        float big = 1f + 0.04f * s.grade;
        // Weapons reuse slot names such as "blade" and "guard" for different shapes. One case runs
        // per call, so the names do not clash within a weapon.
        switch (s.weapon)
        {
            case Weapon.Sword:
            case Weapon.Greatsword:
                {
                    // len is the blade's point and equals TipX for both swords; w is half the
                    // blade's width, so a sword is 0.15 across and a greatsword 0.24.
                    float len = s.weapon == Weapon.Sword ? 0.9f : 1.3f, w = s.weapon == Weapon.Sword ? 0.075f : 0.12f;
                    rig.Part("grip", bone, Stick("grip", -0.14f, 0, 0.08f, 0, 0.085f, BattlePalette.Leather));
                    rig.Part("blade", bone, Poly("blade", steel, true, 0.1f, -w, len - 0.16f, -w, len, 0f, len - 0.16f, w, 0.1f, w));
                    // A lighter strip on the +y half of the blade, reaching 0.55 of the
                    // half-width: about 0.041 on a sword.
                    rig.Part("edge", bone, Poly("edge", BattlePalette.Light(steel, 0.6f), false, 0.14f, 0.005f, len - 0.18f, 0.005f, len - 0.06f, w * 0.55f, 0.14f, w * 0.55f));
                    // Starting at -0.16 and spanning 0.32, both times big, keeps the guard centred
                    // on the axis at any grade. It also covers the joint between grip and blade,
                    // from 0.08 to 0.1.
                    rig.Part("guard", bone, Box("guard", 0.04f, -0.16f * big, 0.09f, 0.32f * big, 0.04f, metal));
                    // Sits at the middle of the guard box: 0.04 plus half of 0.09.
                    rig.Part("weaponGlow", bone, Circle("weaponGlow", 0.085f, 0f, 0.06f, accent));
                    break;
                }
            case Weapon.Spear:
                rig.Part("shaft", bone, Stick("shaft", -0.55f, 0, 1.15f, 0, 0.075f, wood));
                // The base at 1.1 overlaps the shaft's end at 1.15, so no gap shows; the point at
                // 1.48 lies just past TipX.
                rig.Part("blade", bone, Poly("blade", steel, true, 1.1f, -0.09f, 1.26f, -0.1f, 1.48f, 0f, 1.26f, 0.1f, 1.1f, 0.09f));
                rig.Part("guard", bone, Box("guard", 1.04f, -0.07f, 0.08f, 0.14f, 0.03f, metal));
                rig.Part("weaponGlow", bone, Poly("weaponGlow", accent, false, 0.98f, 0.02f, 1.04f, 0.14f, 1.04f, 0.02f));
                break;
            case Weapon.Axe:
                rig.Part("shaft", bone, Stick("shaft", -0.15f, 0, 0.82f, 0, 0.085f, wood));
                // A double-sided head. The two points at x 0.5 are not scaled, so the blade stays
                // joined to the shaft while its wings grow with grade, from 0.34 to 0.408 at grade
                // 5.
                rig.Part("blade", bone, Poly("blade", steel, true, 0.5f, 0.02f, 0.58f, -0.34f * big, 0.86f, -0.22f * big, 0.86f, 0.22f * big, 0.58f, 0.34f * big, 0.5f, 0.06f));
                rig.Part("guard", bone, Box("guard", 0.62f, -0.06f, 0.14f, 0.12f, 0.03f, metal));
                rig.Part("weaponGlow", bone, Circle("weaponGlow", 0.69f, 0f, 0.045f, accent));
                break;
            case Weapon.Hammer:
                rig.Part("shaft", bone, Stick("shaft", -0.15f, 0, 0.72f, 0, 0.09f, wood));
                rig.Part("blade", bone, Box("blade", 0.6f, -0.24f * big, 0.28f, 0.48f * big, 0.06f, steel));
                // A band over the head's rear edge, standing 0.02 proud on either side before
                // scaling by the same factor as the head.
                rig.Part("guard", bone, Box("guard", 0.57f, -0.26f * big, 0.06f, 0.52f * big, 0.03f, metal));
                rig.Part("weaponGlow", bone, Circle("weaponGlow", 0.74f, 0f, 0.07f, accent));
                break;
            case Weapon.Mace:
                rig.Part("shaft", bone, Stick("shaft", -0.15f, 0, 0.56f, 0, 0.08f, wood));
                rig.Part("guard", bone, Poly("guard", metal, true, 0.56f, -0.24f, 0.88f, 0f, 0.56f, 0.24f, 0.5f, 0f));
                // The ball grows with grade but the spiked plate does not. At grade 6 the radius
                // is about 0.198, still inside the front spike, which lies 0.22 from the ball's
                // centre.
                rig.Part("blade", bone, Circle("blade", 0.66f, 0f, 0.16f * big, steel));
                rig.Part("weaponGlow", bone, Circle("weaponGlow", 0.66f, 0f, 0.06f, accent));
                break;
            case Weapon.Daggers:
                rig.Part("grip", bone, Stick("grip", -0.08f, 0, 0.08f, 0, 0.07f, BattlePalette.Leather));
                // AddOffhand repeats these points for the second dagger, so change both together
                // to keep the pair alike.
                rig.Part("blade", bone, Poly("blade", steel, true, 0.1f, -0.06f, 0.4f, -0.05f, 0.52f, 0f, 0.4f, 0.05f, 0.1f, 0.06f));
                rig.Part("weaponGlow", bone, Poly("weaponGlow", accent, false, 0.16f, -0.02f, 0.44f, 0f, 0.16f, 0.02f));
                break;
            case Weapon.Scythe:
                rig.Part("shaft", bone, Stick("shaft", -0.5f, 0, 1.35f, 0, 0.08f, BattlePalette.WoodDark));
                // The blade hangs wholly towards -y past the shaft and sweeps back to x 0.85, so
                // TipX marks the shaft's end rather than the blade's point.
                rig.Part("blade", bone, Poly("blade", steel, true, 1.2f, 0.05f, 1.34f, -0.08f, 1.22f, -0.45f, 0.85f, -0.88f, 1.08f, -0.4f));
                rig.Part("guard", bone, Box("guard", 1.2f, -0.07f, 0.12f, 0.14f, 0.03f, metal));
                rig.Part("weaponGlow", bone, Circle("weaponGlow", 1.26f, 0f, 0.05f, accent));
                break;
            case Weapon.Claws:
                // Two talons side by side, with "edge" holding the second one; both are
                // bone-coloured at every grade.
                rig.Part("blade", bone, Poly("blade", BattlePalette.Bone, true, 0.02f, 0.04f, 0.34f, 0.12f, 0.06f, 0.1f));
                rig.Part("edge", bone, Poly("edge", BattlePalette.Bone, true, 0.04f, -0.04f, 0.36f, -0.02f, 0.06f, 0.03f));
                rig.Part("weaponGlow", bone, Circle("weaponGlow", 0.02f, 0f, 0.05f, accent));
                break;
            case Weapon.Bow:
                // The bow stands across the axis with its string at x 0. Each limb runs from a
                // string end to an end of the grip at x 0.16, so these coordinates must move
                // together.
                rig.Part("string", bone, Stick("string", 0f, -0.58f, 0f, 0.58f, 0.018f, BattlePalette.Light(BattlePalette.Bone, 0.4f), outline: false));
                rig.Part("limbLow", bone, Stick("limbLow", 0f, -0.58f, 0.16f, -0.2f, 0.07f, wood));
                rig.Part("limbHigh", bone, Stick("limbHigh", 0f, 0.58f, 0.16f, 0.2f, 0.07f, wood));
                rig.Part("guard", bone, Stick("guard", 0.16f, -0.2f, 0.16f, 0.2f, 0.09f, s.grade >= 3 ? metal : BattlePalette.Leather));
                rig.Part("weaponGlow", bone, Circle("weaponGlow", 0.16f, 0f, 0.05f, accent));
                break;
            case Weapon.Crossbow:
                rig.Part("shaft", bone, Stick("shaft", -0.3f, 0, 0.5f, 0, 0.1f, wood));
                rig.Part("string", bone, Stick("string", 0.32f, -0.34f, 0.32f, 0.34f, 0.02f, BattlePalette.Bone, outline: false));
                rig.Part("limbLow", bone, Stick("limbLow", 0.48f, 0f, 0.36f, -0.36f, 0.065f, BattlePalette.WoodDark));
                rig.Part("limbHigh", bone, Stick("limbHigh", 0.48f, 0f, 0.36f, 0.36f, 0.065f, BattlePalette.WoodDark));
                rig.Part("guard", bone, Box("guard", 0.42f, -0.07f, 0.12f, 0.14f, 0.03f, metal));
                // The glow slot here is the loaded bolt itself, lying beside the stock from behind
                // the string to past the bow's front.
                rig.Part("weaponGlow", bone, Poly("weaponGlow", accent, true, 0.3f, 0.06f, 0.66f, 0.06f, 0.74f, 0.1f, 0.66f, 0.14f, 0.3f, 0.14f));
                break;
            case Weapon.Staff:
            case Weapon.Lantern:
                {
                    bool lantern = s.weapon == Weapon.Lantern;
                    rig.Part("shaft", bone, Stick("shaft", -0.75f, 0, 0.9f, 0, 0.08f, lantern ? BattlePalette.WoodDark : wood));
                    if (lantern)
                    {
                        rig.Part("guard", bone, Stick("guard", 0.9f, 0f, 0.9f, 0.22f, 0.05f, metal));
                        // The lamp hangs beside the pole from the hook at x 0.9. Its box is
                        // centred on (0.77, 0.31), where the glow is placed.
                        rig.Part("blade", bone, Box("blade", 0.62f, 0.2f, 0.3f, 0.22f, 0.06f, BattlePalette.Dark(metal, 0.3f)));
                        rig.Part("weaponGlow", bone, Circle("weaponGlow", 0.77f, 0.31f, 0.085f, light));
                    }
                    else
                    {
                        rig.Part("guard", bone, Poly("guard", metal, true, 0.82f, -0.16f * big, 1.12f, -0.12f, 1.0f, 0f, 1.12f, 0.12f, 0.82f, 0.16f * big));
                        // The orb moves out by 0.02 per grade, the same step as in TipX, which
                        // keeps the effect point 0.05 past its centre: at grade 5, 1.10 against
                        // 1.15.
                        rig.Part("blade", bone, Circle("blade", 1.0f + 0.02f * s.grade, 0f, 0.12f * big, accent));
                        rig.Part("weaponGlow", bone, Circle("weaponGlow", 1.02f + 0.02f * s.grade, 0.03f, 0.05f * big, light, outline: false));
                    }
                    break;
                }
            case Weapon.Wand:
                rig.Part("shaft", bone, Stick("shaft", -0.1f, 0, 0.5f, 0, 0.06f, BattlePalette.WoodDark));
                rig.Part("blade", bone, Poly("blade", accent, true, 0.5f, 0f, 0.58f, -0.1f, 0.68f, 0f, 0.58f, 0.1f));
                rig.Part("weaponGlow", bone, Circle("weaponGlow", 0.58f, 0f, 0.035f, light, outline: false));
                break;
            case Weapon.Tome:
                rig.Part("blade", bone, Box("blade", -0.05f, -0.2f, 0.32f, 0.4f, 0.04f, BattlePalette.Dark(s.cloth, 0.2f)));
                rig.Part("guard", bone, Box("guard", -0.02f, -0.17f, 0.08f, 0.34f, 0.02f, metal, outline: false));
                rig.Part("weaponGlow", bone, Circle("weaponGlow", 0.12f, 0f, 0.065f, accent));
                break;
            default:
                // An unarmed unit gets an empty attachment, so the slot exists whatever the
                // weapon.
                rig.Part("weaponGlow", bone, Nothing("weaponGlow"));
                break;
        }
    }

    /// <summary>The second weapon of a pair or the off hand's item, on the back hand's bone.</summary>
    public static void AddOffhand(RigDraft rig, string bone, RigStyle s)
    {
        // Daggers claim the back hand first, so any offhand set in the style is ignored.
        if (s.weapon == Weapon.Daggers)
        {
            rig.Part("offBlade", bone, Poly("offBlade", BattlePalette.Steel, true, 0.1f, -0.06f, 0.4f, -0.05f, 0.52f, 0f, 0.4f, 0.05f, 0.1f, 0.06f));
            return;
        }
        // Offhand.None matches no case and adds no slot.
        switch (s.offhand)
        {
            case Offhand.Shield:
                {
                    // Half the shield's height: 0.92 tall in all, or 1.12 for a brute.
                    float h = s.brute ? 0.56f : 0.46f;
                    rig.Part("shield", bone, Box("shield", 0.02f, -h, 0.26f, h * 2f, 0.12f, s.grade >= 4 ? s.metal : BattlePalette.Wood));
                    // Inset by 0.05 at the sides and 0.07 at the ends, which leaves the shield's
                    // own colour showing as a rim.
                    rig.Part("shieldFace", bone, Box("shieldFace", 0.07f, -h + 0.07f, 0.16f, h * 2f - 0.14f, 0.07f, s.cloth));
                    rig.Part("shieldBoss", bone, Circle("shieldBoss", 0.15f, 0f, 0.08f, s.accent));
                    break;
                }
            case Offhand.Tome:
                rig.Part("tome", bone, Box("tome", -0.02f, -0.18f, 0.3f, 0.36f, 0.04f, BattlePalette.Dark(s.cloth, 0.3f)));
                rig.Part("tomeGem", bone, Circle("tomeGem", 0.13f, 0f, 0.06f, s.accent));
                break;
            case Offhand.Orb:
                // The orb fills the same two slots as the tome; the second becomes a highlight set
                // off-centre but still within the orb's radius.
                rig.Part("tome", bone, Circle("tome", 0.12f, 0.14f, 0.15f, s.accent));
                rig.Part("tomeGem", bone, Circle("tomeGem", 0.08f, 0.19f, 0.05f, BattlePalette.Light(s.accent, 0.6f), outline: false));
                break;
        }
    }
}
