using System.Numerics;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Stage;

public sealed partial class StageManager
{
    /// <summary>
    /// The running game's answers to the battle: the game manager's player, the run's units and their target
    /// searches, the run's stage and camera, the stage change, the battle field fight and the instance boss entries, the message line, jam through the
    /// server, and the notice and advert popups.
    /// </summary>
    private sealed class StageBattleHost : IBattleHost
    {
        /// <summary>Title and text of the bonus box's advert offer.</summary>
        public const int AdvertiseTitleText = 10159, AdvertiseText = 10160;

        private readonly StageManager _stage;

        public StageBattleHost(StageManager stage) => _stage = stage;

        private static GameManager Game => GameManager.Instance;

        public PlayerData playerData => Game.playerData;

        public IReadOnlyList<CharacterBase> allies => _stage.player1;

        public CharacterGate? allyGate => _stage.GatePlayer1;

        public CharacterBase? GetFrontCharacter(CharacterBase unit, float range) => _stage.GetFrontCharacter(unit, range);

        public CharacterBase? GetHealCharacter(CharacterBase unit, float range) => _stage.GetHealCharacter(unit, range);

        public CharacterBase? GetRecoverCharacter(CharacterBase unit, float range) => _stage.GetRecoverCharacter(unit, range);

        public int stageNum => _stage.stageNum;

        public Vector3 cameraLocalPosition => _stage.stageCamera?.gameObject.localPosition ?? Vector3.Zero;

        public void ChangeStage(STAGESTEP step)
        {
            if (step is STAGESTEP.Next or STAGESTEP.NextTwo) Game.state = (int)GameManager.STATE.Stage;
            _stage.ChangeStage((int)step);
        }

        public bool isBattleField => Game.IsState(GameManager.STATE.BattleField);

        public void EndBattleField() => Modes.BattleField.BattleFieldStageScript.Instance.EndBattle();

        public bool isBossSummoning => Game.battleScript?.IsBossSummoning ?? false;

        public int GetBossLevel(int realIndex) => Game.battleScript?.GetBossLevel(realIndex) ?? 1;

        public void ChangeStateBossItem(int realIndex, int bossState) => Game.battleScript?.ChangeStateBossItem(realIndex, bossState);

        public void ChangeStateBossItemAll() => Game.battleScript?.ChangeStateBossItemAll();

        public void ShowMessage(string text, float seconds) => MessageManager.Instance.AddMessage(new MessageScript(text, seconds), true);

        public void RequestJam(int amount, Action<bool>? answer) =>
            Game.RequestCalculation((int)Goods.GoodsType.Jam, amount, answer);

        public void OfferAdvertisement() =>
            Game.CreatePopup((int)NoticeScript.State.Yes, AdvertiseTitleText, AdvertiseText, Game.SeenAdvertise);

        public void ShowNotice(int titleText, int text) => Game.CreatePopup((int)NoticeScript.State.Notice, titleText, text);

        public void SaveData() => Game.SaveProgress();

        public void UpdateGoods() => _stage.UpdateGoods();

        public void UpdateAchieveTap() => Game.RefreshAchieveTap();
    }
}
