using System.Numerics;
using Gatebreak.Engine.Input;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Timing;

namespace Gatebreak.Engine.Scene;

/// <summary>A subsystem that lives once per world (trigger areas, tweens, UI input), made on first use.</summary>
public interface IWorldService
{
    void Attach(World world);
}

/// <summary>A service that runs in the trigger pass of every frame.</summary>
public interface ITriggerPass
{
    void RunTriggerPass();
}

/// <summary>
/// Owns the scene: the root objects, every component, the clock, the routines and the input of the
/// frame. One frame runs in a fixed order: posted work → input → Update → routines → trigger pass → Start of what they made → LateUpdate →
/// end-of-frame waits → destroy queue. Drawing is the program's business, after <see cref="Step"/>.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> _roots = new();
    private readonly List<Component> _components = new();
    // The frame walks only the components that can take part: those whose class fills Update, those whose class
    // fills LateUpdate, and those not yet started that were activated since the frame last found them inactive
    // (a component only becomes active and enabled through Activate). Each list keeps the order the components
    // were added in (their serial), which is the order the hooks run in.
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _toStart = new();
    private long _nextSerial;
    private List<GameObject> _destroyQueue = new();
    private List<Component> _componentDestroyQueue = new();
    // The destroy pass walks these while destroys it causes queue up for the next frame.
    private List<GameObject> _destroyBatch = new();
    private List<Component> _componentDestroyBatch = new();
    private readonly List<ITapHandler> _tapHandlers = new();
    private readonly Dictionary<Type, IWorldService> _services = new();
    private readonly List<ITriggerPass> _triggerPasses = new();
    private readonly Queue<Action> _posted = new();
    private bool _componentsRemoved;

    /// <summary>
    /// Counts the changes that can change which component an object or its ancestors carry: a component
    /// added or destroyed, an object moved under another parent. Lookups up the tree (a collider's body) are
    /// kept while it stands still.
    /// </summary>
    internal int treeVersion;

    public World(IPlatform platform)
    {
        Platform = platform;
        Time = new GameTime(platform.Clock);
        Routines = new RoutineRunner(Time);
        Current = this;
    }

    /// <summary>The world of the running game; the newest world made (tests make one each).</summary>
    public static World Current { get; private set; } = null!;

    public IPlatform Platform { get; }
    public GameTime Time { get; }
    public RoutineRunner Routines { get; }

    /// <summary>Components added so far: a frame that moved this built something (a pool's new object, a window).</summary>
    public long componentsMade => _nextSerial;
    public InputState Input { get; } = new();
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>True once <see cref="Quit"/> ran; the program closes after the frame.</summary>
    public bool quitting { get; private set; }

    public GameObject CreateObject(string name, GameObject? parent = null, bool active = true)
    {
        var go = new GameObject(this, name);
        if (!active) go.SetActive(false);
        if (parent != null) go.SetParent(parent);
        else _roots.Add(go);
        return go;
    }

    /// <summary>The world's single instance of a service, made and attached on first use.</summary>
    public T Service<T>() where T : class, IWorldService, new()
    {
        if (_services.TryGetValue(typeof(T), out IWorldService? found)) return (T)found;
        var made = new T();
        _services.Add(typeof(T), made);
        if (made is ITriggerPass pass) _triggerPasses.Add(pass);
        made.Attach(this);
        return made;
    }

    public void AddTapHandler(ITapHandler handler)
    {
        _tapHandlers.Add(handler);
        _tapHandlers.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    public void RemoveTapHandler(ITapHandler handler) => _tapHandlers.Remove(handler);

    /// <summary>Marks the object's root as persistent: it survives <see cref="ClearScreenSet"/>.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        GameObject root = go;
        while (root.parent != null) root = root.parent;
        root.persistent = true;
    }

    /// <summary>Destroys every root that is not persistent (a change of screen set).</summary>
    public void ClearScreenSet()
    {
        foreach (GameObject root in _roots.ToArray())
            if (!root.persistent) DestroyImmediate(root);
    }

    /// <summary>Destroys the object and everything under it at the end of this frame.</summary>
    public void Destroy(GameObject? go)
    {
        if (go == null || go.destroyed || _destroyQueue.Contains(go)) return;
        _destroyQueue.Add(go);
    }

    /// <summary>Destroys one component at the end of this frame.</summary>
    public void Destroy(Component? component)
    {
        if (component == null || component.destroyed) return;
        _componentDestroyQueue.Add(component);
    }

    /// <summary>Destroys the object and everything under it now.</summary>
    public void DestroyImmediate(GameObject? go)
    {
        if (go == null || go.destroyed) return;
        bool wasActive = go.activeInHierarchy;
        TearDown(go, wasActive);
        if (go.parent != null) go.parent.DetachChild(go);
        else _roots.Remove(go);
    }

    public void DestroyImmediate(Component? c)
    {
        if (c == null || c.destroyed) return;
        Routines.StopAll(c);
        if (c.gameObject.activeInHierarchy && c.enabled && c.enableNotified) Call(c, static x => x.InvokeOnDisable());
        if (c.awoken) Call(c, static x => x.InvokeOnDestroy());
        c.destroyed = true;
        c.gameObject.RemoveComponent(c);
        _componentsRemoved = true;
        treeVersion++;
    }

    /// <summary>
    /// Takes an object out of the world without destroying it, so that a pool can bring it back with
    /// <see cref="Unpark"/> as if it were new: it is deactivated (OnDisable, its routines stopped), moved to
    /// the roots, and its tree's components leave the frame's order (their places are emptied now and closed
    /// at the end of the frame, so a frame in progress walks on undisturbed). A parked object is still
    /// destroyed with a change of screen set.
    /// </summary>
    public void Park(GameObject go)
    {
        if (go.destroyed || go.parked) return;
        go.SetActive(false);
        go.SetParent(null);
        go.parked = true;
        MarkParked(go);
        List<Component> kept = go.parkedComponents;
        for (int i = 0; i < _components.Count; i++)
        {
            Component c = _components[i];
            if (!c.parked) continue;
            kept.Add(c);
            _components[i] = EmptyPlace.Instance;
        }
        EmptyParkedPlaces(_updaters);
        EmptyParkedPlaces(_lateUpdaters);
        // one still waiting to start leaves that list in the next start pass, being inactive
        _componentsRemoved = true;
        treeVersion++;
    }

    private static void EmptyParkedPlaces(List<Component> list)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].parked) list[i] = EmptyPlace.Instance;
    }

    /// <summary>
    /// Brings a parked object back as if it had just been made: its components join the end of the frame's
    /// order in the order they had, and wake, enable and start again like a new object's (Awake, OnEnable,
    /// then Start before their first Update). It comes back active, among the roots.
    /// </summary>
    public void Unpark(GameObject go)
    {
        if (go.destroyed || !go.parked) return;
        List<Component> kept = go.parkedComponents;
        for (int i = 0; i < kept.Count; i++)
        {
            Component c = kept[i];
            c.parked = false;
            if (c.destroyed) continue;
            c.awoken = c.started = c.enableNotified = false;
            if (c.waitingToStart)
            {
                _toStart.Remove(c);
                c.waitingToStart = false;
            }
            Enlist(c);
        }
        kept.Clear();
        go.parked = false;
        go.SetActive(true);
    }

    private static void MarkParked(GameObject go)
    {
        IReadOnlyList<Component> comps = go.components;
        for (int i = 0; i < comps.Count; i++) comps[i].parked = true;
        IReadOnlyList<GameObject> children = go.children;
        for (int i = 0; i < children.Count; i++) MarkParked(children[i]);
    }

    /// <summary>What stands in a parked component's place until the end of the frame closes it: never active.</summary>
    private sealed class EmptyPlace : Component
    {
        public static readonly EmptyPlace Instance = new() { destroyed = true };
    }

    /// <summary>First live component of the type, on active or inactive objects.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (Component c in _components)
            if (!c.destroyed && c is T t) return t;
        return null;
    }

    public void FindObjectsOfType<T>(List<T> into) where T : class
    {
        foreach (Component c in _components)
            if (!c.destroyed && c is T t) into.Add(t);
    }

    /// <summary>
    /// Queues work for the main thread: it runs at the start of the next frame. Safe to call from any thread
    /// (background table parses and server answers hand their results back this way).
    /// </summary>
    public void Post(Action action)
    {
        lock (_posted) _posted.Enqueue(action);
    }

    /// <summary>Runs one frame, with real time taken from the platform's clock.</summary>
    public void Step()
    {
        Time.BeginFrame();
        RunPosted();

        Input.Clear();
        Platform.Input.Poll(Input);
        DispatchTaps();

        long frameStart = _nextSerial;
        int count = _updaters.Count;
        StartNew(0, frameStart);
        for (int i = 0; i < count; i++)
        {
            Component c = _updaters[i];
            if (!c.started || !c.isActiveAndEnabled) continue;
            // called here, not through Call: the two hooks of every frame save the delegate's calls
            try
            {
                c.InvokeUpdate();
            }
            catch (Exception e)
            {
                Failed(c, e);
            }
        }

        Routines.ResumeFrame();

        for (int i = 0; i < _triggerPasses.Count; i++) _triggerPasses[i].RunTriggerPass();

        // What the updates and routines made this frame starts now, so its LateUpdate (layouts, followers)
        // settles it before the frame is drawn: a window opened from a routine shows laid out from its first frame.
        StartNew(frameStart, _nextSerial);
        count = _lateUpdaters.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = _lateUpdaters[i];
            if (!c.started || !c.isActiveAndEnabled) continue;
            try
            {
                c.InvokeLateUpdate();
            }
            catch (Exception e)
            {
                Failed(c, e);
            }
        }

        Routines.ResumeEndOfFrame();
        FlushDestroyQueue();
    }

    /// <summary>
    /// Starts, in the order they were added, the awoken components added from serial <paramref name="from"/> up to
    /// (not with) <paramref name="to"/> that are active. A Start may wake others: those after it start in the same
    /// pass, those before it in a later one. Only activated components are in the list, and one found inactive
    /// leaves it until it is activated again: the parts of screens not shown are passed over.
    /// </summary>
    private void StartNew(long from, long to)
    {
        int i = FirstToStartFrom(from);
        while (i < _toStart.Count)
        {
            Component c = _toStart[i];
            if (c.serial >= to) return;
            _toStart.RemoveAt(i);
            c.waitingToStart = false;
            if (!c.isActiveAndEnabled) continue;
            c.started = true;
            Call(c, static x => x.InvokeStart());
            i = FirstToStartFrom(c.serial + 1);
        }
    }

    /// <summary>The place in the list of components to start of the first one with this serial or a later one.</summary>
    private int FirstToStartFrom(long serial)
    {
        int low = 0, high = _toStart.Count;
        while (low < high)
        {
            int mid = (low + high) / 2;
            if (_toStart[mid].serial < serial) low = mid + 1;
            else high = mid;
        }
        return low;
    }

    /// <summary>Tells every live component that the application is quitting, then asks the platform to close.</summary>
    public void Quit()
    {
        if (quitting) return;
        quitting = true;
        foreach (Component c in _components.ToArray())
            if (!c.destroyed) Call(c, static x => x.InvokeOnApplicationQuit());
        Platform.Device.Quit();
    }

    public void NotifyPause(bool paused)
    {
        foreach (Component c in _components.ToArray())
            if (!c.destroyed) Call(c, x => x.InvokeOnApplicationPause(paused));
    }

    public void NotifyFocus(bool focused)
    {
        foreach (Component c in _components.ToArray())
            if (!c.destroyed) Call(c, x => x.InvokeOnApplicationFocus(focused));
    }

    /// <summary>Every object of the tree in drawing order: parents before children, siblings in order.</summary>
    public void Walk(Action<GameObject> visit, bool activeOnly = true)
    {
        foreach (GameObject root in _roots) WalkFrom(root, visit, activeOnly);
    }

    private static void WalkFrom(GameObject go, Action<GameObject> visit, bool activeOnly)
    {
        if (activeOnly && !go.activeSelf) return;
        visit(go);
        IReadOnlyList<GameObject> children = go.children;
        for (int i = 0; i < children.Count; i++) WalkFrom(children[i], visit, activeOnly);
    }

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal void OnComponentAdded(Component c)
    {
        Enlist(c);
        if (c.gameObject.activeInHierarchy) Activate(c);
    }

    /// <summary>Puts the component last in the frame's order, as one just added.</summary>
    private void Enlist(Component c)
    {
        c.serial = _nextSerial++;
        _components.Add(c);
        treeVersion++;
        if (c.fillsUpdate) _updaters.Add(c);
        if (c.fillsLateUpdate) _lateUpdaters.Add(c);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (!c.gameObject.activeInHierarchy || c.destroyed) return;
        if (c.enabled) Activate(c);
        else if (c.enableNotified)
        {
            c.enableNotified = false;
            Call(c, static x => x.InvokeOnDisable());
        }
    }

    internal void OnActiveChanged(GameObject go, bool active)
    {
        if (active) ActivateTree(go);
        else DeactivateTree(go);
    }

    private void ActivateTree(GameObject go)
    {
        if (!go.activeSelf || go.destroyed) return;
        IReadOnlyList<Component> comps = go.components;
        for (int i = 0; i < comps.Count; i++) Activate(comps[i]);
        IReadOnlyList<GameObject> children = go.children;
        for (int i = 0; i < children.Count; i++) ActivateTree(children[i]);
    }

    private void DeactivateTree(GameObject go)
    {
        Routines.StopAllOf(go);
        IReadOnlyList<Component> comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            if (c.enableNotified)
            {
                c.enableNotified = false;
                Call(c, static x => x.InvokeOnDisable());
            }
        }
        IReadOnlyList<GameObject> children = go.children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].activeSelf) DeactivateTree(children[i]);
    }

    private void Activate(Component c)
    {
        if (c.destroyed) return;
        if (!c.started && !c.waitingToStart)
        {
            c.waitingToStart = true;
            _toStart.Insert(FirstToStartFrom(c.serial), c);
        }
        if (!c.awoken)
        {
            c.awoken = true;
            Call(c, static x => x.InvokeAwake());
            if (c.destroyed || !c.gameObject.activeInHierarchy) return;
        }
        if (c.enabled && !c.enableNotified)
        {
            c.enableNotified = true;
            Call(c, static x => x.InvokeOnEnable());
        }
    }

    private void TearDown(GameObject go, bool notifyDisable)
    {
        Routines.StopAllOf(go);
        foreach (GameObject child in go.children.ToArray()) TearDown(child, notifyDisable && child.activeSelf);
        foreach (Component c in go.components.ToArray())
        {
            if (c.destroyed) continue;
            if (notifyDisable && c.enableNotified)
            {
                c.enableNotified = false;
                Call(c, static x => x.InvokeOnDisable());
            }
            if (c.awoken) Call(c, static x => x.InvokeOnDestroy());
            c.destroyed = true;
        }
        go.destroyed = true;
        _componentsRemoved = true;
        treeVersion++;
    }

    private void RunPosted()
    {
        while (true)
        {
            Action next;
            lock (_posted)
            {
                if (_posted.Count == 0) return;
                next = _posted.Dequeue();
            }
            try
            {
                next();
            }
            catch (Exception e)
            {
                Log.Error($"Posted work failed: {e}");
            }
        }
    }

    private void DispatchTaps()
    {
        IReadOnlyList<Vector2> taps = Input.taps;
        for (int t = 0; t < taps.Count; t++)
        {
            for (int h = 0; h < _tapHandlers.Count; h++)
                if (_tapHandlers[h].HandleTap(taps[t])) break;
        }
    }

    private void FlushDestroyQueue()
    {
        if (_componentDestroyQueue.Count > 0)
        {
            (_componentDestroyBatch, _componentDestroyQueue) = (_componentDestroyQueue, _componentDestroyBatch);
            foreach (Component c in _componentDestroyBatch) DestroyImmediate(c);
            _componentDestroyBatch.Clear();
        }
        if (_destroyQueue.Count > 0)
        {
            (_destroyBatch, _destroyQueue) = (_destroyQueue, _destroyBatch);
            foreach (GameObject go in _destroyBatch) DestroyImmediate(go);
            _destroyBatch.Clear();
        }
        if (_componentsRemoved)
        {
            _componentsRemoved = false;
            _components.RemoveAll(static c => c.destroyed);
            _updaters.RemoveAll(static c => c.destroyed);
            _lateUpdaters.RemoveAll(static c => c.destroyed);
            _toStart.RemoveAll(static c => c.destroyed);
        }
    }

    /// <summary>Runs a hook; a failing hook is logged and the frame goes on, as in any engine.</summary>
    private static void Call(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Failed(c, e);
        }
    }

    private static void Failed(Component c, Exception e) => Log.Error($"{c.GetType().Name} on '{c.name}' failed: {e}");
}
