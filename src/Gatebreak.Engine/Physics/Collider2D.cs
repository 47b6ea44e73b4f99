using System.Numerics;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.Physics;

/// <summary>
/// A 2D area on the field. Enabled colliders on active objects take part in the trigger pass and, when
/// <see cref="tappable"/>, in the tap layer's hit test. Shapes are in the object's local space and follow its
/// world transform (position, scale including mirroring, rotation about z).
/// </summary>
public abstract class Collider2D : Component
{
    private bool _tappable;

    /// <summary>Trigger areas report overlaps; a pair is reported only when at least one of the two is a trigger.</summary>
    public bool isTrigger { get; set; }

    /// <summary>Shift of the shape in local units.</summary>
    public Vector2 offset { get; set; }

    /// <summary>True puts the collider on the tap layer: taps inside it reach the nearest <see cref="ITappable"/>.</summary>
    public bool tappable
    {
        get => _tappable;
        set
        {
            _tappable = value;
            // The tap layer is made on first need, so a scene with tap areas answers taps without set-up.
            if (value && gameObject != null) World.Service<TapLayer>();
        }
    }

    /// <summary>World-space outline of the shape, valid after <see cref="UpdateWorldShape"/>.</summary>
    internal WorldShape shape = new();

    /// <summary>Slot in the trigger system while registered, -1 otherwise.</summary>
    internal int registryIndex = -1;

    /// <summary>True while the trigger system keeps the collider in its sweep order.</summary>
    internal bool inSweepOrder;

    /// <summary>Place in the sweep order of the current trigger pass.</summary>
    internal int sweepIndex;

    /// <summary>Identity for contact keys; unique within the process.</summary>
    internal readonly int id = Interlocked.Increment(ref _nextId);
    private static int _nextId;

    /// <summary>
    /// The ongoing contacts of this collider; each knows its slot here, so it leaves in constant time. Room for
    /// a crowd from the start: a gate under a volley or a piercing shot through a wave touches many at once,
    /// and a list grown in the middle of a fight allocates in that frame.
    /// </summary>
    internal readonly List<TriggerContact> contacts = new(16);

    /// <summary>The attached body as found at the start of the current trigger pass.</summary>
    internal Rigidbody2D? passBody;

    /// <summary>The body that moves this collider: on its own object or the nearest ancestor.</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            // Found again only after a component was added or destroyed or an object changed parent somewhere.
            int version = World.treeVersion;
            if (_bodyFoundAt != version)
            {
                _body = FindBody();
                _bodyFoundAt = version;
            }
            return _body;
        }
    }

    private Rigidbody2D? _body;
    private int _bodyFoundAt = -1;

    private Rigidbody2D? FindBody()
    {
        for (GameObject? go = gameObject; go != null; go = go.parent)
        {
            Rigidbody2D? body = go.GetComponent<Rigidbody2D>();
            if (body != null) return body;
        }
        return null;
    }

    /// <summary>The shape's points in local space, before <see cref="offset"/>; fewer than three is no area.</summary>
    protected abstract int LocalPointCount { get; }

    protected abstract Vector2 LocalPoint(int index);

    /// <summary>Recomputes the world outline and its bounds from the current transform.</summary>
    internal void UpdateWorldShape()
    {
        // The whole parent chain is affine, so three mapped points give the full mapping.
        Vector3 o3 = gameObject.TransformPoint(Vector3.Zero);
        Vector3 x3 = gameObject.TransformPoint(Vector3.UnitX);
        Vector3 y3 = gameObject.TransformPoint(Vector3.UnitY);
        var origin = new Vector2(o3.X, o3.Y);
        var ex = new Vector2(x3.X, x3.Y) - origin;
        var ey = new Vector2(y3.X, y3.Y) - origin;

        int n = LocalPointCount;
        shape.Reset(n);
        Vector2 off = offset;
        for (int i = 0; i < n; i++)
        {
            Vector2 p = LocalPoint(i) + off;
            shape.Add(origin + ex * p.X + ey * p.Y);
        }
    }

    /// <summary>True when the world point lies inside the shape (edges included).</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        UpdateWorldShape();
        return shape.Contains(worldPoint);
    }

    protected override void OnEnable()
    {
        World.Service<TriggerSystem>().Register(this);
        // Set before the collider was attached, the flag could not make the tap layer yet.
        if (_tappable) World.Service<TapLayer>();
    }

    protected override void OnDisable() => World.Service<TriggerSystem>().Unregister(this);
}
