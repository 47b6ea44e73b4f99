using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Battle;

/// <summary>
/// What the battle needs from the stage run and the modes around it: the player, the player's units and gate,
/// the targets a unit looks for on the field, the stage number, the camera, the stage change a fallen gate asks
/// for, the instance boss fight, the battle field, the message
/// line and the bonus box's server and popup requests. The stage run answers in the running game;
/// <see cref="StandaloneBattleHost"/> answers in tests and demos.
/// </summary>
public interface IBattleHost
{
    PlayerData playerData { get; }

    /// <summary>The player's units on the field, the gate among them.</summary>
    IReadOnlyList<CharacterBase> allies { get; }

    /// <summary>The player's gate, while the field has one.</summary>
    CharacterGate? allyGate { get; }

    /// <summary>The nearest opposing unit in front of the unit within the range that can be attacked (gates included).</summary>
    CharacterBase? GetFrontCharacter(CharacterBase unit, float range);

    /// <summary>The most hurt unit of the own side in front within range (not gates, not dead); the unit itself when none is hurt.</summary>
    CharacterBase? GetHealCharacter(CharacterBase unit, float range);

    /// <summary>The farthest unit of the own side in front that carries a status effect; the unit itself when none does.</summary>
    CharacterBase? GetRecoverCharacter(CharacterBase unit, float range);

    /// <summary>The current stage, counted from 0.</summary>
    int stageNum { get; }

    /// <summary>The camera's local position; markers and flying goods are placed relative to it.</summary>
    System.Numerics.Vector3 cameraLocalPosition { get; }

    /// <summary>A fallen gate asks for the stage change (next, two ahead, back); a won stage (next, two ahead)
    /// puts the game back in the stage state first.</summary>
    void ChangeStage(StageManager.STAGESTEP step);

    /// <summary>A battle field fight is on: a fallen gate ends it instead of changing the stage.</summary>
    bool isBattleField { get; }

    /// <summary>A gate fell during a battle field fight: the fight ends instead of the stage changing.</summary>
    void EndBattleField();

    /// <summary>An instance boss is being fought (the enemy gate is shielded meanwhile).</summary>
    bool isBossSummoning { get; }

    /// <summary>Level of the instance boss entry.</summary>
    int GetBossLevel(int realIndex);

    /// <summary>Sets the state of an instance boss entry (4: already summoned).</summary>
    void ChangeStateBossItem(int realIndex, int bossState);

    /// <summary>Resets every instance boss entry (the player's gate fell during a boss fight).</summary>
    void ChangeStateBossItemAll();

    /// <summary>Shows a message on the message line for the seconds given, replacing any queued one.</summary>
    void ShowMessage(string text, float seconds);

    /// <summary>Asks the server to add jam; the answer, if given, receives the result.</summary>
    void RequestJam(int amount, Action<bool>? answer);

    /// <summary>The yes/no popup that offers an advertisement for the bonus box's reward.</summary>
    void OfferAdvertisement();

    /// <summary>A notice popup with two UI texts (title, text).</summary>
    void ShowNotice(int titleText, int text);

    void SaveData();

    /// <summary>Refreshes the HUD's goods amounts.</summary>
    void UpdateGoods();

    /// <summary>Refreshes the achievement list's attention dot.</summary>
    void UpdateAchieveTap();
}
