/*
 * Moves and scales its object along sine waves around the pose it had in Awake. Each Update
 * computes the pose afresh from that stored one, so no drift builds up, but position or scale set
 * from elsewhere later is overwritten.
 */
using System.Numerics;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Screens.Title;

/// <summary>Lets the logo float gently up and down and breathe a little, in real time.</summary>
public sealed class LogoFloat : Component
{
    public float amplitude { get; set; } = 7f;
    public float period { get; set; } = 3.6f;

    private Vector3 _home;
    private Vector3 _scale;

    protected override void Awake()
    {
        _home = gameObject.localPosition;
        _scale = gameObject.localScale;
    }

    protected override void Update()
    {
        float t = (float)World.Time.unscaledTime * MathF.Tau / period;
        gameObject.localPosition = _home + new Vector3(0, MathF.Sin(t) * amplitude, 0);
        // At half the rate, one breath lasts two periods (7.2 seconds by default) and changes the
        // size by 0.6 percent either way.
        float s = 1f + MathF.Sin(t * 0.5f) * 0.006f;
        gameObject.localScale = new Vector3(_scale.X * s, _scale.Y * s, _scale.Z);
    }
}
