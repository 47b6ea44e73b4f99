using Gatebreak.Engine.Physics;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Battle;

/// <summary>
/// The battle's links to the rest of the game for one world: the feedback services (the game manager's
/// unless a test sets its own), the host (set by the stage run when it starts; a field without one stands
/// alone), the container units stand in, and the HP bar pool. Holders come from the feedback.
/// </summary>
public sealed class BattleContext : IWorldService
{
    private IBattleFeedback? _feedback;
    private IBattleHost? _host;
    private GameObject? _characters;
    private HpViewManager? _hpViewManager;

    void IWorldService.Attach(World world)
    {
        // projectiles only ever hit the other side's units
        BattleLayers.Apply(world.Service<TriggerSystem>());
    }

    public static BattleContext Of(World world) => world.Service<BattleContext>();

    /// <summary>Projectiles of units that left the field, for the next waves' units.</summary>
    public BulletShelf bulletShelf { get; } = new();

    /// <summary>Units that left the field at a stage change, for the next stages' units of their kind.</summary>
    public UnitShelf unitShelf { get; } = new();

    public IBattleFeedback feedback
    {
        get => _feedback ??= new GameManagerFeedback();
        set => _feedback = value;
    }

    public IBattleHost host
    {
        get => _host ??= new StandaloneBattleHost();
        set => _host = value;
    }

    /// <summary>Where units stand: the feedback's holder unless the run sets another.</summary>
    public GameObject characterContainer
    {
        get => _characters != null && !_characters.destroyed ? _characters : feedback.characterHolder;
        set => _characters = value;
    }

    public GameObject bulletContainer => feedback.bulletHolder;

    public HpViewManager hpViewManager
    {
        get
        {
            GameObject holder = feedback.hpBarHolder;
            if (_hpViewManager == null || _hpViewManager.goManager != holder) _hpViewManager = new HpViewManager(holder);
            return _hpViewManager;
        }
    }
}
