using Gatebreak.Engine;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Battle;

/// <summary>
/// Leaving the field for the unit shelf: the unit drops what its life left on it, so that the next unit of
/// its kind taken from the shelf starts exactly as a new one built from the prefab would.
/// </summary>
public partial class CharacterBase
{
    /// <summary>
    /// What <see cref="Dispose"/> drops, and besides: the objects its life hung on it (the boss icon, a heal
    /// effect; its status marks and transcendence mark are kept, hidden, for its next life), its action and
    /// effect timers, and its skeleton back in the setup pose with no tracks. Its projectile pools stay with
    /// it, empty: their projectiles wait on the field's shelf as a leaving unit's do.
    /// </summary>
    public void Shelve()
    {
        GameObject? mark = _goTranscendence;
        DropLife();
        _attPool?.ShelveAll();
        _skillAttPool?.ShelveAll();
        StopDebuffCor();
        for (int i = gameObject.children.Count - 1; i >= 0; i--)
        {
            GameObject child = gameObject.children[i];
            if (child != mark && Array.IndexOf(_goDebuff, child) < 0) World.DestroyImmediate(child);
        }
        if (mark != null && !mark.destroyed)
        {
            mark.SetActive(false);
            _goTranscendence = mark;
        }
        state = ACTIONSTATE.Appear;
        characterType = CHARACTERTYPE.Character;
        bone = null;
        isInstanceBoss = false;
        _instancebossRealIndex = -1;
        _actionFrame = 0;
        _actionUntil = 0;
        _appearStep = 0;
        _flashUntil = -1;
        _nockbackSpeed = 1f;
        Array.Clear(_effects);
        Array.Clear(isDebuff);
        animation?.ResetToSetupPose();
    }
}
