namespace Gatebreak.Game.Battle;

/// <summary>The HP bars of the field, one per unit that has been hit or healed, reused across lives.</summary>
public sealed class HpViewManager : PoolManager
{
    public const string Path = "Prefab/UI/Prefab_HpView";

    public HpViewManager(IBattleFeedback factory) : base(factory) { }

    public HpViewScript? GetHpViewPool() => GetPool()?.GetComponent<HpViewScript>();
}
