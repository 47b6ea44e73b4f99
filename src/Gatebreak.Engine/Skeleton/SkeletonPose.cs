using System.Numerics;
using Gatebreak.Engine.Logging;

namespace Gatebreak.Engine.Skeleton;

/// <summary>
/// One skeleton's live pose over shared <see cref="SkeletonData"/>: bones, slots, the active skin, the
/// mirroring and the colour of the whole skeleton.
/// </summary>
public sealed class SkeletonPose
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;

    public SkeletonPose(SkeletonData data)
    {
        this.data = data;
        _bones = new Bone[data.bones.Count];
        for (int i = 0; i < _bones.Length; i++)
        {
            BoneData b = data.bones[i];
            _bones[i] = new Bone(b, b.parent == null ? null : _bones[b.parent.index]);
        }
        _slots = new Slot[data.slots.Count];
        for (int i = 0; i < _slots.Length; i++)
        {
            SlotData s = data.slots[i];
            _slots[i] = new Slot(s, _bones[s.bone.index], this);
        }
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData data { get; }
    public IReadOnlyList<Bone> bones => _bones;

    /// <summary>Slots in drawing order, the first at the back.</summary>
    public IReadOnlyList<Slot> slots => _slots;

    /// <summary>The active named skin; null when only the default skin is used.</summary>
    public Skin? skin { get; private set; }

    /// <summary>Mirrors the skeleton about its origin's vertical axis (a unit facing left).</summary>
    public bool flipX { get; set; }

    /// <summary>Multiplies every slot's colour (alpha fades the whole skeleton).</summary>
    public Color color { get; set; } = Color.White;

    internal int skinVersion { get; private set; }
    internal Bone[] boneArray => _bones;
    internal Slot[] slotArray => _slots;

    public Bone? FindBone(string name)
    {
        foreach (Bone bone in _bones)
            if (bone.data.name == name) return bone;
        return null;
    }

    public Slot? FindSlot(string name)
    {
        foreach (Slot slot in _slots)
            if (slot.data.name == name) return slot;
        return null;
    }

    /// <summary>
    /// Shows the named skin over the default skin; null or "default" leaves only the default skin.
    /// An unknown name is logged and changes nothing.
    /// </summary>
    public bool SetSkin(string? skinName)
    {
        Skin? next = null;
        if (skinName != null && skinName != Skin.DefaultName)
        {
            next = data.FindSkin(skinName);
            if (next == null)
            {
                Log.Warning($"Skeleton '{data.name}' has no skin '{skinName}'.");
                return false;
            }
        }
        if (next == skin) return true;
        skin = next;
        skinVersion++;
        // attachments already shown are looked up again through the new skin
        for (int i = 0; i < _slots.Length; i++) _slots[i].SetAttachmentName(_slots[i].attachmentName);
        return true;
    }

    /// <summary>Back to how a new pose starts: the default skin only, not mirrored, white, in the setup pose.</summary>
    public void Reset()
    {
        SetSkin(null);
        flipX = false;
        color = Color.White;
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public void SetToSetupPose()
    {
        for (int i = 0; i < _bones.Length; i++) _bones[i].SetToSetupPose();
        for (int i = 0; i < _slots.Length; i++) _slots[i].SetToSetupPose();
    }

    /// <summary>Computes every bone's world matrix from the local poses, parents first.</summary>
    public void UpdateWorldTransform()
    {
        Matrix3x2 root = flipX ? Matrix3x2.CreateScale(-1f, 1f) : Matrix3x2.Identity;
        for (int i = 0; i < _bones.Length; i++)
        {
            Bone bone = _bones[i];
            bone.UpdateWorldTransform(bone.parent == null ? root : bone.parent.worldMatrix);
        }
    }

    internal Attachment? ResolveAttachment(int slotIndex, string name) =>
        skin?.Get(slotIndex, name) ?? data.defaultSkin.Get(slotIndex, name);
}
