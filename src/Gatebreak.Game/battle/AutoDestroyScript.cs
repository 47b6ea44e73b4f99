using System.Collections;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Battle;

/// <summary>Removes its object after some seconds of real time (the revival effect uses 5 s).</summary>
public sealed class AutoDestroyScript : Component
{
    public void Init(float time) => StartRoutine(DestroyAfter(time));

    private IEnumerator DestroyAfter(float time)
    {
        yield return new WaitForSecondsRealtime(time);
        World.Destroy(gameObject);
    }
}
