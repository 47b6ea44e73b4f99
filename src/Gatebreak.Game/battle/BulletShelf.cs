using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Battle;

/// <summary>
/// Projectiles of units that left the field, parked by resource path until a unit of a later wave needs one
/// of the same kind: each wave's units take their projectiles from here before any is built, so the field's
/// projectiles are built once, up to the most ever in flight together, and not again for every wave.
/// </summary>
public sealed class BulletShelf
{
    // Room for a kind's projectiles from the start: a fallen unit's idle projectiles go onto the shelf in the
    // middle of a fight, and a stack grown to a new peak there would allocate in that frame.
    private const int RoomPerKind = 64;

    private readonly Dictionary<string, Stack<GameObject>> _parked = new();

    /// <summary>How many projectiles wait on the shelf, of every kind.</summary>
    public int count { get; private set; }

    /// <summary>
    /// Makes the kind's place on the shelf, when a unit that fires it is built: its first projectiles parked in
    /// the middle of a fight then find their place made.
    /// </summary>
    public void MakeRoom(string path) => Place(path);

    /// <summary>Parks a projectile (already switched off) for the next unit that fires one of its kind.</summary>
    public void Put(string path, GameObject bullet)
    {
        if (bullet.destroyed) return;
        Place(path).Push(bullet);
        count++;
    }

    private Stack<GameObject> Place(string path)
    {
        if (!_parked.TryGetValue(path, out Stack<GameObject>? stack)) _parked[path] = stack = new Stack<GameObject>(RoomPerKind);
        return stack;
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
