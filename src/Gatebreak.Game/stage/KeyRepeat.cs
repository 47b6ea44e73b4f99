namespace Gatebreak.Game.Stage;

/// <summary>
/// A held key acting again and again: once when it goes down, again after <see cref="FirstDelay"/>, then every
/// <see cref="Interval"/> of real time, so holding Space buys steadily without running away with the gold.
/// </summary>
public sealed class KeyRepeat
{
    public const float FirstDelay = 0.5f;
    public const float Interval = 0.2f;

    private float _untilNext;

    /// <summary>True when the key acts in this frame.</summary>
    public bool Step(bool down, bool held, float realSeconds)
    {
        if (down)
        {
            _untilNext = FirstDelay;
            return true;
        }
        if (!held) return false;
        _untilNext -= realSeconds;
        if (_untilNext > 0f) return false;
        _untilNext += Interval;
        return true;
    }
}
