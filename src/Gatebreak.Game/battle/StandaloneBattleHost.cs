using System.Numerics;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Battle;

/// <summary>
/// A host for a field without the stage run: its own player, a fixed stage and camera, no instance boss
/// fight and no battle field fight unless a test says so. Stage changes and the other requests are recorded for the caller to see.
/// </summary>
public sealed class StandaloneBattleHost : IBattleHost
{
    public PlayerData playerData { get; set; } = new();

    // A field without the run still keeps its units in the stage controller's lists, where they are made.
    public IReadOnlyList<CharacterBase> allies => StageManager.Instance.player1;

    public CharacterGate? allyGate => StageManager.Instance.GatePlayer1;
    public CharacterBase? GetFrontCharacter(CharacterBase unit, float range) => StageManager.Instance.GetFrontCharacter(unit, range);
    public CharacterBase? GetHealCharacter(CharacterBase unit, float range) => StageManager.Instance.GetHealCharacter(unit, range);
    public CharacterBase? GetRecoverCharacter(CharacterBase unit, float range) => StageManager.Instance.GetRecoverCharacter(unit, range);
    public int stageNum { get; set; }
    public Vector3 cameraLocalPosition { get; set; }
    public bool isBossSummoning { get; set; }
    public bool isBattleField { get; set; }

    /// <summary>The requests a gate's fall made, in order.</summary>
    public readonly List<StageManager.STAGESTEP> stageChanges = new();

    public readonly List<string> messages = new();
    public readonly List<(int realIndex, int state)> bossItemChanges = new();
    public readonly List<int> jamRequests = new();
    public int battleFieldEnds { get; private set; }
    public int bossResets { get; private set; }
    public int advertisementOffers { get; private set; }
    public int saves { get; private set; }
    public int goodsRefreshes { get; private set; }

    /// <summary>Raised on each stage change request.</summary>
    public event Action<StageManager.STAGESTEP>? stageChangeRequested;

    /// <summary>Level of each instance boss entry; 1 when not set.</summary>
    public readonly Dictionary<int, int> bossLevels = new();

    /// <summary>The server's answer to jam requests.</summary>
    public bool jamAnswer { get; set; } = true;

    public void ChangeStage(StageManager.STAGESTEP step)
    {
        stageChanges.Add(step);
        stageChangeRequested?.Invoke(step);
    }

    public void EndBattleField() => battleFieldEnds++;
    public int GetBossLevel(int realIndex) => bossLevels.GetValueOrDefault(realIndex, 1);
    public void ChangeStateBossItem(int realIndex, int bossState) => bossItemChanges.Add((realIndex, bossState));
    public void ChangeStateBossItemAll() => bossResets++;
    public void ShowMessage(string text, float seconds) => messages.Add(text);

    public void RequestJam(int amount, Action<bool>? answer)
    {
        jamRequests.Add(amount);
        if (jamAnswer) playerData.Calculation(Goods.GoodsType.Jam, amount);
        answer?.Invoke(jamAnswer);
    }

    public void OfferAdvertisement() => advertisementOffers++;
    public void ShowNotice(int titleText, int text) => messages.Add($"{titleText}:{text}");
    public void SaveData() => saves++;
    public void UpdateGoods() => goodsRefreshes++;
    public void UpdateAchieveTap() { }
}
