using System.Collections;
using System.Globalization;
using System.Numerics;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Portrait;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>
/// One character card of the barracks: a roster character with its gold level-ups, an empty or locked roster
/// slot, a waiting pile, an offer of the find list, or the header of the detail (no buttons). Three level-up
/// taps within two seconds of each other open the +1, +10 and MAX buttons; two seconds without one close them.
/// </summary>
public sealed partial class BarracksItemScript : Component, IListButtonItem
{
    public enum State
    {
        Barracks = 0,
        BarracksWait = 1,
        BarracksFree = 2,
        BarracksUpgradeFree = 3,
        InfoView = 4,
        GalleryView = 5,
        evolution = 6,
        Training = 7,
        TrainingList = 8,
    }

    public enum UseState
    {
        Use = 0,
        Empty = 1,
        Lock = 2,
        TrainingUse = 3,
        TrainingComplete = 4,
        TrainingEmpty = 5,
        PurchaseLock = 6,
        TrainingList = 7,
    }

    public const int LevelWordText = 10010;
    public const int EmptySlotText = 10015;
    public const int LevelText = 10016;
    public const int MaxLevelText = 10017;
    public const int LockedSlotText = 10268;

    /// <summary>Seconds without a level-up tap before the expanded buttons close.</summary>
    public const float ExpandSeconds = 2f;
    public const string ExpandRoutine = "ButtonOn";

    public int _characterIndex, _slotIndex, _id = -1, _transcendence;
    public State _state;
    public UseState useStateValue;
    public Goods cost = new(Goods.GoodsType.Stone, 0);

    /// <summary>Level-up taps since the card last collapsed: the third tap within 2-second gaps opens the +1/+10/MAX buttons.</summary>
    public int clickCnt => Taps.count;

    private TapWindow? _taps;

    private TapWindow Taps => _taps ??= new TapWindow(this, ExpandRoutine, 2, new WaitForSeconds(ExpandSeconds), ShowLevelButtons, ShowBody);

    /// <summary>Levels each of the four buttons buys now: [0] the main +1, [1] +1, [2] +10, [3] MAX.</summary>
    public readonly int[] word = { 1, 1, 10, 100 };
    public readonly PriceButton[] buttons = new PriceButton[4];

    public UISprite sprBackground = null!;
    public GameObject goBody = null!, goExpand = null!, goSlot = null!;
    public GameObject transcendBadge = null!, levelBadge = null!, upgradeBadge = null!, countBadge = null!;
    public UIButton infoButton = null!, slotButton = null!;
    public CharacterPortrait portrait = null!;
    public GradeStars stars = null!;
    public AttributeBadge attribute = null!;
    public SlotMark slotMark = null!;
    public UILabel labelName = null!, labelLevel = null!, labelUpgrade = null!, labelCount = null!, labelTranscend = null!, labelLockInfo = null!, labelInfoLine = null!;
    public PriceButton slotPrice = null!;

    public int itemIndex => _slotIndex;

    int IListButtonItem.useState => _state == State.Barracks && useStateValue == UseState.Use ? 0 : 1;

    public State state => _state;

    /// <summary>The owned character this card shows, or nothing.</summary>
    public UserBarrack? barracksData => _id >= 0 && _state is State.Barracks or State.InfoView ? Player.GetBarracksData(_id) : null;

    public Table_BARRACKS? tb => _characterIndex > 0 ? TableManager.Get<Table_BARRACKS>(_characterIndex) : null;

    public int grade => tb?.grade ?? 0;

    public int transcendence => barracksData?.transcendence ?? _transcendence;

    public int lv => barracksData?.lv ?? 1;

    private static PlayerData Player => GameManager.Instance.playerData;

    /// <summary>(Re)draws the card for a view of the character at a list position.</summary>
    public void Init(State state, int characterIndex, int id, int slotIndex, int transcendence)
    {
        _state = state;
        _characterIndex = characterIndex;
        _id = id;
        _slotIndex = slotIndex;
        _transcendence = transcendence;
        Taps.Close();
        countBadge.SetActive(false);
        levelBadge.SetActive(state is State.Barracks or State.InfoView && id >= 0);
        switch (state)
        {
            case State.Barracks:
                useStateValue = GetBarracksState();
                if (useStateValue == UseState.Use) ShowCharacter(useButton: true);
                else ShowSlot(useStateValue == UseState.Lock);
                break;
            case State.BarracksWait:
            case State.BarracksFree:
            case State.BarracksUpgradeFree:
            case State.evolution:
                useStateValue = UseState.Use;
                ShowCharacter(useButton: true);
                ShowOfferPrice();
                break;
            default:
                useStateValue = UseState.Use;
                ShowCharacter(useButton: false);
                break;
        }
    }

    /// <summary>Draws the card again from its own values (after the roster or the gold changed).</summary>
    public void Refresh() => Init(_state, _characterIndex, _id, _slotIndex, _transcendence);

    /// <summary>A roster card's use: a character, an open slot not yet filled, or a slot still to buy.</summary>
    public UseState GetBarracksState() =>
        _characterIndex > 0 ? UseState.Use : _slotIndex < Player.barrackSlotOpenCnt ? UseState.Empty : UseState.Lock;

    /// <summary>The highest level: the grade's cap, the special characters' bonus and 25 per transcendence step.</summary>
    public int MaxLevel() => barracksData is UserBarrack b ? CharacterLevelUp.MaxLevel(Player, b) : 0;

    /// <summary>Gold for <paramref name="levels"/> further levels of the roster character.</summary>
    public BigInteger GetUpgradeGold(int levels) => barracksData is UserBarrack b ? Player.GetUpgradeGold(b, levels) : BigInteger.Zero;

    private void ShowCharacter(bool useButton)
    {
        goSlot.SetActive(false);
        goBody.SetActive(true);
        Table_BARRACKS? row = tb;
        portrait.characterIndex = _characterIndex;
        portrait.silhouette = false;
        sprBackground.color = Engine.Color.White;
        labelName.text = row == null ? "" : TableManager.Get<Table_BARRACKS_STRING>(row.text_Name)?.Localized()?.text ?? "";
        stars.grade = row?.grade ?? 0;
        stars.topGrade = TopGrade(row);
        stars.transcended = transcendence > 0;
        attribute.attribute = row?.attribute ?? 0;
        transcendBadge.SetActive(transcendence > 0);
        labelTranscend.text = "T" + transcendence.ToString(CultureInfo.InvariantCulture);
        UserBarrack? owned = barracksData;
        labelLevel.text = UIUtility.Get_Table_UI_String(LevelText) + lv.ToString(CultureInfo.InvariantCulture);
        labelLevel.color = TextStyles.ColorOf(TextStyle.Small);
        // The upgrade badge shows once there is an upgrade step to show.
        upgradeBadge.SetActive(_state is State.Barracks or State.InfoView && owned is { upgrade: > 0 });
        labelUpgrade.text = "+" + (owned?.upgrade ?? 0).ToString(CultureInfo.InvariantCulture);
        labelInfoLine.gameObject.SetActive(!useButton);
        labelInfoLine.text = DetailInfoTab.TribeName(row?.tribe ?? 0);
        infoButton.colliderEnabled = useButton;
        buttons[0].gameObject.SetActive(useButton);
        if (!useButton || _state != State.Barracks) return;
        for (int i = 0; i < 4; i++) word[i] = i == 2 ? 10 : i == 3 ? 100 : 1;
        if (owned != null && owned.lv >= MaxLevel()) SetMaxLevel();
        else UpdateButtonState();
    }

    /// <summary>Greys the card: a material the waiting list does not have.</summary>
    public void SetMissing(bool missing)
    {
        portrait.silhouette = missing;
        sprBackground.color = missing ? ButtonLooks.Short : Engine.Color.White;
    }

    /// <summary>An empty slot (tap: fill it from the waiting or find list) or a locked one with its price.</summary>
    private void ShowSlot(bool locked)
    {
        goBody.SetActive(false);
        goSlot.SetActive(true);
        slotMark.locked = locked;
        labelLockInfo.text = UIUtility.Get_Table_UI_String(locked ? LockedSlotText : EmptySlotText);
        slotPrice.gameObject.SetActive(locked);
        if (!locked) return;
        cost = BarracksRules.SlotPrice(_slotIndex);
        slotPrice.Show(cost.goodsType, cost.cnt, Player.CanBuy(cost));
    }

    /// <summary>The price of a waiting placement, an ordinary offer (stone) or the special offer (jam).</summary>
    private void ShowOfferPrice()
    {
        bool special = _state is State.BarracksUpgradeFree or State.evolution;
        cost = special
            ? new Goods(Goods.GoodsType.Jam, BarracksRules.SpecialOfferJam(grade))
            : new Goods(Goods.GoodsType.Stone, BarracksRules.CharacterStone(grade));
        buttons[0].Show(cost.goodsType, cost.cnt, Player.CanBuy(cost));
        if (_state == State.BarracksWait)
        {
            BarracksWaitData? pile = Player.barracksWaitList.ElementAtOrDefault(_slotIndex);
            countBadge.SetActive(true);
            labelCount.text = "×" + (pile?.cnt ?? 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The grade at the end of the evolution chain (followed at most two steps).</summary>
    private static int TopGrade(Table_BARRACKS? row)
    {
        int top = row?.grade ?? 0;
        for (int i = 0; i < 2 && row != null && row.evolution_Index > 0; i++)
        {
            row = TableManager.Get<Table_BARRACKS>(row.evolution_Index);
            if (row != null) top = row.grade;
        }
        return top;
    }
}
