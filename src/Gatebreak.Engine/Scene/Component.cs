using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Gatebreak.Engine.Routines;

namespace Gatebreak.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The world calls the hooks in a fixed order:
/// Awake once when first active, OnEnable on every activation, Start before the first Update,
/// Update and LateUpdate every frame while active and enabled, OnDisable on deactivation,
/// OnDestroy when the object or the component is destroyed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject gameObject { get; private set; } = null!;
    public World World => gameObject.World;
    public string name => gameObject.name;
    public bool destroyed { get; internal set; }

    internal bool awoken;
    internal bool started;
    internal bool enableNotified;

    /// <summary>Set while its object waits out of the world (<see cref="World.Park"/>).</summary>
    internal bool parked;

    /// <summary>In the world's list of components to start.</summary>
    internal bool waitingToStart;

    /// <summary>The order the component was added to its world in: the frame's hooks run in this order.</summary>
    internal long serial;

    /// <summary>Whether the class fills Update and LateUpdate: most of a screen's components are widgets that
    /// fill neither, and the frame skips them instead of asking each whether it is active.</summary>
    internal readonly bool fillsUpdate, fillsLateUpdate;

    private static readonly ConcurrentDictionary<Type, (bool update, bool late)> FilledHooks = new();

    protected Component() => (fillsUpdate, fillsLateUpdate) = FilledHooks.GetOrAdd(GetType(), static t => (Fills(t, nameof(Update)), Fills(t, nameof(LateUpdate))));

    /// <summary>True unless the class's hook of that name is the empty one declared here.</summary>
    private static bool Fills(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    /// <summary>A disabled component gets no Update or LateUpdate; its routines keep running.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (gameObject != null) World.OnComponentEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && !destroyed && gameObject.activeInHierarchy;

    internal void Attach(GameObject go) => gameObject = go;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Called on every live component when the application is quitting.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>Called when the application is paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>Called when the window gains (true) or loses (false) focus.</summary>
    protected virtual void OnApplicationFocus(bool focused) { }

    // The world calls the hooks through these, so that game assemblies override them as plain "protected".
    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeOnApplicationQuit() => OnApplicationQuit();
    internal void InvokeOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void InvokeOnApplicationFocus(bool focused) => OnApplicationFocus(focused);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>
    /// Starts a routine owned by this component's object. It runs at once up to its first wait, then
    /// resumes once per frame after Update. It stops when the object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator body) => World.Routines.Start(this, null, body);

    /// <summary>Starts a routine under a name, so that <see cref="StopRoutine(string)"/> can stop it.</summary>
    public Routine StartRoutine(string routineName, IEnumerator body) => World.Routines.Start(this, routineName, body);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null) World.Routines.Stop(routine);
    }

    /// <summary>Stops every routine this component started under the name.</summary>
    public void StopRoutine(string routineName) => World.Routines.StopByName(this, routineName);

    public void StopAllRoutines() => World.Routines.StopAll(this);
}
