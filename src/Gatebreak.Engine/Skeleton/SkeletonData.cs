namespace Gatebreak.Engine.Skeleton;

/// <summary>
/// A rig: bones (parents first), slots in drawing order, skins and animations. Built once by the art code
/// through <see cref="SkeletonBuilder"/> and shared read-only by every skeleton that shows it.
/// </summary>
public sealed class SkeletonData
{
    private readonly BoneData[] _bones;
    private readonly SlotData[] _slots;
    private readonly Dictionary<string, Skin> _skins;
    private readonly Dictionary<string, AnimationData> _animations;

    internal SkeletonData(string name, BoneData[] bones, SlotData[] slots, Dictionary<string, Skin> skins,
        Dictionary<string, AnimationData> animations)
    {
        this.name = name;
        _bones = bones;
        _slots = slots;
        _skins = skins;
        _animations = animations;
        defaultSkin = skins[Skin.DefaultName];
    }

    public string name { get; }
    public IReadOnlyList<BoneData> bones => _bones;
    public IReadOnlyList<SlotData> slots => _slots;
    public Skin defaultSkin { get; }
    public IEnumerable<Skin> skins => _skins.Values;
    public IEnumerable<AnimationData> animations => _animations.Values;

    public BoneData? FindBone(string boneName) => Array.Find(_bones, b => b.name == boneName);

    public SlotData? FindSlot(string slotName) => Array.Find(_slots, s => s.name == slotName);

    public Skin? FindSkin(string skinName) => _skins.GetValueOrDefault(skinName);

    public AnimationData? FindAnimation(string animationName) => _animations.GetValueOrDefault(animationName);
}
