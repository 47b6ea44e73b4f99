using System.Globalization;
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Cards;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.InstanceBoss;

/// <summary>
/// One instance boss on the boss page: its name, level and state, what beating it pays, and the tap that
/// opens its summon window. The state follows the stage reached and the player's flags of bosses beaten in
/// this revival cycle; while the boss is on the field it stays "summoning".
/// </summary>
public sealed class BossItemScript : Component
{
    public enum STATE { NotOpen = 0, Summonning = 1, SummonAble = 2, NotEnoughtStage = 3, AlreadySummon = 4 }

    public const int SummoningText = 10256, SummonAbleText = 10248, NotEnoughStageText = 10247, AlreadySummonText = 10249;
    public const int LevelText = 10016;
    public const int AlreadyOnFieldMessage = 10257, AlreadyBeatenMessage = 10251;
    public const int NoticeTitle = 10167, Boss0TooEarlyText = 10250, Boss1TooEarlyText = 10260;
    public const float MessageSeconds = 3f;

    public const string DetailPath = GameConf.Path_UI + "Prefab_InstanceBossDetail";

    /// <summary>Reward icon and its colour per boss: medals in gold, jam in blue.</summary>
    public static readonly string[] RewardIcon = { "icon_transcendence", "icon_zem_1" };
    public static readonly Color[] RewardColor = { new(1f, 0.8f, 0f), new(0.15f, 0.5f, 1f) };

    public int realIndex;
    public int characterIndex;
    public int bossLevel;
    private STATE _state = STATE.NotOpen;

    public UILabel? bossName, bossLevelText, info, labelReward;
    public UISprite? sprReward, sprIcon;
    public GameObject? goReward;

    /// <summary>The boss's figure.</summary>
    public CharacterCardFace? face;

    public STATE state => _state;

    private static GameManager Game => GameManager.Instance;

    public void Init(int realIndex)
    {
        this.realIndex = realIndex;
        characterIndex = realIndex >= 0 && realIndex < InstanceBossRules.BossCount ? InstanceBossRules.CharacterIndex[realIndex] : 0;
        if (sprReward != null && realIndex is 0 or 1)
        {
            sprReward.spriteName = RewardIcon[realIndex];
            sprReward.color = RewardColor[realIndex];
        }
        _state = STATE.NotOpen;
        if (bossName != null) bossName.text = CharacterNames.Name(characterIndex);
        face?.Show(characterIndex, 0, 0);
        Refresh();
        UpdateReward();
    }

    /// <summary>Beaten in this cycle, or (unless on the field) summonable once the stage gives it a level.</summary>
    public void Refresh()
    {
        int[] beaten = Game.playerData.instanceBoss;
        if (realIndex >= 0 && realIndex < beaten.Length && beaten[realIndex] == 1) _state = STATE.AlreadySummon;
        else if (_state != STATE.Summonning)
        {
            bossLevel = GetBossLevel(StageManager.Instance.stageNum);
            _state = bossLevel > 0 ? STATE.SummonAble : STATE.NotEnoughtStage;
        }
        UpdateInfoText();
        UpdateReward();
    }

    public void ChangeState(int state)
    {
        _state = (STATE)state;
        UpdateInfoText();
        UpdateReward();
    }

    public int GetBossLevel(int stageNum) => InstanceBossRules.BossLevel(realIndex, stageNum);

    public int GetBossSummonMinStage() => InstanceBossRules.SummonMinStage(realIndex);

    public void UpdateInfoText()
    {
        if (info != null)
        {
            info.text = _state switch
            {
                STATE.Summonning => UIUtility.Get_Table_UI_String(SummoningText),
                STATE.SummonAble => UIUtility.Get_Table_UI_String(SummonAbleText),
                STATE.NotEnoughtStage => UIUtility.UIString(UIUtility.Get_Table_UI_String(NotEnoughStageText), GetBossSummonMinStage()),
                STATE.AlreadySummon => UIUtility.Get_Table_UI_String(AlreadySummonText),
                _ => "",
            };
        }
        if (bossLevelText != null)
            bossLevelText.text = UIUtility.Get_Table_UI_String(LevelText) + bossLevel.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateReward()
    {
        if (labelReward == null) return;
        Goods? reward = InstanceBossRules.Reward(realIndex, bossLevel);
        labelReward.text = bossLevel <= 0 || reward == null ? "" : reward.cnt.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>A boss on the field or beaten says so; one too early explains when it opens; otherwise its summon window opens.</summary>
    public void ButtonClick()
    {
        if (_state != STATE.Summonning) Refresh();
        switch (_state)
        {
            case STATE.Summonning:
                ShowMessage(AlreadyOnFieldMessage);
                break;
            case STATE.AlreadySummon:
                ShowMessage(AlreadyBeatenMessage);
                break;
            case STATE.NotEnoughtStage:
                Game.CreatePopup((int)NoticeScript.State.Notice, NoticeTitle, realIndex == 0 ? Boss0TooEarlyText : Boss1TooEarlyText);
                break;
            case STATE.SummonAble:
                OpenDetail();
                break;
        }
    }

    private void OpenDetail()
    {
        GameObject? go = Game.CreateUIObject((int)GameManager.UIAnchor.Center, DetailPath);
        BossItemDetailScript? detail = go?.GetComponent<BossItemDetailScript>();
        if (detail == null) return;
        Game.bossItemDetailScript = detail;
        detail.Init(realIndex);
    }

    private static void ShowMessage(int text) =>
        MessageManager.Instance.AddMessage(new MessageScript(UIUtility.Get_Table_UI_String(text), MessageSeconds), true);
}
