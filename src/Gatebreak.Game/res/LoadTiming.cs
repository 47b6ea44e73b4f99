using System.Diagnostics;

namespace Gatebreak.Game.Res;

/// <summary>Elapsed time of the loaders' timing messages.</summary>
public static class LoadTiming
{
    /// <summary>Elapsed ticks × 1000 ÷ tick frequency, or 0 when the frequency is 0.</summary>
    public static long Milliseconds(long elapsedTicks, long frequency) => frequency == 0 ? 0 : elapsedTicks * 1000 / frequency;

    public static long Milliseconds(Stopwatch watch) => Milliseconds(watch.ElapsedTicks, Stopwatch.Frequency);
}
