using System.Diagnostics;

namespace Gatebreak.Engine.Timing;

/// <summary>A monotonic real-time clock in seconds. Tests replace it to step time exactly.</summary>
public interface IRealClock
{
    double Seconds { get; }
}

/// <summary>The real clock of a running program, optionally running faster (scripted play's "speed 8").</summary>
public sealed class StopwatchClock : IRealClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _base;
    private double _baseTicks;
    private double _speed = 1.0;

    public double Speed
    {
        get => _speed;
        set
        {
            _base = Seconds;
            _baseTicks = _watch.Elapsed.TotalSeconds;
            _speed = value <= 0 ? 1.0 : value;
        }
    }

    public double Seconds => _base + (_watch.Elapsed.TotalSeconds - _baseTicks) * _speed;
}

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualClock : IRealClock
{
    public double Seconds { get; set; }

    public void Advance(double seconds) => Seconds += seconds;
}
