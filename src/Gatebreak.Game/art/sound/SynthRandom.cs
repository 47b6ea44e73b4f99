namespace Gatebreak.Game.Art.Sound;

/// <summary>
/// A small random source of our own for sound design (xorshift32), so that a name gives the same
/// samples on every run and every machine, whatever the run-time's own generator does.
/// </summary>
public struct SynthRandom
{
    private uint _state;

    public SynthRandom(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    public SynthRandom(string text) : this(Hash(text)) { }

    /// <summary>FNV-1a of the text's UTF-16 code units: stable across runs, unlike string.GetHashCode.</summary>
    public static uint Hash(string text)
    {
        uint h = 2166136261u;
        foreach (char c in text)
        {
            h ^= c;
            h *= 16777619u;
        }
        return h;
    }

    public uint NextUInt()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>A float in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A float in [−1, 1): white noise.</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    public float Range(float min, float max) => min + NextFloat() * (max - min);

    /// <summary>An integer in [0, count).</summary>
    public int Next(int count) => count <= 1 ? 0 : (int)(NextUInt() % (uint)count);
}
