namespace Gatebreak.Engine.Routines;

/// <summary>Something a routine yields to pause. <c>yield return null</c> waits one frame.</summary>
public abstract class Wait
{
}

/// <summary>Waits the given seconds of game time: a time scale of 2 halves the real wait, 0.0001 nearly stops it.</summary>
public sealed class WaitForSeconds : Wait
{
    public WaitForSeconds(float seconds) => this.seconds = seconds;
    public readonly float seconds;
}

/// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime : Wait
{
    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;
    public readonly float seconds;
}

/// <summary>Resumes in the same frame, after every LateUpdate.</summary>
public sealed class WaitForEndOfFrame : Wait
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes in the first later frame in which the condition holds.</summary>
public sealed class WaitUntil : Wait
{
    public WaitUntil(Func<bool> condition) => this.condition = condition;
    public readonly Func<bool> condition;
}
