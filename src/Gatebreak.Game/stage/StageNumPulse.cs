using System.Collections;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Tweens;

namespace Gatebreak.Game.Stage;

/// <summary>The stage label's pulse when a new stage starts: it swells and, after the tween's duration, shrinks back.</summary>
public static class StageNumPulse
{
    public static IEnumerator Play(TweenScale tween)
    {
        tween.enabled = true;
        tween.PlayForward();
        yield return new WaitForSeconds(tween.duration);
        tween.PlayReverse();
    }
}
