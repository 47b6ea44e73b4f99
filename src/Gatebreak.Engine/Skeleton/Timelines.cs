namespace Gatebreak.Engine.Skeleton;

/// <summary>One animated property of one bone or slot.</summary>
public abstract class Timeline
{
    /// <summary>The time of the last key (the least duration an animation with this timeline needs).</summary>
    public abstract float lastKeyTime { get; }

    /// <summary>Sets the property on the pose as the timeline has it at <paramref name="time"/>.</summary>
    internal abstract void Apply(SkeletonPose pose, float time);
}

/// <summary>Rotation in degrees added to the bone's setup rotation. Values are not wrapped, so 0 → 360 is a full turn.</summary>
public sealed class RotateTimeline : Timeline
{
    private readonly Keyframes _keys;

    internal RotateTimeline(int boneIndex, Keyframes keys)
    {
        this.boneIndex = boneIndex;
        _keys = keys;
    }

    public int boneIndex { get; }
    public override float lastKeyTime => _keys.lastTime;

    internal override void Apply(SkeletonPose pose, float time)
    {
        Bone bone = pose.bones[boneIndex];
        bone.rotation = bone.data.rotation + _keys.Sample(time, 0);
    }
}

/// <summary>An offset added to the bone's setup position.</summary>
public sealed class TranslateTimeline : Timeline
{
    private readonly Keyframes _keys;

    internal TranslateTimeline(int boneIndex, Keyframes keys)
    {
        this.boneIndex = boneIndex;
        _keys = keys;
    }

    public int boneIndex { get; }
    public override float lastKeyTime => _keys.lastTime;

    internal override void Apply(SkeletonPose pose, float time)
    {
        Bone bone = pose.bones[boneIndex];
        bone.x = bone.data.x + _keys.Sample(time, 0);
        bone.y = bone.data.y + _keys.Sample(time, 1);
    }
}

/// <summary>A factor on the bone's setup scale.</summary>
public sealed class ScaleTimeline : Timeline
{
    private readonly Keyframes _keys;

    internal ScaleTimeline(int boneIndex, Keyframes keys)
    {
        this.boneIndex = boneIndex;
        _keys = keys;
    }

    public int boneIndex { get; }
    public override float lastKeyTime => _keys.lastTime;

    internal override void Apply(SkeletonPose pose, float time)
    {
        Bone bone = pose.bones[boneIndex];
        bone.scaleX = bone.data.scaleX * _keys.Sample(time, 0);
        bone.scaleY = bone.data.scaleY * _keys.Sample(time, 1);
    }
}

/// <summary>The slot's colour, replacing its setup colour.</summary>
public sealed class SlotColorTimeline : Timeline
{
    private readonly Keyframes _keys;

    internal SlotColorTimeline(int slotIndex, Keyframes keys)
    {
        this.slotIndex = slotIndex;
        _keys = keys;
    }

    public int slotIndex { get; }
    public override float lastKeyTime => _keys.lastTime;

    internal override void Apply(SkeletonPose pose, float time) =>
        pose.slots[slotIndex].color = new Color(
            _keys.Sample(time, 0), _keys.Sample(time, 1), _keys.Sample(time, 2), _keys.Sample(time, 3));
}

/// <summary>Which attachment the slot shows (null shows nothing); changes step from key to key.</summary>
public sealed class AttachmentTimeline : Timeline
{
    private readonly string?[] _names;
    private readonly Keyframes _keys;

    internal AttachmentTimeline(int slotIndex, float[] times, string?[] names)
    {
        this.slotIndex = slotIndex;
        _names = names;
        _keys = new Keyframes(times, new KeyCurve[times.Length], new float[times.Length], 1);
    }

    public int slotIndex { get; }
    public override float lastKeyTime => _keys.lastTime;

    internal override void Apply(SkeletonPose pose, float time) =>
        pose.slots[slotIndex].SetAttachmentName(_names[_keys.KeyAt(time)]);
}
