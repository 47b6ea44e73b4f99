using System.Collections;
using System.Numerics;
using Gatebreak.Engine.Routines;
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

    // Kept: goods fly for every fallen enemy, and a wait holds no state of its own.
    private static readonly WaitForSeconds BeforeFlight = new(WaitSeconds), Flight = new(FlightSeconds);
    public const float CoinDropVolume = 0.5f;

    public UISprite sprBody = null!;
    public FeedbackMotion animator = null!;
    public TweenPosition tweenPosition = null!;

    /// <summary>The goods it carries (gold 0 until used).</summary>
    public Goods goods = new(Goods.GoodsType.Gold, 0);

    /// <summary>Starts the effect at a world position (relative to the camera) carrying the goods.</summary>
    public void StartAnim(Goods goods, Vector3 worldPos, ComponentPool<EffectScript> pool)
    {
        sprBody.spriteName = IconOf(goods);
        sprBody.MakePixelPerfect();
        gameObject.SetActive(true);
        gameObject.position = worldPos;
        animator.Play(FeedbackMotion.Clip.GoodsPop);
        this.goods = goods;
        SoundManager.Instance.PlaySFX(GameConf.sound_CoinDrop, CoinDropVolume);
        // The flight runs on the game manager: the effect deactivates before it pays, which would end its own routines.
        GameManager.Instance.StartRoutine(FlyAndPay(pool));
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

    private IEnumerator FlyAndPay(ComponentPool<EffectScript> pool)
    {
        World world = World;
        Vector3 start = gameObject.localPosition;
        yield return BeforeFlight;
        tweenPosition.from = start;
        if (TargetOf(goods.goodsType) is Vector3 target) tweenPosition.to = target;
        tweenPosition.duration = FlightSeconds / world.Time.timeScale;
        tweenPosition.tweenFactor = 0f;
        tweenPosition.PlayForward();
        yield return Flight;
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
            game.RequestCalculation(goods, ok =>
            {
                if (!ok) return;
                pool.Release(gameObject);
                game.RefreshGoodsLabels();
            });
            return;
        }
        game.playerData.Calculation(goods);
        pool.Release(gameObject);
        game.RefreshGoodsLabels();
    }
}
