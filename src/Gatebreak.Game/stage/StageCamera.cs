using System.Numerics;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Stage;

/// <summary>
/// The battle field's camera. It follows the front of the player's army along the field, a few units a
/// frame, and never shows more than the field: from the player's side (x = 0) to 30 units past the enemy's
/// entry. The camera is its object's horizontal position; the objects in <see cref="fieldViews"/> (the
/// field's containers) are drawn as the camera sees them, shifted left by the camera's position.
/// </summary>
public sealed class StageCamera : Component
{
    /// <summary>The farthest the camera moves in one frame, to the right and to the left, in field units.</summary>
    public const float MaxStepRight = 10f;
    public const float MaxStepLeft = 15f;

    /// <summary>Half the design screen's width, less the 30 units the camera may show past the enemy entry.</summary>
    public const float RightEdgeInset = 960f - 30f;

    /// <summary>Containers of field objects (units, projectiles, hit effects) that move opposite the camera.</summary>
    public readonly List<GameObject> fieldViews = new();

    public float x => gameObject.localPosition.X;

    /// <summary>The camera's horizontal scale: the screen fitting stretches it on wide screens.</summary>
    public float scaleX => gameObject.lossyScale.X;

    /// <summary>One frame of following: towards <paramref name="frontX"/>, within the field of the current stage.</summary>
    public void Move(float frontX, float enemyStartX)
    {
        float next = NextX(x, frontX, scaleX, enemyStartX);
        if (next != x) MoveTo(next);
    }

    /// <summary>Puts the camera back at the field's start (the stage change does this behind the screen guard).</summary>
    public void ResetToOrigin() => MoveTo(0f);

    public void MoveTo(float cameraX)
    {
        Vector3 p = gameObject.localPosition;
        gameObject.localPosition = new Vector3(cameraX, p.Y, p.Z);
        ApplyViews();
    }

    /// <summary>Shifts the field's containers so they appear as the camera sees them.</summary>
    public void ApplyViews()
    {
        float shift = -x;
        for (int i = 0; i < fieldViews.Count; i++)
        {
            GameObject view = fieldViews[i];
            if (view.destroyed) continue;
            Vector3 p = view.localPosition;
            view.localPosition = new Vector3(shift, p.Y, p.Z);
        }
    }

    /// <summary>
    /// The camera's next position: the distance to the front point, in the camera's scale, is covered by at
    /// most 10 units to the right and 15 to the left (whatever the game speed); the result is held within
    /// 0 … (enemy start − 930) × scale. A field narrower than the screen keeps the camera at 0.
    /// </summary>
    public static float NextX(float cameraX, float frontX, float scaleX, float enemyStartX)
    {
        float d = (frontX - cameraX) * scaleX;
        if (d == 0f) return cameraX;
        float moved = cameraX + Math.Clamp(d, -MaxStepLeft, MaxStepRight);
        float right = MathF.Max(0f, (enemyStartX - RightEdgeInset) * scaleX);
        return Math.Clamp(moved, 0f, right);
    }

    /// <summary>
    /// The point the camera follows: the local position of the farthest right of the units that can act,
    /// or the origin when none stands right of it, so the result is never left of 0.
    /// </summary>
    public static Vector3 FrontPoint<T>(IReadOnlyList<T> units, Func<T, bool> canAct, Func<T, Vector3> localPosition)
    {
        Vector3 front = Vector3.Zero;
        for (int i = 0; i < units.Count; i++)
        {
            T unit = units[i];
            if (!canAct(unit)) continue;
            Vector3 p = localPosition(unit);
            if (p.X > front.X) front = p;
        }
        return front;
    }
}
