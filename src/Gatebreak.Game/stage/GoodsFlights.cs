using System.Collections;
using System.Numerics;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Stage;

/// <summary>
/// Every flying goods effect in the air, moved by one routine of the game manager that runs for good:
/// each effect waits a second where it appeared, flies 0.3 s (game time) to its counter and pays when it
/// lands. Goods fly for every fallen enemy, so a flight is an entry in a kept list, not a routine of its own.
/// An effect taken off the field meanwhile still lands and pays, as the goods were won.
/// </summary>
public sealed class GoodsFlights
{
    private struct Flight
    {
        public EffectScript effect;
        public ComponentPool<EffectScript> pool;
        public Vector3 start;
        public bool flying;
        // the frame of its last step: like a routine's wait, a flight never moves on in that same frame
        public long frame;
        public double until;
    }

    private readonly List<Flight> _flights = new();
    private Routine? _mover;

    /// <summary>Effects waiting or in flight.</summary>
    public int count => _flights.Count;

    /// <summary>The effect, just shown where the goods were won, waits its second and then flies.</summary>
    public void Launch(EffectScript effect, ComponentPool<EffectScript> pool, Component runner)
    {
        World world = effect.World;
        _flights.Add(new Flight
        {
            effect = effect,
            pool = pool,
            start = effect.gameObject.localPosition,
            frame = world.Time.frameCount,
            until = world.Time.time + EffectScript.WaitSeconds,
        });
        if (_mover == null || _mover.done) _mover = runner.StartRoutine(Move(world));
    }

    private IEnumerator Move(World world)
    {
        while (true)
        {
            Step(world);
            yield return null;
        }
    }

    private void Step(World world)
    {
        long frame = world.Time.frameCount;
        double now = world.Time.time;
        int count = _flights.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            Flight f = _flights[i];
            if (!Advance(ref f, frame, now)) _flights[kept++] = f;
        }
        // flights launched while others paid stay behind the ones kept
        _flights.RemoveRange(kept, count - kept);
    }

    /// <summary>One flight's step: true once it has landed and paid.</summary>
    private static bool Advance(ref Flight f, long frame, double now)
    {
        if (frame <= f.frame || now < f.until) return false;
        if (!f.flying)
        {
            f.flying = true;
            f.frame = frame;
            f.until = now + EffectScript.FlightSeconds;
            f.effect.TakeOff(f.start);
            return false;
        }
        f.effect.Land(f.pool);
        return true;
    }
}
