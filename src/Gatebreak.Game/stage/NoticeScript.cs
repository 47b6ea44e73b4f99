using System.Globalization;
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Stage;

/// <summary>
/// The notice popup: a title, a text, one confirm button coloured by the popup's state, an optional cost panel
/// and a close button. Each button runs its handlers in the order they were added and then closes the popup.
/// </summary>
public sealed class NoticeScript : LobbyWindow
{
    public enum State
    {
        Notice = 0,
        Buy = 1,
        Sell = 2,
        Yes = 3,
    }

    /// <summary>Confirm captions: "OK" for notices and questions, "Sell", "Buy"; the cost panel's caption.</summary>
    public const int TextOk = 10089;
    public const int TextSell = 10022;
    public const int TextBuy = 10023;
    public const int TextCost = 10135;

    /// <summary>Gap between the cost panel's caption, icon and amount.</summary>
    public const float CostCaptionGap = 10f;

    private State _state;
    private Goods? _cost;
    private Action? _paidJam;

    public UILabel labelTitle = null!;
    public UILabel labelText = null!;
    public UILabel labelButton = null!;
    public UILabel labelCost = null!;
    public UILabel labelCostCaption = null!;
    public UISprite sprButton = null!;
    public UISprite sprButtonRound = null!;
    public UISprite sprCostIcon = null!;
    public GameObject goBuyCost = null!;
    public UIButton uiButton = null!;
    public UIButton uiNoButton = null!;

    public override WindowKind kind => WindowKind.Notice;

    public State state => _state;
    public Goods? cost => _cost;

    /// <summary>
    /// Fills the popup for its state. In the state Buy the confirm button first pays the cost (when given)
    /// through <see cref="BuyCost"/>, then runs <paramref name="ed"/>; the close button runs
    /// <paramref name="noClickEd"/>. Either button then closes the popup.
    /// </summary>
    public void Init(int state, string title, string text, Action? ed, Goods? cost, Action? noClickEd)
    {
        // Popups stand at the screen's centre whichever anchor holds them.
        gameObject.position = new Vector3(0f, 0f, gameObject.position.Z);
        _state = (State)state;
        labelTitle.text = title;
        labelText.text = text;
        switch (_state)
        {
            case State.Buy:
                Paint(GameConf.colorBtnBlue, GameConf.colorBtnBlueRound, TextBuy);
                goBuyCost.SetActive(true);
                if (cost != null)
                {
                    _cost = cost;
                    uiButton.onClick.Add(BuyCost);
                    ShowCost(cost);
                }
                break;
            case State.Sell:
                Paint(GameConf.colorBtnRed, GameConf.colorBtnRedRound, TextSell);
                goBuyCost.SetActive(false);
                break;
            case State.Yes:
                Paint(GameConf.colorBtnBlue, GameConf.colorBtnBlueRound, TextOk);
                goBuyCost.SetActive(false);
                break;
            default:
                Paint(GameConf.colorBtnOrange, GameConf.colorBtnOrangeRound, TextOk);
                goBuyCost.SetActive(false);
                break;
        }
        // A jam price counts only once the server confirms it: what it pays for waits for that answer.
        if (ed != null && _cost is { goodsType: Goods.GoodsType.Jam }) _paidJam = ed;
        else if (ed != null) uiButton.onClick.Add(ed);
        if (noClickEd != null) uiNoButton.onClick.Add(noClickEd);
        uiButton.onClick.Add(CloseButtonClick);
        uiNoButton.onClick.Add(CloseButtonClick);
    }

    /// <summary>
    /// Pays the cost when the player can: jam through the server (the goods labels refresh and the confirmation
    /// action runs once it confirms),
    /// any other currency at once. A cost the player cannot pay changes nothing.
    /// </summary>
    public void BuyCost()
    {
        if (_cost == null) return;
        GameManager game = GameManager.Instance;
        if (!game.playerData.CanBuy(_cost)) return;
        if (_cost.goodsType == Goods.GoodsType.Jam)
        {
            Action? paid = _paidJam;
            game.RequestCalculation(_cost, ok =>
            {
                if (!ok) return;
                game.RefreshGoodsLabels();
                paid?.Invoke();
            });
            return;
        }
        game.playerData.Calculation(_cost);
        game.RefreshGoodsLabels();
        game.ScheduleSave();
    }

    /// <summary>
    /// Shows a price on a buy popup that does not charge it: for purchases whose confirmation pays through the
    /// server and grants the goods only once it confirms.
    /// </summary>
    public void ShowPriceOnly(Goods price)
    {
        goBuyCost.SetActive(true);
        ShowCost(price);
    }

    /// <summary>The back key takes the popup away at once, without its buttons' handlers.</summary>
    public override void CloseByBackKey()
    {
        GameManager game = GameManager.Instance;
        if (game.noticePopup == gameObject) game.noticePopup = null;
        World.DestroyImmediate(gameObject);
    }

    public void CloseButtonClick()
    {
        SoundManager.Instance.PlaySFX(GameConf.sound_ButtonClose, 1f);
        World.Destroy(gameObject);
    }

    private void Paint(Engine.Color face, Engine.Color rim, int caption)
    {
        sprButton.color = face;
        sprButtonRound.color = rim;
        labelButton.text = UIUtility.Get_Table_UI_String(caption);
    }

    /// <summary>The cost panel: its caption, the currency's icon and the unsigned amount, side by side.</summary>
    private void ShowCost(Goods goods)
    {
        sprCostIcon.spriteName = goods.GetIconName();
        labelCost.text = goods.AbsCnt().ToString(CultureInfo.InvariantCulture);
        labelCostCaption.text = UIUtility.Get_Table_UI_String(TextCost);
    }
}
