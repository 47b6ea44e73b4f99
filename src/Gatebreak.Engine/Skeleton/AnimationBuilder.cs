/*
 * Collects the keyed timelines and event keys of one animation through chained calls, then hands
 * them to a new AnimationData. The shorter Rotate, Translate, Scale and Color overloads feed the
 * one that takes a curve per key, which looks up the bone or slot index, packs the keys into flat
 * arrays through Keys and passes the timeline to Add. Timelines are checked against the duration
 * as they are added, while event times are checked only when Build runs the AnimationData
 * constructor. Timelines keep the order of the calls, which is the order AnimationData applies
 * them in.
 */
namespace Gatebreak.Engine.Skeleton;

/// <summary>
/// Builds one animation: keys per bone or slot as (time, value…) tuples, with one curve for the whole
/// timeline or a curve per key (the curve of a key shapes the way to the next key), and event keys.
/// </summary>
public sealed class AnimationBuilder
{
    private readonly string _name;
    private readonly float _duration;
    /// <summary>
    /// Runs inside each keying call, before its keys are packed, so a lookup that throws leaves the
    /// builder unchanged.
    /// </summary>
    private readonly Func<string, BoneData> _bone;
    private readonly Func<string, SlotData> _slot;
    private readonly List<Timeline> _timelines = new();
    private readonly List<EventKey> _events = new();

    internal AnimationBuilder(string name, float duration, Func<string, BoneData> bone, Func<string, SlotData> slot)
    {
        _name = name;
        _duration = duration;
        _bone = bone;
        _slot = slot;
    }

    public AnimationBuilder Rotate(string bone, params (float time, float degrees)[] keys) => Rotate(bone, KeyCurve.Linear, keys);

    /// <summary>
    /// Copies the one curve onto each key: (0, 0) and (1, 90) become (0, 0, curve) and (1, 90,
    /// curve).
    /// </summary>
    public AnimationBuilder Rotate(string bone, KeyCurve curve, params (float time, float degrees)[] keys) =>
        Rotate(bone, keys.Select(k => (k.time, k.degrees, curve)).ToArray());

    public AnimationBuilder Rotate(string bone, params (float time, float degrees, KeyCurve curve)[] keys) =>
        Add(new RotateTimeline(_bone(bone).index, Keys(keys.Length, i => keys[i].time, i => keys[i].curve, 1,
            (i, v) => v[0] = keys[i].degrees)));

    public AnimationBuilder Translate(string bone, params (float time, float x, float y)[] keys) => Translate(bone, KeyCurve.Linear, keys);

    public AnimationBuilder Translate(string bone, KeyCurve curve, params (float time, float x, float y)[] keys) =>
        Translate(bone, keys.Select(k => (k.time, k.x, k.y, curve)).ToArray());

    public AnimationBuilder Translate(string bone, params (float time, float x, float y, KeyCurve curve)[] keys) =>
        Add(new TranslateTimeline(_bone(bone).index, Keys(keys.Length, i => keys[i].time, i => keys[i].curve, 2,
            (i, v) => { v[0] = keys[i].x; v[1] = keys[i].y; })));

    public AnimationBuilder Scale(string bone, params (float time, float x, float y)[] keys) => Scale(bone, KeyCurve.Linear, keys);

    public AnimationBuilder Scale(string bone, KeyCurve curve, params (float time, float x, float y)[] keys) =>
        Scale(bone, keys.Select(k => (k.time, k.x, k.y, curve)).ToArray());

    public AnimationBuilder Scale(string bone, params (float time, float x, float y, KeyCurve curve)[] keys) =>
        Add(new ScaleTimeline(_bone(bone).index, Keys(keys.Length, i => keys[i].time, i => keys[i].curve, 2,
            (i, v) => { v[0] = keys[i].x; v[1] = keys[i].y; })));

    public AnimationBuilder Color(string slot, params (float time, Color color)[] keys) => Color(slot, KeyCurve.Linear, keys);

    public AnimationBuilder Color(string slot, KeyCurve curve, params (float time, Color color)[] keys) =>
        Color(slot, keys.Select(k => (k.time, k.color, curve)).ToArray());

    /// <summary>
    /// The four channels are stored in the order r, g, b, a, so key 2 fills values 8 to 11.
    /// </summary>
    public AnimationBuilder Color(string slot, params (float time, Color color, KeyCurve curve)[] keys) =>
        Add(new SlotColorTimeline(_slot(slot).index, Keys(keys.Length, i => keys[i].time, i => keys[i].curve, 4,
            (i, v) => { Color c = keys[i].color; v[0] = c.r; v[1] = c.g; v[2] = c.b; v[3] = c.a; })));

    /// <summary>Switches what the slot shows at each key (null hides it).</summary>
    public AnimationBuilder Attachment(string slot, params (float time, string? attachmentName)[] keys) =>
        Add(new AttachmentTimeline(_slot(slot).index, keys.Select(k => k.time).ToArray(), keys.Select(k => k.attachmentName).ToArray()));

    /// <summary>
    /// Events may be added in any order, since AnimationData sorts them by time; the sort is
    /// stable, so events at the same time fire in the order they were added here.
    /// </summary>
    public AnimationBuilder Event(float time, string name, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        _events.Add(new EventKey(time, name, intValue, floatValue, stringValue));
        return this;
    }

    /// <summary>
    /// Passes copies of both lists, so later calls on the builder don't reach an animation already
    /// built.
    /// </summary>
    internal AnimationData Build() => new(_name, _duration, _timelines.ToArray(), _events.ToArray());

    private AnimationBuilder Add(Timeline timeline)
    {
        // A key exactly at the end is allowed: with a duration of 1, a last key at 1 passes and
        // one at 1.2 throws, before the timeline joins the list.
        if (timeline.lastKeyTime > _duration)
            throw new ArgumentException($"Animation '{_name}' has a key at {timeline.lastKeyTime}, past its end {_duration}.");
        _timelines.Add(timeline);
        return this;
    }

    private static Keyframes Keys(int count, Func<int, float> time, Func<int, KeyCurve> curve, int stride, Action<int, float[]> values)
    {
        var times = new float[count];
        var curves = new KeyCurve[count];
        var all = new float[count * stride];
        // One scratch buffer serves all keys, so the values callback must write every element, or
        // a key would inherit the previous key's value.
        var one = new float[stride];
        for (int i = 0; i < count; i++)
        {
            times[i] = time(i);
            curves[i] = curve(i);
            values(i, one);
            // Key i occupies stride values from i * stride; with stride 2, key 3 lands at 6 and 7.
            Array.Copy(one, 0, all, i * stride, stride);
        }
        return new Keyframes(times, curves, all, stride);
    }
}
