using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Battle;

/// <summary>
/// The battle's host in the running game: the game manager's player, popups, jam requests and goods labels,
/// the message line, and the stage controller for the stage change a gate asks for. The stage number, the
/// camera and the instance boss fight are read through the settable hooks below until their own parts
/// (stage run, camera, instance bosses, battle field) fill them.
/// </summary>
public sealed class GameBattleHost : IBattleHost
{
    /// <summary>The yes/no popup state and its texts that offer the advert box's advertisement.</summary>
    public const int PopupYes = 3, PopupNotice = 0, AdvertTitleText = 10159, AdvertText = 10160;

    public PlayerData playerData => GameManager.Instance.playerData;

    /// <summary>The stage being played: the stage run's number, the player's current stage until it sets one.</summary>
    public Func<int>? stageNumSource { get; set; }

    public int stageNum => stageNumSource?.Invoke() ?? playerData.curStage;

    /// <summary>The camera's local position (the stage screen's camera sets it).</summary>
    public Func<Vector3>? cameraSource { get; set; }

    public Vector3 cameraLocalPosition => cameraSource?.Invoke() ?? Vector3.Zero;

    /// <summary>The instance boss fight's hooks (the battle window fills them).</summary>
    public Func<bool>? bossSummoning { get; set; }
    public Func<int, int>? bossLevel { get; set; }
    public Action<int, int>? bossItemState { get; set; }
    public Action? bossItemsReset { get; set; }

    /// <summary>The battle field's end of fight (the battle field stage fills it).</summary>
    public Action? battleFieldEnd { get; set; }

    public bool isBossSummoning => bossSummoning?.Invoke() ?? false;

    public void ChangeStage(StageManager.STAGESTEP step) => StageManager.Instance.RequestStageChange(step);

    public void EndBattleField()
    {
        if (battleFieldEnd != null) battleFieldEnd();
        else Log.Warning("A gate fell in the battle field with no battle field fight to end.");
    }

    public int GetBossLevel(int realIndex) => bossLevel?.Invoke(realIndex) ?? 1;

    public void ChangeStateBossItem(int realIndex, int bossState) => bossItemState?.Invoke(realIndex, bossState);

    public void ChangeStateBossItemAll() => bossItemsReset?.Invoke();

    public void ShowMessage(string text, float seconds) => MessageManager.Instance.AddMessage(new MessageScript(text, seconds), true);

    public void RequestJam(int amount, Action<bool>? answer) =>
        GameManager.Instance.RequestCalculation((int)Goods.GoodsType.Jam, amount, answer);

    public void OfferAdvertisement()
    {
        GameManager game = GameManager.Instance;
        game.CreatePopup(PopupYes, AdvertTitleText, AdvertText, game.SeenAdvertise);
    }

    public void ShowNotice(int titleText, int text) => GameManager.Instance.CreatePopup(PopupNotice, titleText, text);

    /// <summary>Saves the progress (the game manager's answer to a confirmed currency change saves and refreshes the labels).</summary>
    public void SaveData() => GameManager.Instance.ResultCalculation(true);

    public void UpdateGoods() => GameManager.Instance.RefreshGoodsLabels();

    /// <summary>The achievement dot is refreshed by the achievement list itself (its refresh is the game manager's own).</summary>
    public void UpdateAchieveTap() { }
}
