using Gatebreak.Engine.Platform;

namespace Gatebreak.Game.Tests;

/// <summary>Draws given in advance: integer draws from the queue, float draws from their own queue; once a queue
/// is empty, draws give the lowest value.</summary>
internal sealed class ScriptedDraws : IRandom
{
    private readonly Queue<int> _ints;
    public readonly Queue<float> floats = new();

    public ScriptedDraws(params int[] draws) => _ints = new Queue<int>(draws);

    public float value => floats.Count > 0 ? floats.Dequeue() : 0f;
    public float Range(float min, float max) => floats.Count > 0 ? floats.Dequeue() : min;

    public int Range(int minInclusive, int maxExclusive)
    {
        if (_ints.Count == 0) return minInclusive;
        int draw = _ints.Dequeue();
        Assert.InRange(draw, minInclusive, maxExclusive - 1);
        return draw;
    }
}
