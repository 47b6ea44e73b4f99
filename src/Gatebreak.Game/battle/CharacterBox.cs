using System.Numerics;
using Gatebreak.Engine.Physics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Battle;

/// <summary>
/// The bonus box (a goblin) that the stage flow places on some stages. Tapped once, it pays gold or jam,
/// which fly to the HUD, or asks for the advert reward; it stays untappable until placed again.
/// </summary>
public sealed class CharacterBox : Component, ITappable
{
    public enum Type { Gold = 0, Jam = 1, Advertise = 2 }

    public const string PrefabPath = "Prefab/Character/Prefab_characterGobliln";

    /// <summary>A gold box pays this many times the quest gold income.</summary>
    public const int GoldFactor = 5;

    public const int NoticeTitleText = 10159, NoticeText = 10166;

    private Type _type;
    private Collider2D? _tapArea;
    private BattleContext? _context;

    public Type type => _type;
    public bool isTappable => _tapArea != null && _tapArea.enabled;

    private BattleContext Context => _context ??= BattleContext.Of(World);

    public void Init(Type kind)
    {
        _type = kind;
        _tapArea ??= gameObject.GetComponentInChildren<Collider2D>(includeInactive: true);
        if (_tapArea != null)
        {
            _tapArea.tappable = true;
            _tapArea.enabled = true;
            _tapArea.gameObject.layer = BattleLayers.Tap;
        }
        gameObject.layer = BattleLayers.Tap;
        Skeleton()?.SetAnimation(0, GameConf.idleAnimation, true);
    }

    void ITappable.OnTap() => OnCharacterClick();

    public void OnCharacterClick()
    {
        if (!isTappable) return;
        _tapArea!.enabled = false;
        Skeleton()?.SetAnimation(0, GameConf.deadAnimation, false);
        IBattleHost host = Context.host;
        PlayerData player = host.playerData;
        Goods reward;
        switch (_type)
        {
            case Type.Gold:
                reward = new Goods(Goods.GoodsType.Gold, player.finalGold * GoldFactor);
                break;
            case Type.Jam:
                reward = new Goods(Goods.GoodsType.Jam, World.Platform.Random.Range(3, 10));
                break;
            default:
                AdvertiseReward(host, player);
                return;
        }
        Context.feedback.UIEffectView(reward, gameObject.position - host.cameraLocalPosition);
        player.userPlayer._goblinClickCnt += 1;
        host.UpdateGoods();
        host.UpdateAchieveTap();
    }

    /// <summary>
    /// Before the first revival the box pays the advert jam through the server; afterwards only an ad-free
    /// player gets it directly, everyone else is offered an advertisement.
    /// </summary>
    private void AdvertiseReward(IBattleHost host, PlayerData player)
    {
        if (player.totalRevivalCnt == 0)
        {
            host.RequestJam(GameConf.advertiseJam, ResultCalculation);
            return;
        }
        List<bool> flags = player.userPlayer.buyCashData;
        int skipAd = (int)GameConf.BuyCashData.SkipAD;
        if (skipAd < flags.Count && flags[skipAd])
        {
            host.RequestJam(GameConf.advertiseJam, null);
            return;
        }
        host.OfferAdvertisement();
    }

    /// <summary>The server's answer to the advert box's jam: saved and announced on success.</summary>
    public void ResultCalculation(bool isSuccess)
    {
        if (!isSuccess) return;
        IBattleHost host = Context.host;
        host.SaveData();
        host.ShowNotice(NoticeTitleText, NoticeText);
    }

    private SkeletonAnimation? Skeleton() => gameObject.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
}
