namespace Gatebreak.Engine.Skeleton;

/// <summary>
/// A drawing place on a bone in the setup pose: its colour and the name of the attachment it shows.
/// Slots draw in the order they were added, the first one at the back.
/// </summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone, Color color, string? attachmentName)
    {
        this.index = index;
        this.name = name;
        this.bone = bone;
        this.color = color;
        this.attachmentName = attachmentName;
    }

    public int index { get; }
    public string name { get; }
    public BoneData bone { get; }
    public Color color { get; }

    /// <summary>What the slot shows in the setup pose; null shows nothing.</summary>
    public string? attachmentName { get; }
}
