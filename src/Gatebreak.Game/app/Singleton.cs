namespace Gatebreak.Game.App;

/// <summary>A plain singleton: <see cref="Instance"/> constructs one with the default constructor when the
/// slot is empty; it lives as long as the process unless <see cref="Clear"/> empties the slot.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? _instance;

    public static T Instance => _instance ??= new T();

    public static bool IsValid => _instance != null;

    public static void Clear() => _instance = null;
}

/// <summary>A plain singleton that never creates: the first object constructed registers itself, and
/// <see cref="Instance"/> returns whatever is registered, possibly nothing.</summary>
public abstract class SingletonDontCreate<T> where T : SingletonDontCreate<T>
{
    private static T? _instance;

    protected SingletonDontCreate()
    {
        _instance ??= (T)this;
    }

    public static T? Instance => _instance;

    public static bool IsValid => _instance != null;

    public static void Clear() => _instance = null;
}
