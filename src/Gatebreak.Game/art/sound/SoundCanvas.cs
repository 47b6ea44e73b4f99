namespace Gatebreak.Game.Art.Sound;

/// <summary>A tone: one oscillator with a pitch glide, vibrato, optional phase modulation and filter.</summary>
public readonly record struct Tone
{
    public float start { get; init; }
    /// <summary>Seconds the note is held; it then sounds on for the envelope's release.</summary>
    public float gate { get; init; }
    public float hz { get; init; }
    /// <summary>Pitch reached at the end of the glide; 0 keeps <see cref="hz"/>.</summary>
    public float hzTo { get; init; }
    /// <summary>Seconds of the glide; 0 glides over the whole sound, release included.</summary>
    public float glide { get; init; }
    public Waveform wave { get; init; }
    public float gain { get; init; }
    public Envelope envelope { get; init; }
    public float vibratoHz { get; init; }
    /// <summary>Vibrato depth as a fraction of the pitch (0.01 is about a sixth of a semitone).</summary>
    public float vibratoDepth { get; init; }
    /// <summary>Phase modulation (sine only): modulator at hz × ratio, depth falling with the envelope.</summary>
    public float fmRatio { get; init; }
    public float fmIndex { get; init; }
    public FilterMode filter { get; init; }
    public float cutoff { get; init; }
    /// <summary>Cutoff at the end of the note; 0 keeps <see cref="cutoff"/>.</summary>
    public float cutoffTo { get; init; }
    public float q { get; init; }
    /// <summary>Start phase in cycles, so that stacked tones do not all begin in step.</summary>
    public float phase { get; init; }
    /// <summary>With a detune, two oscillators sound this fraction below and above the pitch (a chorus-like
    /// width); they share one envelope and one filter, which is the same as filtering each and adding.</summary>
    public float detune { get; init; }
}

/// <summary>Filtered noise with a loudness envelope; with <see cref="crackle"/> it is sparse pops instead.</summary>
public readonly record struct NoiseBurst
{
    public float start { get; init; }
    public float gate { get; init; }
    public float gain { get; init; }
    public Envelope envelope { get; init; }
    public FilterMode filter { get; init; }
    public float cutoff { get; init; }
    public float cutoffTo { get; init; }
    public float q { get; init; }
    /// <summary>Chance per millisecond of a pop; 0 is continuous noise.</summary>
    public float crackle { get; init; }
    public uint seed { get; init; }
}

/// <summary>
/// A mono sample buffer that tones and noise are mixed into. A circular canvas wraps whatever sounds past
/// its end back to its start, so that a music loop joins without a seam; an open one cuts it off.
/// </summary>
public sealed class SoundCanvas
{
    private const int FilterUpdateInterval = 16;

    public SoundCanvas(float seconds, int sampleRate, bool circular)
        : this((int)MathF.Round(seconds * sampleRate), sampleRate, circular) { }

    /// <param name="send">A second canvas of the same length (an effect send, such as the reverb's) that
    /// each sound may also be mixed into, at its own level.</param>
    public SoundCanvas(int length, int sampleRate, bool circular, SoundCanvas? send = null)
    {
        samples = new float[Math.Max(1, length)];
        this.sampleRate = sampleRate;
        this.circular = circular;
        if (send != null && send.samples.Length != samples.Length)
            throw new ArgumentException("A send canvas has the length of the canvas it serves", nameof(send));
        this.send = send;
    }

    public SoundCanvas? send { get; }

    public float[] samples { get; }
    public int sampleRate { get; }
    public bool circular { get; }
    public float seconds => samples.Length / (float)sampleRate;

    /// <summary>Mixes a tone in, and into the send canvas at <paramref name="sendLevel"/>.</summary>
    public void Add(Tone tone, float sendLevel = 0f)
    {
        EnvelopeCursor envelope = tone.envelope.Start(tone.gate, sampleRate);
        int count = envelope.length;
        int first = (int)MathF.Round(tone.start * sampleRate);
        float hzTo = tone.hzTo > 0f ? tone.hzTo : tone.hz;
        bool glides = hzTo != tone.hz;
        float glide = tone.glide > 0f ? tone.glide : MathF.Max(count, 1) / (float)sampleRate;
        float ratio = hzTo / tone.hz;
        float cutoffTo = tone.cutoffTo > 0f ? tone.cutoffTo : tone.cutoff;
        float q = tone.q > 0f ? tone.q : 0.707f;
        bool modulated = tone.fmIndex > 0f && tone.wave == Waveform.Sine;
        var osc = new Oscillator(tone.phase);
        var twin = new Oscillator(tone.phase + 0.37f);
        bool doubled = tone.detune > 0f && !modulated;
        float low = 1f - tone.detune, high = 1f + tone.detune;
        var mod = new Oscillator(0);
        var filter = new StateVariableFilter();
        float inv = 1f / sampleRate;
        int index = Start(first);
        for (int i = 0; i < count; i++, index = Following(index))
        {
            float t = i * inv;
            float level = envelope.Next();
            float hz = glides ? tone.hz * MathF.Pow(ratio, MathF.Min(t / glide, 1f)) : tone.hz;
            if (tone.vibratoDepth > 0f) hz *= 1f + tone.vibratoDepth * MathF.Sin(MathF.Tau * tone.vibratoHz * t);
            float value;
            if (modulated)
            {
                float m = mod.Next(Waveform.Sine, hz * tone.fmRatio, sampleRate);
                // Phase modulation: the modulator nudges the carrier's phase, more while the note is loud.
                value = MathF.Sin(MathF.Tau * osc.phase + tone.fmIndex * level * m);
                osc.Advance(hz, sampleRate);
            }
            else if (doubled) value = 0.5f * (osc.Next(tone.wave, hz * low, sampleRate) + twin.Next(tone.wave, hz * high, sampleRate));
            else value = osc.Next(tone.wave, hz, sampleRate);
            if (tone.filter != FilterMode.None)
            {
                if (i % FilterUpdateInterval == 0)
                    filter.SetCutoff(Sweep(tone.cutoff, cutoffTo, (float)i / count), q, sampleRate);
                value = filter.Process(value, tone.filter);
            }
            Put(index, value * level * tone.gain, sendLevel);
        }
    }

    public void Add(NoiseBurst noise, float sendLevel = 0f)
    {
        EnvelopeCursor envelope = noise.envelope.Start(noise.gate, sampleRate);
        int count = envelope.length;
        int first = (int)MathF.Round(noise.start * sampleRate);
        float cutoffTo = noise.cutoffTo > 0f ? noise.cutoffTo : noise.cutoff;
        float q = noise.q > 0f ? noise.q : 0.707f;
        float popChance = noise.crackle * 1000f / sampleRate;
        var random = new SynthRandom(noise.seed);
        var filter = new StateVariableFilter();
        int index = Start(first);
        for (int i = 0; i < count; i++, index = Following(index))
        {
            float value = random.NextSigned();
            if (popChance > 0f) value = random.NextFloat() < popChance ? value * 4f : 0f;
            if (noise.filter != FilterMode.None)
            {
                if (i % FilterUpdateInterval == 0)
                    filter.SetCutoff(Sweep(noise.cutoff, cutoffTo, (float)i / count), q, sampleRate);
                value = filter.Process(value, noise.filter);
            }
            Put(index, value * envelope.Next() * noise.gain, sendLevel);
        }
    }

    // Sounds are written sample after sample from a start index, so the index is stepped rather than
    // wrapped with a division per sample. On an open canvas indices outside it are skipped.
    private int Start(int index)
    {
        if (!circular) return index;
        index %= samples.Length;
        return index < 0 ? index + samples.Length : index;
    }

    private int Following(int index) => circular && index + 1 == samples.Length ? 0 : index + 1;

    private void Put(int index, float value, float sendLevel)
    {
        if ((uint)index >= (uint)samples.Length) return;
        samples[index] += value;
        if (send != null && sendLevel != 0f) send.samples[index] += value * sendLevel;
    }

    /// <summary>An exponential sweep from a to b as x goes from 0 to 1: even steps in pitch, not in hertz.</summary>
    private static float Sweep(float a, float b, float x)
    {
        if (a <= 0f || b <= 0f) return a + (b - a) * x;
        return a * MathF.Pow(b / a, Math.Clamp(x, 0f, 1f));
    }
}
