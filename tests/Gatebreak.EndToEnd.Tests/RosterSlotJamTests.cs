using Gatebreak.Engine.Platform;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Stage;

namespace Gatebreak.EndToEnd.Tests;

/// <summary>
/// The first roster slot that costs jam, bought on the barracks tab against the real server: the slot opens only
/// once the server's wallet has taken the jam, and a purchase the wallet refuses leaves nothing bought, even
/// when the game's own count of jam said it could pay. The bought slot is still there after a restart.
/// </summary>
public sealed class RosterSlotJamTests : IDisposable
{
    private readonly ServerFolder _server = new();

    public void Dispose() => _server.Dispose();

    private static BarracksItemScript Row(int slot) =>
        GameManager.Instance.BarracksItems().First(r => r.gameObject.activeInHierarchy && r._slotIndex == slot);

    /// <summary>Taps a locked slot's price, then lets the request and the save that follows settle.</summary>
    private static void BuySlot(HeadlessGame game, int slot)
    {
        // the list scrolls the slot into view first, as the player drags it there
        BarracksTabScript.Find()!.list.ScrollTo(slot);
        game.Step();
        UIButton price = Row(slot).slotPrice.button;
        game.Tap(price);
        game.Step();
        game.Settle();
    }

    [Fact]
    public void AJamSlotOpensOnlyOnceTheServerTakesTheJamAndARefusalBuysNothing()
    {
        HeadlessPlatform device = _server.Device();
        var game = new HeadlessGame(device).Start(_server.BaseUrl);
        game.EnterAsNewGuest();
        game.TapThroughFirstTutorial();
        PlayerData player = game.Game.playerData;

        // every slot before the first jam slot bought and filled: the roster's extra row is that slot
        player.barrackSlotOpenCnt = GameConf.whenJam;
        foreach (int character in TableManager.Get<Table_BARRACKS>().Select(kv => kv.Value).Where(r => r.tribe > 0 && r.grade == 1).Select(r => r.index))
            if (player.barracksCount < GameConf.whenJam && player.GetBarracksDataCharacterIndex(character) == null) player.AddBarracksData(character, 0);
        game.Game.ChangeContent((int)GameConf.WrapContent.Barracks);
        game.Step();
        int jamSlot = player.barrackSlotOpenCnt;
        Goods price = BarracksRules.SlotPrice(jamSlot);
        Assert.Equal(Goods.GoodsType.Jam, price.goodsType);

        // the game believes it holds the jam; the server's wallet holds none
        player.jam = price.cnt;
        BuySlot(game, jamSlot);
        Assert.Equal(jamSlot, player.barrackSlotOpenCnt);
        Assert.Equal(BarracksItemScript.UseState.Lock, Row(jamSlot).useStateValue);
        Assert.NotNull(game.Lobby.shownNotice); // the refusal is told, not passed over
        game.Tap(game.Lobby.shownNotice!.button);
        game.Step();
        Assert.Null(game.Lobby.shownNotice);

        // adverts fill the wallet; each answer makes the server's total the game's
        for (int advert = 0; advert * GameConf.advertiseJam < price.cnt; advert++)
        {
            game.Game.HandleShowResultSuccess();
            game.Settle();
        }
        System.Numerics.BigInteger jam = player.jam;
        BuySlot(game, jamSlot);
        Assert.Equal(jamSlot + 1, player.barrackSlotOpenCnt);
        Assert.Equal(jam - price.cnt, player.jam);
        Assert.Equal(BarracksItemScript.UseState.Empty, Row(jamSlot).useStateValue);

        var again = new HeadlessGame(device).Start(_server.BaseUrl);
        again.Tap(again.Lobby.startButton!);
        again.RunUntil(() => again.InStage, "the stage after the restart");
        again.Settle();
        Assert.Equal(jamSlot + 1, again.Game.playerData.barrackSlotOpenCnt);
        Assert.Equal(jam - price.cnt, again.Game.playerData.jam);
    }
}
