/*
 * Passes the battle's feedback requests to the GameManager and SoundManager singletons, reading
 * the instance again on each call, so it keeps no state of its own.
 */
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Battle;

/// <summary>The battle's feedback in the running game: the game manager's pools and the sound manager.</summary>
public sealed class GameManagerFeedback : IBattleFeedback
{
    public GameObject characterHolder => GameManager.Instance.goCharacterManager;

    public GameObject bulletHolder => GameManager.Instance.goBulletManager;

    public GameObject hpBarHolder => GameManager.Instance.goHpViewManager;

    public GameObject? CreateObject(string path) => GameManager.Instance.CreateObject(path);

    /// <summary>
    /// The marker crosses as its bare number (Critical as 2), so renumbering HitMarker changes what
    /// the game manager receives.
    /// </summary>
    public void UIDamageView(Vector3 pos, HitMarker status, int attribute) => GameManager.Instance.UIDamageView(pos, (int)status, attribute);

    public void ShowAttackedEffect(Vector3 pos) => GameManager.Instance.ShowAttackedEffect(pos);

    public void UIEffectView(Goods goods, Vector3 pos) => GameManager.Instance.UIEffectView(goods, pos);

    public void PlaySFX(string soundName, float volume)
    {
        // A null or empty name plays nothing, so callers can pass an unset sound without checking.
        if (!string.IsNullOrEmpty(soundName)) SoundManager.Instance.PlaySFX(soundName, volume);
    }
}
