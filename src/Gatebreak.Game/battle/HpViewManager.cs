using Gatebreak.Engine.Scene;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Battle;

/// <summary>The HP bars of the field, one per unit that has been hit or healed, reused across lives.</summary>
public sealed class HpViewManager : ComponentPool<HpViewScript>
{
    public const string Path = "Prefab/UI/Prefab_HpView";

    public HpViewManager(GameObject holder) : base(holder, Path) { }

    public HpViewScript? GetHpViewPool() => Get();
    public HpViewScript? AddHpViewPool() => Add();
    public void ReleaseHpViewPool(GameObject go) => Release(go);
    public void DisposeHpView() => Dispose(true);
}
