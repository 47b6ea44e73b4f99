using System.Numerics;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Stage;

/// <summary>The hit effect where a projectile lands: a spark drawn at unit scale, turned at random per hit.</summary>
public sealed class AttackedEffectScript : Component
{
    /// <summary>Hit effects are drawn at the scale of units.</summary>
    public const float EffectScale = 60f;

    /// <summary>How long a hit effect shows before it goes back to its pool, in game seconds.</summary>
    public const float ShowSeconds = 0.5f;

    /// <summary>Where a finished effect waits, far off the field.</summary>
    public static readonly Vector3 ParkedPosition = new(-10000f, 0f, 0f);

    public FeedbackMotion animator = null!;

    private PoolManager? _pool;
    private float _left;

    /// <summary>Plays the effect at the local position; half a second later it is parked and released to the pool.</summary>
    public void Show(Vector3 pos, PoolManager pool)
    {
        gameObject.localPosition = pos;
        gameObject.localScale = new Vector3(EffectScale, EffectScale, 1f);
        gameObject.localRotation += World.Platform.Random.Range(0, 360);
        gameObject.SetActive(true);
        animator.Play(FeedbackMotion.Clip.HitBurst);
        _pool = pool;
        _left = ShowSeconds;
    }

    /// <summary>A countdown rather than a routine per hit: a busy battle shows many hits a second.</summary>
    protected override void Update()
    {
        if (_pool == null) return;
        _left -= World.Time.deltaTime;
        if (_left > 0f) return;
        PoolManager pool = _pool;
        _pool = null;
        gameObject.localPosition = ParkedPosition;
        pool.ReleasePool(gameObject);
    }
}
