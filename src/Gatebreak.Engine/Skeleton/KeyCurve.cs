namespace Gatebreak.Engine.Skeleton;

/// <summary>How a key moves to the next one.</summary>
public enum KeyCurve
{
    Linear,

    /// <summary>Holds the key's value until the next key (flip-book changes, snaps).</summary>
    Stepped,

    /// <summary>Starts slowly (quadratic).</summary>
    EaseIn,

    /// <summary>Ends slowly (quadratic).</summary>
    EaseOut,

    /// <summary>Starts and ends slowly (smoothstep): the usual curve for idle breathing and swings.</summary>
    EaseInOut,
}

internal static class KeyCurves
{
    /// <summary>The share of the way from one key to the next after the fraction <paramref name="t"/> (0..1) of the gap.</summary>
    public static float Ease(KeyCurve curve, float t) => curve switch
    {
        KeyCurve.Stepped => 0f,
        KeyCurve.EaseIn => t * t,
        KeyCurve.EaseOut => t * (2f - t),
        KeyCurve.EaseInOut => t * t * (3f - 2f * t),
        _ => t,
    };
}
