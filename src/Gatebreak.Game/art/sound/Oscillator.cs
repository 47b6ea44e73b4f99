namespace Gatebreak.Game.Art.Sound;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    /// <summary>A square with a quarter duty: thinner, reedy.</summary>
    Pulse,
}

/// <summary>
/// A phase-accumulating oscillator. Saw and square edges are smoothed with polyBLEP so that high notes
/// do not alias into harsh whistles.
/// </summary>
public struct Oscillator
{
    private double _phase;

    public Oscillator(double phase) => _phase = phase - Math.Floor(phase);

    /// <summary>Where in its cycle the oscillator is, 0…1.</summary>
    public float phase => (float)_phase;

    /// <summary>Moves on one sample without producing one (for phase modulation done by the caller).</summary>
    public void Advance(float hz, int sampleRate)
    {
        _phase += Math.Clamp(hz / sampleRate, 0f, 0.5f);
        if (_phase >= 1.0) _phase -= 1.0;
    }

    /// <summary>The next sample at the frequency; the phase advances by hz / sampleRate.</summary>
    public float Next(Waveform wave, float hz, int sampleRate)
    {
        float dt = Math.Clamp(hz / sampleRate, 0f, 0.5f);
        float p = (float)_phase;
        float value = wave switch
        {
            Waveform.Sine => MathF.Sin(p * MathF.Tau),
            Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Waveform.Saw => 2f * p - 1f - PolyBlep(p, dt),
            Waveform.Square => (p < 0.5f ? 1f : -1f) + PolyBlep(p, dt) - PolyBlep(Wrap(p + 0.5f), dt),
            // A quarter-duty square averages −0.5; shifted so that it swings about zero.
            Waveform.Pulse => (p < 0.25f ? 1f : -1f) + PolyBlep(p, dt) - PolyBlep(Wrap(p + 0.75f), dt) + 0.5f,
            _ => 0f,
        };
        _phase += dt;
        if (_phase >= 1.0) _phase -= 1.0;
        return value;
    }

    private static float Wrap(float p) => p >= 1f ? p - 1f : p;

    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
