namespace Gatebreak.Engine.Skeleton;

/// <summary>Receives an animation's event key as the playing time passes it.</summary>
public delegate void SkeletonEventHandler(TrackEntry entry, EventKey e);

/// <summary>
/// The tracks of one skeleton and their timing. Track 0 carries the body's animation; track 1 lies over it
/// and wins on the bones and slots it keys (a hit flash over the idle). Time advances only by
/// <see cref="Update"/>; <see cref="Apply"/> poses a skeleton at the current times.
/// </summary>
/// <remarks>
/// Notices run at once, inside <see cref="Update"/>, and a handler may start, queue or clear animations;
/// an entry that stops being current sends no further notices. Event keys fire once each time the playing
/// time passes them, however large the step: a step over two loops fires every key twice and completes twice.
/// A single play on track 0 holds its last pose; on track 1 it ends when complete, uncovering track 0.
/// </remarks>
public sealed class AnimationState
{
    public const int TrackCount = 2;

    private readonly TrackEntry?[] _tracks = new TrackEntry?[TrackCount];
    private readonly TrackEntry?[] _updating = new TrackEntry?[TrackCount];
    // Entries for a current, a queued and an ending animation on each track are made with the skeleton, so
    // a new unit's first animations take them without allocating in the middle of a fight.
    private const int EntriesMadeAhead = TrackCount * 3;
    private readonly Stack<TrackEntry> _free = MadeAhead();
    private readonly List<TrackEntry> _ended = new(EntriesMadeAhead);
    // where the tracks stood when Keep last ran: the animation and its playing time on each track
    private readonly AnimationData?[] _keptAnimations = new AnimationData?[TrackCount];
    private readonly float[] _keptTimes = new float[TrackCount];

    /// <summary>Every event key passed, on any track.</summary>
    public event SkeletonEventHandler? onEvent;

    /// <summary>Every completion, on any track (after the entry's own notice).</summary>
    public event Action<TrackEntry>? onComplete;

    /// <summary>Every entry that stops playing, on any track (after the entry's own notice).</summary>
    public event Action<TrackEntry>? onEnd;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < TrackCount ? _tracks[track] : null;

    /// <summary>Plays the animation on the track from its start, ending what played there (and what was queued).</summary>
    public TrackEntry SetAnimation(int track, AnimationData animation, bool loop)
    {
        CheckTrack(track);
        TrackEntry entry = Take(animation, track, loop);
        TrackEntry? old = _tracks[track];
        _tracks[track] = entry;
        if (old != null) EndChain(old);
        return entry;
    }

    /// <summary>
    /// Queues the animation to start when the last entry of the track next completes (at the end of a single
    /// play, or of the loop in progress); on an empty track, or after a single play already over, it starts now.
    /// </summary>
    public TrackEntry AddAnimation(int track, AnimationData animation, bool loop)
    {
        CheckTrack(track);
        TrackEntry? current = _tracks[track];
        if (current == null) return SetAnimation(track, animation, loop);
        TrackEntry last = current;
        while (last.next != null) last = last.next;
        if (last == current && current.isComplete) return SetAnimation(track, animation, loop);
        TrackEntry entry = Take(animation, track, loop);
        last.next = entry;
        return entry;
    }

    public void ClearTrack(int track)
    {
        CheckTrack(track);
        TrackEntry? old = _tracks[track];
        _tracks[track] = null;
        if (old != null) EndChain(old);
    }

    public void ClearTracks()
    {
        for (int t = 0; t < TrackCount; t++) ClearTrack(t);
    }

    /// <summary>
    /// Advances every track by <paramref name="delta"/> seconds (times each entry's speed) and sends the notices.
    /// Entries started by a handler during the step begin at the next step.
    /// </summary>
    public void Update(float delta)
    {
        if (delta > 0f)
        {
            Array.Copy(_tracks, _updating, TrackCount);
            for (int t = 0; t < TrackCount; t++)
            {
                TrackEntry? entry = _updating[t];
                _updating[t] = null;
                if (entry != null && IsCurrent(entry)) Advance(entry, delta);
            }
        }
        // ended entries go back to the pool only now, so a handler never sees its entry reused under it
        for (int i = 0; i < _ended.Count; i++) _free.Push(_ended[i]);
        _ended.Clear();
    }

    /// <summary>Poses the skeleton from the tracks in order; call after the pose was reset to the setup pose.</summary>
    public void Apply(SkeletonPose pose)
    {
        for (int t = 0; t < TrackCount; t++)
        {
            TrackEntry? entry = _tracks[t];
            if (entry != null) entry.animation.Apply(pose, entry.animationTime);
        }
    }

    /// <summary>Notes where every track stands now, for <see cref="ApplyKept"/>.</summary>
    public void Keep()
    {
        for (int t = 0; t < TrackCount; t++)
        {
            TrackEntry? entry = _tracks[t];
            _keptAnimations[t] = entry?.animation;
            _keptTimes[t] = entry?.animationTime ?? 0f;
        }
    }

    /// <summary>Poses the skeleton as the tracks stood at the last <see cref="Keep"/>, whatever they did since;
    /// call after the pose was reset to the setup pose.</summary>
    public void ApplyKept(SkeletonPose pose)
    {
        for (int t = 0; t < TrackCount; t++) _keptAnimations[t]?.Apply(pose, _keptTimes[t]);
    }

    private void Advance(TrackEntry entry, float delta)
    {
        double step = (double)delta * entry.timeScale;
        if (step <= 0) return;
        double last = entry.trackTime, now = last + step;
        entry.trackTime = now;
        if (entry.isComplete) return;
        float duration = entry.animation.duration;

        if (!entry.loop)
        {
            bool reaches = now >= duration;
            if (!FireEvents(entry, last, reaches ? duration : now, reaches) || !reaches) return;
            entry.isComplete = true;
            if (!Complete(entry)) return;
            if (entry.next != null) StartNext(entry, now - duration);
            else if (entry.trackIndex > 0) ClearTrack(entry.trackIndex);
            return;
        }

        if (duration <= 0f)
        {
            if (FireEvents(entry, 0, 0, true) && Complete(entry) && entry.next != null) StartNext(entry, 0);
            return;
        }

        // one pass per loop the step touches, so keys and completions of skipped loops are not lost; the start
        // of the pass is carried rather than recomputed from the time, so rounding never replays a boundary
        while (true)
        {
            double passStart = entry.passStart;
            double passEnd = passStart + duration;
            bool completes = passEnd <= now;
            double from = Math.Max(last - passStart, 0), to = completes ? duration : now - passStart;
            if (!FireEvents(entry, from, to, completes)) return;
            if (!completes) return;
            entry.passStart = passEnd;
            if (!Complete(entry)) return;
            if (entry.next != null)
            {
                StartNext(entry, now - passEnd);
                return;
            }
        }
    }

    /// <summary>Fires the keys from <paramref name="from"/> up to <paramref name="to"/> (the end itself only when the pass completes).</summary>
    private bool FireEvents(TrackEntry entry, double from, double to, bool includeEnd)
    {
        EventKey[] keys = entry.animation.eventArray;
        for (int i = 0; i < keys.Length; i++)
        {
            double k = keys[i].time;
            if (k < from) continue;
            if (k > to || (k == to && !includeEnd)) break;
            onEvent?.Invoke(entry, keys[i]);
            if (!IsCurrent(entry)) return false;
        }
        return true;
    }

    private bool Complete(TrackEntry entry)
    {
        entry.RaiseComplete();
        if (IsCurrent(entry)) onComplete?.Invoke(entry);
        return IsCurrent(entry);
    }

    /// <summary>Starts the queued entry, carrying over the time the step ran past the end.</summary>
    private void StartNext(TrackEntry entry, double overrun)
    {
        TrackEntry next = entry.next!;
        entry.next = null;
        _tracks[entry.trackIndex] = next;
        End(entry);
        if (IsCurrent(next) && entry.timeScale > 0f) Advance(next, (float)(overrun / entry.timeScale));
    }

    private bool IsCurrent(TrackEntry entry) => !entry.hasEnded && _tracks[entry.trackIndex] == entry;

    private void EndChain(TrackEntry first)
    {
        for (TrackEntry? e = first; e != null;)
        {
            TrackEntry? queued = e.next;
            e.next = null;
            End(e);
            e = queued;
        }
    }

    private void End(TrackEntry entry)
    {
        if (entry.hasEnded) return;
        entry.hasEnded = true;
        _ended.Add(entry);
        entry.RaiseEnd();
        onEnd?.Invoke(entry);
    }

    private TrackEntry Take(AnimationData animation, int track, bool loop)
    {
        TrackEntry entry = _free.Count > 0 ? _free.Pop() : new TrackEntry();
        entry.Reset(animation, track, loop);
        return entry;
    }

    private static Stack<TrackEntry> MadeAhead()
    {
        var free = new Stack<TrackEntry>(EntriesMadeAhead);
        for (int i = 0; i < EntriesMadeAhead; i++) free.Push(new TrackEntry());
        return free;
    }

    private static void CheckTrack(int track)
    {
        if (track < 0 || track >= TrackCount)
            throw new ArgumentOutOfRangeException(nameof(track), track, $"Tracks are 0 to {TrackCount - 1}.");
    }
}
