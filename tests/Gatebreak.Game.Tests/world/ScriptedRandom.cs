using Gatebreak.Engine.Platform;

namespace Gatebreak.Game.Tests;

/// <summary>Draws given in advance; each integer draw must fall in the range asked for, and none may be missing.</summary>
internal sealed class ScriptedRandom : IRandom
{
    private readonly Queue<int> _draws;

    public ScriptedRandom(params int[] draws) => _draws = new Queue<int>(draws);

    public int Left => _draws.Count;

    public float value => throw new InvalidOperationException("no float draws expected");

    public float Range(float min, float max) => throw new InvalidOperationException("no float draws expected");

    public int Range(int minInclusive, int maxExclusive)
    {
        int draw = _draws.Dequeue();
        Assert.InRange(draw, minInclusive, maxExclusive - 1);
        return draw;
    }
}
