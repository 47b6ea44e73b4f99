using Gatebreak.Engine;

namespace Gatebreak.Game.Art;

/// <summary>
/// The battle's colours. Every body part is a flat fill with a dark ink outline and a lighter face; the tribe
/// gives the base colours, the attribute one accent (gems, glows, trims, projectiles), the grade the metal of
/// the ornaments.
/// </summary>
public static class BattlePalette
{
    public static readonly Color Ink = Hex("1e1a2e");
    public static readonly Color Shadow = new(0.05f, 0.04f, 0.1f, 0.28f);
    public static readonly Color White = Color.White;

    // Human: warm skin, cloth in clear blues and creams, polished steel.
    public static readonly Color HumanSkin = Hex("f6c9a4");
    public static readonly Color HumanSkinShade = Hex("e3a982");
    public static readonly Color[] HumanCloth = { Hex("3f78d8"), Hex("e9dcc0"), Hex("c2433f"), Hex("4f9d5a"), Hex("7a5bc4"), Hex("2f4e7a") };
    public static readonly Color[] HumanHair = { Hex("6b4226"), Hex("e8c15a"), Hex("2b2230"), Hex("b5542f"), Hex("d9d4cc") };

    // Undead: bone ivory, grave violet and moss, ghost teal.
    public static readonly Color Bone = Hex("ece4cc");
    public static readonly Color BoneShade = Hex("c4b99a");
    public static readonly Color PaleSkin = Hex("c9d3cf");
    public static readonly Color RottenSkin = Hex("9bb58a");
    public static readonly Color Spirit = Hex("a9e6e2");
    public static readonly Color[] UndeadCloth = { Hex("4b3a6b"), Hex("3a3f4f"), Hex("6b2f43"), Hex("2f4a45"), Hex("5a4f6e") };

    // Beast: earth browns, snow and slate furs.
    public static readonly Color[] Fur = { Hex("9a6a43"), Hex("c98f4f"), Hex("6f6a72"), Hex("e6e1d8"), Hex("3b3440"), Hex("d9a441"), Hex("7b8a5a") };
    public static readonly Color[] BeastCloth = { Hex("7d5a34"), Hex("4f7a3a"), Hex("8a3f2e"), Hex("3c5f74") };

    // Neutral units: goblin green, boss dark steel.
    public static readonly Color GoblinSkin = Hex("86b84a");
    public static readonly Color Stone = Hex("a59d92");
    public static readonly Color StoneDark = Hex("6d665e");

    public static readonly Color Steel = Hex("c9d2de");
    public static readonly Color SteelShade = Hex("8d99aa");
    public static readonly Color Wood = Hex("8a5a32");
    public static readonly Color WoodDark = Hex("5e3a1e");
    public static readonly Color Leather = Hex("6e4a2e");

    public static readonly Color Bronze = Hex("c9844a");
    public static readonly Color Silver = Hex("dfe6ee");
    public static readonly Color Gold = Hex("f4b41a");
    public static readonly Color GoldLight = Hex("ffe27a");

    public static readonly Color AllyTeam = Hex("2f7de1");
    public static readonly Color AllyTeamLight = Hex("69aef5");
    public static readonly Color EnemyTeam = Hex("d8383a");
    public static readonly Color EnemyTeamLight = Hex("f6716a");
    public static readonly Color EnemyEye = Hex("ff2a2a");
    public static readonly Color EnemyEyeGlow = new(1f, 0.2f, 0.1f, 0.55f);

    /// <summary>The attribute's accent: water, fire, nature, dark; a soft silver for none.</summary>
    public static Color Accent(int attribute) => attribute switch
    {
        1 => Hex("37a6ff"),
        2 => Hex("ff6a2b"),
        3 => Hex("5fd14a"),
        4 => Hex("a65cff"),
        _ => Hex("d9dde6"),
    };

    /// <summary>A lighter version of the accent, for glints and glow centres.</summary>
    public static Color AccentLight(int attribute) => Color.Lerp(Accent(attribute), Color.White, 0.55f);

    /// <summary>The metal of a grade's ornaments: iron, bronze, bronze, silver, gold, bright gold.</summary>
    public static Color GradeMetal(int grade) => grade switch
    {
        <= 1 => SteelShade,
        2 or 3 => Bronze,
        4 => Silver,
        5 => Gold,
        _ => GoldLight,
    };

    /// <summary>A fill's lit face: the colour towards white.</summary>
    public static Color Light(Color c, float amount = 0.3f) => Color.Lerp(c, Color.White, amount).WithAlpha(c.a);

    /// <summary>A fill's shaded side: the colour towards the ink.</summary>
    public static Color Dark(Color c, float amount = 0.25f) => Color.Lerp(c, Ink, amount).WithAlpha(c.a);

    public static Color Hex(string hex) => Color.FromHex(hex) ?? Color.White;
}
