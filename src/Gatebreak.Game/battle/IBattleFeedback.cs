using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Battle;

/// <summary>
/// What the battle shows through the game manager's shared services: the holders units, projectiles and HP
/// bars are made in, the effect objects, the pooled hit markers, hit effects and flying goods, and sound
/// effects. <see cref="GameManagerFeedback"/> answers in the running game;
/// tests and benchmarks use <see cref="RecordingBattleFeedback"/>.
/// </summary>
public interface IBattleFeedback
{
    /// <summary>Where units stand unless the run sets another holder.</summary>
    GameObject characterHolder { get; }

    /// <summary>Where projectiles are made.</summary>
    GameObject bulletHolder { get; }

    /// <summary>Where the HP bars are drawn, above the field.</summary>
    GameObject hpBarHolder { get; }

    /// <summary>A new object from a resource path (a status mark, the heal flash, a gate's overlay); nothing, and
    /// a logged error, when the path is unknown.</summary>
    GameObject? CreateObject(string path);

    /// <summary>One marker (miss, critical, immune, double damage) at a screen position; the attribute tints the immune marker.</summary>
    void UIDamageView(Vector3 pos, HitMarker status, int attribute);

    /// <summary>The hit effect where a projectile landed (field position).</summary>
    void ShowAttackedEffect(Vector3 pos);

    /// <summary>Flying goods from a position relative to the camera; paid to the player when it lands.</summary>
    void UIEffectView(Goods goods, Vector3 pos);

    void PlaySFX(string soundName, float volume);
}
