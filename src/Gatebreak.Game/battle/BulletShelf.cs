using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Battle;

/// <summary>
/// Projectiles of units that left the field, parked by resource path until a unit of a later wave needs one
/// of the same kind: each wave's units take their projectiles from here before any is built, so the field's
/// projectiles are built once, up to the most ever in flight together, and not again for every wave.
/// </summary>
public sealed class BulletShelf
{
    private readonly Dictionary<string, Stack<GameObject>> _parked = new();

    /// <summary>How many projectiles wait on the shelf, of every kind.</summary>
    public int count { get; private set; }

    /// <summary>Parks a projectile (already switched off) for the next unit that fires one of its kind.</summary>
    public void Put(string path, GameObject bullet)
    {
        if (bullet.destroyed) return;
        if (!_parked.TryGetValue(path, out Stack<GameObject>? stack)) _parked[path] = stack = new Stack<GameObject>();
        stack.Push(bullet);
        count++;
    }

    /// <summary>A parked projectile of the kind, still switched off; null when none waits.</summary>
    public GameObject? Take(string path)
    {
        if (!_parked.TryGetValue(path, out Stack<GameObject>? stack)) return null;
        while (stack.Count > 0)
        {
            GameObject bullet = stack.Pop();
            count--;
            if (!bullet.destroyed) return bullet;
        }
        return null;
    }
}
