using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Stage;

/// <summary>The pool of status markers ("Prefab/UI/Prefab_DamageUI") under the game manager's marker holder.</summary>
public sealed class DamageUIPoolManager : ComponentPool<DamageUIScript>
{
    public DamageUIPoolManager(GameObject holder, string path) : base(holder, path) { }

    public DamageUIScript? GetDamageUIPool() => Get();
    public DamageUIScript? AddDamageUIPool() => Add();
    public void ReleaseDamageUIPool(GameObject go) => Release(go);
    public void DisposeDamageUI() => Dispose(true);
}

/// <summary>The pool of hit effects ("Prefab/Effect/Prefab_effectAttacked").</summary>
public sealed class AttackedEffectPoolManager : ComponentPool<AttackedEffectScript>
{
    public AttackedEffectPoolManager(GameObject holder, string path) : base(holder, path) { }

    public AttackedEffectScript? GetAttackedEffectPool() => Get();
    public AttackedEffectScript? AddAttackedEffectPool() => Add();
    public void ReleaseAttackedEffectPool(GameObject go) => Release(go);
    public void DisposeAttackedEffect() => Dispose(true);

    /// <summary>Plays a hit effect from the pool at the local position.</summary>
    public void Show(Vector3 pos) => GetAttackedEffectPool()?.Show(pos, this);
}

/// <summary>The pool of flying goods effects ("Prefab/Effect/Prefab_GoodsEffect").</summary>
public sealed class EffectManagerScript : ComponentPool<EffectScript>
{
    public EffectManagerScript(GameObject holder, string path) : base(holder, path) { }

    public EffectScript? GetEffectUIPool() => Get();
    public EffectScript? AddEffectUIPool() => Add();
    public void ReleaseEffectUIPool(GameObject go) => Release(go);
    public void DisposeEffectUI() => Dispose(true);

    /// <summary>Starts a flying goods effect from the pool at a world position.</summary>
    public void Show(Goods goods, Vector3 worldPos) => GetEffectUIPool()?.StartAnim(goods, worldPos, this);
}
