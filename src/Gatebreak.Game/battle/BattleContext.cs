using Gatebreak.Engine.Physics;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Battle;

/// <summary>
/// The battle's links to the rest of the game for one world: the feedback services, the host (stage run
/// and modes) and the containers that hold units, projectiles and HP bars. Until the game sets its own,
/// the feedback records and the host stands alone, so a field runs headless without a stage around it.
/// </summary>
public sealed class BattleContext : IWorldService
{
    private World _world = null!;
    private GameObject? _characters;
    private GameObject? _bullets;
    private GameObject? _hpViews;
    private IBattleFeedback? _feedback;
    private IBattleHost? _host;
    private HpViewManager? _hpViewManager;

    void IWorldService.Attach(World world)
    {
        _world = world;
        // projectiles only ever hit units: hit boxes never test against one another
        world.Service<TriggerSystem>().SetLayerCollision(BattleLayers.Bullet, BattleLayers.Bullet, false);
    }

    public static BattleContext Of(World world) => world.Service<BattleContext>();

    public IBattleFeedback feedback
    {
        get => _feedback ??= new RecordingBattleFeedback(_world);
        set => _feedback = value;
    }

    public IBattleHost host
    {
        get => _host ??= new StandaloneBattleHost();
        set => _host = value;
    }

    /// <summary>The container units are placed under (the game manager's character holder when it sets one).</summary>
    public GameObject characterContainer
    {
        get => Live(_characters) ?? (_characters = MakeContainer("CharacterManager"));
        set => _characters = value;
    }

    /// <summary>The container that holds every pooled projectile.</summary>
    public GameObject bulletContainer
    {
        get => Live(_bullets) ?? (_bullets = MakeContainer("BulletManager"));
        set => _bullets = value;
    }

    /// <summary>The container of the HP bars.</summary>
    public GameObject hpViewContainer
    {
        get => Live(_hpViews) ?? (_hpViews = MakeContainer("HpViewManager"));
        set => _hpViews = value;
    }

    public HpViewManager hpViewManager
    {
        get
        {
            if (_hpViewManager == null || _hpViewManager.goManager != hpViewContainer)
            {
                _hpViewManager = new HpViewManager(feedback);
                _hpViewManager.Init(hpViewContainer, HpViewManager.Path);
            }
            return _hpViewManager;
        }
    }

    private static GameObject? Live(GameObject? go) => go != null && !go.destroyed ? go : null;

    private GameObject MakeContainer(string name)
    {
        GameObject go = _world.CreateObject(name);
        _world.DontDestroyOnLoad(go);
        return go;
    }
}
