namespace Gatebreak.Game.Art.Sound;

/// <summary>
/// Loudness over a note's life: a smooth rise over <see cref="attack"/>, a decay towards
/// <see cref="sustain"/> (falling −60 dB of the way in <see cref="decay"/> seconds), and after the gate a
/// release that falls −60 dB in <see cref="release"/> seconds. The curve starts and ends at exactly zero, so
/// a note never clicks in or out.
/// </summary>
public readonly record struct Envelope(float attack, float decay, float sustain, float release)
{
    internal const float SixtyDecibels = 6.9078f;

    /// <summary>A struck sound: quick rise, then dies away over <paramref name="decay"/> seconds.</summary>
    public static Envelope Hit(float attack, float decay) => new(attack, decay, 0f, 0.02f);

    /// <summary>A held note: rises, settles at <paramref name="sustain"/>, fades after the gate.</summary>
    public static Envelope Held(float attack, float decay, float sustain, float release) =>
        new(attack, decay, sustain, release);

    /// <summary>Seconds the note sounds for a gate (held) time; a gate of 0 lets it ring through its decay.</summary>
    public float Length(float gate) => Gate(gate) + release;

    /// <summary>Walks the curve one sample at a time.</summary>
    public EnvelopeCursor Start(float gate, int sampleRate) => new(this, Gate(gate), sampleRate);

    private float Gate(float gate) => gate > 0f ? gate : attack + decay;
}

/// <summary>
/// The envelope sample by sample. Decays are kept as running products rather than an exponential per
/// sample, which makes a minute of music several times cheaper to synthesise.
/// </summary>
public struct EnvelopeCursor
{
    private readonly int _attackEnd;
    private readonly int _gateEnd;
    private readonly int _fadeStart;
    private readonly float _sustain;
    private readonly float _decayStep;
    private readonly float _releaseStep;
    private readonly float _fadeLength;
    private int _index;
    private float _decaying;
    private float _releasing;

    internal EnvelopeCursor(Envelope envelope, float gate, int sampleRate)
    {
        _attackEnd = Math.Max(1, (int)(MathF.Max(envelope.attack, 0.001f) * sampleRate));
        _gateEnd = (int)(gate * sampleRate);
        length = (int)((gate + envelope.release) * sampleRate);
        int fade = Math.Clamp((int)(0.004f * sampleRate), 1, Math.Max(1, length / 4));
        _fadeStart = length - fade;
        _fadeLength = fade;
        _sustain = envelope.sustain;
        _decayStep = MathF.Exp(-Envelope.SixtyDecibels / (MathF.Max(envelope.decay, 0.001f) * sampleRate));
        _releaseStep = MathF.Exp(-Envelope.SixtyDecibels / (MathF.Max(envelope.release, 0.001f) * sampleRate));
        _index = 0;
        _decaying = 1f;
        _releasing = 1f;
    }

    /// <summary>Samples in the whole note, release included.</summary>
    public int length { get; }

    /// <summary>The level of the next sample: 0 at the first and after the last.</summary>
    public float Next()
    {
        int i = _index++;
        if (i <= 0 || i >= length) return 0f;
        float rise = 1f;
        if (i < _attackEnd) rise = 0.5f - 0.5f * MathF.Cos(MathF.PI * i / _attackEnd);
        else _decaying *= _decayStep;
        if (i > _gateEnd) _releasing *= _releaseStep;
        float level = rise * (_sustain + (1f - _sustain) * _decaying) * _releasing;
        // The last few milliseconds go linearly to zero so that the end meets silence exactly.
        if (i > _fadeStart) level *= (length - i) / _fadeLength;
        return level;
    }
}
