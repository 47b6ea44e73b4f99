using System.Collections;
using System.Globalization;
using System.Numerics;
using Gatebreak.Engine.Routines;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>The level-up buttons of a roster card and the taps of every card.</summary>
public sealed partial class BarracksItemScript
{
    public static readonly Engine.Color MaxedTint = new(1f, 0.7f, 0.2f);

    private static BarracksRules.Order OrderOf(int button) => button switch
    {
        2 => BarracksRules.Order.Second,
        3 => BarracksRules.Order.Third,
        _ => BarracksRules.Order.First,
    };

    /// <summary>
    /// The levels, price and state of the four buttons for the gold the player has now; a card whose main button
    /// cannot be paid is greyed. Only roster characters below their cap have buttons to refresh.
    /// </summary>
    public void UpdateButtonState()
    {
        if (_state != State.Barracks || barracksData is not UserBarrack b || _slotIndex >= Player.barrackSlotOpenCnt) return;
        int max = MaxLevel();
        if (b.lv >= max) return;
        for (int i = 0; i < 4; i++) UpdateButton(i, b, max);
    }

    private void UpdateButton(int i, UserBarrack b, int max)
    {
        BigInteger gold = Player.gold;
        word[i] = BarracksRules.Word(OrderOf(i), b.lv, max, gold, _priceOf ??= GetUpgradeGold);
        BigInteger price = GetUpgradeGold(word[i]);
        bool open = BarracksRules.IsOpen(word[i], b.lv, max, gold, price);
        buttons[i].Show(Goods.GoodsType.Gold, price, open, Caption(i, b.lv + word[i] >= max));
    }

    // kept: a method group passed on makes a new delegate at each call, and the buttons refresh at every change of gold
    private Func<int, BigInteger>? _priceOf;

    private readonly (int word, bool max, string level, string? text)[] _captions = new (int, bool, string, string?)[4];

    /// <summary>A button's caption, "+10 Lv." or the cap's word, made again only when its levels or the player's language changed.</summary>
    private string Caption(int i, bool max)
    {
        string level = UIUtility.Get_Table_UI_String(max ? MaxLevelText : LevelWordText);
        (int word, bool max, string level, string? text) shown = _captions[i];
        if (shown.text != null && shown.max == max && ReferenceEquals(shown.level, level) && (max || shown.word == word[i])) return shown.text;
        string text = max ? level : "+" + word[i].ToString(CultureInfo.InvariantCulture) + " " + level;
        _captions[i] = (word[i], max, level, text);
        return text;
    }

    /// <summary>A character at its cap: no level-up buttons, the level in gold.</summary>
    public void SetMaxLevel()
    {
        Taps.Close();
        buttons[0].gameObject.SetActive(false);
        labelLevel.text = UIUtility.Get_Table_UI_String(MaxLevelText);
        labelLevel.color = MaxedTint;
    }

    /// <summary>The main button: a level for a roster character; for the other lists it opens the detail.</summary>
    public void ButtonMainClick()
    {
        if (_state == State.Barracks) ButtonLevelClick(0);
        else ButtonInfoClick();
    }

    /// <summary>
    /// A level-up tap with button <paramref name="button"/>: refused with a sound when the gold or the cap does
    /// not allow it; otherwise the gold pays, the levels come, the unit on the field takes them, and the
    /// progress is saved. Every tap restarts the two seconds the expanded buttons stay open.
    /// </summary>
    public void ButtonLevelClick(int button)
    {
        if (barracksData is not UserBarrack b) return;
        int max = MaxLevel();
        UpdateButton(button, b, max);
        if (!CharacterLevelUp.Buy(Player, b, word[button]))
        {
            SoundManager.Instance.PlaySFX(GameConf.sound_ButtonClose3, 1f);
            return;
        }
        labelLevel.text = UIUtility.Get_Table_UI_String(LevelText) + b.lv.ToString(CultureInfo.InvariantCulture);
        GameManager.Instance.SaveProgress();
        StartRoutine(PopLevel());
        if (b.lv >= max)
        {
            SetMaxLevel();
            return;
        }
        Taps.Tap();
        UpdateButtonState();
    }

    /// <summary>The +1/+10/MAX buttons in place of the card's body, each refreshed.</summary>
    private void ShowLevelButtons()
    {
        if (goExpand.activeSelf) return;
        goExpand.SetActive(true);
        goBody.SetActive(false);
        UpdateButtonState();
    }

    /// <summary>The card's body with the single button.</summary>
    private void ShowBody()
    {
        goExpand.SetActive(false);
        goBody.SetActive(true);
    }

    /// <summary>The card is back on the screen after leaving it: a window still counting taps was cut short.</summary>
    protected override void OnEnable() => Taps.CloseIfCutShort();

    private IEnumerator PopLevel()
    {
        levelBadge.localScale = new System.Numerics.Vector3(1.2f, 1.2f, 1f);
        yield return new WaitForSecondsRealtime(0.15f);
        levelBadge.localScale = System.Numerics.Vector3.One;
    }

    /// <summary>Opens the character detail for this card.</summary>
    public void ButtonInfoClick()
    {
        if (_characterIndex <= 0) return;
        BarracksView view = _state switch
        {
            State.BarracksWait => BarracksView.Waiting,
            State.BarracksFree or State.BarracksUpgradeFree or State.evolution => BarracksView.Find,
            State.GalleryView => BarracksView.Dic,
            _ => BarracksView.Barracks,
        };
        BarracksDetailScript.Open(_characterIndex, view, _id, _slotIndex, cost, _transcendence);
    }

    /// <summary>An empty slot fills from the waiting list (or the find list when that is empty); a locked one is bought.</summary>
    public void ButtonOpenClick()
    {
        GameManager game = GameManager.Instance;
        BarracksTabScript? tab = BarracksTabScript.Find();
        if (useStateValue == UseState.Empty)
        {
            tab?.ChangeContent(Player.barracksWaitList.Count > 0 ? BarracksView.Waiting : BarracksView.Find);
            return;
        }
        if (useStateValue != UseState.Lock) return;
        if (!Player.CanBuy(cost))
        {
            CharacterTrade.ShopPopup(game);
            return;
        }
        if (cost.goodsType == Goods.GoodsType.Jam) game.RequestCalculation((int)cost.goodsType, -cost.cnt, ResultCalculation);
        else
        {
            Player.Calculation(cost.goodsType, -cost.cnt);
            ResultCalculation(true);
        }
    }

    /// <summary>A slot purchase is complete: one more slot opens and the roster shows it.</summary>
    public void ResultCalculation(bool isSuccess)
    {
        if (!isSuccess) return;
        Player.barrackSlotOpenCnt += 1;
        GameManager.Instance.RefreshGoodsLabels();
        GameManager.Instance.SaveProgress();
        BarracksTabScript.Find()?.ChangeContent(BarracksView.Barracks);
    }
}
