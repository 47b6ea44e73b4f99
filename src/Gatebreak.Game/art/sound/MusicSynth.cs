using Gatebreak.Game.Data;

namespace Gatebreak.Game.Art.Sound;

/// <summary>
/// Makes the music loop of a name "BGM_" + map number: the map picks the mood, and the name seeds the
/// melody. Music is mono at 22050 Hz: our instruments are soft, and a minute of it stays small.
/// </summary>
public static class MusicSynth
{
    public const int SampleRate = 22050;

    // Keys a mood moves to on its second and third time round, in semitones.
    private static readonly int[] _transpositions = { 0, 2, -3 };

    public static bool IsMusicName(string name) =>
        name.Length > GameConf.sound_Bgm.Length && name.StartsWith(GameConf.sound_Bgm, StringComparison.Ordinal);

    /// <summary>
    /// The mood of a music name: map 0 is the arena, maps 1…10 have their own moods, and later numbers go
    /// round the ten again a key higher or lower. A name without a number gets a map mood from its hash.
    /// </summary>
    public static MusicMood MoodOf(string name)
    {
        MusicMood[] moods = MusicMood.Maps;
        int mapCount = moods.Length - 1;
        string tag = name.Substring(GameConf.sound_Bgm.Length);
        int map = int.TryParse(tag, out int number) && number >= 0
            ? number
            : 1 + (int)(SynthRandom.Hash(name) % (uint)mapCount);
        if (map == 0) return moods[0];
        int round = (map - 1) / mapCount;
        return moods[1 + (map - 1) % mapCount].Transposed(_transpositions[round % _transpositions.Length]);
    }

    /// <summary>
    /// The loop of a name: the whole piece, or only its first <paramref name="bars"/> bars played round (a
    /// quick listen to a mood; notes still sounding at the end ring on into the start, as in the whole loop).
    /// </summary>
    public static SynthClip Create(string name, int bars = MusicComposer.Bars)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bars);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bars, MusicComposer.Bars);
        MusicMood mood = MoodOf(name);
        uint seed = SynthRandom.Hash(name);
        int beats = bars * MusicComposer.BeatsPerBar;
        List<NoteEvent> notes = MusicComposer.Compose(mood, seed);
        notes.RemoveAll(note => note.beat >= beats);
        return new SynthClip(MusicRenderer.Render(mood, notes, beats, SampleRate, seed), SampleRate);
    }
}
