/*
 * Turns a unit's table row into the RigStyle that the rig builders read. For picks a Look in three
 * steps: the Minotaur's own, then the entry of the row's line in Lines, then one made up by
 * Derive. It then combines that Look with the row's grade, tribe, attribute and attack type, with
 * SkinColor and Cloth choosing the palette colours. Nothing here is random or changes after
 * start-up, so a unit looks the same each time it is built; editing a Look or a formula changes
 * every unit that uses it.
 */
using Gatebreak.Engine;
using Gatebreak.Game.Data;
using static Gatebreak.Game.Art.Units.Rigs.BeastFeature;

namespace Gatebreak.Game.Art.Units.Rigs;

/// <summary>
/// Derives a unit's <see cref="RigStyle"/> from its table row. A character line (the characters that share
/// index / 10, one per grade) has one silhouette — plan, head, headgear, weapon — listed below; the tribe gives
/// the palette, the attribute the accent, the grade the ornaments (trims, pads, cape, crown metal, aura) and a
/// little height. A line missing from the list is derived from the row alone: plan by tribe, weapon by range
/// and attack type.
/// </summary>
public static class LineStyles
{
    public const int GateIndex = 1000000;
    /// <summary>
    /// Dividing by 10 gives 110000, so this boss takes its look from the entry with that key in
    /// Lines.
    /// </summary>
    public const int ColossusIndex = 1100001;
    /// <summary>
    /// This index also divides down to 110000 and would get the Colossus's look, so For has to test
    /// it before searching Lines.
    /// </summary>
    public const int MinotaurIndex = 1100002;

    /// <summary>
    /// The defaults describe a plain, bare-handed human, so an entry names only what differs. The
    /// strings skin and fur are hex colours; when both are null, SkinColor chooses by kind and
    /// tribe. The number tone selects a cloth from the tribe's palette and may be larger than that
    /// palette, since Cloth wraps it round.
    /// </summary>
    private sealed record Look(
        BodyPlan plan = BodyPlan.Humanoid, BodyKind kind = BodyKind.Flesh, HeadShape head = HeadShape.Human,
        Headgear gear = Headgear.None, Weapon weapon = Weapon.None, Offhand off = Offhand.None,
        BeastFeature f = BeastFeature.None, bool cape = false, bool robe = false, bool brute = false,
        bool hunched = false, int tone = 0, float scale = 1f, string? skin = null, string? fur = null);

    private static readonly Dictionary<int, Look> Lines = new()
    {
        // Human
        [100000] = new(gear: Headgear.Hair, weapon: Weapon.Sword, tone: 0),
        [100001] = new(gear: Headgear.Hood, weapon: Weapon.Bow, tone: 3),
        [100002] = new(gear: Headgear.WizardHat, weapon: Weapon.Wand, robe: true, tone: 2),
        [100003] = new(gear: Headgear.Helm, weapon: Weapon.Spear, tone: 5),
        [100004] = new(gear: Headgear.Hood, weapon: Weapon.Staff, robe: true, tone: 1),
        [100005] = new(gear: Headgear.Bandana, weapon: Weapon.Crossbow, tone: 2),
        [100006] = new(gear: Headgear.Helm, weapon: Weapon.Mace, off: Offhand.Shield, brute: true, tone: 3),
        [100007] = new(gear: Headgear.WizardHat, weapon: Weapon.Staff, robe: true, tone: 0),
        [100008] = new(gear: Headgear.PlumedHelm, weapon: Weapon.Hammer, off: Offhand.Shield, tone: 1),
        [100009] = new(gear: Headgear.Hood, weapon: Weapon.Crossbow, cape: true, tone: 5),
        [100010] = new(gear: Headgear.WizardHat, weapon: Weapon.Staff, off: Offhand.Orb, robe: true, tone: 4),
        [100011] = new(gear: Headgear.HornedHelm, weapon: Weapon.Spear, cape: true, tone: 2),
        [100012] = new(gear: Headgear.Hair, weapon: Weapon.Greatsword, tone: 3),
        [100013] = new(gear: Headgear.Mitre, weapon: Weapon.Staff, robe: true, tone: 1),
        [100015] = new(gear: Headgear.FeatherHat, weapon: Weapon.Sword, cape: true, tone: 2),
        [100016] = new(gear: Headgear.Helm, weapon: Weapon.Wand, off: Offhand.Tome, tone: 2),
        [100017] = new(gear: Headgear.Hood, weapon: Weapon.Daggers, tone: 5),
        [100018] = new(gear: Headgear.WizardHat, weapon: Weapon.Wand, off: Offhand.Orb, robe: true, tone: 0),
        [100019] = new(gear: Headgear.Mitre, weapon: Weapon.Staff, off: Offhand.Shield, robe: true, tone: 1),
        // Undead
        [100030] = new(kind: BodyKind.Bones, head: HeadShape.Skull, weapon: Weapon.Sword, off: Offhand.Shield, tone: 1),
        [100031] = new(kind: BodyKind.Bones, head: HeadShape.Skull, gear: Headgear.Hood, weapon: Weapon.Bow, tone: 1),
        [100032] = new(kind: BodyKind.Rotten, weapon: Weapon.Claws, hunched: true, tone: 3),
        [100033] = new(kind: BodyKind.Spirit, gear: Headgear.Hood, weapon: Weapon.Wand, tone: 0),
        [100034] = new(kind: BodyKind.Rotten, gear: Headgear.Hair, hunched: true, tone: 1),
        [100035] = new(kind: BodyKind.Bones, head: HeadShape.Skull, gear: Headgear.Hood, weapon: Weapon.Staff, robe: true, tone: 0),
        [100036] = new(kind: BodyKind.Spirit, gear: Headgear.LongHair, weapon: Weapon.None, tone: 4),
        [100037] = new(gear: Headgear.Hair, weapon: Weapon.Sword, cape: true, tone: 2, skin: "c9d3cf"),
        [100038] = new(kind: BodyKind.Bones, head: HeadShape.Skull, gear: Headgear.HornedHelm, weapon: Weapon.Greatsword, cape: true, tone: 1),
        [100039] = new(kind: BodyKind.Bones, head: HeadShape.Skull, gear: Headgear.Crown, weapon: Weapon.Staff, robe: true, tone: 0),
        [100040] = new(kind: BodyKind.Bones, head: HeadShape.Skull, weapon: Weapon.Claws, brute: true, tone: 1),
        [100041] = new(kind: BodyKind.Rotten, gear: Headgear.Hood, weapon: Weapon.Lantern, robe: true, tone: 3),
        [100042] = new(kind: BodyKind.Rotten, gear: Headgear.Hood, weapon: Weapon.Staff, robe: true, tone: 3),
        [100043] = new(kind: BodyKind.Spirit, gear: Headgear.Crown, weapon: Weapon.Greatsword, cape: true, tone: 4),
        [100054] = new(kind: BodyKind.Spirit, gear: Headgear.Hood, weapon: Weapon.Lantern, tone: 3),
        [100055] = new(kind: BodyKind.Spirit, gear: Headgear.Hood, weapon: Weapon.Daggers, tone: 1),
        [100056] = new(kind: BodyKind.Spirit, gear: Headgear.LongHair, weapon: Weapon.Wand, tone: 2),
        [100057] = new(gear: Headgear.Mitre, weapon: Weapon.Staff, robe: true, tone: 2, skin: "c9d3cf"),
        [100059] = new(kind: BodyKind.Bones, head: HeadShape.Skull, gear: Headgear.Helm, weapon: Weapon.Sword, off: Offhand.Shield, cape: true, tone: 2),
        // Beast
        [100060] = new(plan: BodyPlan.Beast, f: PointedEars | BushyTail, fur: "8c8a94"),
        [100061] = new(plan: BodyPlan.Beast, f: Tusks | PointedEars, fur: "8a5a3c"),
        [100062] = new(plan: BodyPlan.Beast, f: EightLegs | Spots, fur: "6a4f8c"),
        [100063] = new(plan: BodyPlan.Bird, f: Crest, fur: "9a6a43"),
        [100064] = new(plan: BodyPlan.Beast, f: RoundEars, fur: "7a5436", brute: true),
        [100065] = new(head: HeadShape.Fox, weapon: Weapon.Staff, robe: true, tone: 2, skin: "e0833a"),
        [100066] = new(plan: BodyPlan.Beast, f: NoseHorn | RoundEars, fur: "8f949c", brute: true),
        [100067] = new(head: HeadShape.Owl, weapon: Weapon.Tome, robe: true, tone: 1, skin: "b58a5a"),
        [100068] = new(plan: BodyPlan.Bird, f: Crest | PointedEars, fur: "e8d9b0", scale: 1.1f),
        [100069] = new(head: HeadShape.Beast, weapon: Weapon.Claws, brute: true, tone: 3, skin: "eef2f6"),
        [100070] = new(plan: BodyPlan.Beast, f: Mane | RoundEars, fur: "d9a441"),
        [100071] = new(plan: BodyPlan.Bird, f: Crest | Spots, fur: "3c4f8a"),
        [100072] = new(plan: BodyPlan.Bird, f: DragonHead, fur: "7a3a2e", scale: 1.1f),
        [100074] = new(kind: BodyKind.Stone, head: HeadShape.Beast, weapon: Weapon.Hammer, brute: true, tone: 1, skin: "8a8f6a"),
        [100076] = new(plan: BodyPlan.Beast, f: PointedEars, fur: "2e2a36"),
        [100077] = new(head: HeadShape.Turtle, weapon: Weapon.Spear, off: Offhand.Shield, f: Shell, tone: 3, skin: "7fb069"),
        [100078] = new(plan: BodyPlan.Beast, f: Stripes | RoundEars, fur: "e8892e"),
        [100079] = new(plan: BodyPlan.Beast, f: Tusks | Trunk | RoundEars, fur: "7a5a44", brute: true, scale: 1.15f),
        // Not roster characters: the goblins, the stage bosses and the instance bosses.
        [10000] = new(head: HeadShape.Goblin, gear: Headgear.Bandana, weapon: Weapon.Axe, tone: 0, skin: "86b84a", scale: 0.9f),
        [10010] = new(plan: BodyPlan.Beast, f: PointedEars | BushyTail | Mane, fur: "c9d3e6", scale: 1.35f),
        [10020] = new(kind: BodyKind.Bones, head: HeadShape.Skull, gear: Headgear.Crown, weapon: Weapon.Scythe, robe: true, tone: 0, scale: 1.3f),
        [10030] = new(gear: Headgear.Bandana, weapon: Weapon.Axe, brute: true, cape: true, tone: 2, scale: 1.3f),
        [10040] = new(gear: Headgear.WizardHat, weapon: Weapon.Staff, robe: true, tone: 3, skin: "a8c77a", scale: 1.25f),
        [10050] = new(gear: Headgear.HornedHelm, weapon: Weapon.Hammer, brute: true, tone: 0, skin: "a9cdf0", scale: 1.4f),
        [10060] = new(kind: BodyKind.Stone, head: HeadShape.Block, weapon: Weapon.Claws, brute: true, tone: 2, skin: "5a4038", scale: 1.4f),
        [10070] = new(kind: BodyKind.Stone, head: HeadShape.Beast, gear: Headgear.Crown, weapon: Weapon.Staff, robe: true, tone: 3, skin: "6e5a3e", scale: 1.3f),
        [10080] = new(kind: BodyKind.Rotten, gear: Headgear.Crown, weapon: Weapon.Staff, robe: true, tone: 1, skin: "d8c9a0", scale: 1.3f),
        [10090] = new(kind: BodyKind.Bones, head: HeadShape.Skull, gear: Headgear.Crown, weapon: Weapon.Greatsword, cape: true, tone: 2, scale: 1.3f),
        [10100] = new(gear: Headgear.HornedHelm, weapon: Weapon.Staff, cape: true, robe: true, tone: 4, skin: "8a7a9c", scale: 1.35f),
        [110000] = new(kind: BodyKind.Stone, head: HeadShape.Block, weapon: Weapon.Hammer, brute: true, tone: 1, skin: "9c958a", scale: 1.6f),
    };

    /// <summary>The style of the unit of this row. The same row always gives the same style.</summary>
    public static RigStyle For(Table_BARRACKS row)
    {
        int line = row.index / 10;
        bool ranged = row.range_Type == 2;
        // Both flags serve twice: Derive picks weapon, robe and headgear by them for unlisted
        // lines, and the style carries them on for every unit, so a listed weapon does not alter
        // them.
        bool magic = row.att_Type == (int)GameConf.CharacterAttackType.Magic;
        // the runner is the second instance boss, a horned brute, in the instance bosses' line
        Look look = row.index == MinotaurIndex
            ? new Look(head: HeadShape.Bull, weapon: Weapon.Axe, brute: true, tone: 2, skin: "8a5a3c", scale: 1.5f)
            : Lines.TryGetValue(line, out Look? listed) ? listed : Derive(row, ranged, magic);
        // Grades outside 0 to 6 are pulled to the nearest end: 8 counts as 6 and -1 as 0. The boss
        // test, the height and the metal below all use this clamped value.
        int grade = Math.Clamp(row.grade, 0, 6);
        // The && binds tighter than the ||, so there are two ways to be a boss: tribe 0 together
        // with the top grade, or being one of the two instance bosses at any grade. A boss gets
        // gold metal and at least grade 6 in the style.
        bool boss = row.tribe == 0 && grade >= 6 || row.index is ColossusIndex or MinotaurIndex;
        return new RigStyle
        {
            name = "unit_" + row.index,
            plan = look.plan,
            kind = look.kind,
            head = look.head,
            headgear = look.gear,
            weapon = look.weapon,
            offhand = look.off,
            features = look.f,
            cape = look.cape || grade >= 5 && look.plan == BodyPlan.Humanoid,
            robe = look.robe,
            brute = look.brute,
            hunched = look.hunched,
            // lines of the same plan differ in build too: a fixed spread over the line numbers
            build = 0.9f + (line * 37 % 21) / 100f,
            // each evolution stands a little taller
            scale = look.scale * (1f + 0.025f * Math.Max(0, grade - 1)),
            skin = SkinColor(row.tribe, look),
            cloth = Cloth(row.tribe, look.tone),
            hair = BattlePalette.HumanHair[line % BattlePalette.HumanHair.Length],
            accent = BattlePalette.Accent(row.attribute),
            metal = boss ? BattlePalette.Gold : BattlePalette.GradeMetal(grade),
            tribe = row.tribe,
            attribute = row.attribute,
            grade = boss ? Math.Max(grade, 6) : grade,
            ranged = ranged,
            magic = magic,
            levelSkins = row.index is ColossusIndex or MinotaurIndex,
        };
    }

    /// <summary>
    /// Makes a look for a line without an entry from the row alone, so the same row gives the same
    /// result on each call. All rows of a line share its number, but they look alike only if their
    /// tribe, range and attack type agree too.
    /// </summary>
    private static Look Derive(Table_BARRACKS row, bool ranged, bool magic)
    {
        int line = row.index / 10;
        Weapon weapon = (ranged, magic) switch
        {
            (true, true) => Weapon.Staff,
            (true, false) => Weapon.Bow,
            (false, true) => Weapon.Wand,
            _ => (line % 4) switch { 0 => Weapon.Sword, 1 => Weapon.Axe, 2 => Weapon.Spear, _ => Weapon.Mace },
        };
        // A derived beast walks on the Beast plan and carries no weapon, so the one chosen above
        // is dropped; even lines get pointed ears, odd ones round. The whole line number is passed
        // as tone and is cut down to the palette's size only when a colour is picked.
        return row.tribe switch
        {
            (int)GameConf.Tribe.Beast => new Look(plan: BodyPlan.Beast, f: line % 2 == 0 ? PointedEars : RoundEars,
                fur: null, tone: line),
            (int)GameConf.Tribe.Undead => new Look(kind: BodyKind.Bones, head: HeadShape.Skull, weapon: weapon, robe: magic, tone: line),
            _ => new Look(gear: magic ? Headgear.WizardHat : Headgear.Helm, weapon: weapon, robe: magic, tone: line),
        };
    }

    /// <summary>
    /// The first match wins: an explicit skin, then fur, then the body kind, and only then the
    /// tribe. A Rotten line with its own skin, such as 10080, therefore does not get the palette's
    /// rotten colour. Fur goes into the same skin field, so rigs read one colour for both.
    /// </summary>
    private static Color SkinColor(int tribe, Look look)
    {
        if (look.skin != null) return BattlePalette.Hex(look.skin);
        if (look.fur != null) return BattlePalette.Hex(look.fur);
        // Only flesh reaches the last arm. There a beast without a listed colour takes its fur by
        // tone: with five furs, tone 100073 picks entry 3. The remainder is plain, so tone must
        // not be negative here.
        return look.kind switch
        {
            BodyKind.Bones => BattlePalette.Bone,
            BodyKind.Spirit => BattlePalette.Spirit,
            BodyKind.Rotten => BattlePalette.RottenSkin,
            BodyKind.Stone => BattlePalette.Stone,
            _ => tribe == (int)GameConf.Tribe.Beast ? BattlePalette.Fur[look.tone % BattlePalette.Fur.Length] : BattlePalette.HumanSkin,
        };
    }

    private static Color Cloth(int tribe, int tone)
    {
        // A tribe that is neither Undead nor Beast gets the human cloths, so a row with an unknown
        // tribe still has a palette.
        Color[] set = tribe switch
        {
            (int)GameConf.Tribe.Undead => BattlePalette.UndeadCloth,
            (int)GameConf.Tribe.Beast => BattlePalette.BeastCloth,
            _ => BattlePalette.HumanCloth,
        };
        // In C# the remainder of a negative number is negative, so the length is added and the
        // remainder taken again. With five cloths, tone 7 gives 2 and tone -1 gives 4. The palette
        // must hold at least one colour, as a remainder by zero throws.
        return set[(tone % set.Length + set.Length) % set.Length];
    }
}
