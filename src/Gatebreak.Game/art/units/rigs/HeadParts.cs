/*
 * Draws the head, eyes and headgear of a humanoid and supplies the eye skin name and the crown
 * that other rigs use as well. AddBack, AddHead and AddGear each add parts to the "head" bone, and
 * draw order is the order of the calls: back hair, then head, then gear. They share no stored
 * state; each works out the radius r and the centre cy = 0.9 r afresh, so the formulas must stay
 * the same in all three. Head shapes and headgear reuse a small set of slot names, with each
 * choice filling only some of them.
 */
using Gatebreak.Engine;
using Gatebreak.Engine.Skeleton;
using static Gatebreak.Game.Art.RigDraft;

namespace Gatebreak.Game.Art.Units.Rigs;

/// <summary>
/// Heads and headgear of the humanoid plan, on the "head" bone (origin at the neck, face towards +x). The eyes
/// are the slots "eye" and "eye2" with the glow "eyeGlow": the "eye" skin turns them into an enemy's red glare.
/// </summary>
public static class HeadParts
{
    /// <summary>
    /// Name of the skin that holds the glare, passed first to Skin. It happens to equal the slot
    /// name "eye", which is passed last, so the two must not be mixed up.
    /// </summary>
    public const string EyeSkin = "eye";

    /// <summary>The head's radius for the style.</summary>
    public static float Radius(RigStyle s) => s.head switch
    {
        HeadShape.Skull => 0.38f,
        HeadShape.Turtle => 0.34f,
        HeadShape.Bull => 0.38f,
        _ => s.brute ? 0.36f : 0.42f,
    } * (s.kind == BodyKind.Stone && s.head == HeadShape.Human ? 0.85f : 1f);

    /// <summary>Parts drawn behind the head: long hair, a hood's back, a turtle's shell is on the body.</summary>
    public static void AddBack(RigDraft rig, RigStyle s)
    {
        // The centre is 0.9 r above the neck, so a round head overlaps the neck by 0.1 r and no
        // gap opens when it turns.
        float r = Radius(s), cy = r * 0.9f;
        switch (s.headgear)
        {
            // Long hair comes in two pieces, this fall behind the head and the cap in AddGear.
            // Both pick the colour by the same test for spirits, so a change to one needs the
            // other.
            case Headgear.LongHair:
                rig.Part("hairBack", "head", Poly("hairBack", s.kind == BodyKind.Spirit ? BattlePalette.Light(s.cloth, 0.2f) : s.hair, true,
                    -r * 1.05f, cy + r * 0.2f, -r * 0.3f, cy + r * 0.95f, r * 0.3f, cy + r * 0.6f, -r * 0.2f, cy - r * 2.2f, -r * 1.2f, cy - r * 1.6f));
                break;
            case Headgear.Hood:
                // Slightly larger than the head and shifted back, so a rim of cloth shows behind
                // it; the front edge of the hood is added in AddGear.
                rig.Part("hairBack", "head", Circle("hairBack", -r * 0.12f, cy + r * 0.08f, r * 1.18f, s.cloth));
                break;
        }
    }

    /// <summary>
    /// Picks the parts by head shape. Within a case the order matters: ears go before the face so
    /// that it covers their roots, snout and nose after it so that they stand out in front.
    /// </summary>
    public static void AddHead(RigDraft rig, RigStyle s)
    {
        float r = Radius(s), cy = r * 0.9f;
        Color skin = s.skin, shade = BattlePalette.Dark(skin, 0.18f);
        switch (s.head)
        {
            case HeadShape.Skull:
                // The jaw precedes the face, so the round cranium overlaps its upper edge. A skull
                // is drawn in bone colours and does not use the style's skin.
                rig.Part("jaw", "head", Box("jaw", -r * 0.1f, cy - r * 1.05f, r * 1.0f, r * 0.55f, r * 0.2f, BattlePalette.BoneShade));
                rig.Part("face", "head", Circle("face", 0f, cy + r * 0.05f, r, BattlePalette.Bone));
                rig.Part("cheek", "head", Poly("cheek", BattlePalette.Ink, false, r * 0.55f, cy - r * 0.45f, r * 0.72f, cy - r * 0.2f, r * 0.82f, cy - r * 0.45f));
                break;
            case HeadShape.Goblin:
                rig.Part("ear", "head", Poly("ear", skin, true, -r * 0.3f, cy + r * 0.2f, -r * 1.6f, cy + r * 0.55f, -r * 0.4f, cy - r * 0.25f));
                rig.Part("face", "head", Circle("face", 0f, cy, r, skin));
                rig.Part("snout", "head", Ellipse("snout", r * 0.95f, cy - r * 0.15f, r * 0.32f, r * 0.2f, shade));
                break;
            case HeadShape.Fox:
                // This is the ear behind the face. The second, in front of it, is added in AddGear
                // and only when the fox wears nothing on its head.
                rig.Part("ear", "head", Poly("ear", skin, true, -r * 0.55f, cy + r * 0.55f, -r * 0.35f, cy + r * 1.55f, r * 0.15f, cy + r * 0.75f));
                rig.Part("face", "head", Circle("face", 0f, cy, r, skin));
                rig.Part("snout", "head", Poly("snout", BattlePalette.Light(skin, 0.75f), true, r * 0.3f, cy - r * 0.55f, r * 1.55f, cy - r * 0.2f, r * 0.35f, cy + r * 0.15f));
                rig.Part("nose", "head", Circle("nose", r * 1.5f, cy - r * 0.2f, r * 0.12f, BattlePalette.Ink, outline: false));
                break;
            case HeadShape.Owl:
                rig.Part("ear", "head", Poly("ear", shade, true, -r * 0.5f, cy + r * 0.6f, -r * 0.55f, cy + r * 1.4f, 0f, cy + r * 0.85f));
                rig.Part("face", "head", Circle("face", 0f, cy, r, skin));
                // The "snout" slot holds the pale disc around the eyes here, and the beak goes
                // into "nose" on top of it.
                rig.Part("snout", "head", Circle("snout", r * 0.42f, cy + r * 0.05f, r * 0.52f, BattlePalette.Light(skin, 0.7f)));
                rig.Part("nose", "head", Poly("nose", BattlePalette.Gold, true, r * 0.72f, cy - r * 0.05f, r * 1.18f, cy - r * 0.3f, r * 0.72f, cy - r * 0.45f));
                break;
            case HeadShape.Turtle:
                // The face is a long ellipse pushed forward, reaching from -0.9 r to 1.5 r, which
                // is why AddEyes sets a turtle's eyes further out.
                rig.Part("face", "head", Ellipse("face", r * 0.3f, cy, r * 1.2f, r * 0.85f, skin));
                rig.Part("snout", "head", Ellipse("snout", r * 1.0f, cy - r * 0.35f, r * 0.45f, r * 0.2f, BattlePalette.Light(skin, 0.35f)));
                break;
            case HeadShape.Bull:
                // The slot names do not match the shapes in this case: "ear" holds the far horn,
                // behind the face, "nose" a gold piece below the snout, and "horn" the near horn
                // in front.
                rig.Part("ear", "head", Poly("ear", BattlePalette.Bone, true, -r * 0.2f, cy + r * 0.6f, -r * 1.1f, cy + r * 1.6f, -r * 0.95f, cy + r * 0.9f, -r * 0.4f, cy + r * 0.3f));
                rig.Part("face", "head", Circle("face", 0f, cy, r, skin));
                rig.Part("snout", "head", Ellipse("snout", r * 0.85f, cy - r * 0.3f, r * 0.52f, r * 0.42f, BattlePalette.Light(skin, 0.35f)));
                rig.Part("nose", "head", Circle("nose", r * 1.1f, cy - r * 0.62f, r * 0.2f, BattlePalette.Gold));
                rig.Part("horn", "head", Poly("horn", BattlePalette.Bone, true, r * 0.3f, cy + r * 0.7f, r * 0.8f, cy + r * 1.9f, r * 0.65f, cy + r * 0.85f));
                break;
            case HeadShape.Beast:
                rig.Part("ear", "head", Circle("ear", -r * 0.45f, cy + r * 0.8f, r * 0.32f, shade));
                rig.Part("face", "head", Circle("face", 0f, cy, r, skin));
                rig.Part("snout", "head", Ellipse("snout", r * 0.7f, cy - r * 0.3f, r * 0.5f, r * 0.34f, BattlePalette.Light(skin, 0.4f)));
                rig.Part("nose", "head", Circle("nose", r * 1.12f, cy - r * 0.2f, r * 0.13f, BattlePalette.Ink, outline: false));
                break;
            case HeadShape.Block:
                // a hewn stone head: a block with a heavy brow over glowing eyes
                rig.Part("face", "head", Box("face", -r * 0.85f, cy - r * 0.85f, r * 1.8f, r * 1.6f, r * 0.25f, skin));
                rig.Part("snout", "head", Box("snout", -r * 0.1f, cy + r * 0.25f, r * 1.05f, r * 0.32f, r * 0.1f, shade));
                rig.Part("cheek", "head", Poly("cheek", BattlePalette.Dark(skin, 0.35f), false, -r * 0.5f, cy - r * 0.2f, -r * 0.2f, cy - r * 0.55f, -r * 0.35f, cy - r * 0.7f));
                break;
            // Serves the human head and any shape without a case of its own, so a new shape is
            // still drawn, with a round face.
            default:
                rig.Part("ear", "head", Circle("ear", -r * 0.12f, cy - r * 0.05f, r * 0.22f, shade));
                rig.Part("face", "head", Circle("face", 0f, cy, r, skin));
                rig.Part("cheek", "head", Circle("cheek", r * 0.55f, cy - r * 0.35f, r * 0.13f, new Color(1f, 0.45f, 0.45f, 0.35f), outline: false));
                break;
        }
        // Placed after the switch so that the eyes lie on top of whichever face and snout were
        // added.
        AddEyes(rig, s, r, cy);
    }

    /// <summary>
    /// Adds both eyes, the empty glow slot and the glare skin, all measured from ex, ey and er. For
    /// a human head with r 0.42 these are 0.176, 0.412 and 0.055, and the far eye is 0.42 r further
    /// on, at 0.353.
    /// </summary>
    private static void AddEyes(RigDraft rig, RigStyle s, float r, float cy)
    {
        bool skull = s.head == HeadShape.Skull;
        bool glowing = s.kind == BodyKind.Spirit || s.kind == BodyKind.Stone;
        float ex = s.head switch { HeadShape.Owl => r * 0.3f, HeadShape.Turtle => r * 0.7f, _ => r * 0.42f };
        float ey = cy + r * (s.head == HeadShape.Owl ? 0.12f : 0.08f);
        float er = r * (skull ? 0.2f : s.head == HeadShape.Owl ? 0.2f : 0.13f);
        // Spirits and stone bodies get pupils in a light shade of their element. A skull ignores
        // this value and uses its own accent, set against ink sockets.
        Color pupil = glowing ? BattlePalette.AccentLight(s.attribute) : BattlePalette.Ink;
        Color socket = skull ? BattlePalette.Ink : Color.White;
        // The near eye, then the far one a little smaller and closer to the face's edge.
        rig.Part("eyeBase", "head", Ellipse("eyeBase", ex, ey, er * 1.05f, er * 1.25f, socket, outline: !skull));
        rig.Part("eye", "head", Ellipse("eye", ex + er * 0.25f, ey, er * 0.6f, er * 0.85f, skull ? BattlePalette.Light(s.accent, 0.4f) : pupil, outline: false));
        rig.Part("eyeBase2", "head", Ellipse("eyeBase2", ex + r * 0.42f, ey + r * 0.02f, er * 0.75f, er * 1.1f, socket, outline: !skull));
        rig.Part("eye2", "head", Ellipse("eye2", ex + r * 0.42f + er * 0.15f, ey + r * 0.02f, er * 0.45f, er * 0.75f, skull ? BattlePalette.Light(s.accent, 0.4f) : pupil, outline: false));
        // Keeps a place for the glow over both eyes; it stays empty unless the "eye" skin is worn.
        rig.Part("eyeGlow", "head", Nothing("eyeGlow"));
        // The mouth is positioned from the eye, not from the face, so moving ex or ey carries it
        // along. Other head shapes get none.
        if (s.head is HeadShape.Human or HeadShape.Goblin)
            rig.Part("mouth", "head", Stick("mouth", ex + r * 0.12f, ey - r * 0.5f, ex + r * 0.32f, ey - r * 0.46f, r * 0.07f, BattlePalette.Dark(s.skin, 0.55f), outline: false));

        // The enemy's glare: red eyes with a soft glow around them.
        Color red = BattlePalette.EnemyEye;
        // The skin replaces the near socket, both pupils and the glow. The far socket "eyeBase2"
        // has no entry here, and a skull's socket stays ink.
        rig.Skin(EyeSkin, Ellipse("eyeBase", ex, ey - er * 0.1f, er * 1.1f, er * 0.9f, skull ? BattlePalette.Ink : BattlePalette.Hex("ffd6d0"), outline: !skull), "eyeBase");
        rig.Skin(EyeSkin, Ellipse("eye", ex + er * 0.2f, ey - er * 0.1f, er * 0.75f, er * 0.7f, red, outline: false), "eye");
        rig.Skin(EyeSkin, Ellipse("eye2", ex + r * 0.42f + er * 0.12f, ey + r * 0.02f - er * 0.1f, er * 0.55f, er * 0.6f, red, outline: false), "eye2");
        // One ellipse serves both eyes: its centre at ex + 0.22 r lies about midway between them,
        // and its half-width of 0.72 r reaches past each.
        rig.Skin(EyeSkin, Ellipse("eyeGlow", ex + r * 0.22f, ey, r * 0.72f, er * 2.1f, BattlePalette.EnemyEyeGlow, outline: false), "eyeGlow");
    }

    /// <summary>
    /// Adds what is worn on the head, so it belongs after AddHead. Most kinds fill "gear", "gear2"
    /// and "gearTrim", while crowns have slots of their own and Headgear.None adds nothing in the
    /// switch.
    /// </summary>
    public static void AddGear(RigDraft rig, RigStyle s)
    {
        float r = Radius(s), cy = r * 0.9f, top = cy + r;
        // The shell of a helm turns from steel to the style's metal at grade 4, but the trims
        // below already do so at grade 3, so a grade 3 helm is steel with a metal band.
        Color cloth = s.cloth, metal = s.grade >= 4 ? s.metal : BattlePalette.Steel, accent = s.accent;
        switch (s.headgear)
        {
            case Headgear.Hair:
            case Headgear.LongHair:
                rig.Part("gear", "head", Poly("gear", s.kind == BodyKind.Spirit ? BattlePalette.Light(s.cloth, 0.2f) : s.hair, true,
                    -r * 1.02f, cy - r * 0.05f, -r * 0.85f, cy + r * 0.7f, -r * 0.2f, top + r * 0.08f, r * 0.55f, cy + r * 0.85f,
                    r * 0.95f, cy + r * 0.3f, r * 0.35f, cy + r * 0.45f));
                break;
            // The three helms share one shell and band; only the piece in "gear2" differs, and a
            // plain helm leaves that slot out.
            case Headgear.Helm:
            case Headgear.PlumedHelm:
            case Headgear.HornedHelm:
                rig.Part("gear", "head", Poly("gear", metal, true, -r * 1.08f, cy - r * 0.1f, -r * 0.9f, cy + r * 0.75f, -r * 0.3f, top + r * 0.12f,
                    r * 0.45f, cy + r * 0.9f, r * 1.05f, cy + r * 0.35f, r * 1.05f, cy + r * 0.18f, -r * 0.2f, cy + r * 0.25f, -r * 0.45f, cy - r * 0.1f));
                rig.Part("gearTrim", "head", Stick("gearTrim", -r * 0.95f, cy + r * 0.2f, r * 1.02f, cy + r * 0.26f, r * 0.16f, s.grade >= 3 ? s.metal : BattlePalette.SteelShade));
                if (s.headgear == Headgear.PlumedHelm)
                    rig.Part("gear2", "head", Ellipse("gear2", -r * 0.45f, top + r * 0.15f, r * 0.55f, r * 0.22f, accent));
                else if (s.headgear == Headgear.HornedHelm)
                    rig.Part("gear2", "head", Poly("gear2", BattlePalette.Bone, true, -r * 0.15f, top - r * 0.15f, r * 0.25f, top + r * 0.75f, r * 0.35f, top - r * 0.3f));
                break;
            case Headgear.Hood:
                rig.Part("gear", "head", Poly("gear", cloth, true, -r * 1.15f, cy - r * 0.4f, -r * 1.0f, cy + r * 0.8f, -r * 0.2f, top + r * 0.22f,
                    r * 0.7f, cy + r * 0.95f, r * 1.05f, cy + r * 0.45f, r * 0.55f, cy + r * 0.55f, -r * 0.35f, cy + r * 0.2f));
                rig.Part("gearTrim", "head", Stick("gearTrim", r * 0.55f, cy + r * 0.55f, r * 1.02f, cy + r * 0.45f, r * 0.1f, s.grade >= 3 ? s.metal : BattlePalette.Dark(cloth, 0.3f), outline: false));
                break;
            case Headgear.WizardHat:
                // The brim goes in first so that the cone stands in front of it, and the band last
                // so that it crosses the cone.
                rig.Part("gearTrim", "head", Ellipse("gearTrim", 0f, top - r * 0.2f, r * 1.35f, r * 0.24f, BattlePalette.Dark(cloth, 0.15f)));
                rig.Part("gear", "head", Poly("gear", cloth, true, -r * 0.78f, top - r * 0.2f, -r * 0.55f, top + r * 0.7f, -r * 0.9f, top + r * 1.7f,
                    r * 0.1f, top + r * 0.9f, r * 0.75f, top - r * 0.2f));
                rig.Part("gear2", "head", Stick("gear2", -r * 0.72f, top + r * 0.05f, r * 0.72f, top + r * 0.05f, r * 0.2f, s.grade >= 3 ? s.metal : accent));
                break;
            case Headgear.Mitre:
                rig.Part("gear", "head", Poly("gear", BattlePalette.Light(cloth, 0.5f), true, -r * 0.75f, top - r * 0.3f, -r * 0.6f, top + r * 0.9f,
                    0f, top + r * 1.35f, r * 0.6f, top + r * 0.9f, r * 0.75f, top - r * 0.3f));
                rig.Part("gearTrim", "head", Box("gearTrim", -r * 0.1f, top - r * 0.2f, r * 0.2f, r * 1.2f, r * 0.05f, s.metal, outline: false));
                rig.Part("gear2", "head", Circle("gear2", 0f, top + r * 0.45f, r * 0.16f, accent));
                break;
            case Headgear.Crown:
                // With level skins the crown is left out, because AddCrownSlots below creates the
                // same two slots and the skins fill them. Otherwise integer division sets the
                // points: 3 up to grade 2, 4 for grades 3 to 5, and 5 from grade 6.
                if (!s.levelSkins) AddCrown(rig, r, top, s.metal, accent, points: 3 + Math.Min(2, s.grade / 3));
                break;
            case Headgear.Bandana:
                rig.Part("gear", "head", Poly("gear", cloth, true, -r * 1.02f, cy + r * 0.15f, -r * 0.85f, cy + r * 0.75f, -r * 0.2f, top + r * 0.05f,
                    r * 0.55f, cy + r * 0.85f, r * 0.98f, cy + r * 0.35f, r * 0.2f, cy + r * 0.3f));
                rig.Part("gear2", "head", Poly("gear2", cloth, true, -r * 0.9f, cy + r * 0.35f, -r * 1.6f, cy + r * 0.05f, -r * 1.45f, cy - r * 0.35f, -r * 0.85f, cy + r * 0.1f));
                break;
            case Headgear.FeatherHat:
                rig.Part("gearTrim", "head", Ellipse("gearTrim", 0f, top - r * 0.25f, r * 1.3f, r * 0.2f, BattlePalette.Dark(cloth, 0.2f)));
                rig.Part("gear", "head", Box("gear", -r * 0.65f, top - r * 0.3f, r * 1.3f, r * 0.65f, r * 0.25f, cloth));
                rig.Part("gear2", "head", Ellipse("gear2", -r * 0.8f, top + r * 0.5f, r * 0.7f, r * 0.18f, accent));
                break;
        }
        // Depends on the flag alone, so the slots exist whatever the headgear is. It follows the
        // switch so that a crown from a skin lies over the headgear.
        if (s.levelSkins) AddCrownSlots(rig);
        // the fifth grade's jewel on the brow
        if (s.grade >= 5 && s.headgear != Headgear.Crown)
            rig.Part("browGem", "head", new CircleAttachment("browGem", new System.Numerics.Vector2(r * 0.45f, cy + r * 0.62f), r * 0.13f)
            { fill = s.accent, outline = s.metal, outlineWidth = r * 0.07f });
        // The fox's near ear borrows the "gear" slot, which is free because no headgear was added;
        // any hat would take its place.
        if (s.head == HeadShape.Fox && s.headgear == Headgear.None)
            rig.Part("gear", "head", Poly("gear", BattlePalette.Dark(s.skin, 0.25f), true, r * 0.05f, cy + r * 0.7f, r * 0.3f, cy + r * 1.5f, r * 0.6f, cy + r * 0.6f));
    }

    /// <summary>A crown of <paramref name="points"/> spikes with a gem in the middle.</summary>
    public static void AddCrown(RigDraft rig, float r, float top, Color metal, Color gem, int points)
    {
        // The band goes in before the gem, which must lie on it. BeastRig calls this too, with a
        // radius and top measured from its own head.
        rig.Part("crown", "head", CrownShape("crown", r, top, metal, points));
        rig.Part("crownGem", "head", Circle("crownGem", 0f, top + r * 0.05f, r * 0.13f, gem));
    }

    /// <summary>
    /// Only builds the shape, so that AddCrown can use it as a part and BossSkins as a skin.
    /// BossSkins works out top itself as 1.9 r, the same as cy + r in AddGear, so the two must
    /// change together.
    /// </summary>
    public static PolygonAttachment CrownShape(string name, float r, float top, Color metal, int points)
    {
        // the spikes stand on the band; a convex outline, so the spikes are drawn as the band's rising top corners
        float w = r * 0.85f, h = r * (0.35f + 0.08f * points);
        // The points value changes only the height, never the number of corners: 3 gives h = 0.59
        // r and 6 gives 0.83 r. The middle tip rises to top + 1.2 h, and the band's lower edge
        // stays at top - 0.2 r.
        return Poly(name, metal, true, -w, top - r * 0.2f, -w * 1.08f, top + h, -w * 0.35f, top + h * 0.72f, 0f, top + h * 1.2f,
            w * 0.35f, top + h * 0.72f, w * 1.08f, top + h, w, top - r * 0.2f);
    }

    /// <summary>The slots that the instance bosses' level skins fill; empty in the default look.</summary>
    private static void AddCrownSlots(RigDraft rig)
    {
        // Gives the level skins their slots and fixes the draw order, with the gem over the crown.
        // Levels below 2 put nothing in them, so those bosses stay bareheaded or show just their
        // headgear.
        rig.Part("crown", "head", Nothing("crown"));
        rig.Part("crownGem", "head", Nothing("crownGem"));
    }
}
