namespace Gatebreak.Engine.Skeleton;

/// <summary>A slot of a posed skeleton: the colour and attachment it shows this frame.</summary>
public sealed class Slot
{
    private readonly SkeletonPose _pose;
    private string? _attachmentName;
    private int _resolvedSkinVersion = -1;

    internal Slot(SlotData data, Bone bone, SkeletonPose pose)
    {
        this.data = data;
        this.bone = bone;
        _pose = pose;
        color = data.color;
    }

    public SlotData data { get; }
    public Bone bone { get; }
    public Color color { get; internal set; }
    public string? attachmentName => _attachmentName;

    /// <summary>The attachment shown, from the active skin or else the default skin; null when none.</summary>
    public Attachment? attachment { get; private set; }

    internal void SetToSetupPose()
    {
        color = data.color;
        SetAttachmentName(data.attachmentName);
    }

    /// <summary>Looks the attachment up only when its name or the skin changed, so posing costs no lookups.</summary>
    internal void SetAttachmentName(string? name)
    {
        if (_resolvedSkinVersion == _pose.skinVersion && string.Equals(name, _attachmentName, StringComparison.Ordinal)) return;
        _attachmentName = name;
        _resolvedSkinVersion = _pose.skinVersion;
        attachment = name == null ? null : _pose.ResolveAttachment(data.index, name);
    }

    public override string ToString() => data.name;
}
