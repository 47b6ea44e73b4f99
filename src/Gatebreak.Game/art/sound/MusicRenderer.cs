/*
 * Turns a list of note events into one finished mono loop buffer. Render sets up two linked
 * circular canvases, and Play picks a recipe of tones and noise bursts for each note, handing
 * melody notes on to PlayLead. Each sound lands on the dry canvas and, at the level given with it,
 * on the send canvas too. Only when the last note is in does the reverb read the send; its output
 * is then mixed back and the sum levelled. One random stream runs through the notes in list order,
 * so that order shapes the result.
 */
namespace Gatebreak.Game.Art.Sound;

/// <summary>
/// Plays the notes of a piece onto a circular canvas with our instruments, sends part of them through the
/// loop reverb, and finishes the loop at the music headroom.
/// </summary>
public static class MusicRenderer
{
    /// <summary>
    /// Multiplies with each sound's own send level: a pad sent at 0.6 reaches the mix at 0.6 × 0.3
    /// = 0.18 of its dry level, before whatever the reverb itself does to it.
    /// </summary>
    private const float ReverbLevel = 0.3f;

    public static float[] Render(MusicMood mood, IReadOnlyList<NoteEvent> notes, int beats, int sampleRate, uint seed)
    {
        // Rounded once for the whole loop: 16 beats of 0.5 s at 22050 Hz give 176400 samples. Note
        // starts are rounded separately from their own time in seconds, so rounding errors do not
        // add up along the piece.
        int length = (int)MathF.Round(beats * mood.beatSeconds * sampleRate);
        // Made first because the dry canvas takes it in its constructor, which throws if the
        // lengths differ.
        var send = new SoundCanvas(length, sampleRate, circular: true);
        var dry = new SoundCanvas(length, sampleRate, circular: true, send);
        // The caller composes the melody from this same seed; the XOR starts this stream from
        // another value. It goes to Play by ref so that the draws for one note move it on for the
        // next.
        var random = new SynthRandom(seed ^ 0x5EED);
        foreach (NoteEvent note in notes) Play(dry, mood, note, ref random);

        float[] wet = LoopReverb.Process(send.samples, sampleRate);
        // This is the dry canvas's own array, not a copy, so the steps below change it in place.
        float[] mix = dry.samples;
        for (int i = 0; i < mix.Length; i++) mix[i] += wet[i] * ReverbLevel;
        // Must come before the scaling: taking the mean away moves the peak. Samples reaching 0.5
        // and −0.3 with a mean of 0.1 become 0.4 and −0.4, and only then is the peak known.
        SampleOps.RemoveOffset(mix);
        // One factor scales the whole loop, so the gains in Play and PlayLead only set the balance
        // between instruments. A loop with no notes has a peak of 0 and stays silent.
        SampleOps.Normalize(mix, Headroom.MusicPeak);
        return mix;
    }

    /// <summary>
    /// Converts beats to seconds and scales each gain by velocity. An instrument without a case
    /// adds nothing. The number of random draws differs by instrument (two for a lead, none for
    /// bass or kick), so adding a note or a draw changes the variation of the notes after it.
    /// </summary>
    private static void Play(SoundCanvas dry, MusicMood mood, NoteEvent note, ref SynthRandom random)
    {
        float start = note.beat * mood.beatSeconds;
        float gate = note.beats * mood.beatSeconds;
        float hz = MusicMood.Hz(note.midi);
        float v = note.velocity;
        switch (note.instrument)
        {
            // The random phase keeps the notes of a chord from starting in step. The filter opens
            // from 700 to 1100 Hz, times the mood's brightness, over the whole sound, release
            // included.
            case Instrument.Pad:
                // Two saws a few cents apart, each at half the gain.
                dry.Add(new Tone
                {
                    start = start,
                    gate = gate,
                    hz = hz,
                    detune = 0.003f,
                    wave = Waveform.Saw,
                    gain = 0.1f * v,
                    filter = FilterMode.LowPass,
                    cutoff = 700f * mood.padBrightness,
                    cutoffTo = 1100f * mood.padBrightness,
                    envelope = Envelope.Held(0.45f, 1.6f, 0.7f, 0.9f),
                    phase = random.NextFloat(),
                }, 0.6f);
                break;
            case Instrument.Arpeggio:
                // At 440 Hz the modulator runs at 1540 Hz for bells, whose overtones fall between
                // whole multiples of the pitch, and at 880 Hz otherwise, which keeps them on whole
                // multiples.
                float ratio = mood.lead == LeadVoice.Bells ? 3.5f : 2f;
                // The wave is left at its default, Sine; with another one the canvas would ignore
                // the modulation.
                dry.Add(new Tone
                {
                    start = start + random.Range(0f, 0.006f),
                    gate = gate,
                    hz = hz,
                    gain = 0.11f * v,
                    fmRatio = ratio,
                    fmIndex = 1.3f,
                    envelope = Envelope.Held(0.004f, 0.6f, 0f, 0.25f),
                }, 0.4f);
                break;
            case Instrument.Lead:
                // Arguments are evaluated left to right: the delay of up to 8 ms is drawn first,
                // then the seed. Both are drawn whatever the voice, so the voice does not affect
                // the draws of later notes.
                PlayLead(dry, mood.lead, start + random.Range(0f, 0.008f), gate, hz, v, random.NextUInt());
                break;
            case Instrument.Bass:
                // Neither bass layer passes a send level, so it defaults to 0 and the low end
                // stays out of the reverb.
                dry.Add(new Tone { start = start, gate = gate, hz = hz, gain = 0.14f * v, envelope = Envelope.Held(0.01f, 0.6f, 0.6f, 0.08f) });
                dry.Add(new Tone
                {
                    start = start,
                    gate = gate,
                    hz = hz,
                    wave = Waveform.Triangle,
                    gain = 0.05f * v,
                    filter = FilterMode.LowPass,
                    cutoff = 500f,
                    envelope = Envelope.Held(0.01f, 0.3f, 0.4f, 0.08f),
                });
                break;
            case Instrument.Kick:
                Voices.Thump(dry, start, 115f, 45f, 0.28f, 0.3f * v);
                break;
            case Instrument.Snare:
                // No gate is set, so the envelope alone decides the length and the note's beats
                // are ignored. A new seed for each hit gives it its own noise.
                dry.Add(new NoiseBurst
                {
                    start = start,
                    gain = 0.28f * v,
                    filter = FilterMode.BandPass,
                    cutoff = 2200f,
                    q = 0.7f,
                    envelope = Envelope.Hit(0.002f, 0.15f),
                    seed = random.NextUInt(),
                }, 0.3f);
                dry.Add(new Tone { start = start, hz = 190f, gain = 0.08f * v, envelope = Envelope.Hit(0.001f, 0.06f) });
                break;
            case Instrument.Hat:
                dry.Add(new NoiseBurst
                {
                    start = start,
                    gain = 0.2f * v,
                    filter = FilterMode.HighPass,
                    cutoff = 7000f,
                    envelope = Envelope.Hit(0.004f, 0.045f),
                    seed = random.NextUInt(),
                }, 0.15f);
                break;
            case Instrument.Tom:
            case Instrument.HighTom:
                // Pitch comes from the instrument, not from the note: 150 Hz with 105 Hz as the
                // second frequency, or 230 Hz with 161 Hz.
                float tom = note.instrument == Instrument.Tom ? 150f : 230f;
                Voices.Thump(dry, start, tom, tom * 0.7f, 0.25f, 0.32f * v);
                dry.Add(new NoiseBurst
                {
                    start = start,
                    gain = 0.06f * v,
                    filter = FilterMode.LowPass,
                    cutoff = 1500f,
                    envelope = Envelope.Hit(0.001f, 0.05f),
                    seed = random.NextUInt(),
                });
                break;
        }
    }

    /// <summary>
    /// Start already includes the random delay, so layers of one voice must share it to stay
    /// together.
    /// </summary>
    private static void PlayLead(SoundCanvas dry, LeadVoice voice, float start, float gate, float hz, float v, uint seed)
    {
        const float sendLevel = 0.5f;
        switch (voice)
        {
            case LeadVoice.Ocarina:
                dry.Add(new Tone
                {
                    start = start,
                    gate = gate,
                    hz = hz,
                    wave = Waveform.Triangle,
                    gain = 0.13f * v,
                    filter = FilterMode.LowPass,
                    cutoff = 2500f,
                    vibratoHz = 5f,
                    vibratoDepth = 0.005f,
                    envelope = Envelope.Held(0.04f, 0.4f, 0.75f, 0.15f),
                }, sendLevel);
                break;
            case LeadVoice.Flute:
                dry.Add(new Tone
                {
                    start = start,
                    gate = gate,
                    hz = hz,
                    gain = 0.11f * v,
                    vibratoHz = 4.5f,
                    vibratoDepth = 0.005f,
                    envelope = Envelope.Held(0.06f, 0.5f, 0.8f, 0.2f),
                }, sendLevel);
                // Breath noise centred an octave above the note, 880 Hz for a 440 Hz note, so it
                // follows the melody. It is the one layer here that uses the seed.
                dry.Add(new NoiseBurst
                {
                    start = start,
                    gate = gate,
                    gain = 0.02f * v,
                    filter = FilterMode.BandPass,
                    cutoff = hz * 2f,
                    q = 3f,
                    envelope = Envelope.Held(0.05f, 0.3f, 0.5f, 0.15f),
                    seed = seed,
                }, sendLevel);
                break;
            case LeadVoice.Reed:
                dry.Add(new Tone
                {
                    start = start,
                    gate = gate,
                    hz = hz,
                    wave = Waveform.Pulse,
                    gain = 0.08f * v,
                    filter = FilterMode.LowPass,
                    cutoff = 1800f,
                    q = 1.2f,
                    vibratoHz = 5.5f,
                    vibratoDepth = 0.007f,
                    envelope = Envelope.Held(0.02f, 0.4f, 0.7f, 0.12f),
                }, sendLevel);
                break;
            case LeadVoice.Bells:
                // Without a gate the bell rings for the same time however long the note is.
                // Modulation depth follows the envelope, so the tone grows purer as it fades.
                dry.Add(new Tone
                {
                    start = start,
                    hz = hz,
                    gain = 0.22f * v,
                    fmRatio = 3.5f,
                    fmIndex = 1.8f,
                    envelope = Envelope.Hit(0.002f, 1.4f),
                }, sendLevel);
                break;
            case LeadVoice.Synth:
                dry.Add(new Tone
                {
                    start = start,
                    gate = gate,
                    hz = hz,
                    wave = Waveform.Saw,
                    gain = 0.13f * v,
                    filter = FilterMode.LowPass,
                    cutoff = 1500f,
                    vibratoHz = 5f,
                    vibratoDepth = 0.004f,
                    envelope = Envelope.Held(0.05f, 0.5f, 0.7f, 0.25f),
                }, sendLevel);
                break;
            default:
                // The cutoff follows the pitch, unlike the fixed ones above: a 440 Hz note sweeps
                // from 1760 down to 1100 Hz, which keeps the brightness similar from low notes to
                // high.
                dry.Add(new Tone
                {
                    start = start,
                    gate = gate,
                    hz = hz,
                    wave = Waveform.Saw,
                    gain = 0.15f * v,
                    filter = FilterMode.LowPass,
                    cutoff = hz * 4f,
                    cutoffTo = hz * 2.5f,
                    vibratoHz = 5.5f,
                    vibratoDepth = 0.005f,
                    envelope = Envelope.Held(0.03f, 0.4f, 0.7f, 0.15f),
                }, sendLevel);
                break;
        }
    }
}
