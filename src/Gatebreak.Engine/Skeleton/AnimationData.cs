namespace Gatebreak.Engine.Skeleton;

/// <summary>A named animation of a rig: its length, its timelines and its event keys in time order.</summary>
public sealed class AnimationData
{
    private readonly Timeline[] _timelines;
    private readonly EventKey[] _events;

    internal AnimationData(string name, float duration, Timeline[] timelines, EventKey[] events)
    {
        if (duration < 0f) throw new ArgumentException($"Animation '{name}' has a negative duration.");
        foreach (EventKey e in events)
            if (e.time < 0f || e.time > duration)
                throw new ArgumentException($"Event '{e.name}' of '{name}' at {e.time} lies outside 0..{duration}.");
        this.name = name;
        this.duration = duration;
        _timelines = timelines;
        _events = events.OrderBy(e => e.time).ToArray();
    }

    public string name { get; }

    /// <summary>Length in seconds at speed 1.</summary>
    public float duration { get; }

    public IReadOnlyList<Timeline> timelines => _timelines;
    public IReadOnlyList<EventKey> events => _events;

    internal EventKey[] eventArray => _events;

    /// <summary>Poses the bones and slots the animation keys as they are at <paramref name="time"/>.</summary>
    internal void Apply(SkeletonPose pose, float time)
    {
        Timeline[] timelines = _timelines;
        for (int i = 0; i < timelines.Length; i++) timelines[i].Apply(pose, time);
    }
}
