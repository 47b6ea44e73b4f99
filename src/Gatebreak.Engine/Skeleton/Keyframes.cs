namespace Gatebreak.Engine.Skeleton;

/// <summary>
/// The times and curves of a timeline's keys, in rising time order, with a fixed number of values per key.
/// Before the first key the first value holds; after the last key the last value holds.
/// </summary>
internal sealed class Keyframes
{
    private readonly float[] _times;
    private readonly KeyCurve[] _curves;
    private readonly float[] _values;
    private readonly int _stride;

    public Keyframes(float[] times, KeyCurve[] curves, float[] values, int stride)
    {
        if (times.Length == 0) throw new ArgumentException("A timeline needs at least one key.");
        for (int i = 1; i < times.Length; i++)
            if (times[i] < times[i - 1]) throw new ArgumentException("Keys must be in time order.");
        _times = times;
        _curves = curves;
        _values = values;
        _stride = stride;
    }

    public float lastTime => _times[^1];

    /// <summary>Value <paramref name="component"/> of the keys at <paramref name="time"/>.</summary>
    public float Sample(float time, int component)
    {
        Locate(time, out int i, out float mix);
        float a = _values[i * _stride + component];
        if (mix == 0f) return a;
        float b = _values[(i + 1) * _stride + component];
        return a + (b - a) * mix;
    }

    /// <summary>The key at or before <paramref name="time"/> (the first key before it starts).</summary>
    public int KeyAt(float time)
    {
        Locate(time, out int i, out _);
        return i;
    }

    /// <summary>The key at or before the time, and how far the way to the next key has eased.</summary>
    private void Locate(float time, out int index, out float mix)
    {
        float[] times = _times;
        if (time <= times[0] || times.Length == 1)
        {
            index = 0;
            mix = 0f;
            return;
        }
        if (time >= times[^1])
        {
            index = times.Length - 1;
            mix = 0f;
            return;
        }
        int lo = 0, hi = times.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid;
        }
        index = lo;
        float gap = times[lo + 1] - times[lo];
        mix = gap <= 0f ? 0f : KeyCurves.Ease(_curves[lo], (time - times[lo]) / gap);
    }
}
