namespace Gatebreak.Game.Art.Sound;

/// <summary>The lead voice of a piece.</summary>
public enum LeadVoice
{
    /// <summary>A soft triangle with late vibrato, like an ocarina.</summary>
    Ocarina,
    /// <summary>A pure sine with breath, like a flute.</summary>
    Flute,
    /// <summary>A thin, nasal pulse, like a reed.</summary>
    Reed,
    /// <summary>Struck bell tones.</summary>
    Bells,
    /// <summary>A mellow filtered saw.</summary>
    Synth,
    /// <summary>A bright, vibrato brass.</summary>
    Brass,
}

/// <summary>How hard the drums play.</summary>
public enum DrumStyle
{
    /// <summary>Only a shaker and a soft kick at the start of each bar.</summary>
    Shaker,
    /// <summary>Soft kick, brushes on the back beat, shaker.</summary>
    Brushes,
    /// <summary>Hand drums in a lilting pattern.</summary>
    HandDrums,
    /// <summary>Kick, snare and hats driving on.</summary>
    Driving,
    /// <summary>A heavy battle beat with a tom fill.</summary>
    Battle,
}

/// <summary>
/// Everything that makes one map's music its own: key and scale, tempo, the two chord progressions (scale
/// degrees from 0), the voices and how busy the accompaniment is.
/// </summary>
public sealed record MusicMood(
    string name,
    int rootMidi,
    int[] scale,
    int bpm,
    int[] progressionA,
    int[] progressionB,
    LeadVoice lead,
    DrumStyle drums,
    bool sixteenthArpeggio,
    float padBrightness)
{
    public static readonly int[] Major = { 0, 2, 4, 5, 7, 9, 11 };
    public static readonly int[] Minor = { 0, 2, 3, 5, 7, 8, 10 };
    public static readonly int[] Dorian = { 0, 2, 3, 5, 7, 9, 10 };
    public static readonly int[] Lydian = { 0, 2, 4, 6, 7, 9, 11 };
    public static readonly int[] HarmonicMinor = { 0, 2, 3, 5, 7, 8, 11 };

    /// <summary>The mood of each map picture's music, by map number; 0 is the battle field's arena.</summary>
    public static readonly MusicMood[] Maps =
    {
        // Arena (the battle field): fast harmonic minor i–VI–iv–V over a battle beat.
        new("Arena", 62, HarmonicMinor, 120, new[] { 0, 5, 3, 4 }, new[] { 0, 0, 5, 4 }, LeadVoice.Brass, DrumStyle.Battle, true, 1.1f),
        // Green Meadow: bright major I–V–vi–IV, then IV–I–ii–V back home.
        new("Meadow", 60, Major, 84, new[] { 0, 4, 5, 3 }, new[] { 3, 0, 1, 4 }, LeadVoice.Ocarina, DrumStyle.Brushes, false, 1f),
        // Graveyard: slow minor with a music-box lead, more wistful than grim.
        new("Graveyard", 57, Minor, 70, new[] { 0, 5, 3, 4 }, new[] { 5, 3, 0, 6 }, LeadVoice.Bells, DrumStyle.Shaker, false, 0.7f),
        // Bandit Fort: a jaunty dorian tune on a reed over hand drums.
        new("BanditFort", 62, Dorian, 96, new[] { 0, 6, 0, 3 }, new[] { 2, 3, 6, 6 }, LeadVoice.Reed, DrumStyle.HandDrums, true, 0.9f),
        // Mist Swamp: hazy dorian sway, a breathy flute, only a shaker.
        new("MistSwamp", 64, Dorian, 74, new[] { 0, 3, 0, 3 }, new[] { 5, 3, 6, 6 }, LeadVoice.Flute, DrumStyle.Shaker, false, 0.65f),
        // Frozen Peaks: slow lydian I–II shimmer with bells.
        new("FrozenPeaks", 65, Lydian, 72, new[] { 0, 1, 5, 4 }, new[] { 5, 1, 0, 4 }, LeadVoice.Bells, DrumStyle.Shaker, false, 0.75f),
        // Burning Volcano: driving harmonic minor with brass.
        new("Volcano", 60, HarmonicMinor, 100, new[] { 0, 5, 3, 4 }, new[] { 0, 3, 5, 4 }, LeadVoice.Brass, DrumStyle.Driving, true, 1f),
        // Cursed Forest: a dark minor walk, flute over hand drums.
        new("CursedForest", 59, Minor, 80, new[] { 0, 6, 5, 6 }, new[] { 3, 0, 5, 4 }, LeadVoice.Flute, DrumStyle.HandDrums, false, 0.7f),
        // Desert Ruins: harmonic minor on a reed, lilting hand drums.
        new("DesertRuins", 64, HarmonicMinor, 92, new[] { 0, 3, 4, 0 }, new[] { 5, 3, 4, 4 }, LeadVoice.Reed, DrumStyle.HandDrums, true, 0.9f),
        // Ruined Citadel: a broad minor i–VI–III–VII with a soft synth lead.
        new("RuinedCitadel", 57, Minor, 88, new[] { 0, 5, 2, 6 }, new[] { 3, 5, 6, 6 }, LeadVoice.Synth, DrumStyle.Brushes, false, 0.85f),
        // Dark Castle: marching minor with brass, the hardest map before the round starts again.
        new("DarkCastle", 62, HarmonicMinor, 104, new[] { 0, 6, 5, 4 }, new[] { 0, 3, 5, 4 }, LeadVoice.Brass, DrumStyle.Driving, true, 1f),
    };

    /// <summary>The same mood in another key (semitones up or down), for maps that share a mood.</summary>
    public MusicMood Transposed(int semitones) => this with { rootMidi = rootMidi + semitones };

    /// <summary>Seconds of one beat.</summary>
    public float beatSeconds => 60f / bpm;

    /// <summary>The MIDI note of a scale degree counted from the root (7 is the root an octave up).</summary>
    public int Note(int degree)
    {
        int octave = (int)Math.Floor(degree / 7.0);
        int step = degree - octave * 7;
        return rootMidi + octave * 12 + scale[step];
    }

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
