namespace Gatebreak.Game.Art.Sound;

public enum Instrument
{
    Pad,
    Arpeggio,
    Lead,
    Bass,
    Kick,
    Snare,
    Hat,
    Tom,
    HighTom,
}

/// <summary>One note of a piece, in beats from the start of the loop.</summary>
public readonly record struct NoteEvent(Instrument instrument, float beat, float beats, int midi, float velocity);

/// <summary>
/// Writes a 16-bar loop for a mood in the form A A B A, one chord a bar: pad chords, a broken-chord
/// accompaniment, a bass line, soft drums, and a lead whose motif returns in every A so that the ear has
/// something to hold on to. The lead rests in the last bar, so the loop breathes where it joins.
/// </summary>
public static class MusicComposer
{
    public const int Bars = 16;
    public const int BeatsPerBar = 4;
    public const int Beats = Bars * BeatsPerBar;

    // Lead rhythms for one bar, as (start, length) in eighth notes.
    private static readonly (int start, int length)[][] _rhythms =
    {
        new[] { (0, 3), (3, 1), (4, 4) },
        new[] { (0, 2), (2, 2), (4, 2), (6, 2) },
        new[] { (0, 4), (4, 2), (6, 2) },
        new[] { (0, 6) },
        new[] { (2, 2), (4, 4) },
        new[] { (0, 1), (1, 1), (2, 2), (4, 3) },
        new[] { (0, 2), (2, 1), (3, 1), (4, 4) },
    };

    // Broken-chord orders (0 root, 1 third, 2 fifth, 3 octave); the B section turns them downwards for a change
    // of colour without a change of pace.
    private static readonly int[] _eighthArpeggio = { 0, 1, 2, 3, 2, 1, 2, 1 };
    private static readonly int[] _eighthArpeggioB = { 3, 2, 1, 2, 0, 2, 1, 2 };
    private static readonly int[] _sixteenthArpeggio = { 0, 1, 2, 1, 3, 1, 2, 1, 0, 1, 2, 1, 3, 2, 1, 2 };
    private static readonly int[] _sixteenthArpeggioB = { 3, 2, 1, 2, 0, 2, 1, 2, 3, 2, 1, 2, 0, 1, 2, 1 };

    public static List<NoteEvent> Compose(MusicMood mood, uint seed)
    {
        var random = new SynthRandom(seed);
        int[] chords = ChordPlan(mood);
        var notes = new List<NoteEvent>();
        for (int bar = 0; bar < Bars; bar++)
        {
            float at = bar * BeatsPerBar;
            int chord = chords[bar];
            // Pad an octave below the accompaniment, a plain triad held for the bar.
            foreach (int step in new[] { 0, 2, 4 })
                notes.Add(new(Instrument.Pad, at, BeatsPerBar, mood.Note(chord + step - 7), 0.8f));
            AddArpeggio(notes, mood, at, chord, bar);
            AddBass(notes, mood, at, chord);
            AddDrums(notes, mood, at, bar);
        }
        AddLead(notes, mood, chords, ref random);
        return notes;
    }

    /// <summary>The chord (scale degree) of each bar: A A B A.</summary>
    public static int[] ChordPlan(MusicMood mood)
    {
        var plan = new int[Bars];
        for (int bar = 0; bar < Bars; bar++)
        {
            int[] progression = bar / 4 == 2 ? mood.progressionB : mood.progressionA;
            plan[bar] = progression[bar % 4];
        }
        return plan;
    }

    private static void AddArpeggio(List<NoteEvent> notes, MusicMood mood, float at, int chord, int bar)
    {
        bool sectionB = bar / 4 == 2;
        int[] pattern = mood.sixteenthArpeggio
            ? sectionB ? _sixteenthArpeggioB : _sixteenthArpeggio
            : sectionB ? _eighthArpeggioB : _eighthArpeggio;
        float step = (float)BeatsPerBar / pattern.Length;
        int[] tones = { chord, chord + 2, chord + 4, chord + 7 };
        for (int i = 0; i < pattern.Length; i++)
        {
            // Accents on the beats; section B sits a little lower so the lead stands out.
            float velocity = (i * step % 1f == 0f ? 0.75f : 0.55f) * (sectionB ? 0.85f : 1f);
            notes.Add(new(Instrument.Arpeggio, at + i * step, step * 1.5f, mood.Note(tones[pattern[i]]), velocity));
        }
    }

    private static void AddBass(List<NoteEvent> notes, MusicMood mood, float at, int chord)
    {
        int root = mood.Note(chord - 14);
        int fifth = mood.Note(chord + 4 - 14);
        switch (mood.drums)
        {
            case DrumStyle.Shaker:
                notes.Add(new(Instrument.Bass, at, 3.8f, root, 0.8f));
                break;
            case DrumStyle.Driving:
            case DrumStyle.Battle:
                for (int i = 0; i < 8; i++)
                    notes.Add(new(Instrument.Bass, at + i * 0.5f, 0.4f, i == 3 || i == 7 ? fifth : root, i % 2 == 0 ? 0.85f : 0.65f));
                break;
            default:
                notes.Add(new(Instrument.Bass, at, 1.4f, root, 0.85f));
                notes.Add(new(Instrument.Bass, at + 1.5f, 0.45f, fifth, 0.6f));
                notes.Add(new(Instrument.Bass, at + 2f, 1.9f, root, 0.75f));
                break;
        }
    }

    private static void AddDrums(List<NoteEvent> notes, MusicMood mood, float at, int bar)
    {
        bool fillBar = bar % 4 == 3;
        for (int step = 0; step < 16; step++)
        {
            float beat = at + step * 0.25f;
            bool even = step % 2 == 0;
            switch (mood.drums)
            {
                case DrumStyle.Shaker:
                    if (step == 0) notes.Add(new(Instrument.Kick, beat, 0.5f, 0, 0.45f));
                    if (even) notes.Add(new(Instrument.Hat, beat, 0.25f, 0, step % 4 == 2 ? 0.32f : 0.2f));
                    break;
                case DrumStyle.Brushes:
                    if (step == 0) notes.Add(new(Instrument.Kick, beat, 0.5f, 0, 0.65f));
                    if (step == 10) notes.Add(new(Instrument.Kick, beat, 0.5f, 0, 0.4f));
                    if (step == 4 || step == 12) notes.Add(new(Instrument.Snare, beat, 0.25f, 0, 0.35f));
                    if (fillBar && step >= 14) notes.Add(new(Instrument.Snare, beat, 0.25f, 0, 0.22f));
                    if (even) notes.Add(new(Instrument.Hat, beat, 0.25f, 0, step % 4 == 2 ? 0.3f : 0.18f));
                    break;
                case DrumStyle.HandDrums:
                    if (step is 0 or 6 or 10) notes.Add(new(Instrument.Tom, beat, 0.5f, 0, step == 0 ? 0.7f : 0.5f));
                    if (step is 3 or 12 or 14 || (fillBar && step is 13 or 15))
                        notes.Add(new(Instrument.HighTom, beat, 0.25f, 0, 0.38f));
                    if (even) notes.Add(new(Instrument.Hat, beat, 0.25f, 0, 0.16f));
                    break;
                case DrumStyle.Driving:
                    if (step is 0 or 8 or 10) notes.Add(new(Instrument.Kick, beat, 0.5f, 0, 0.75f));
                    if (step is 4 or 12) notes.Add(new(Instrument.Snare, beat, 0.25f, 0, 0.55f));
                    if (fillBar && step is 14 or 15) notes.Add(new(Instrument.Snare, beat, 0.25f, 0, 0.35f));
                    if (even) notes.Add(new(Instrument.Hat, beat, 0.25f, 0, step % 4 == 2 ? 0.32f : 0.22f));
                    break;
                case DrumStyle.Battle:
                    if (step is 0 or 3 or 8 or 10 or 11) notes.Add(new(Instrument.Kick, beat, 0.5f, 0, 0.85f));
                    if (step is 4 or 12) notes.Add(new(Instrument.Snare, beat, 0.25f, 0, 0.7f));
                    if (fillBar && step >= 13) notes.Add(new(Instrument.Tom, beat, 0.25f, 0, 0.6f));
                    notes.Add(new(Instrument.Hat, beat, 0.25f, 0, even ? 0.28f : 0.16f));
                    break;
            }
        }
    }

    private static void AddLead(List<NoteEvent> notes, MusicMood mood, int[] chords, ref SynthRandom random)
    {
        int[] motifRhythm = { random.Next(3), random.Next(_rhythms.Length), random.Next(3), 3 };
        int[] bridgeRhythm = { 2, 4, random.Next(_rhythms.Length), 3 };
        const float threeBars = 3 * BeatsPerBar;
        // The first A is written once; the second repeats its first three bars and closes on the root,
        // the last repeats them too and rests through its final bar.
        List<NoteEvent> motif = LeadPhrase(mood, chords, 0, motifRhythm, ref random, closeOnRoot: false);
        notes.AddRange(motif);
        foreach (NoteEvent n in motif)
            if (n.beat < threeBars) notes.Add(n with { beat = n.beat + 4 * BeatsPerBar });
        notes.AddRange(LeadPhrase(mood, chords, 7, new[] { 3 }, ref random, closeOnRoot: true));
        notes.AddRange(LeadPhrase(mood, chords, 8, bridgeRhythm, ref random, closeOnRoot: true));
        foreach (NoteEvent n in motif)
            if (n.beat < threeBars) notes.Add(n with { beat = n.beat + 12 * BeatsPerBar });
    }

    /// <summary>
    /// A lead line over consecutive bars, one rhythm per bar. It moves in steps and small leaps, drawn
    /// towards an arch (up through the phrase and back), and lands on a chord tone on every strong eighth.
    /// </summary>
    private static List<NoteEvent> LeadPhrase(MusicMood mood, int[] chords, int firstBar, int[] rhythm,
        ref SynthRandom random, bool closeOnRoot)
    {
        var phrase = new List<NoteEvent>();
        int total = 0;
        foreach (int r in rhythm) total += _rhythms[r].Length;
        int degree = LeadLow + 2;
        int count = 0;
        for (int b = 0; b < rhythm.Length; b++)
        {
            int bar = firstBar + b;
            int chord = chords[bar];
            (int start, int length)[] pattern = _rhythms[rhythm[b]];
            for (int k = 0; k < pattern.Length; k++, count++)
            {
                (int start, int length) = pattern[k];
                bool strong = start % 4 == 0;
                bool last = count == total - 1;
                // Head for a point on the arch, by a step or a third at most, never standing still for long.
                int arch = LeadLow + 1 + (int)MathF.Round(4f * MathF.Sin(MathF.PI * (count + 0.5f) / total));
                int target = arch + random.Next(3) - 1;
                int move = Math.Clamp(target - degree, -2, 2);
                if (move == 0 && random.NextFloat() < 0.6f) move = random.Next(2) == 0 ? -1 : 1;
                degree = Math.Clamp(degree + move, LeadLow, LeadHigh);
                bool upward = move >= 0;
                if (strong) degree = NearestChordTone(degree, chord, upward, rootOnly: false);
                if (last && closeOnRoot) degree = NearestChordTone(degree, chord, upward, rootOnly: true);
                float velocity = (strong ? 0.85f : 0.7f) + random.Range(-0.05f, 0.05f);
                phrase.Add(new(Instrument.Lead, bar * BeatsPerBar + start * 0.5f, length * 0.5f * 0.95f, mood.Note(degree), velocity));
            }
        }
        return phrase;
    }

    // The lead's range in scale degrees: from the root an octave up to the sixth above the next.
    private const int LeadLow = 7;
    private const int LeadHigh = 12;

    /// <summary>The chord tone (or root) nearest a degree; on a tie, the one in the line's direction.</summary>
    private static int NearestChordTone(int degree, int chord, bool upward, bool rootOnly)
    {
        for (int distance = 0; distance < 7; distance++)
            foreach (int candidate in upward ? new[] { degree + distance, degree - distance } : new[] { degree - distance, degree + distance })
            {
                int step = ((candidate - chord) % 7 + 7) % 7;
                if (step == 0 || (!rootOnly && (step == 2 || step == 4))) return candidate;
            }
        return degree;
    }
}
