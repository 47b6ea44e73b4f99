namespace Gatebreak.Engine.Timing;

/// <summary>
/// The world's clock. Game time is real time multiplied by <see cref="timeScale"/>; the speed-up sets the
/// scale to 2 and open windows to a near stop (0.0001), so game-time waits stretch while real-time waits
/// do not.
/// </summary>
public sealed class GameTime
{
    /// <summary>Longest real step one frame may take; a stall (debugger, window drag) does not teleport units.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private IRealClock _clock;
    private double _lastReal;
    private bool _started;

    public GameTime(IRealClock clock)
    {
        _clock = clock;
    }

    /// <summary>Multiplier from real time to game time; never negative.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }
    private float _timeScale = 1f;

    /// <summary>Game seconds of the current frame.</summary>
    public float deltaTime { get; private set; }

    /// <summary>Real seconds of the current frame (capped at <see cref="MaximumDeltaTime"/>).</summary>
    public float unscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the world started.</summary>
    public double time { get; private set; }

    /// <summary>Real seconds since the world started, as counted frame by frame.</summary>
    public double unscaledTime { get; private set; }

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public long frameCount { get; private set; }

    /// <summary>Reading of the real-time clock at this moment, in seconds.</summary>
    public double realtimeSinceStartup => _clock.Seconds;

    public IRealClock Clock
    {
        get => _clock;
        set
        {
            _clock = value;
            _started = false;
        }
    }

    /// <summary>Advances by what the real-time clock says has passed since the last frame.</summary>
    internal void BeginFrame()
    {
        double now = _clock.Seconds;
        double real = _started ? now - _lastReal : 0.0;
        _lastReal = now;
        _started = true;
        if (real < 0) real = 0;
        if (real > MaximumDeltaTime) real = MaximumDeltaTime;
        unscaledDeltaTime = (float)real;
        deltaTime = unscaledDeltaTime * _timeScale;
        unscaledTime += unscaledDeltaTime;
        time += deltaTime;
        frameCount++;
    }
}
