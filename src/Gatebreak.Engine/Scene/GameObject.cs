using System.Numerics;

namespace Gatebreak.Engine.Scene;

/// <summary>
/// One object of the scene tree: a name, a tag, a drawing layer, an active flag, a local transform and
/// components. Objects are made through <see cref="World.CreateObject"/> and live until destroyed.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private bool _destroyed;

    internal GameObject(World world, string name)
    {
        World = world;
        this.name = name;
    }

    public World World { get; }
    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }

    /// <summary>Kept when the world clears its screen set (the persistent singletons).</summary>
    public bool persistent { get; internal set; }

    public bool destroyed
    {
        get => _destroyed;
        internal set
        {
            _destroyed = value;
            RefreshActiveInHierarchy();
        }
    }

    /// <summary>True while the object waits out of the world (<see cref="World.Park"/>).</summary>
    public bool parked { get; internal set; }

    // The components of the parked tree in the order they had in the world, kept for its return.
    private List<Component>? _parkedComponents;

    internal List<Component> parkedComponents => _parkedComponents ??= new List<Component>();

    public GameObject? parent { get; private set; }
    public IReadOnlyList<GameObject> children => _children;
    public IReadOnlyList<Component> components => _components;

    /// <summary>Moves on with every component added or removed: a lookup a caller keeps holds while it is the same.</summary>
    public int componentsVersion { get; private set; }

    // fields of their own, so that mapping a point up the tree (many times a frame: colliders, anchors,
    // followers) reads them without a call each in an unoptimised build
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            positionWatcher?.PositionChanged(this);
        }
    }

    /// <summary>Told each time <see cref="localPosition"/> is set, whatever sets it.</summary>
    public IPositionWatcher? positionWatcher { get; set; }

    public Vector3 localScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>Rotation about the z axis in degrees, counter-clockwise.</summary>
    public float localRotation
    {
        get => _localRotation;
        set => _localRotation = value;
    }

    public bool activeSelf => _activeSelf;

    /// <summary>Active itself, not destroyed, and every parent active: kept up to date by the changes that move it
    /// rather than walked up on each ask, since the frame asks it of every component it calls.</summary>
    public bool activeInHierarchy => _activeInHierarchy;

    /// <summary>Position in world (design) units, through every parent's scale, rotation and position.</summary>
    public Vector3 position
    {
        get => parent == null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>Scale in world units: the product of every scale up the tree.</summary>
    public Vector3 lossyScale => parent == null ? localScale : parent.lossyScale * localScale;

    /// <summary>Rotation in world terms: the sum of every rotation up the tree.</summary>
    public float rotation => parent == null ? localRotation : parent.rotation + localRotation;

    /// <summary>Maps a point in this object's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        Vector3 p = local;
        for (GameObject? go = this; go != null; go = go.parent)
        {
            p *= go._localScale;
            if (go._localRotation != 0f)
            {
                float r = go._localRotation * (MathF.PI / 180f);
                float c = MathF.Cos(r), s = MathF.Sin(r);
                p = new Vector3(p.X * c - p.Y * s, p.X * s + p.Y * c, p.Z);
            }
            p += go._localPosition;
        }
        return p;
    }

    /// <summary>Maps a world point into this object's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 p = parent == null ? world : parent.InverseTransformPoint(world);
        p -= localPosition;
        if (localRotation != 0f)
        {
            float r = -localRotation * (MathF.PI / 180f);
            float c = MathF.Cos(r), s = MathF.Sin(r);
            p = new Vector3(p.X * c - p.Y * s, p.X * s + p.Y * c, p.Z);
        }
        return new Vector3(
            localScale.X == 0 ? 0 : p.X / localScale.X,
            localScale.Y == 0 ? 0 : p.Y / localScale.Y,
            localScale.Z == 0 ? 0 : p.Z / localScale.Z);
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || destroyed) return;
        bool wasActive = activeInHierarchy;
        _activeSelf = value;
        RefreshActiveInHierarchy();
        bool isActive = activeInHierarchy;
        if (wasActive != isActive) World.OnActiveChanged(this, isActive);
    }

    /// <summary>Moves the object under a new parent (or to the roots); the local transform is kept.</summary>
    public void SetParent(GameObject? newParent)
    {
        if (newParent == parent) return;
        if (newParent != null && (newParent == this || newParent.IsDescendantOf(this)))
            throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant '{newParent.name}'.");
        bool wasActive = activeInHierarchy;
        if (parent != null) parent._children.Remove(this);
        else World.RemoveRoot(this);
        parent = newParent;
        World.treeVersion++;
        if (parent != null) parent._children.Add(this);
        else World.AddRoot(this);
        RefreshActiveInHierarchy();
        bool isActive = activeInHierarchy;
        if (wasActive != isActive) World.OnActiveChanged(this, isActive);
    }

    public bool IsDescendantOf(GameObject other)
    {
        for (GameObject? p = parent; p != null; p = p.parent)
            if (p == other) return true;
        return false;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.gameObject != null) throw new InvalidOperationException("The component already belongs to an object.");
        component.Attach(this);
        _components.Add(component);
        componentsVersion++;
        World.OnComponentAdded(component);
        return component;
    }

    // The lookups walk the lists by index: they run many times a frame (layouts, followers, hit tests) and an
    // unoptimised build pays for every enumerator call.
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        T? found = GetComponent<T>();
        component = found!;
        return found != null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].destroyed) into.Add(t);
    }

    /// <summary>First component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < _children.Count; i++)
        {
            T? found = _children[i].GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(into);
        foreach (GameObject child in _children) child.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>A child by name; a path "a/b" walks down several levels.</summary>
    public GameObject? Find(string path)
    {
        GameObject? current = this;
        foreach (string part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            GameObject? next = null;
            foreach (GameObject child in current!._children)
                if (child.name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Works out the kept active state again after a change of this object; the children follow only where
    /// it changed (theirs depends on nothing else that moved).</summary>
    private void RefreshActiveInHierarchy()
    {
        bool now = _activeSelf && !_destroyed && (parent == null || parent._activeInHierarchy);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        for (int i = 0; i < _children.Count; i++) _children[i].RefreshActiveInHierarchy();
    }

    internal void RemoveComponent(Component c)
    {
        if (_components.Remove(c)) componentsVersion++;
    }

    internal void DetachChild(GameObject child) => _children.Remove(child);

    public override string ToString() => name;
}
