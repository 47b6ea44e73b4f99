using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Tweens;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Quest;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Modes.Quest;

/// <summary>
/// One quest row of the quest tab. A quest is opened with gold, then pays its reward every cycle for ever;
/// further levels multiply the reward. This part holds the row's data, its values and how it shows itself;
/// buying and paying are the other parts.
/// </summary>
public sealed partial class QuestItemScript : Component, IListButtonItem
{
    public enum State
    {
        /// <summary>Cannot be opened yet: the quest before is closed or the opening price is out of reach.</summary>
        Lock = 0,
        /// <summary>Can be opened now.</summary>
        NotOpen = 1,
        Open = 2,
    }

    /// <summary>Indices of <see cref="labelText"/>.</summary>
    public enum Text
    {
        Title = 0,
        Level = 1,
        Gain = 2,
        Time = 3,
    }

    public const int ButtonCount = 4;
    public const string IconPrefix = QuestAtlas.IconPrefix;
    public const string LockOpenSprite = QuestAtlas.LockOpen;
    public const string LockSprite = QuestAtlas.Lock;
    public const int LevelDigits = 6;
    public const int GainDigits = 3;

    public static readonly Color NotOpenLockTint = new(0.81f, 0.41f, 0f, 1f);
    public static readonly Color NotOpenBackground = new(0.22f, 0.22f, 0.22f, 0.5f);
    public static readonly Color LockTint = new(0.69f, 0.67f, 0.6f, 1f);
    public static readonly Color LockBackground = new(0f, 0f, 0f, 0.5f);

    /// <summary>Quest slot.</summary>
    public int _idx;
    public Table_QUEST? tq;

    /// <summary>Quest level; 0 while not opened. Mirrors the player's saved level of the slot.</summary>
    public BigInteger lv;

    /// <summary>Gold per cycle and level.</summary>
    public BigInteger rewardGold;
    public BigInteger upgradeGold;

    /// <summary>Seconds of the current cycle; the countdown in the coarse mode.</summary>
    public float progressTimeSec;

    public State _state;

    /// <summary>The coarse once-a-second mode is on.</summary>
    public bool NotfMode;

    public bool isInit;

    /// <summary>The single button, then the expanded set: one level, ten levels, as many as gold allows.</summary>
    public readonly QuestButtonScript[] buttons = new QuestButtonScript[ButtonCount];

    /// <summary>Indexed by <see cref="Text"/>.</summary>
    public readonly UILabel[] labelText = new UILabel[4];

    public UISprite sprFill = null!;
    public TweenFill tweenFill = null!;
    public UISprite sprLock = null!;
    public UISprite sprBackground = null!;
    public UISprite sprIcon = null!;

    /// <summary>The single button's group, and the level, gain, time and progress shown once open.</summary>
    public GameObject goSingle = null!, goActive = null!;

    /// <summary>The expanded set of three buttons.</summary>
    public GameObject goExpanded = null!;

    /// <summary>Where the single button's group stands when shown.</summary>
    public Vector3 singleHome;

    internal PlayerData player => GameManager.Instance.playerData;

    public State state => _state;

    public int itemIndex => _idx;

    /// <summary>Quest rows are never in use elsewhere.</summary>
    public int useState => 0;

    public bool isOpen => lv > 0;

    /// <summary>The quest before is open, or this is the first quest.</summary>
    public bool previousQuestOpen => _idx == 0 || player.GetQuestLv(_idx - 1) > 0;

    /// <summary>Seconds per cycle with the time buff.</summary>
    public float questTime =>
        QuestRules.QuestTime(_idx, tq?.quest_Progress_Time ?? 0, player.GetHaveTotalBuffValue(GameConf.Ability.QuestTimeDecrease));

    /// <summary>Gold paid per cycle with the gold buff.</summary>
    public BigInteger curRewardGold =>
        QuestRules.RewardGold(rewardGold, lv, player.GetHaveTotalBuffValue(GameConf.Ability.QuestGoldIncrease));

    /// <summary>The opening price with the open-price buff.</summary>
    public BigInteger startGold
    {
        get
        {
            BigInteger previousReward = _idx > 0
                ? TableManager.Get<Table_QUEST>(QuestRules.FirstRow + _idx - 1)?.questRewardGoldValue ?? BigInteger.Zero
                : BigInteger.Zero;
            return QuestRules.StartGold(_idx, tq?.questStartGoldValue ?? BigInteger.Zero, previousReward,
                player.GetHaveTotalBuffValue(GameConf.Ability.QuestOpenDecrease));
        }
    }

    /// <summary>The price of one level now: the level times the upgrade gold once open, else the opening price.</summary>
    public BigInteger levelPrice
    {
        get
        {
            int openBuff = lv > 0 ? 0 : player.GetHaveTotalBuffValue(GameConf.Ability.QuestOpenDecrease);
            if (_priceSlot != _idx || _priceLevel != lv || _priceOpenBuff != openBuff)
            {
                _priceSlot = _idx;
                _priceLevel = lv;
                _priceOpenBuff = openBuff;
                _price = lv > 0 ? upgradeGold * lv : startGold;
            }
            return _price;
        }
    }

    /// <summary>The last level price and what it was worked out from (the slot, the level and, before the
    /// opening, the open-price buff): each button asks for it twice a second, and a big product is a new number
    /// each time.</summary>
    private BigInteger _price, _priceLevel = BigInteger.MinusOne;
    private int _priceSlot = -1, _priceOpenBuff;

    /// <summary>Shows the row for quest <paramref name="index"/>; runs once until <see cref="Reset"/>.</summary>
    public void Init(int index)
    {
        if (isInit && index == _idx) return;
        _idx = index;
        lv = player.GetQuestLv(index);
        goSingle.localPosition = singleHome;
        tq = TableManager.Get<Table_QUEST>(QuestRules.FirstRow + index);
        if (tq == null)
        {
            Log.Error("Quest row not found : " + (QuestRules.FirstRow + index));
            return;
        }
        rewardGold = tq.questRewardGoldValue;
        upgradeGold = DecimalText.Parse(tq.quest_Upgrade_Gold);
        sprIcon.spriteName = IconPrefix + (index + 1);
        progressTimeSec = questTime;
        GameManager.Instance.QuestNoTfModeCheck(index);
        labelText[(int)Text.Title].text = TableManager.Get<Table_QUEST_STRING>(tq.quest_Title)?.Localized() ?? "";
        buttons[0].Init(this, QuestButtonScript.Order.first, 1);
        buttons[1].Init(this, QuestButtonScript.Order.first, 1);
        buttons[2].Init(this, QuestButtonScript.Order.second, 10);
        buttons[3].Init(this, QuestButtonScript.Order.third, QuestRules.MaxWordStart);
        Purchases.Close();
        SetFill(0f);
        _state = CurrentState();
        if (_state == State.Open) StartQuest();
        else ShowLocked();
        if (lv > 0) UpdateLabels();
        isInit = true;
    }

    /// <summary>Refreshes every button, and the lock of a quest not yet open (it opens up as gold comes in).</summary>
    public void UpdateButtonState()
    {
        if (tq == null) return;
        foreach (QuestButtonScript b in buttons) b.ChangeUpgradeButton();
        if (isOpen) return;
        State now = CurrentState();
        if (now == _state) return;
        _state = now;
        ShowLocked();
    }

    /// <summary>Starts the cycle anew with the cycle time now (after a change of the time buff).</summary>
    public void UpdateProgressTimeSec() => progressTimeSec = questTime;

    private State CurrentState() => lv > 0 ? State.Open : buttons[0].IsButtonOpen ? State.NotOpen : State.Lock;

    private void ShowLocked()
    {
        bool canOpen = _state == State.NotOpen;
        sprLock.spriteName = canOpen ? LockOpenSprite : LockSprite;
        sprLock.color = canOpen ? NotOpenLockTint : LockTint;
        sprBackground.color = canOpen ? NotOpenBackground : LockBackground;
        goActive.SetActive(false);
        sprLock.gameObject.SetActive(true);
    }

    /// <summary>The quest runs: the level, gain and progress show and the first cycle starts.</summary>
    private void StartQuest()
    {
        _state = State.Open;
        sprBackground.color = NotOpenBackground;
        goActive.SetActive(true);
        sprLock.gameObject.SetActive(false);
        RestartFill();
    }

    private void UpdateLabels()
    {
        _levelText.Show(labelText[(int)Text.Level], lv);
        _gainText.Show(labelText[(int)Text.Gain], curRewardGold);
    }

    private readonly AmountLabelText _levelText = new(LevelDigits, "Lv.");
    private readonly AmountLabelText _gainText = new(GainDigits);

    private void ShowSingleButton()
    {
        goSingle.localPosition = singleHome;
        goSingle.SetActive(true);
        goExpanded.SetActive(false);
    }
}
