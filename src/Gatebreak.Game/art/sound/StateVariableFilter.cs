namespace Gatebreak.Game.Art.Sound;

public enum FilterMode
{
    None,
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>
/// A resonant two-pole filter (the trapezoidal state-variable form): stays stable while its cutoff
/// sweeps, which the swishes and soft pads need. Set the cutoff, then process samples.
/// </summary>
public struct StateVariableFilter
{
    private float _ic1;
    private float _ic2;
    private float _a1, _a2, _a3, _k;

    /// <summary>q of 0.707 is flat; higher rings at the cutoff.</summary>
    public void SetCutoff(float cutoffHz, float q, int sampleRate)
    {
        float fc = Math.Clamp(cutoffHz, 10f, sampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * fc / sampleRate);
        _k = 1f / MathF.Max(q, 0.1f);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Process(float x, FilterMode mode)
    {
        if (mode == FilterMode.None) return x;
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            // Scaled by k so that the peak at the cutoff has unity gain whatever the q.
            FilterMode.BandPass => v1 * _k,
            _ => x - _k * v1 - v2,
        };
    }
}
