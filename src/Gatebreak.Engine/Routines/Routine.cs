using System.Collections;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.Routines;

/// <summary>
/// A running routine: a stack of iterators (a yielded iterator runs nested, to its end, before its
/// caller resumes) and the wait it is paused on. Yield a <see cref="Routine"/> to wait for it to end.
/// </summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal WaitKind waitKind;
    internal double waitUntil;
    internal Func<bool>? waitCondition;
    internal Routine? waitRoutine;
    internal long readyFrame;

    internal Routine(Component owner, string? name, IEnumerator body)
    {
        this.owner = owner;
        this.name = name;
        stack.Push(body);
    }

    public Component owner { get; }
    public string? name { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool done { get; internal set; }

    public bool stopped { get; internal set; }

    public override string ToString() => $"{owner.name}:{name ?? "routine"}";
}

internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    EndOfFrame,
    Condition,
    Routine,
}
