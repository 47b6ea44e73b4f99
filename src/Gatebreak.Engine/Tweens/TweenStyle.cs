namespace Gatebreak.Engine.Tweens;

/// <summary>What a tween does at its end: stop, start over, or turn round.</summary>
public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

/// <summary>The easing curve that shapes the factor before it is applied.</summary>
public enum TweenMethod
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
}

public enum TweenDirection
{
    Reverse = -1,
    Forward = 1,
}
