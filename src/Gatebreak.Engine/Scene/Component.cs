using System.Collections;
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

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called on every live component when the application is quitting.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Called when the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Called when the window gains (true) or loses (false) focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }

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
