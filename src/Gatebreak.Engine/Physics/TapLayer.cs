using System.Numerics;
using Gatebreak.Engine.Input;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.Physics;

/// <summary>
/// Taps on the field: after the UI (order 0) has declined a tap, finds the tappable colliders under it and
/// hands it to the topmost one's <see cref="ITappable"/> (on the collider's object, else the nearest
/// ancestor that has one). Topmost is the one drawn last: later in the scene tree's drawing order.
/// </summary>
public sealed class TapLayer : IWorldService, ITapHandler
{
    public const int TapOrder = 100;

    private readonly List<Collider2D> _hits = new();
    private World _world = null!;

    public int Order => TapOrder;

    /// <summary>
    /// Maps a design-screen point to field coordinates; identity until the field sits under a camera offset.
    /// </summary>
    public Func<Vector2, Vector2>? screenToField { get; set; }

    /// <summary>Layers whose objects receive taps (bit per layer 0–31); every layer by default.</summary>
    public uint layerMask { get; set; } = uint.MaxValue;

    void IWorldService.Attach(World world)
    {
        _world = world;
        world.AddTapHandler(this);
    }

    public bool HandleTap(Vector2 designPoint)
    {
        Vector2 fieldPoint = screenToField?.Invoke(designPoint) ?? designPoint;
        ITappable? target = FindTarget(fieldPoint);
        if (target == null) return false;
        target.OnTap();
        return true;
    }

    /// <summary>What a tap at the field point would reach, or null.</summary>
    public ITappable? FindTarget(Vector2 fieldPoint)
    {
        _hits.Clear();
        IReadOnlyList<Collider2D> colliders = _world.Service<TriggerSystem>().colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider2D c = colliders[i];
            if (c.tappable && OnTapLayer(c.gameObject.layer) && c.OverlapPoint(fieldPoint)) _hits.Add(c);
        }
        ITappable? best = null;
        GameObject? bestObject = null;
        foreach (Collider2D hit in _hits)
        {
            ITappable? tappable = FindTappable(hit.gameObject);
            if (tappable == null) continue;
            if (bestObject == null || DrawOrder.Compare(_world, hit.gameObject, bestObject) > 0)
            {
                best = tappable;
                bestObject = hit.gameObject;
            }
        }
        _hits.Clear();
        return best;
    }

    private bool OnTapLayer(int layer) => layer < 0 || layer > 31 || (layerMask & (1u << layer)) != 0;

    private static ITappable? FindTappable(GameObject go)
    {
        for (GameObject? at = go; at != null; at = at.parent)
        {
            IReadOnlyList<Component> components = at.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is ITappable t && components[i].isActiveAndEnabled) return t;
        }
        return null;
    }
}
