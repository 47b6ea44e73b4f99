using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>
/// The three roster trades of the character detail: buying an offer of the find list, placing a waiting
/// character into a free roster slot and selling a roster character back to the waiting list. Each ends by
/// calling its done action (the detail closes); a jam purchase ends once the server has answered.
/// </summary>
public static class CharacterTrade
{
    public const int NotEnoughTitle = 10132;
    public const int NotEnoughGoShop = 10133;
    public const int NotEnoughFee = 10140;
    public const int NotEnoughStoneTitle = 10164;
    public const int NotEnoughStone = 10165;
    public const int RosterFullTitle = 10138;
    public const int RosterFull = 10139;
    public const int JoinedRosterText = 10216;
    public const int JoinedWaitingText = 10215;
    public const float MessageSeconds = 3f;

    /// <summary>
    /// Buys the offered character for <paramref name="price"/> (stone for an ordinary offer, jam for the special
    /// one). It joins the roster when a slot is free and the placement stone is there, else the waiting list.
    /// </summary>
    public static void BuyOffer(GameManager game, int characterIndex, Goods price, Action done)
    {
        PlayerData p = game.playerData;
        if (!p.CanBuy(price))
        {
            if (price.goodsType == Goods.GoodsType.Jam) ShopPopup(game);
            else game.CreatePopup(0, NotEnoughStoneTitle, NotEnoughStone);
            done();
            return;
        }
        if (price.goodsType != Goods.GoodsType.Jam)
        {
            p.Calculation(price.goodsType, -BigInteger.Abs(price.cnt));
            CompleteOffer(game, characterIndex, true, done);
            return;
        }
        // The special offer is being taken: it is no longer marked, whatever the server answers.
        p.upgradeCharacterIndex = 0;
        game.RequestCalculation((int)Goods.GoodsType.Jam, -BigInteger.Abs(price.cnt), ok => CompleteOffer(game, characterIndex, ok, done));
    }

    private static void CompleteOffer(GameManager game, int characterIndex, bool success, Action done)
    {
        PlayerData p = game.playerData;
        if (success)
        {
            p.barracksFindList.Remove(characterIndex);
            p.userPlayer.totalBuyBarracks++;
            BigInteger fee = BarracksRules.CharacterStone(GradeOf(characterIndex));
            bool placed = p.barracksCount < p.barrackSlotOpenCnt && p.CanBuy(Goods.GoodsType.Stone, fee);
            if (placed)
            {
                p.Calculation(Goods.GoodsType.Stone, -fee);
                p.AddBarracksData(characterIndex, 0);
            }
            else p.AddBarracksWaitList(characterIndex, 0);
            Message(placed ? JoinedRosterText : JoinedWaitingText);
            game.SaveProgress();
        }
        game.RefreshGoodsLabels();
        done();
    }

    /// <summary>Places one waiting character into a free roster slot for its placement stone.</summary>
    public static void PlaceWaiting(GameManager game, int characterIndex, int transcendence, Action done)
    {
        PlayerData p = game.playerData;
        BigInteger fee = BarracksRules.CharacterStone(GradeOf(characterIndex));
        if (!p.CanBuy(Goods.GoodsType.Stone, fee)) game.CreatePopup(0, NotEnoughTitle, NotEnoughFee);
        else if (p.barracksCount >= p.barrackSlotOpenCnt) game.CreatePopup(0, RosterFullTitle, RosterFull);
        else if (p.DeleteBarracksWaitList(characterIndex, transcendence))
        {
            p.AddBarracksData(characterIndex, transcendence);
            p.Calculation(Goods.GoodsType.Stone, -fee);
            game.SaveProgress();
        }
        else Log.Error("Error ClickBuySellButton : " + characterIndex + " / " + transcendence);
        game.RefreshGoodsLabels();
        done();
    }

    /// <summary>
    /// Sells a roster character back to the waiting list: the jam fee of a highly upgraded one is paid, the base
    /// stone and every upgrade stone come back, and it keeps its index and transcendence (not its level).
    /// </summary>
    public static void Sell(GameManager game, UserBarrack character, Action done)
    {
        PlayerData p = game.playerData;
        BigInteger fee = BarracksRules.SellFee(character.upgrade);
        if (!p.CanBuy(Goods.GoodsType.Jam, fee))
        {
            game.CreatePopup(0, NotEnoughTitle, NotEnoughFee);
            done();
            return;
        }
        if (fee > 0)
        {
            // The fee is jam: the sale happens once the server has taken it.
            game.RequestCalculation((int)Goods.GoodsType.Jam, -fee, ok =>
            {
                if (ok) CompleteSale(game, character);
                game.RefreshGoodsLabels();
                done();
            });
            return;
        }
        CompleteSale(game, character);
        game.RefreshGoodsLabels();
        done();
    }

    private static void CompleteSale(GameManager game, UserBarrack character)
    {
        PlayerData p = game.playerData;
        if (!p.DeleteBarracksData(character.ID))
        {
            Log.Error("Error ClickBuySellButton : " + character.ID);
            return;
        }
        StageManager.Instance.WithdrawCharacter(character.ID);
        p.Calculation(Goods.GoodsType.Stone, BarracksRules.SellRefund(GradeOf(character.characterIdx), character.upgrade));
        p.AddBarracksWaitList(character.characterIdx, character.transcendence);
        p.RefreshPassiveList();
        game.SaveProgress();
    }

    /// <summary>The "not enough" notice whose button goes to the shop tab.</summary>
    public static void ShopPopup(GameManager game) => game.CreatePopup(0, NotEnoughTitle, NotEnoughGoShop, game.GotoShopContent);

    public static int GradeOf(int characterIndex) => TableManager.Get<Table_BARRACKS>(characterIndex)?.grade ?? characterIndex % 10;

    private static void Message(int text) =>
        MessageManager.Instance.AddMessage(new MessageScript(UIUtility.Get_Table_UI_String(text), MessageSeconds), false);
}
