using Gatebreak.Engine;

namespace Gatebreak.Game.Art.Units.Rigs;

/// <summary>The few body plans every unit is built from.</summary>
public enum BodyPlan { Humanoid, Beast, Bird }

/// <summary>What a humanoid is made of: living flesh, bare bones, a floating spirit, rotting flesh, living stone.</summary>
public enum BodyKind { Flesh, Bones, Spirit, Rotten, Stone }

/// <summary>The head of a humanoid.</summary>
public enum HeadShape { Human, Skull, Goblin, Fox, Owl, Turtle, Bull, Beast, Block }

public enum Headgear { None, Hair, LongHair, Helm, PlumedHelm, HornedHelm, Hood, WizardHat, Mitre, Crown, Bandana, FeatherHat }

public enum Weapon { None, Sword, Greatsword, Spear, Axe, Hammer, Mace, Daggers, Scythe, Claws, Bow, Crossbow, Staff, Wand, Tome, Lantern }

public enum Offhand { None, Shield, Tome, Orb }

/// <summary>How a unit moves its weapon: swings it, thrusts it, shoots, or casts.</summary>
public enum Stance { Swing, Thrust, Shoot, Cast }

/// <summary>Beasts and birds: the features that make one kind differ from the next.</summary>
[Flags]
public enum BeastFeature
{
    None = 0,
    PointedEars = 1, RoundEars = 2, Tusks = 4, NoseHorn = 8, Mane = 16, Stripes = 32, Trunk = 64,
    EightLegs = 128, BushyTail = 256, Shell = 512, DragonHead = 1024, Crest = 2048, Spots = 4096,
}

/// <summary>
/// Everything a rig is built from: the plan, its parts, its proportions and its colours. Made from a table
/// row by <see cref="LineStyles"/>; the rig builders read nothing else.
/// </summary>
public sealed record RigStyle
{
    public required string name { get; init; }
    public BodyPlan plan { get; init; }
    public BodyKind kind { get; init; }
    public HeadShape head { get; init; }
    public Headgear headgear { get; init; }
    public Weapon weapon { get; init; }
    public Offhand offhand { get; init; }
    public BeastFeature features { get; init; }
    public bool cape { get; init; }
    public bool robe { get; init; }
    public bool hunched { get; init; }

    /// <summary>Broad, heavy build (golems, giants, brutes): wider body, thicker limbs.</summary>
    public bool brute { get; init; }

    /// <summary>Stockiness of a humanoid line, about 0.9 (slim, long-legged) to 1.1 (broad, short-legged).</summary>
    public float build { get; init; } = 1f;

    /// <summary>Overall size; 1 is a roster unit of about 150 field units.</summary>
    public float scale { get; init; } = 1f;

    public Color skin { get; init; }
    public Color cloth { get; init; }
    public Color hair { get; init; }
    public Color accent { get; init; }
    public Color metal { get; init; }

    public int tribe { get; init; }
    public int attribute { get; init; }
    public int grade { get; init; }
    public bool ranged { get; init; }
    public bool magic { get; init; }

    /// <summary>The instance bosses carry a skin for every boss level and attribute.</summary>
    public bool levelSkins { get; init; }

    public Stance stance => weapon switch
    {
        Weapon.Bow or Weapon.Crossbow => Stance.Shoot,
        Weapon.Staff or Weapon.Wand or Weapon.Tome or Weapon.Lantern => Stance.Cast,
        Weapon.Spear or Weapon.Daggers => Stance.Thrust,
        _ => Stance.Swing,
    };
}
