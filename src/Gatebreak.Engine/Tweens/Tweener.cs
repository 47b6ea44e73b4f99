using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.Tweens;

/// <summary>
/// Moves a value from its start to its end over <see cref="duration"/> seconds while enabled. The tween factor
/// runs from 0 to 1 going forward (1 to 0 in reverse); the eased factor is what the subclass applies. A tween
/// plays while the component is enabled; a one-shot tween disables itself at its end and then calls every
/// handler in <see cref="onFinished"/>, so a handler may play it again.
/// </summary>
public abstract class Tweener : Component
{
    private float _factor;
    private float _delayLeft;
    private bool _started;
    private long _playFrame = -1;

    public TweenStyle style { get; set; } = TweenStyle.Once;
    public TweenMethod method { get; set; } = TweenMethod.Linear;

    /// <summary>A curve of the caller's own over the eased factor's place; it replaces <see cref="method"/>.</summary>
    public Func<float, float>? curve { get; set; }

    /// <summary>Seconds from start to end; 0 jumps straight to the end.</summary>
    public float duration { get; set; } = 1f;

    /// <summary>Seconds to wait after each play before moving.</summary>
    public float delay { get; set; }

    /// <summary>
    /// Most seconds one frame may move the tween (0: no limit). After a stalled frame the tween goes on from
    /// where it was shown instead of jumping, and takes a little longer.
    /// </summary>
    public float longestStep { get; set; }

    /// <summary>True runs on real time, so a window's near stop of game time does not freeze the tween.</summary>
    public bool ignoreTimeScale { get; set; } = true;

    /// <summary>
    /// With <see cref="ignoreTimeScale"/> off: game time, but never slower than real time. A speed-up shortens the
    /// tween with the game; a window that nearly stops the world does not freeze it.
    /// </summary>
    public bool neverSlowerThanRealTime { get; set; }

    public TweenDirection direction { get; private set; } = TweenDirection.Forward;

    /// <summary>Called in order when a one-shot tween reaches its end.</summary>
    public List<Action> onFinished { get; } = new();

    // Made with room for a few handlers, so a tween's first finish (a quest bar filling, well into play) does
    // not grow it.
    private readonly List<Action> _firing = new(4);

    /// <summary>Progress from 0 (start) to 1 (end), before easing.</summary>
    public float tweenFactor
    {
        get => _factor;
        set => _factor = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Plays towards the end from where the tween is now.</summary>
    public void PlayForward() => Play(TweenDirection.Forward);

    /// <summary>Plays back towards the start from where the tween is now.</summary>
    public void PlayReverse() => Play(TweenDirection.Reverse);

    public void Play(bool forward) => Play(forward ? TweenDirection.Forward : TweenDirection.Reverse);

    /// <summary>Puts the tween back at the start of its current direction, without playing it.</summary>
    public void ResetToBeginning()
    {
        _started = false;
        _factor = direction == TweenDirection.Forward ? 0f : 1f;
        Sample(_factor);
    }

    /// <summary>Applies the value at a factor now (0 the start, 1 the end), eased.</summary>
    public void Sample(float factor) => Apply(Ease(Math.Clamp(factor, 0f, 1f)));

    /// <summary>Applies the eased factor to the target: from + (to − from) × value.</summary>
    protected abstract void Apply(float easedFactor);

    protected override void Update()
    {
        // The frame's time passed before the tween was played: counting it would start it early.
        if (World.Time.frameCount == _playFrame) return;
        if (!_started)
        {
            _started = true;
            _delayLeft = delay;
        }
        float dt = ignoreTimeScale ? World.Time.unscaledDeltaTime
            : neverSlowerThanRealTime ? Math.Max(World.Time.deltaTime, World.Time.unscaledDeltaTime)
            : World.Time.deltaTime;
        if (longestStep > 0f) dt = Math.Min(dt, longestStep);
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        Advance(dt);
    }

    private void Play(TweenDirection towards)
    {
        direction = towards;
        if (!enabled || !_started)
        {
            _started = false;
            enabled = true;
        }
        if (gameObject != null) _playFrame = World.Time.frameCount;
        Sample(_factor);
    }

    private void Advance(float dt)
    {
        float step = duration > 0f ? dt / duration : 1f;
        float sign = (float)direction;
        float next = _factor + step * sign;
        bool finished = false;
        switch (style)
        {
            case TweenStyle.Once:
                // Only the end it travels towards finishes it: a frame without time (the first frame, a
                // paused world) leaves a tween at its start where it is.
                if (sign > 0f ? next >= 1f : next <= 0f)
                {
                    next = Math.Clamp(next, 0f, 1f);
                    finished = true;
                }
                break;
            case TweenStyle.Loop:
                // The end and the start are one point of a loop: forward it shows the start.
                if (next >= 1f || next < 0f) next -= MathF.Floor(next);
                break;
            case TweenStyle.PingPong:
                if (next > 1f)
                {
                    next = Math.Max(0f, 2f - next);
                    direction = TweenDirection.Reverse;
                }
                else if (next < 0f)
                {
                    next = Math.Min(1f, -next);
                    direction = TweenDirection.Forward;
                }
                break;
        }
        _factor = next;
        Sample(_factor);
        if (finished) Finish();
    }

    private void Finish()
    {
        enabled = false;
        _started = false;
        if (onFinished.Count == 0) return;
        // Handlers may change the list (a tween that restarts itself and re-adds its handler): they run from a
        // copy, kept between finishes so a finish allocates nothing; a finish inside a handler copies afresh.
        if (_firing.Count > 0)
        {
            foreach (Action handler in onFinished.ToArray()) RunFinished(handler);
            return;
        }
        _firing.AddRange(onFinished);
        try
        {
            for (int i = 0; i < _firing.Count; i++) RunFinished(_firing[i]);
        }
        finally
        {
            _firing.Clear();
        }
    }

    private void RunFinished(Action handler)
    {
        try
        {
            handler();
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name} on '{name}' finished handler failed: {e}");
        }
    }

    private float Ease(float f)
    {
        if (curve != null) return curve(f);
        return method switch
        {
            TweenMethod.EaseIn => 1f - MathF.Sin(0.5f * MathF.PI * (1f - f)),
            TweenMethod.EaseOut => MathF.Sin(0.5f * MathF.PI * f),
            TweenMethod.EaseInOut => f - MathF.Sin(2f * MathF.PI * f) / (2f * MathF.PI),
            _ => f,
        };
    }
}
