namespace Gatebreak.Engine.Skeleton;

/// <summary>
/// Builds a rig in readable steps, bones parents first:
/// <code>
/// new SkeletonBuilder("grunt")
///     .Bone("root")
///     .Bone("body", "root", y: 1.1f, length: 0.7f)
///     .Bone("effect", "body", x: 0.6f, y: 0.4f)
///     .Slot("body", "body", new EllipseAttachment("body", Vector2.Zero, new(0.4f, 0.55f)) { fill = skin, outline = ink, outlineWidth = 0.05f })
///     .Attachment("body", new EllipseAttachment("body", ...), skin: "eye")
///     .Animation("attack", 0.6f, a => a.Rotate("body", (0f, 0f), (0.3f, -25f), (0.6f, 0f)).Event(0.3f, "Attack"))
///     .Build();
/// </code>
/// Mistakes (unknown names, twice-used names, keys past the end) throw at once, while the art is built.
/// </summary>
public sealed class SkeletonBuilder
{
    private readonly string _name;
    private readonly List<BoneData> _bones = new();
    private readonly List<SlotData> _slots = new();
    private readonly Dictionary<string, Skin> _skins = new() { [Skin.DefaultName] = new Skin(Skin.DefaultName) };
    private readonly Dictionary<string, AnimationData> _animations = new();

    public SkeletonBuilder(string name) => _name = name;

    public SkeletonBuilder Bone(string name, string? parent = null, float x = 0f, float y = 0f, float rotation = 0f,
        float scaleX = 1f, float scaleY = 1f, float length = 0f)
    {
        if (_bones.Exists(b => b.name == name)) throw new ArgumentException($"Rig '{_name}' already has a bone '{name}'.");
        BoneData? parentData = parent == null ? null : BoneNamed(parent);
        _bones.Add(new BoneData(_bones.Count, name, parentData)
        {
            x = x,
            y = y,
            rotation = rotation,
            scaleX = scaleX,
            scaleY = scaleY,
            length = length,
        });
        return this;
    }

    /// <summary>Adds a slot on the bone; the attachment, if given, goes into the default skin and is shown in the setup pose.</summary>
    public SkeletonBuilder Slot(string name, string bone, Attachment? attachment = null, Color? color = null)
    {
        if (_slots.Exists(s => s.name == name)) throw new ArgumentException($"Rig '{_name}' already has a slot '{name}'.");
        var slot = new SlotData(_slots.Count, name, BoneNamed(bone), color ?? Color.White, attachment?.name);
        _slots.Add(slot);
        if (attachment != null) _skins[Skin.DefaultName].Add(slot.index, attachment);
        return this;
    }

    /// <summary>Adds an attachment a slot can show: in the default skin, or in a named skin ("eye", a boss level).</summary>
    public SkeletonBuilder Attachment(string slot, Attachment attachment, string skin = Skin.DefaultName)
    {
        if (!_skins.TryGetValue(skin, out Skin? target)) _skins.Add(skin, target = new Skin(skin));
        target.Add(SlotNamed(slot).index, attachment);
        return this;
    }

    public SkeletonBuilder Animation(string name, float duration, Action<AnimationBuilder> build)
    {
        if (_animations.ContainsKey(name)) throw new ArgumentException($"Rig '{_name}' already has an animation '{name}'.");
        var animation = new AnimationBuilder(name, duration, BoneNamed, SlotNamed);
        build(animation);
        _animations.Add(name, animation.Build());
        return this;
    }

    public SkeletonData Build()
    {
        if (_bones.Count == 0) throw new InvalidOperationException($"Rig '{_name}' has no bones.");
        return new SkeletonData(_name, _bones.ToArray(), _slots.ToArray(), new Dictionary<string, Skin>(_skins),
            new Dictionary<string, AnimationData>(_animations));
    }

    private BoneData BoneNamed(string name) =>
        _bones.Find(b => b.name == name) ?? throw new ArgumentException($"Rig '{_name}' has no bone '{name}' (yet).");

    private SlotData SlotNamed(string name) =>
        _slots.Find(s => s.name == name) ?? throw new ArgumentException($"Rig '{_name}' has no slot '{name}' (yet).");
}
