using System.Collections;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.BattleField;
using Gatebreak.Game.Modes.InstanceBoss;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Stage;

/// <summary>What the side modes ask of the stage run: the field cleared for a battle field fight, tickets bought, the boss entries refreshed.</summary>
public sealed partial class StageManager
{
    public const int TicketTitleText = 10333, TicketText = 10334;

    /// <summary>The field clearing of a stage change, on its own: the battle field starts its fight after it.</summary>
    public IEnumerator ClearField() => ResetCharacter();

    /// <summary>
    /// Offers one ticket for 100 jam. The jam is charged by the server first and the ticket added only once it
    /// confirms, so a refused charge gives nothing; without 100 jam the offer does nothing.
    /// </summary>
    public void TicketChargeButtonClick() =>
        GameManager.Instance.CreatePricePopup(TicketTitleText, TicketText, new Goods(Goods.GoodsType.Jam, -BattleFieldTickets.Price), PayTicket);

    private void PayTicket()
    {
        GameManager game = GameManager.Instance;
        if (Player.jam < BattleFieldTickets.Price) return;
        game.RequestCalculation((int)Goods.GoodsType.Jam, -BattleFieldTickets.Price, ok =>
        {
            if (ok) BuyTicket();
        });
    }

    /// <summary>Adds a ticket whose jam the server has taken, and saves.</summary>
    public void BuyTicket()
    {
        BattleFieldTickets.AddBought(Player.userPlayer);
        UpdateGoods();
        GameManager.Instance.SaveProgress();
    }

    partial void BattleTicketShown(ref bool shown)
    {
        BattleScript? battle = GameManager.Instance.battleScript;
        shown = battle != null && battle.state == BattleScript.eState.BattleField && IsLobbyTabSelected(GameConf.WrapContent.Dungeon);
    }

    partial void RefreshBossItem() => GameManager.Instance.battleScript?.RefreshBosItem();

    /// <summary>
    /// The lobby under the field (the tab bar, the tab panels and the revival, training and settings buttons)
    /// stands aside while a battle field fight runs, and comes back after it.
    /// </summary>
    public void ShowLobby(bool shown)
    {
        if (stageScreen == null) return;
        stageScreen.goTap[0]?.parent?.SetActive(shown);
        stageScreen.revivalButton?.gameObject.SetActive(shown);
        foreach (UIToggle? tab in stageScreen.toggleMain) tab?.gameObject.SetActive(shown);
        foreach (GameObject child in stageScreen.gameObject.children)
            child.Find(TabBarName)?.SetActive(shown);
    }

    public const string TabBarName = "TabBar";
}
