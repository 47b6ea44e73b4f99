using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.Loader;

namespace Gatebreak.Game.Tests;

/// <summary>
/// A second copy of the game, the engine and these tests in a load context of their own, so it has its own
/// static state (the current world, the singletons, the game settings, the log): a world made in the copy
/// shares nothing with the worlds of the assembly's shared queue, so the tests that run in it
/// (<see cref="InCopyFactAttribute"/>, <see cref="InCopyTheoryAttribute"/>) run beside that queue instead of in
/// it. Everything else (the framework, xunit) is shared, so what goes in and out is plain values and the
/// assertion failures come back as they were thrown. There is one copy per collection, whose classes run one
/// after another, never two at once.
/// </summary>
public sealed class GameCopy : AssemblyLoadContext
{
    private static readonly ConcurrentDictionary<string, Lazy<GameCopy>> Copies = new(StringComparer.Ordinal);

    private readonly Assembly _tests;

    private GameCopy(string name) : base(name) => _tests = LoadFromAssemblyPath(typeof(GameCopy).Assembly.Location);

    /// <summary>The copy of the named collection, made when first asked for.</summary>
    public static GameCopy Of(string collection) => Copies.GetOrAdd(collection, name => new(() => new GameCopy(name))).Value;

    /// <summary>An instance of the copy's version of the test class, made with its constructor that takes nothing.</summary>
    public object Make(Type testClass) => Activator.CreateInstance(_tests.GetType(testClass.FullName!, throwOnError: true)!)!;

    /// <summary>Calls the copy's version of the method on an instance the copy made.</summary>
    public object? Invoke(object instance, MethodInfo method, object[]? arguments)
    {
        // the copy's parameter types of our own (an enumeration of the tests) are the copy's: match them by name
        string[] parameters = method.GetParameters().Select(p => p.ParameterType.FullName!).ToArray();
        MethodInfo copied = instance.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .SingleOrDefault(m => m.Name == method.Name && m.GetParameters().Select(p => p.ParameterType.FullName!).SequenceEqual(parameters))
            ?? throw new MissingMethodException(method.DeclaringType!.FullName, method.Name);
        return copied.Invoke(instance, arguments?.Zip(copied.GetParameters(), InCopy).ToArray());
    }

    /// <summary>A row's value as the copied method takes it: a value of one of our enumerations becomes the
    /// copy's value of the same number; framework values pass as they are.</summary>
    private static object? InCopy(object? value, ParameterInfo parameter) =>
        value is Enum && value.GetType() != parameter.ParameterType && parameter.ParameterType.IsEnum
            ? Enum.ToObject(parameter.ParameterType, Convert.ToInt64(value, CultureInfo.InvariantCulture))
            : value;

    /// <summary>Our own assemblies load again into the copy; the rest come from the test process.</summary>
    protected override Assembly? Load(AssemblyName name)
    {
        if (name.Name is not { } simple || !simple.StartsWith("Gatebreak.", StringComparison.Ordinal)) return null;
        string path = Path.Combine(AppContext.BaseDirectory, simple + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }
}

/// <summary>The collections whose tests run in a copy of the game each, beside each other and the shared queue.</summary>
public static class InGameCopy
{
    /// <summary>The tests that boot the whole game many times (the catalog's screens) or step a world for long
    /// (a few thousand asks of a query).</summary>
    public const string Name = "in the game's copy";

    /// <summary>Worlds that speak to the scripted server, start the application, make music or fight long on the
    /// battle field: classes of the shared queue picked by their time, to even out the queue and the copies.</summary>
    public const string Second = "in the game's second copy";
}
