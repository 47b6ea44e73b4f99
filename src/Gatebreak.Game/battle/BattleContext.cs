using Gatebreak.Engine.Physics;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Battle;

/// <summary>
/// The battle's links to the rest of the game for one world: the feedback services and the host (stage run
/// and modes), which answer through the game manager and the stage controller unless a test or a demo sets
/// its own, and the HP bar pool. Units and projectiles live in the game manager's containers.
/// </summary>
public sealed class BattleContext : IWorldService
{
    private IBattleFeedback? _feedback;
    private IBattleHost? _host;
    private HpViewManager? _hpViewManager;

    void IWorldService.Attach(World world)
    {
        // projectiles only ever hit units: hit boxes never test against one another
        world.Service<TriggerSystem>().SetLayerCollision(BattleLayers.Bullet, BattleLayers.Bullet, false);
    }

    public static BattleContext Of(World world) => world.Service<BattleContext>();

    public IBattleFeedback feedback
    {
        get => _feedback ??= new GameManagerFeedback();
        set => _feedback = value;
    }

    public IBattleHost host
    {
        get => _host ??= new GameBattleHost();
        set => _host = value;
    }

    public GameObject characterContainer => GameManager.Instance.goCharacterManager;

    public GameObject bulletContainer => GameManager.Instance.goBulletManager;

    public HpViewManager hpViewManager
    {
        get
        {
            GameObject holder = GameManager.Instance.goHpViewManager;
            if (_hpViewManager == null || _hpViewManager.goManager != holder) _hpViewManager = new HpViewManager(holder);
            return _hpViewManager;
        }
    }
}
