using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Modes.Quest;

/// <summary>
/// One purchase button of a quest row: it buys <see cref="word"/> levels per press at the price of one level
/// now. The first order shows the gain of one level, the others the levels they buy; the third order buys as
/// many levels as the player's gold allows in steps of ten.
/// </summary>
public sealed class QuestButtonScript : Component
{
    public enum Order
    {
        first = 0,
        second = 1,
        third = 2,
    }

    /// <summary>UI text after the levels a press buys ("+10 Lv").</summary>
    public const int LevelWordText = 10010;

    /// <summary>Costs show three digits before the letter units.</summary>
    public const int CostDigits = 3;

    /// <summary>Level counts show up to six digits as they are.</summary>
    public const int WordDigits = 6;

    public static readonly Color LockedBackground = new(0f, 0f, 0f, 0.7f);
    public static readonly Color OpenBackground = new(0.22f, 0.22f, 0.22f, 0.5f);
    public static readonly Color LockedIncrement = new(0.5f, 0.5f, 0.5f);
    public static readonly Color OpenIncrement = Color.White;
    public const float LockedCostAlpha = 0.5f;

    public QuestItemScript parentQuest = null!;
    public Order order;

    /// <summary>Levels bought per press.</summary>
    public BigInteger word = BigInteger.One;

    /// <summary>Price of one level now.</summary>
    public BigInteger _curCostGold;

    public UILabel labelCost = null!;
    public UILabel labelIncrement = null!;
    public UISprite sprBackground = null!;
    public UISprite sprCurrency = null!;

    /// <summary>The buy accent around the face: bright while the button can be pressed.</summary>
    public UISprite? sprRim;

    public UIButton? button;

    /// <summary>Where the cost line sits with and without the increment line above it.</summary>
    public float costLineY, costAloneY;

    public static readonly Color RimOpen = new(0.36f, 0.70f, 1f);
    public static readonly Color RimLocked = new(0.45f, 0.45f, 0.45f, 0.6f);

    /// <summary>The price of one press.</summary>
    public BigInteger curCostGold
    {
        get
        {
            if (_pressCostOf != _curCostGold || _pressCostWord != word)
            {
                _pressCostOf = _curCostGold;
                _pressCostWord = word;
                _pressCost = _curCostGold * word;
            }
            return _pressCost;
        }
    }

    /// <summary>The last press price and what it was worked out from: the buttons refresh twice a second, and
    /// a big amount's product is a new number each time.</summary>
    private BigInteger _pressCost, _pressCostOf, _pressCostWord;

    private readonly AmountLabelText _costText = new(CostDigits);
    private readonly AmountLabelText _gainText = new(CostDigits, "+");
    private readonly AmountLabelText _levelsText = new(WordDigits, "+", " ");

    /// <summary>Open when the player can pay one press and the quest before is open (or this is the first quest).</summary>
    public bool IsButtonOpen =>
        parentQuest.player.goldAmount >= curCostGold && parentQuest.previousQuestOpen;

    public void Init(QuestItemScript parent, Order buttonOrder, BigInteger levels)
    {
        parentQuest = parent;
        order = buttonOrder;
        word = levels;
        ChangeUpgradeButton();
    }

    /// <summary>Takes the price of one level at the quest's level now.</summary>
    public void RefreshPrice() => _curCostGold = parentQuest.levelPrice;

    /// <summary>Refreshes the price, the max button's levels, both labels and the locked or open look.</summary>
    public void ChangeUpgradeButton()
    {
        RefreshPrice();
        bool opened = parentQuest.isOpen;
        if (order == Order.third) word = MaxWord(parentQuest.player.goldAmount);
        labelIncrement.gameObject.SetActive(opened);
        if (opened) ShowIncrement();
        _costText.Show(labelCost, curCostGold);
        SetCostLine(opened ? costLineY : costAloneY);
        Paint(IsButtonOpen);
    }

    /// <summary>The max button's levels for the price now and <paramref name="gold"/>, worked out again only
    /// when the price changed or the gold left the range the levels hold for: with much gold the search
    /// multiplies big amounts dozens of times, and the gold changes with every coin.</summary>
    private BigInteger MaxWord(Amount gold)
    {
        bool holds = !_maxWord.IsZero && _maxWordPrice == _curCostGold && gold < _maxWordGoldBelow
            && (_maxWord == QuestRules.MaxWordStart || gold >= _maxWordGoldFrom);
        if (!holds)
        {
            _maxWordPrice = _curCostGold;
            _maxWord = QuestRules.MaxWord(_curCostGold, gold.ToBigInteger());
            // the search stops at the first ten-fold step the gold cannot pay, and reached this one because it could
            BigInteger unit = BigInteger.Max(_curCostGold, BigInteger.One);
            _maxWordGoldFrom = unit * _maxWord;
            _maxWordGoldBelow = _maxWordGoldFrom * 10;
        }
        return _maxWord;
    }

    private BigInteger _maxWord, _maxWordPrice, _maxWordGoldFrom, _maxWordGoldBelow;

    private void ShowIncrement()
    {
        if (order == Order.first) _gainText.Show(labelIncrement, parentQuest.rewardGold);
        else _levelsText.Show(labelIncrement, word, UIUtility.Get_Table_UI_String(LevelWordText));
    }

    private void Paint(bool open)
    {
        sprBackground.color = open ? OpenBackground : LockedBackground;
        labelIncrement.color = open ? OpenIncrement : LockedIncrement;
        float costAlpha = open ? 1f : LockedCostAlpha;
        labelCost.alpha = costAlpha;
        sprCurrency.alpha = costAlpha;
        if (sprRim != null) sprRim.color = open ? RimOpen : RimLocked;
    }

    /// <summary>
    /// The coin and the cost stand centred together as one line: under the increment, or in the middle of the
    /// face without it.
    /// </summary>
    private void SetCostLine(float y)
    {
        float coin = sprCurrency.width, text = labelCost.printedSize.X;
        float left = -(coin + CoinGap + text) * 0.5f;
        Move(sprCurrency.gameObject, left + coin * 0.5f, y);
        Move(labelCost.gameObject, left + coin + CoinGap + text * 0.5f, y);
    }

    private const float CoinGap = 6f;

    private static void Move(GameObject go, float x, float y)
    {
        Vector3 at = go.localPosition;
        if (at.X != x || at.Y != y) go.localPosition = new Vector3(x, y, at.Z);
    }
}
