namespace Gatebreak.Game.Art.Sound;

/// <summary>Mono samples in −1…1 at a sample rate: what the audio device is given.</summary>
public sealed record SynthClip(float[] samples, int sampleRate)
{
    public float seconds => samples.Length / (float)sampleRate;
}

/// <summary>
/// Makes the effect clip of any name: the hand-made design for the interface and event names, otherwise
/// the battle design of the name's family with the name's own variation. The same name always gives the
/// same samples.
/// </summary>
public static class EffectSynth
{
    public const int SampleRate = 44100;

    private const float FadeInSeconds = 0.002f;
    private const float FadeOutSeconds = 0.012f;

    public static SynthClip Create(string name)
    {
        SoundCanvas canvas;
        float peak, rms;
        if (EventSoundDesigns.Draw(name, SampleRate) is { } drawn)
        {
            canvas = drawn;
            peak = Headroom.EventPeak;
            rms = Headroom.EventRms;
        }
        else
        {
            var random = new SynthRandom(name);
            SoundFamily family = SoundFamilies.Classify(name);
            float seconds = BattleSoundDesigns.Seconds(family) * random.Range(0.85f, 1.15f);
            canvas = new SoundCanvas(seconds, SampleRate, circular: false);
            BattleSoundDesigns.Draw(canvas, family, ref random);
            peak = Headroom.BattlePeak;
            rms = Headroom.BattleRms;
        }
        SampleOps.FinishOneShot(canvas.samples, SampleRate, FadeInSeconds, FadeOutSeconds);
        SampleOps.Normalize(canvas.samples, peak, rms);
        return new SynthClip(canvas.samples, SampleRate);
    }
}
