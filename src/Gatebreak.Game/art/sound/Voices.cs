namespace Gatebreak.Game.Art.Sound;

/// <summary>Small building blocks that several sounds share: bells, plucks, swishes, thumps.</summary>
public static class Voices
{
    // Partials of a struck metal bar: inharmonic ratios, the high ones dying first.
    private static readonly float[] _bellRatios = { 1f, 2.76f, 5.40f, 8.93f };
    private static readonly float[] _bellGains = { 1f, 0.45f, 0.22f, 0.1f };
    private static readonly float[] _bellDecays = { 1f, 0.6f, 0.38f, 0.24f };

    public static void Bell(SoundCanvas c, float start, float hz, float gain, float decay)
    {
        for (int i = 0; i < _bellRatios.Length; i++)
        {
            float partialHz = hz * _bellRatios[i];
            if (partialHz > c.sampleRate * 0.45f) break;
            c.Add(new Tone
            {
                start = start,
                hz = partialHz,
                wave = Waveform.Sine,
                gain = gain * _bellGains[i],
                envelope = Envelope.Hit(0.001f, decay * _bellDecays[i]),
                phase = 0.13f * i,
            });
        }
    }

    /// <summary>A soft mallet or music-box note: a sine with a quickly fading brighter partial.</summary>
    public static void Chime(SoundCanvas c, float start, float hz, float gain, float decay)
    {
        c.Add(new Tone
        {
            start = start,
            hz = hz,
            wave = Waveform.Sine,
            gain = gain,
            fmRatio = 2f,
            fmIndex = 0.9f,
            envelope = Envelope.Hit(0.002f, decay),
        });
    }

    /// <summary>Air moving: band-passed noise whose centre sweeps from one pitch to another.</summary>
    public static void Swish(SoundCanvas c, float start, float length, float fromHz, float toHz, float gain, uint seed, float q = 1.4f)
    {
        c.Add(new NoiseBurst
        {
            start = start,
            gain = gain,
            filter = FilterMode.BandPass,
            cutoff = fromHz,
            cutoffTo = toHz,
            q = q,
            envelope = Envelope.Hit(length * 0.35f, length * 0.65f),
            seed = seed,
        });
    }

    /// <summary>A body blow: a sine that drops fast in pitch.</summary>
    public static void Thump(SoundCanvas c, float start, float fromHz, float toHz, float decay, float gain)
    {
        c.Add(new Tone
        {
            start = start,
            hz = fromHz,
            hzTo = toHz,
            glide = decay * 0.4f,
            wave = Waveform.Sine,
            gain = gain,
            envelope = Envelope.Hit(0.002f, decay),
        });
    }

    /// <summary>A short bright tick of noise (contact, string release, a spark).</summary>
    public static void Click(SoundCanvas c, float start, float cutoff, float decay, float gain, uint seed)
    {
        c.Add(new NoiseBurst
        {
            start = start,
            gain = gain,
            filter = FilterMode.HighPass,
            cutoff = cutoff,
            envelope = Envelope.Hit(0.0005f, decay),
            seed = seed,
        });
    }
}
