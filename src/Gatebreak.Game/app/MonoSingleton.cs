using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.App;

/// <summary>
/// A component of which one instance is registered per type. <see cref="Instance"/> searches the live
/// objects when nothing is registered and stays empty when none is found. A second instance never
/// replaces the registered one and is left alone. Registration ends when the object is destroyed.
/// </summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    private static T? _instance;

    public static T? Instance
    {
        get
        {
            if (!SingletonSlot.IsLive(_instance)) _instance = World.Current?.FindObjectOfType<T>();
            return _instance;
        }
    }

    /// <summary>Looks up <see cref="Instance"/>, so a live unregistered object counts.</summary>
    public static bool IsValid => Instance != null;

    protected override void Awake()
    {
        if (!SingletonSlot.IsLive(_instance)) _instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}

/// <summary>As <see cref="MonoSingleton{T}"/>, but the registered object survives a change of screen set;
/// registration ends when the application quits.</summary>
public abstract class MonoSingletonDontDestory<T> : Component where T : MonoSingletonDontDestory<T>
{
    private static T? _instance;

    public static T? Instance
    {
        get
        {
            if (!SingletonSlot.IsLive(_instance)) _instance = World.Current?.FindObjectOfType<T>();
            return _instance;
        }
    }

    public static bool IsValid => Instance != null;

    protected override void Awake()
    {
        if (!SingletonSlot.IsLive(_instance)) _instance = (T)this;
        if (_instance == this) World.DontDestroyOnLoad(gameObject);
    }

    protected override void OnApplicationQuit()
    {
        if (_instance == this) _instance = null;
    }
}

/// <summary>
/// A find-or-create singleton: when nothing is registered and no live object has the type,
/// <see cref="Instance"/> makes an object named "Singleton of " + the type's name with a new instance,
/// so it never returns nothing. Registration ends when the object is destroyed.
/// </summary>
public abstract class MonoSingletonWithCreate<T> : Component where T : MonoSingletonWithCreate<T>, new()
{
    private static T? _instance;

    public static T Instance => _instance = SingletonSlot.FindOrCreate(_instance);

    /// <summary>Tests the slot only; never creates.</summary>
    public static bool IsValid => SingletonSlot.IsLive(_instance);

    protected override void Awake()
    {
        if (!SingletonSlot.IsLive(_instance)) _instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}

/// <summary>A find-or-create singleton whose registered object survives a change of screen set;
/// registration ends when the application quits.</summary>
public abstract class MonoSingletonWithCreateDontDestory<T> : Component where T : MonoSingletonWithCreateDontDestory<T>, new()
{
    private static T? _instance;

    public static T Instance => _instance = SingletonSlot.FindOrCreate(_instance);

    /// <summary>Tests the slot only; never creates.</summary>
    public static bool IsValid => SingletonSlot.IsLive(_instance);

    protected override void Awake()
    {
        if (!SingletonSlot.IsLive(_instance)) _instance = (T)this;
        if (_instance == this) World.DontDestroyOnLoad(gameObject);
    }

    protected override void OnApplicationQuit()
    {
        if (_instance == this) _instance = null;
    }
}

/// <summary>What the four component singletons share: when a slot still counts, and find-or-create.</summary>
internal static class SingletonSlot
{
    /// <summary>
    /// A registered component counts while it is not destroyed and belongs to the running world (tests
    /// make a world each; a slot from an earlier world is stale).
    /// </summary>
    public static bool IsLive(Component? c) => c != null && !c.destroyed && c.World == World.Current;

    public static T FindOrCreate<T>(T? registered) where T : Component, new()
    {
        if (IsLive(registered)) return registered!;
        World world = World.Current;
        T? found = world.FindObjectOfType<T>();
        if (found != null) return found;
        GameObject go = world.CreateObject("Singleton of " + typeof(T).Name);
        // The new component's Awake registers it (and marks it persistent where the variant says so).
        return go.AddComponent<T>();
    }
}
