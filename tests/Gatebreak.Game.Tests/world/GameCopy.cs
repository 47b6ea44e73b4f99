using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Gatebreak.Game.Tests;

/// <summary>
/// A second copy of the game, the engine and these tests in a load context of their own, so it has its own
/// static state (the current world, the singletons, the game settings, the log): a world booted in the copy
/// shares nothing with the worlds of the assembly's shared queue, and the longest checks run beside that queue
/// instead of in it. Everything else (the framework, xunit) is shared. A check runs in the copy through
/// <see cref="Call"/> or <see cref="Run"/>, by its type and method name; what it returns must be a framework
/// type (a string list, say), and its assertion failures come back as they were thrown. One copy is used by
/// one collection, whose classes run one after another (<see cref="InGameCopy"/>).
/// </summary>
public sealed class GameCopy : AssemblyLoadContext
{
    private readonly Assembly _tests;

    public GameCopy() : this(InGameCopy.Name) { }

    internal GameCopy(string name) : base(name) =>
        _tests = LoadFromAssemblyPath(typeof(GameCopy).Assembly.Location);

    /// <summary>Runs the static method of the copy's <paramref name="type"/> with the arguments.</summary>
    public void Run(Type type, string method, params object?[] args) => Call<object?>(type, method, args);

    /// <summary>Calls the static method of the copy's <paramref name="type"/> with the arguments.</summary>
    public T Call<T>(Type type, string method, params object?[] args)
    {
        Type copied = _tests.GetType(type.FullName!, throwOnError: true)!;
        MethodInfo found = copied.GetMethod(method, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            ?? throw new MissingMethodException(type.FullName, method);
        try
        {
            return (T)found.Invoke(null, args)!;
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    /// <summary>Our own assemblies load again into the copy; the rest come from the test process.</summary>
    protected override Assembly? Load(AssemblyName name)
    {
        if (name.Name is not { } simple || !simple.StartsWith("Gatebreak.", StringComparison.Ordinal)) return null;
        string path = Path.Combine(AppContext.BaseDirectory, simple + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }
}

/// <summary>
/// The checks that run in the one copy of the game beside the shared queue: those that boot the whole game
/// many times (the catalog's screens) or step a world for long (a few thousand asks of a query).
/// </summary>
[CollectionDefinition(Name)]
public sealed class InGameCopy : ICollectionFixture<GameCopy>
{
    public const string Name = "in the game's copy";
}
