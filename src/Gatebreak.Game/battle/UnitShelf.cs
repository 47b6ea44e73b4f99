using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Battle;

/// <summary>
/// Units that left the field at a stage change, parked out of the world by character and side until a
/// later stage needs a unit of the same kind: the roster and the waves come back stage after stage, so
/// units are built once, up to the most of a kind ever on the field together, and not again at every
/// stage. A unit comes back through <see cref="World.Unpark"/>, as if just built.
/// </summary>
public sealed class UnitShelf
{
    private readonly Dictionary<(int characterIndex, bool ally), Stack<CharacterBase>> _parked = new();

    /// <summary>How many units wait on the shelf, of every kind and side.</summary>
    public int count { get; private set; }

    /// <summary>The unit leaves the field: it drops what its life left on it and waits out of the world.</summary>
    public void Put(CharacterBase unit)
    {
        if (unit.destroyed) return;
        (int, bool) kind = (unit.characterIndex, unit.isAlly);
        unit.Shelve();
        unit.World.Park(unit.gameObject);
        if (!_parked.TryGetValue(kind, out Stack<CharacterBase>? stack)) _parked[kind] = stack = new Stack<CharacterBase>();
        stack.Push(unit);
        count++;
    }

    /// <summary>A parked unit of the kind brought back into the world, active among the roots; null when none waits.</summary>
    public CharacterBase? Take(int characterIndex, bool ally)
    {
        if (!_parked.TryGetValue((characterIndex, ally), out Stack<CharacterBase>? stack)) return null;
        while (stack.Count > 0)
        {
            CharacterBase unit = stack.Pop();
            count--;
            // a change of screen set destroys what waits here too
            if (unit.destroyed) continue;
            unit.World.Unpark(unit.gameObject);
            return unit;
        }
        return null;
    }
}
