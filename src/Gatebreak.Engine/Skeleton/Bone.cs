using System.Numerics;

namespace Gatebreak.Engine.Skeleton;

/// <summary>
/// A bone of a posed skeleton: its local pose (set from the setup pose and the animations every frame) and
/// its world transform in skeleton space, which includes the skeleton's mirroring but not its object's
/// transform (multiply by the object's scale and add its position for field units).
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        this.data = data;
        this.parent = parent;
        SetToSetupPose();
    }

    public BoneData data { get; }
    public Bone? parent { get; }
    public string name => data.name;

    public float x { get; set; }
    public float y { get; set; }
    public float rotation { get; set; }
    public float scaleX { get; set; }
    public float scaleY { get; set; }

    /// <summary>Bone space to skeleton space.</summary>
    public Matrix3x2 worldMatrix { get; private set; }

    public float worldX => worldMatrix.M31;
    public float worldY => worldMatrix.M32;

    /// <summary>The direction of the bone's x axis in skeleton space, degrees counter-clockwise.</summary>
    public float worldRotation => MathF.Atan2(worldMatrix.M12, worldMatrix.M11) * (180f / MathF.PI);

    internal void SetToSetupPose()
    {
        x = data.x;
        y = data.y;
        rotation = data.rotation;
        scaleX = data.scaleX;
        scaleY = data.scaleY;
    }

    internal void UpdateWorldTransform(in Matrix3x2 parentWorld)
    {
        float r = rotation * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        // scale, then rotate, then move: the local matrix in row-vector form
        var local = new Matrix3x2(c * scaleX, s * scaleX, -s * scaleY, c * scaleY, x, y);
        worldMatrix = local * parentWorld;
    }

    public override string ToString() => data.name;
}
