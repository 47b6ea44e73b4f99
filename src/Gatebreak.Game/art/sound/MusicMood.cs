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

    /// <summary>The map moods, one per map group, in the order the maps come.</summary>
    public static readonly MusicMood[] Maps =
    {
        // Green fields: bright major, I–V–vi–IV, then IV–I–ii–V back home.
        new("Meadow", 60, Major, 84, new[] { 0, 4, 5, 3 }, new[] { 3, 0, 1, 4 }, LeadVoice.Ocarina, DrumStyle.Brushes, false, 1f),
        // Deep woods: dorian i–IV sway, then III–IV–i–VII.
        new("Forest", 62, Dorian, 78, new[] { 0, 3, 0, 6 }, new[] { 2, 3, 0, 6 }, LeadVoice.Flute, DrumStyle.HandDrums, false, 0.8f),
        // Sand and ruins: harmonic minor i–VI–iv–V.
        new("Desert", 64, HarmonicMinor, 92, new[] { 0, 5, 3, 4 }, new[] { 0, 3, 5, 4 }, LeadVoice.Reed, DrumStyle.HandDrums, true, 0.9f),
        // Snow: slow lydian I–II shimmer with bells.
        new("Snowfield", 65, Lydian, 72, new[] { 0, 1, 5, 4 }, new[] { 5, 1, 0, 4 }, LeadVoice.Bells, DrumStyle.Shaker, false, 0.7f),
        // Dusk: calm minor i–VI–III–VII.
        new("Twilight", 57, Minor, 76, new[] { 0, 5, 2, 6 }, new[] { 3, 5, 6, 6 }, LeadVoice.Synth, DrumStyle.Brushes, false, 0.75f),
        // Fortress: marching minor i–VII–VI–VII, then i–iv–VI–V.
        new("Fortress", 60, Minor, 100, new[] { 0, 6, 5, 6 }, new[] { 0, 3, 5, 4 }, LeadVoice.Brass, DrumStyle.Driving, true, 1f),
    };

    /// <summary>The boss fight: fast harmonic minor with a battle beat.</summary>
    public static readonly MusicMood Boss =
        new("Boss", 62, HarmonicMinor, 120, new[] { 0, 5, 3, 4 }, new[] { 0, 0, 5, 4 }, LeadVoice.Brass, DrumStyle.Battle, true, 1.1f);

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
