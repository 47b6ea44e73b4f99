using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Tweens;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Stage;

/// <summary>
/// A currency icon that flies from where a reward was won to the goods counter and pays when it lands: it
/// waits a second where it appeared, flies for 0.3 s (game time) and only then adds its goods to the player.
/// </summary>
public sealed class EffectScript : Component
{
    public const float WaitSeconds = 1f;
    public const float FlightSeconds = 0.3f;

    public const float CoinDropVolume = 0.5f;

    public UISprite sprBody = null!;
    public FeedbackMotion animator = null!;
    public TweenPosition tweenPosition = null!;

    /// <summary>The goods it carries (gold 0 until used).</summary>
    public Goods goods = new(Goods.GoodsType.Gold, 0);

    /// <summary>Starts the effect at a world position (relative to the camera) carrying (a copy of) the goods.</summary>
    public void StartAnim(Goods goods, Vector3 worldPos, ComponentPool<EffectScript> pool)
    {
        sprBody.spriteName = IconOf(goods);
        sprBody.MakePixelPerfect();
        gameObject.SetActive(true);
        gameObject.position = worldPos;
        animator.Play(FeedbackMotion.Clip.GoodsPop);
        // copied: the caller may fill the same goods again for the next fallen enemy
        this.goods.goodsType = goods.goodsType;
        this.goods.cnt = goods.cnt;
        SoundManager.Instance.PlaySFX(GameConf.sound_CoinDrop, CoinDropVolume);
        // The flight runs on the game manager: the effect deactivates before it pays.
        GameManager game = GameManager.Instance;
        game.goodsFlights.Launch(this, pool, game);
    }

    /// <summary>The icon by currency: gold, a jewel cluster that grows with the amount, a medal.</summary>
    public static string IconOf(Goods goods) => goods.goodsType switch
    {
        Goods.GoodsType.Jam when goods.cnt < 5 => UiAtlas.JewelEffect1,
        Goods.GoodsType.Jam when goods.cnt < 8 => UiAtlas.JewelEffect2,
        Goods.GoodsType.Jam => UiAtlas.JewelEffect3,
        Goods.GoodsType.BossPoint => Goods.bossPointIconBigName,
        Goods.GoodsType.Stone => Goods.stoneIconBigName,
        _ => UiAtlas.GoldEffect,
    };

    /// <summary>The goods counter a currency flies to; stones have none.</summary>
    public static Vector3? TargetOf(Goods.GoodsType type) => type switch
    {
        Goods.GoodsType.Gold => GameConf.vecGoldPosByBottom,
        Goods.GoodsType.Jam => GameConf.vecJamPosByBottom,
        Goods.GoodsType.BossPoint => GameConf.vecBossPointPosByBottom,
        _ => null,
    };

    /// <summary>The wait is over: the effect flies from where it appeared to its goods counter.</summary>
    internal void TakeOff(Vector3 start)
    {
        tweenPosition.from = start;
        if (TargetOf(goods.goodsType) is Vector3 target) tweenPosition.to = target;
        tweenPosition.duration = FlightSeconds / World.Time.timeScale;
        tweenPosition.tweenFactor = 0f;
        tweenPosition.PlayForward();
    }

    /// <summary>The flight is over: the effect goes and its goods are paid.</summary>
    internal void Land(ComponentPool<EffectScript> pool)
    {
        tweenPosition.enabled = false;
        gameObject.SetActive(false);
        Pay(pool);
    }

    /// <summary>
    /// Jam is paid once the server confirms it (a refused payment leaves the effect inactive for the pool to
    /// reuse, and nothing refreshes); every other currency is added at once.
    /// </summary>
    private void Pay(ComponentPool<EffectScript> pool)
    {
        GameManager game = GameManager.Instance;
        if (goods.goodsType == Goods.GoodsType.Jam)
        {
            PayJam(pool, game);
            return;
        }
        game.playerData.Calculation(goods);
        pool.Release(gameObject);
        game.RefreshGoodsLabels();
    }

    // A method of its own: the answer's closure would otherwise be made on entry to Pay, for every coin.
    private void PayJam(ComponentPool<EffectScript> pool, GameManager game)
    {
        // the server's answer comes later, and the effect may carry other goods by then
        game.RequestCalculation(new Goods(goods.goodsType, goods.cnt), ok =>
        {
            if (!ok) return;
            pool.Release(gameObject);
            game.RefreshGoodsLabels();
        });
    }
}
