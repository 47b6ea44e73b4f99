using Gatebreak.Game.Data;

namespace Gatebreak.Game.Art.Sound;

/// <summary>The interface and event sounds, each designed by hand for its moment.</summary>
public static class EventSoundDesigns
{
    private readonly record struct Design(float seconds, Action<SoundCanvas> draw);

    private static readonly Dictionary<string, Design> _designs = new(StringComparer.Ordinal)
    {
        [GameConf.sound_ButtonClick] = new(0.12f, ButtonClick),
        [GameConf.sound_ButtonClose] = new(0.26f, ButtonClose),
        [GameConf.sound_ButtonClose3] = new(0.3f, ButtonRefused),
        [GameConf.sound_QuestOpen] = new(0.7f, QuestOpen),
        [GameConf.sound_CoinDrop] = new(0.5f, CoinDrop),
        [GameConf.sound_2xSpeed] = new(0.6f, SpeedUp),
        [GameConf.sound_EvolutionComplete] = new(1.8f, EvolutionComplete),
        [GameConf.sound_GateBreak] = new(1.5f, GateBreak),
        [GameConf.sound_StageSkip] = new(0.9f, StageSkip),
        [GameConf.sound_RevivalStart] = new(2.2f, RevivalStart),
    };

    public static IEnumerable<string> Names => _designs.Keys;

    /// <summary>A new canvas with the named design drawn on it, or null for a name that has none.</summary>
    public static SoundCanvas? Draw(string name, int sampleRate)
    {
        if (!_designs.TryGetValue(name, out Design design)) return null;
        var canvas = new SoundCanvas(design.seconds, sampleRate, circular: false);
        design.draw(canvas);
        return canvas;
    }

    // A soft, short pop: answers every press without tiring the ear.
    private static void ButtonClick(SoundCanvas c)
    {
        c.Add(new Tone { hz = 1400f, hzTo = 950f, glide = 0.03f, gain = 1f, envelope = Envelope.Hit(0.001f, 0.07f) });
        c.Add(new Tone { hz = 2800f, wave = Waveform.Triangle, gain = 0.15f, envelope = Envelope.Hit(0.0005f, 0.015f) });
    }

    // Two falling notes: something closes.
    private static void ButtonClose(SoundCanvas c)
    {
        Voices.Chime(c, 0f, 988f, 0.8f, 0.11f);
        Voices.Chime(c, 0.07f, 740f, 0.8f, 0.15f);
    }

    // A low, slightly sour double buzz: not possible (locked button, not enough gold).
    private static void ButtonRefused(SoundCanvas c)
    {
        foreach (float start in new[] { 0f, 0.12f })
            foreach (float hz in new[] { 196f, 208f })
                c.Add(new Tone
                {
                    start = start,
                    gate = 0.07f,
                    hz = hz,
                    wave = Waveform.Square,
                    gain = 0.4f,
                    filter = FilterMode.LowPass,
                    cutoff = 1100f,
                    envelope = Envelope.Held(0.003f, 0.1f, 0.6f, 0.03f),
                });
    }

    // A rising bright arpeggio: something new opens.
    private static void QuestOpen(SoundCanvas c)
    {
        float[] notes = { 1319f, 1661f, 1976f };
        for (int i = 0; i < notes.Length; i++) Voices.Bell(c, i * 0.08f, notes[i], 0.5f, 0.45f);
        Voices.Chime(c, 0f, 659f, 0.35f, 0.5f);
    }

    // Two quick metallic ticks, the second higher: a coin landing.
    private static void CoinDrop(SoundCanvas c)
    {
        Voices.Bell(c, 0f, 2637f, 0.6f, 0.22f);
        Voices.Bell(c, 0.075f, 3520f, 0.5f, 0.3f);
    }

    // A rising filtered sweep: things go faster.
    private static void SpeedUp(SoundCanvas c)
    {
        c.Add(new Tone
        {
            gate = 0.35f,
            hz = 220f,
            hzTo = 880f,
            wave = Waveform.Saw,
            gain = 0.5f,
            filter = FilterMode.LowPass,
            cutoff = 600f,
            cutoffTo = 5000f,
            q = 4f,
            envelope = Envelope.Held(0.01f, 0.3f, 0.5f, 0.12f),
        });
        c.Add(new Tone { gate = 0.35f, hz = 440f, hzTo = 1760f, gain = 0.3f, envelope = Envelope.Held(0.01f, 0.3f, 0.6f, 0.1f) });
        Voices.Chime(c, 0.36f, 1760f, 0.3f, 0.15f);
    }

    // A short brass-like fanfare up a major chord, then a held, shimmering top chord.
    private static void EvolutionComplete(SoundCanvas c)
    {
        float[] arpeggio = { 523f, 659f, 784f, 1047f };
        for (int i = 0; i < arpeggio.Length; i++)
            c.Add(Brass(i * 0.1f, 0.12f, arpeggio[i], 0.4f));
        foreach (float hz in new[] { 1047f, 1319f, 1568f })
        {
            c.Add(Brass(0.45f, 0.6f, hz, 0.3f));
            Voices.Bell(c, 0.45f, hz * 2f, 0.12f, 0.9f);
        }
        c.Add(new NoiseBurst
        {
            start = 0.45f,
            gate = 0.6f,
            gain = 0.06f,
            filter = FilterMode.BandPass,
            cutoff = 7000f,
            q = 3f,
            seed = 7,
            envelope = Envelope.Held(0.2f, 0.5f, 0.5f, 0.5f),
        });
    }

    // A heavy boom with crumbling debris: the gate falls.
    private static void GateBreak(SoundCanvas c)
    {
        Voices.Thump(c, 0f, 95f, 35f, 1.0f, 1f);
        c.Add(new NoiseBurst
        {
            gain = 0.9f,
            filter = FilterMode.LowPass,
            cutoff = 2600f,
            cutoffTo = 200f,
            seed = 11,
            envelope = Envelope.Hit(0.002f, 1.1f),
        });
        c.Add(new NoiseBurst
        {
            start = 0.05f,
            gain = 0.5f,
            filter = FilterMode.HighPass,
            cutoff = 1200f,
            crackle = 0.5f,
            seed = 12,
            envelope = Envelope.Hit(0.01f, 0.9f),
        });
        c.Add(new NoiseBurst
        {
            gain = 0.6f,
            filter = FilterMode.BandPass,
            cutoff = 600f,
            q = 2f,
            seed = 13,
            envelope = Envelope.Hit(0.001f, 0.15f),
        });
    }

    // Two rising rushes of air and a chime: stages fly past.
    private static void StageSkip(SoundCanvas c)
    {
        Voices.Swish(c, 0f, 0.28f, 500f, 4000f, 0.8f, 21, 2f);
        Voices.Swish(c, 0.18f, 0.28f, 600f, 4800f, 0.8f, 22, 2f);
        Voices.Chime(c, 0.38f, 1568f, 0.35f, 0.35f);
        Voices.Chime(c, 0.46f, 2093f, 0.35f, 0.4f);
    }

    // A slow swell of a warm chord with a rising glow and bells at its height: starting again, stronger.
    private static void RevivalStart(SoundCanvas c)
    {
        float[] chord = { 220f, 277f, 330f, 440f };
        for (int i = 0; i < chord.Length; i++)
            c.Add(new Tone
            {
                gate = 1.1f,
                hz = chord[i],
                detune = 0.004f,
                wave = Waveform.Saw,
                gain = 0.32f,
                filter = FilterMode.LowPass,
                cutoff = 300f,
                cutoffTo = 2800f,
                envelope = Envelope.Held(0.8f, 1f, 1f, 0.8f),
                phase = i * 0.21f,
            });
        c.Add(new Tone { gate = 1.2f, hz = 220f, hzTo = 880f, gain = 0.2f, envelope = Envelope.Held(0.6f, 1f, 1f, 0.6f) });
        Voices.Bell(c, 1.0f, 880f, 0.3f, 1f);
        Voices.Bell(c, 1.1f, 1319f, 0.25f, 0.9f);
    }

    private static Tone Brass(float start, float gate, float hz, float gain) => new()
    {
        start = start,
        gate = gate,
        hz = hz,
        wave = Waveform.Saw,
        gain = gain,
        filter = FilterMode.LowPass,
        cutoff = hz * 5f,
        cutoffTo = hz * 2.5f,
        vibratoHz = 5.5f,
        vibratoDepth = 0.003f,
        envelope = Envelope.Held(0.015f, 0.3f, 0.6f, 0.25f),
    };
}
