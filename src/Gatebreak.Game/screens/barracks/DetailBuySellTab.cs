/*
 * Fills the trade tab of the barracks detail window and passes its button tap to CharacterTrade.
 * Init reads the window's view state, works out cost from it, and writes the notice, refunds,
 * caption and price to match. It also keeps the window, so it has to run before
 * ClickBuySellButton, which looks at the window's state again to pick the trade. That tap hands
 * cost on only when buying an offer; the placing and selling calls are given the character or
 * roster entry and no price from here. The window's Close goes along with each trade as a
 * callback.
 */
using System.Globalization;
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>
/// The buy/sell tab: buying an offer (Find), placing a waiting character (Waiting) or selling a roster
/// character back to the waiting list (Barracks), with its price, fee and refunds.
/// </summary>
public sealed class DetailBuySellTab : Component
{
    public const int FindNotice = 10046, WaitingNotice = 10235, SellNotice = 10045;
    public const int PriceText = 10135, PlacementText = 10238, FeeText = 10050;
    public const int SellTitle = 10047, BaseRefundText = 10048, UpgradeRefundText = 10049;

    private BarracksDetailScript _detail = null!;

    public UILabel labelNotice = null!, labelSellTitle = null!, labelPriceCaption = null!, labelPrice = null!;
    public readonly UILabel[] refundNames = new UILabel[2], refundValues = new UILabel[2];
    public GameObject goSellInfo = null!, goPrice = null!;
    public UISprite sprPrice = null!;
    public ButtonParts button = null!;

    /// <summary>What the button costs: the row's price, or the sell fee.</summary>
    public Goods cost { get; private set; } = new(Goods.GoodsType.Stone, 0);

    public void Init(BarracksDetailScript detail)
    {
        _detail = detail;
        // Without a table row the grade counts as 1, so the stone amount below can still be worked
        // out.
        int grade = detail.tb?.grade ?? 1;
        // One amount with two uses: the base refund when selling, and the placement price in the
        // Waiting view.
        BigInteger baseStone = BarracksRules.CharacterStone(grade);
        bool selling = detail.state == BarracksView.Barracks;
        goSellInfo.SetActive(selling);
        button.caption.text = UIUtility.Get_Table_UI_String(detail.state switch
        {
            BarracksView.Waiting => BarracksDetailScript.DeployCaption,
            BarracksView.Find => BarracksDetailScript.BuyCaption,
            _ => BarracksDetailScript.SellCaption,
        });
        button.face.color = ButtonLooks.FaceOf(selling ? ButtonLook.Red : ButtonLook.Blue);
        if (selling)
        {
            // A missing roster entry counts as upgrade 0 for both the fee and the upgrade refund.
            int upgrade = detail.barracksData?.upgrade ?? 0;
            cost = new Goods(Goods.GoodsType.Jam, BarracksRules.SellFee(upgrade));
            labelNotice.text = DetailEvolutionTab.Lines(SellNotice) + "\n" + DetailEvolutionTab.Lines(FeeText);
            labelSellTitle.text = UIUtility.Get_Table_UI_String(SellTitle);
            refundNames[0].text = UIUtility.Get_Table_UI_String(BaseRefundText);
            refundNames[1].text = UIUtility.Get_Table_UI_String(UpgradeRefundText);
            refundValues[0].text = baseStone.ToString(CultureInfo.InvariantCulture);
            refundValues[1].text = BarracksRules.UpgradeRefund(upgrade).ToDisplayString(3);
        }
        else
        {
            // Placing is priced here from the grade, while the other non-selling views take the
            // cost the window already carries.
            cost = detail.state == BarracksView.Waiting ? new Goods(Goods.GoodsType.Stone, baseStone) : detail.cost;
            labelNotice.text = DetailEvolutionTab.Lines(detail.state == BarracksView.Waiting ? WaitingNotice : FindNotice);
        }
        // A cost of zero or less hides the whole price group; its labels are still written below
        // but stay out of sight.
        goPrice.SetActive(cost.cnt > 0);
        labelPriceCaption.text = UIUtility.Get_Table_UI_String(detail.state == BarracksView.Waiting ? PlacementText : PriceText);
        sprPrice.spriteName = cost.GetIconName();
        labelPrice.text = BigInteger.Abs(cost.cnt).ToString(CultureInfo.InvariantCulture);
    }

    public void ClickBuySellButton()
    {
        GameManager game = GameManager.Instance;
        switch (_detail.state)
        {
            case BarracksView.Find:
                CharacterTrade.BuyOffer(game, _detail.characterIndex, cost, _detail.Close);
                break;
            case BarracksView.Waiting:
                CharacterTrade.PlaceWaiting(game, _detail.characterIndex, _detail.standardBIS.transcendence, _detail.Close);
                break;
            // The pattern also demands a roster entry: in the Barracks view without one, as in a
            // view with no case here, the tap does nothing.
            case BarracksView.Barracks when _detail.barracksData is UserBarrack owned:
                CharacterTrade.Sell(game, owned, _detail.Close);
                break;
        }
    }
}
