namespace Gatebreak.Engine.Skeleton;

/// <summary>
/// A bone of the rig in its setup pose: position relative to its parent, rotation in degrees
/// (counter-clockwise, y up), scale and length. Parents always come before their children.
/// </summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent)
    {
        this.index = index;
        this.name = name;
        this.parent = parent;
    }

    public int index { get; }
    public string name { get; }
    public BoneData? parent { get; }
    public float x { get; internal set; }
    public float y { get; internal set; }
    public float rotation { get; internal set; }
    public float scaleX { get; internal set; } = 1f;
    public float scaleY { get; internal set; } = 1f;

    /// <summary>The bone's length along its local x axis (where a limb ends; drawing does not use it).</summary>
    public float length { get; internal set; }
}
