namespace Gatebreak.Game.Art.Sound;

/// <summary>The kinds of battle sound; a sound name picks one by the words it contains.</summary>
public enum SoundFamily
{
    Slash,
    Blunt,
    Arrow,
    Spear,
    Gun,
    Claw,
    Magic,
    Fire,
    Ice,
    Thunder,
    Nature,
    Dark,
    Heal,
}

/// <summary>
/// Reads a sound name as words ("BT_FireArrow02" → bt, fire, arrow, 02) and gives the family of the first
/// keyword found, elements before weapons (a fire arrow sounds of fire). A name with no keyword gets a
/// family from a hash of the whole name, so it is always the same one.
/// </summary>
public static class SoundFamilies
{
    // Each word of a name is matched by its start ("fireball" is fire, "slice" is not ice).
    private static readonly (SoundFamily family, string[] words)[] _keywords =
    {
        (SoundFamily.Heal, new[] { "heal", "recover", "cure", "holy", "buff", "bless", "revive", "regen" }),
        (SoundFamily.Thunder, new[] { "thunder", "lightning", "electric", "spark", "bolt", "shock", "zap" }),
        (SoundFamily.Fire, new[] { "fire", "flame", "burn", "explo", "bomb", "meteor", "lava", "blaze" }),
        (SoundFamily.Ice, new[] { "ice", "icicle", "frost", "freez", "water", "aqua", "snow", "bubble", "cold" }),
        (SoundFamily.Dark, new[] { "dark", "shadow", "curse", "death", "undead", "ghost", "soul", "void", "skull", "evil" }),
        (SoundFamily.Nature, new[] { "poison", "venom", "nature", "leaf", "wind", "thorn", "vine", "toxic", "acid", "earth" }),
        (SoundFamily.Magic, new[] { "magic", "spell", "mana", "arcane", "orb", "star", "energy", "beam", "laser", "missile", "wand", "staff", "mage" }),
        (SoundFamily.Gun, new[] { "gun", "cannon", "canon", "rifle", "musket", "pistol", "blast" }),
        (SoundFamily.Arrow, new[] { "arrow", "bow", "shoot", "shot", "crossbow", "dart", "throw", "stone", "rock", "sling", "archer" }),
        (SoundFamily.Spear, new[] { "spear", "lance", "stab", "pierce", "thrust", "pike", "javelin" }),
        (SoundFamily.Slash, new[] { "sword", "slash", "blade", "cut", "axe", "knife", "dagger", "scythe", "katana", "swing", "saber", "sabre" }),
        (SoundFamily.Claw, new[] { "claw", "bite", "beast", "roar", "fang", "scratch", "wolf", "growl", "tail" }),
        (SoundFamily.Blunt, new[] { "hit", "punch", "club", "hammer", "mace", "smash", "blunt", "bash", "kick", "fist", "shield", "attack", "atk", "melee" }),
    };

    // Families a name without keywords is spread over: the plain weapon sounds, which suit any attack.
    private static readonly SoundFamily[] _fallbacks =
        { SoundFamily.Slash, SoundFamily.Blunt, SoundFamily.Arrow, SoundFamily.Spear, SoundFamily.Magic };

    public static SoundFamily Classify(string name)
    {
        List<string> words = Words(name);
        foreach ((SoundFamily family, string[] keys) in _keywords)
            foreach (string word in words)
                foreach (string key in keys)
                    if (word.StartsWith(key, StringComparison.Ordinal)) return family;
        return _fallbacks[SynthRandom.Hash(name) % (uint)_fallbacks.Length];
    }

    /// <summary>Lower-case words: split at anything not a letter and where a capital follows a small letter.</summary>
    public static List<string> Words(string name)
    {
        var words = new List<string>();
        var current = new System.Text.StringBuilder();
        char previous = '\0';
        foreach (char c in name)
        {
            bool boundary = !char.IsLetter(c) || (char.IsUpper(c) && char.IsLower(previous));
            if (boundary && current.Length > 0)
            {
                words.Add(current.ToString());
                current.Clear();
            }
            if (char.IsLetter(c)) current.Append(char.ToLowerInvariant(c));
            previous = c;
        }
        if (current.Length > 0) words.Add(current.ToString());
        return words;
    }
}
