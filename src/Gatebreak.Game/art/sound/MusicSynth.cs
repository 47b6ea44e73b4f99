using Gatebreak.Game.Data;

namespace Gatebreak.Game.Art.Sound;

/// <summary>
/// Makes the music loop of a name "BGM_" + map number: the map's group picks the mood, and maps that
/// come round to a mood again hear it in another key with their own melody. A name holding "boss" gets the
/// boss piece. Music is mono at 22050 Hz: our instruments are soft, and a minute of it stays small.
/// </summary>
public static class MusicSynth
{
    public const int SampleRate = 22050;

    // Keys a mood moves to on its second and third time round, in semitones.
    private static readonly int[] _transpositions = { 0, 2, -3 };

    public static bool IsMusicName(string name) =>
        name.Length > GameConf.sound_Bgm.Length && name.StartsWith(GameConf.sound_Bgm, StringComparison.Ordinal);

    /// <summary>The mood of a music name; names without a map number get one from a hash of the name.</summary>
    public static MusicMood MoodOf(string name)
    {
        string tag = name.Substring(GameConf.sound_Bgm.Length);
        if (tag.Contains("boss", StringComparison.OrdinalIgnoreCase)) return MusicMood.Boss;
        MusicMood[] moods = MusicMood.Maps;
        int group = int.TryParse(tag, out int map) ? Math.Max(map, 0) : (int)(SynthRandom.Hash(name) % (uint)moods.Length);
        int round = group / moods.Length;
        return moods[group % moods.Length].Transposed(_transpositions[round % _transpositions.Length]);
    }

    public static SynthClip Create(string name)
    {
        MusicMood mood = MoodOf(name);
        uint seed = SynthRandom.Hash(name);
        List<NoteEvent> notes = MusicComposer.Compose(mood, seed);
        return new SynthClip(MusicRenderer.Render(mood, notes, SampleRate, seed), SampleRate);
    }
}
