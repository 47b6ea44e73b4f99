namespace Gatebreak.Game.Art.Sound;

/// <summary>Finishing steps and measurements on mono sample buffers.</summary>
public static class SampleOps
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0f;
        double sum = 0;
        foreach (float s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// Scales the buffer so that its largest sample is exactly <paramref name="peak"/>, or less where that would
    /// make its average level (RMS) louder than <paramref name="maxRms"/>: a sustained sound is heard as
    /// louder than a sharp one of the same peak.
    /// </summary>
    public static void Normalize(Span<float> samples, float peak, float maxRms = float.MaxValue)
    {
        float current = Peak(samples);
        if (current <= 0f) return;
        float scale = MathF.Min(peak / current, maxRms / Rms(samples));
        for (int i = 0; i < samples.Length; i++) samples[i] *= scale;
    }

    /// <summary>Removes a constant offset (a loop's whole length is one period, so its mean is its offset).</summary>
    public static void RemoveOffset(Span<float> samples)
    {
        if (samples.Length == 0) return;
        double sum = 0;
        foreach (float s in samples) sum += s;
        float mean = (float)(sum / samples.Length);
        for (int i = 0; i < samples.Length; i++) samples[i] -= mean;
    }

    /// <summary>
    /// Blocks slow drift (a one-pole high-pass at about 20 Hz), then shapes both ends with raised-cosine fades so
    /// that a one-shot clip starts and ends on silence.
    /// </summary>
    public static void FinishOneShot(Span<float> samples, int sampleRate, float fadeInSeconds, float fadeOutSeconds)
    {
        float r = 1f - MathF.Tau * 20f / sampleRate;
        float previousIn = 0f, previousOut = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            float y = x - previousIn + r * previousOut;
            previousIn = x;
            previousOut = y;
            samples[i] = y;
        }
        Fade(samples, (int)(fadeInSeconds * sampleRate), fromStart: true);
        Fade(samples, (int)(fadeOutSeconds * sampleRate), fromStart: false);
    }

    private static void Fade(Span<float> samples, int count, bool fromStart)
    {
        count = Math.Min(Math.Max(count, 1), samples.Length);
        for (int i = 0; i < count; i++)
        {
            float gain = 0.5f - 0.5f * MathF.Cos(MathF.PI * i / count);
            int index = fromStart ? i : samples.Length - 1 - i;
            samples[index] *= gain;
        }
    }
}
