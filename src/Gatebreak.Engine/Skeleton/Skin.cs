namespace Gatebreak.Engine.Skeleton;

/// <summary>
/// A set of attachments by slot and attachment name. A slot asks the active skin first and the rig's
/// "default" skin second, so a skin such as "eye" only holds the pieces it changes.
/// </summary>
public sealed class Skin
{
    public const string DefaultName = "default";

    private readonly Dictionary<SkinKey, Attachment> _attachments = new();

    public Skin(string name) => this.name = name;

    public string name { get; }
    public int count => _attachments.Count;

    internal void Add(int slotIndex, Attachment attachment)
    {
        if (!_attachments.TryAdd(new SkinKey(slotIndex, attachment.name), attachment))
            throw new ArgumentException($"Skin '{name}' already has '{attachment.name}' in slot {slotIndex}.");
    }

    public Attachment? Get(int slotIndex, string attachmentName) =>
        _attachments.TryGetValue(new SkinKey(slotIndex, attachmentName), out Attachment? found) ? found : null;

    private readonly record struct SkinKey(int slot, string name);
}
