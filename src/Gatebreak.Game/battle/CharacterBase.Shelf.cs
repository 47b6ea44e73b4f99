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
    /// What <see cref="Dispose"/> drops, and besides: the objects its life hung on it (status marks, the
    /// boss icon, a heal effect; the transcendence mark is kept, hidden, for its next life), its action and
    /// effect timers, and its skeleton back in the setup pose with no tracks.
    /// </summary>
    public void Shelve()
    {
        GameObject? mark = _goTranscendence;
        Dispose();
        for (int i = gameObject.children.Count - 1; i >= 0; i--)
        {
            GameObject child = gameObject.children[i];
            if (child != mark) World.DestroyImmediate(child);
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
