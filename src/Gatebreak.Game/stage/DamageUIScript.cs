using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Stage;

/// <summary>A status marker above a hit unit: a styled word for miss, critical, immune or double damage.</summary>
public sealed class DamageUIScript : Component
{
    public enum STATUS
    {
        None = 0,
        Miss = 1,
        Critical = 2,
        Immun = 3,
        DoubleDamage = 4,
    }

    public UISprite _sprBody = null!;
    public FeedbackMotion animator = null!;
    public int _attribute;

    private PoolManager? _pool;
    private float _left;

    /// <summary>
    /// Shows the marker of the status at the local position, tinted by the attribute, and plays its animation;
    /// after <paramref name="showSeconds"/> of game time it goes back to the pool.
    /// </summary>
    public void StartAnim(Vector3 pos, int status, int attribute, PoolManager pool, float showSeconds)
    {
        _pool = pool;
        _left = showSeconds;
        gameObject.SetActive(true);
        gameObject.localPosition = pos;
        _attribute = attribute;
        _sprBody.spriteName = SpriteOf((STATUS)status);
        _sprBody.color = TintOf(attribute);
        _sprBody.MakePixelPerfect();
        animator.Play(FeedbackMotion.Clip.DamageMarker);
    }

    /// <summary>A countdown rather than a routine per marker: a busy battle shows many markers a second.</summary>
    protected override void Update()
    {
        if (_pool == null) return;
        _left -= World.Time.deltaTime;
        if (_left > 0f) return;
        PoolManager pool = _pool;
        _pool = null;
        pool.ReleasePool(gameObject);
    }

    public static string SpriteOf(STATUS status) => status switch
    {
        STATUS.Miss => GameConf.damageUIMiss,
        STATUS.Critical => GameConf.damageUICri,
        STATUS.Immun => UiAtlas.MarkerImmune,
        STATUS.DoubleDamage => UiAtlas.MarkerDoubleDamage,
        _ => "",
    };

    /// <summary>Water, fire, nature and dark each tint the marker; any other attribute leaves it white.</summary>
    public static Color TintOf(int attribute) => (GameConf.CharacterAttribute)attribute switch
    {
        GameConf.CharacterAttribute.Water => new Color(0.51f, 0.79f, 1f, 1f),
        GameConf.CharacterAttribute.Fire => new Color(1f, 0.51f, 0.51f, 1f),
        GameConf.CharacterAttribute.Nature => new Color(0.72f, 1f, 0.51f, 1f),
        GameConf.CharacterAttribute.Dark => new Color(0.79f, 0.51f, 1f, 1f),
        _ => Color.White,
    };
}
