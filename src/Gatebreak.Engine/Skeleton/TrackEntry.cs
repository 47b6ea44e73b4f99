namespace Gatebreak.Engine.Skeleton;

/// <summary>
/// One animation playing (or queued) on a track. Entries are reused once they have ended: keep one only
/// until its <see cref="end"/> notice.
/// </summary>
public sealed class TrackEntry
{
    private float _timeScale = 1f;

    public AnimationData animation { get; private set; } = null!;
    public int trackIndex { get; private set; }
    public bool loop { get; private set; }

    /// <summary>Speed of this entry on top of the skeleton's speed; never negative.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Seconds played so far (at this entry's speed), across all loops. Kept in double so hours of looping stay exact.</summary>
    public double trackTime { get; internal set; }

    /// <summary>Where in the animation the pose is: within one loop, or held at the end once a single play is over.</summary>
    public float animationTime
    {
        get
        {
            float duration = animation.duration;
            if (!loop) return trackTime >= duration ? duration : (float)trackTime;
            return duration <= 0f ? 0f : (float)Math.Clamp(trackTime - passStart, 0, duration);
        }
    }

    /// <summary>Track time at which the loop in progress began.</summary>
    internal double passStart { get; set; }

    /// <summary>A single play has reached its end (a looping entry never is).</summary>
    public bool isComplete { get; internal set; }

    /// <summary>The entry has stopped playing: replaced, cleared, or followed by the one queued after it.</summary>
    public bool hasEnded { get; internal set; }

    /// <summary>The entry queued to start when this one next completes.</summary>
    public TrackEntry? next { get; internal set; }

    /// <summary>Each time the animation reaches its end: once for a single play, at every loop for a looping one.</summary>
    public event Action<TrackEntry>? complete;

    /// <summary>Once, when the entry stops playing.</summary>
    public event Action<TrackEntry>? end;

    internal void Reset(AnimationData animationData, int track, bool looping)
    {
        animation = animationData;
        trackIndex = track;
        loop = looping;
        _timeScale = 1f;
        trackTime = 0;
        passStart = 0;
        isComplete = false;
        hasEnded = false;
        next = null;
        complete = null;
        end = null;
    }

    internal void RaiseComplete() => complete?.Invoke(this);

    internal void RaiseEnd() => end?.Invoke(this);

    public override string ToString() => $"{trackIndex}: {animation.name}{(loop ? " (loop)" : "")}";
}
