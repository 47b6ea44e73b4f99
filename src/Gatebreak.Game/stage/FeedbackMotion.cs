using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;

namespace Gatebreak.Game.Stage;

/// <summary>
/// The short animations of the battle feedback and the reward reveal, played on the object that carries the
/// picture: a pop in scale, a rise or hop, and a fade of its widget. The object's parent keeps the position the
/// game sets, so the motion never fights it. Game time unless <see cref="realTime"/> is set.
/// </summary>
public sealed class FeedbackMotion : Component
{
    public enum Clip
    {
        /// <summary>"AnimationDamageUI": pops in, rises and fades out within its second.</summary>
        DamageMarker,
        /// <summary>"AnimationGoldEffectUI": pops in and hops once, then bobs gently until it flies.</summary>
        GoodsPop,
        /// <summary>The hit spark: swells and fades in half a second.</summary>
        HitBurst,
        /// <summary>A reward card of the reveal: grows in with an overshoot.</summary>
        RevealPop,
    }

    public const string DamageUIAnimation = "AnimationDamageUI";
    public const string GoldEffectAnimation = "AnimationGoldEffectUI";

    private Clip _clip;
    private float _time;
    private bool _playing;

    public bool realTime { get; set; }

    /// <summary>Seconds to wait before the clip starts (the reveal staggers its cards).</summary>
    public float delay { get; set; }

    public float time => _time;
    public bool playing => _playing;

    public void Play(Clip clip)
    {
        _clip = clip;
        _time = -delay;
        _playing = true;
        Apply();
    }

    protected override void Update()
    {
        if (!_playing) return;
        _time += realTime ? World.Time.unscaledDeltaTime : World.Time.deltaTime;
        Apply();
    }

    private void Apply()
    {
        (float rise, float scale, float alpha) = Sample(_clip, MathF.Max(0f, _time), _time < 0f);
        gameObject.localPosition = new Vector3(0f, rise, 0f);
        gameObject.localScale = new Vector3(scale, scale, 1f);
        UIWidget? widget = GetComponent<UIWidget>();
        if (widget != null) widget.alpha = alpha;
    }

    /// <summary>Rise (local units), scale and alpha of a clip at a time in seconds.</summary>
    public static (float rise, float scale, float alpha) Sample(Clip clip, float t, bool waiting = false)
    {
        if (waiting) return (0f, 0f, 0f);
        switch (clip)
        {
            case Clip.DamageMarker:
                {
                    float scale = t < 0.12f ? Lerp(0.4f, 1.25f, t / 0.12f) : t < 0.24f ? Lerp(1.25f, 1f, (t - 0.12f) / 0.12f) : 1f;
                    float rise = 70f * EaseOut(MathF.Min(1f, t / 0.9f));
                    float alpha = t < 0.6f ? 1f : MathF.Max(0f, 1f - (t - 0.6f) / 0.35f);
                    return (rise, scale, alpha);
                }
            case Clip.GoodsPop:
                {
                    float scale = t < 0.15f ? Lerp(0.2f, 1.2f, t / 0.15f) : t < 0.3f ? Lerp(1.2f, 1f, (t - 0.15f) / 0.15f) : 1f;
                    float rise = t < 0.3f ? 0f : t < 0.8f ? 46f * MathF.Sin(MathF.PI * (t - 0.3f) / 0.5f) : 6f * MathF.Sin((t - 0.8f) * 9f);
                    return (rise, scale, 1f);
                }
            case Clip.HitBurst:
                {
                    float f = MathF.Min(1f, t / 0.5f);
                    return (0f, Lerp(0.55f, 1.35f, EaseOut(f)), f < 0.6f ? 1f : MathF.Max(0f, 1f - (f - 0.6f) / 0.4f));
                }
            default:
                {
                    float scale = t < 0.18f ? Lerp(0f, 1.12f, t / 0.18f) : t < 0.3f ? Lerp(1.12f, 1f, (t - 0.18f) / 0.12f) : 1f;
                    return (0f, scale, MathF.Min(1f, t / 0.12f));
                }
        }
    }

    private static float Lerp(float a, float b, float f) => a + (b - a) * Math.Clamp(f, 0f, 1f);

    private static float EaseOut(float f) => 1f - (1f - f) * (1f - f);
}
