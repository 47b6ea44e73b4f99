/*
 * Builds short battle sounds by layering tones, noise bursts and ready-made voices on a
 * SoundCanvas. Seconds gives a family's base length, and Draw reads the canvas's actual length, so
 * that must be settled before Draw is called. Draw takes one pitch factor and one noise seed from
 * the caller's generator, then a switch on the family adds the layers. Those two values and the
 * canvas length are what make two sounds of one family differ.
 */
namespace Gatebreak.Game.Art.Sound;

/// <summary>
/// One design per battle sound family. A name brings its own variation (pitch within a few semitones,
/// length within a fifth, its own noise), so that two sword names sound related but not the same.
/// </summary>
public static class BattleSoundDesigns
{
    /// <summary>The clip length a family needs, before the name's length variation.</summary>
    public static float Seconds(SoundFamily family) => family switch
    {
        SoundFamily.Blunt or SoundFamily.Spear => 0.3f,
        SoundFamily.Slash or SoundFamily.Claw => 0.34f,
        SoundFamily.Arrow or SoundFamily.Gun => 0.4f,
        SoundFamily.Thunder or SoundFamily.Nature or SoundFamily.Ice => 0.5f,
        SoundFamily.Fire or SoundFamily.Dark => 0.6f,
        _ => 0.7f,
    };

    /// <summary>
    /// The generator is passed by reference, so the caller's copy moves on. The pitch is drawn
    /// before the seed; swapping them would change the sounds that come from the same starting
    /// state.
    /// </summary>
    public static void Draw(SoundCanvas c, SoundFamily family, ref SynthRandom random)
    {
        // Turns up to three semitones either way into a frequency factor, from about 0.84 to 1.19.
        // Multiplying by it keeps the intervals between layers; frequencies written without p stay
        // the same for all names.
        float p = MathF.Pow(2f, random.Range(-3f, 3f) / 12f);
        // Layers timed with len stretch with the clip; those with plain seconds keep their timing
        // however long it is.
        float len = c.seconds;
        // Designs with several noise layers add 1 or more to this seed, so that the layers do not
        // repeat the same noise.
        uint seed = random.NextUInt();
        switch (family)
        {
            case SoundFamily.Slash:
                Voices.Swish(c, 0f, len * 0.7f, 3200f * p, 800f * p, 1f, seed, 1.1f);
                Voices.Click(c, 0.07f, 3500f, 0.03f, 0.45f, seed + 1);
                // Both rings and the click share 0.07 s as the moment of contact, so move them
                // together. The frequencies stand at about 1.6 to 1, not a whole-number ratio,
                // which makes the pair sound metallic rather than like one note.
                c.Add(Ring(0.07f, 1860f * p, 0.16f, 0.16f));
                c.Add(Ring(0.07f, 2970f * p, 0.11f, 0.1f));
                break;
            case SoundFamily.Blunt:
                Voices.Thump(c, 0f, 170f * p, 55f * p, 0.2f, 1f);
                c.Add(new Tone { hz = 95f * p, wave = Waveform.Triangle, gain = 0.3f, envelope = Envelope.Hit(0.002f, 0.12f) });
                // The cutoff starts with the pitch factor but closes to a fixed 500 Hz, so the
                // strike varies by name while the tail ends equally dull.
                c.Add(new NoiseBurst
                {
                    gain = 0.7f,
                    filter = FilterMode.LowPass,
                    cutoff = 2000f * p,
                    cutoffTo = 500f,
                    seed = seed,
                    envelope = Envelope.Hit(0.001f, 0.08f),
                });
                break;
            case SoundFamily.Arrow:
                Voices.Click(c, 0f, 4000f, 0.02f, 0.35f, seed);
                // The pitch sags by about one semitone, 200 to 188 Hz before p, and the slow
                // vibrato fits roughly one and a half cycles into the 0.16 s decay, which gives a
                // plucked wobble.
                c.Add(new Tone
                {
                    hz = 200f * p,
                    hzTo = 188f * p,
                    wave = Waveform.Triangle,
                    gain = 0.7f,
                    filter = FilterMode.LowPass,
                    cutoff = 2600f,
                    envelope = Envelope.Hit(0.002f, 0.16f),
                    vibratoHz = 9f,
                    vibratoDepth = 0.01f,
                });
                Voices.Swish(c, 0.02f, len * 0.8f, 1200f * p, 4800f * p, 0.55f, seed + 1, 2f);
                break;
            // Nothing here uses len, so a longer or shorter clip leaves this sound's timing alone.
            // The thump and click share 0.08 s, halfway through the 0.16 s swish.
            case SoundFamily.Spear:
                Voices.Swish(c, 0f, 0.16f, 2000f * p, 900f * p, 0.9f, seed, 1.3f);
                Voices.Thump(c, 0.08f, 240f * p, 110f * p, 0.12f, 0.6f);
                Voices.Click(c, 0.08f, 3000f, 0.025f, 0.5f, seed + 1);
                break;
            case SoundFamily.Gun:
                // Noise, thump and click sound together as one report. The falling cutoff takes
                // the brightness out of the noise as it decays.
                c.Add(new NoiseBurst
                {
                    gain = 1f,
                    filter = FilterMode.LowPass,
                    cutoff = 3200f * p,
                    cutoffTo = 500f,
                    seed = seed,
                    envelope = Envelope.Hit(0.001f, 0.22f),
                });
                Voices.Thump(c, 0f, 150f * p, 48f * p, 0.28f, 0.9f);
                Voices.Click(c, 0f, 4500f, 0.015f, 0.6f, seed + 1);
                break;
            case SoundFamily.Claw:
                // Three strokes start at 0, 0.05 and 0.1 s. Each is given 0.09 s, so neighbours
                // overlap by 0.04 s and are heard as one rake; separate seeds keep them from being
                // copies.
                for (int i = 0; i < 3; i++)
                    Voices.Swish(c, i * 0.05f, 0.09f, 2400f * p, 700f * p, 0.8f, seed + (uint)i, 0.9f);
                // A 23 Hz vibrato on a low saw is fast enough to be heard as a growl rather than a
                // wavering pitch.
                c.Add(new Tone
                {
                    hz = 92f * p,
                    wave = Waveform.Saw,
                    gain = 0.35f,
                    vibratoHz = 23f,
                    vibratoDepth = 0.05f,
                    filter = FilterMode.LowPass,
                    cutoff = 700f,
                    envelope = Envelope.Hit(0.01f, 0.2f),
                });
                break;
            case SoundFamily.Magic:
                // Each note is a fifth above the last, 880, 1320 and 1980 Hz before p, and starts
                // 0.045 s later. The FM ratio of 3.5 is not whole, so its overtones are bell-like.
                for (int i = 0; i < 3; i++)
                    c.Add(new Tone
                    {
                        start = i * 0.045f,
                        hz = 880f * p * MathF.Pow(1.5f, i),
                        wave = Waveform.Sine,
                        gain = 0.35f,
                        fmRatio = 3.5f,
                        fmIndex = 1.4f,
                        vibratoHz = 6f,
                        vibratoDepth = 0.004f,
                        envelope = Envelope.Hit(0.005f, 0.42f),
                    });
                // Climbs one octave while the filter opens from 700 to 3200 Hz, so the swell grows
                // brighter as it rises.
                c.Add(new Tone
                {
                    hz = 440f * p,
                    hzTo = 880f * p,
                    wave = Waveform.Saw,
                    gain = 0.22f,
                    filter = FilterMode.LowPass,
                    cutoff = 700f,
                    cutoffTo = 3200f,
                    q = 3f,
                    envelope = Envelope.Hit(0.05f, 0.35f),
                    gate = 0.3f,
                });
                c.Add(new NoiseBurst
                {
                    gain = 0.2f,
                    filter = FilterMode.BandPass,
                    cutoff = 6500f,
                    q = 4f,
                    seed = seed,
                    envelope = Envelope.Hit(0.02f, 0.3f),
                });
                break;
            case SoundFamily.Fire:
                c.Add(new NoiseBurst
                {
                    gain = 1f,
                    filter = FilterMode.LowPass,
                    cutoff = 1000f * p,
                    cutoffTo = 250f,
                    seed = seed,
                    envelope = Envelope.Hit(0.01f, len * 0.8f),
                });
                // Stays above the roar: that layer's cutoff starts at 1189 Hz at most, below this
                // 1500 Hz high-pass. The next seed keeps the crackle from repeating the roar's
                // noise.
                c.Add(new NoiseBurst
                {
                    gain = 0.6f,
                    filter = FilterMode.HighPass,
                    cutoff = 1500f,
                    crackle = 0.8f,
                    seed = seed + 1,
                    envelope = Envelope.Hit(0.005f, len * 0.7f),
                });
                Voices.Thump(c, 0f, 125f * p, 45f * p, 0.3f, 0.7f);
                break;
            case SoundFamily.Ice:
                // The two bells are about a fifth apart, and both follow p, so the interval holds
                // for all names.
                Voices.Bell(c, 0f, 1570f * p, 0.45f, 0.35f);
                Voices.Bell(c, 0.05f, 2350f * p, 0.2f, 0.22f);
                Voices.Click(c, 0f, 2500f, 0.06f, 0.6f, seed);
                break;
            case SoundFamily.Thunder:
                // Falls three octaves, 1200 to 150 Hz before p. The glide of 0.15 s is shorter
                // than the 0.25 s decay, so the drop is over while the tone can still be heard.
                c.Add(new Tone
                {
                    hz = 1200f * p,
                    hzTo = 150f * p,
                    glide = 0.15f,
                    wave = Waveform.Saw,
                    gain = 0.5f,
                    vibratoHz = 40f,
                    vibratoDepth = 0.08f,
                    filter = FilterMode.LowPass,
                    cutoff = 5000f,
                    cutoffTo = 800f,
                    envelope = Envelope.Hit(0.001f, 0.25f),
                });
                c.Add(new NoiseBurst
                {
                    gain = 0.8f,
                    filter = FilterMode.BandPass,
                    cutoff = 3000f,
                    q = 1f,
                    crackle = 2f,
                    seed = seed,
                    envelope = Envelope.Hit(0.001f, len * 0.7f),
                });
                // The 40 is not scaled by p, unlike the matching value in the other thumps, so the
                // low end stays put while the start shifts.
                Voices.Thump(c, 0f, 85f * p, 40f, 0.3f, 0.5f);
                break;
            case SoundFamily.Nature:
                // Rising chirps start 0.07 s apart with a gate of 0.05 s, so they are heard as
                // separate calls.
                for (int i = 0; i < 3; i++)
                    c.Add(new Tone
                    {
                        start = i * 0.07f,
                        hz = 400f * p,
                        hzTo = 720f * p,
                        wave = Waveform.Sine,
                        gain = 0.35f,
                        gate = 0.05f,
                        envelope = Envelope.Hit(0.003f, 0.07f),
                    });
                Voices.Swish(c, 0f, len * 0.8f, 800f * p, 1700f * p, 0.6f, seed, 1.5f);
                break;
            case SoundFamily.Dark:
                // Two saws just under a semitone apart beat against each other: 110 and about 116
                // Hz at p = 1, or some 6 beats a second, slowing to about 4 as they sink. The
                // second also starts at a phase of 0.054, so the waves do not begin aligned.
                foreach (float detune in new[] { 1f, 1.054f })
                    c.Add(new Tone
                    {
                        hz = 110f * p * detune,
                        hzTo = 70f * p * detune,
                        wave = Waveform.Saw,
                        gain = 0.55f,
                        filter = FilterMode.LowPass,
                        cutoff = 650f,
                        cutoffTo = 200f,
                        q = 2f,
                        envelope = Envelope.Hit(0.02f, len * 0.85f),
                        phase = detune - 1f,
                    });
                c.Add(new NoiseBurst
                {
                    gain = 0.4f,
                    filter = FilterMode.LowPass,
                    cutoff = 420f,
                    seed = seed,
                    envelope = Envelope.Hit(0.03f, len * 0.7f),
                });
                break;
            // Takes any family without a case above; such a family also gets the default 0.7 s
            // from Seconds unless it is listed there.
            default:
                // Ratios of a major chord with its octave: about 523, 659, 785 and 1046 Hz at p =
                // 1, played upwards 0.07 s apart.
                float[] steps = { 1f, 1.26f, 1.5f, 2f };
                for (int i = 0; i < steps.Length; i++)
                    Voices.Chime(c, i * 0.07f, 523f * p * steps[i], 0.3f, 0.45f);
                c.Add(new NoiseBurst
                {
                    gain = 0.1f,
                    filter = FilterMode.BandPass,
                    cutoff = 7000f,
                    q = 3f,
                    seed = seed,
                    envelope = Envelope.Hit(0.1f, 0.5f),
                });
                break;
        }
    }

    // A metallic ring heard when a blade meets armour.
    private static Tone Ring(float start, float hz, float decay, float gain) => new()
    {
        start = start,
        hz = hz,
        wave = Waveform.Sine,
        gain = gain,
        envelope = Envelope.Hit(0.001f, decay),
    };
}
