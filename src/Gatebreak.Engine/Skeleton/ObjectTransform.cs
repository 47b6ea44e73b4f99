using System.Numerics;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.Skeleton;

/// <summary>An object's local-to-world transform as a matrix, composed the way <see cref="GameObject.TransformPoint"/> maps points.</summary>
public static class ObjectTransform
{
    public static Matrix3x2 LocalToWorld(GameObject go)
    {
        Matrix3x2 m = Matrix3x2.Identity;
        for (GameObject? o = go; o != null; o = o.parent) m *= Local(o);
        return m;
    }

    /// <summary>Scale, then rotation about z, then position.</summary>
    public static Matrix3x2 Local(GameObject go)
    {
        Vector3 s = go.localScale, p = go.localPosition;
        float r = go.localRotation * (MathF.PI / 180f);
        float c = MathF.Cos(r), sn = MathF.Sin(r);
        return new Matrix3x2(c * s.X, sn * s.X, -sn * s.Y, c * s.Y, p.X, p.Y);
    }
}
