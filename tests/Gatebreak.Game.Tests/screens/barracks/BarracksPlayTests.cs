/*
 * Plays whole barracks transactions: buying, refreshing, sorting, selling, evolving and
 * transcending characters. A test opens a showcase page, keeps the balances and counts it will
 * compare, taps through Tap, and then checks the windows, the player data and, where units matter,
 * the battle field. Tab, Card, Detail and Notice look their object up at each use, so they follow
 * windows that open and close between taps. Jam requests are recorded by Ledger, which can hold
 * its replies back until a test releases them.
 */
using System.Numerics;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Screens.Settings;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Screens.Barracks;

/// <summary>
/// The barracks as a player uses it, on the shipped tables: cards and buttons tapped through the input and
/// the hit test, then what the screen shows and what the player owns. Jam goes through the showcase's ledger.
/// </summary>
public sealed class BarracksPlayTests
{
    private static BarracksTabScript Tab => BarracksTabScript.Find()!;

    private static BarracksItemScript Card(int slot) =>
        GameManager.Instance.BarracksItems().First(c => c.gameObject.activeSelf && c._slotIndex == slot);

    /// <summary>
    /// Reading a member through this throws when no detail window is open, so the tests that expect
    /// a closed window call OpenWindow themselves and check for null.
    /// </summary>
    private static BarracksDetailScript Detail => GameManager.Instance.OpenWindow<BarracksDetailScript>()!;

    private static HeadlessJamLedger Ledger => (HeadlessJamLedger)GameManager.Instance.jamLedger!;

    /// <summary>
    /// A destroyed popup counts as none, so a notice that has been closed reads as null even while
    /// GameManager still refers to it.
    /// </summary>
    private static NoticeScript? Notice => GameManager.Instance.noticePopup is { destroyed: false } n ? n.GetComponent<NoticeScript>() : null;

    /// <summary>Taps a button, then lets two frames pass (the press ends, a closed window goes).</summary>
    private static void Tap(TestWorld w, UIButton button)
    {
        w.Tap(button);
        w.Step();
    }

    [Fact]
    public void BuyingAnOfferWithAFreeSlotPaysPriceAndPlacementAndWithAFullRosterOnlyThePrice()
    {
        using var w = TestWorld.Create(o => o.WithShowcase("barracks", "find"));
        PlayerData p = w.Player;
        int offer = p.barracksFindList[0];
        // Offer, price and stone are read before the purchase, which takes the offer off the list
        // and changes the balance.
        BigInteger price = BarracksRules.CharacterStone(CharacterTrade.GradeOf(offer)), stone = p.stone;
        int roster = p.barracksCount;

        Tap(w, Card(0).buttons[0].button);
        Assert.Equal(BarracksDetailScript.Tap.BuySell, Detail.tap);
        Tap(w, Detail.buySell.button.button);

        Assert.Equal(roster + 1, p.barracksCount);
        // With a free slot the character's price is paid twice, once for the offer and once for
        // its placement.
        Assert.Equal(stone - 2 * price, p.stone);
        Assert.Equal(5, p.barracksFindList.Count);
        Assert.Null(GameManager.Instance.OpenWindow<BarracksDetailScript>());
        Assert.Equal("(5/6)", Tab.labelCounts[2].text);

        // Setting the open slots to the roster's size leaves no room, so the next purchase goes to
        // the waiting list and costs the price only once.
        p.barrackSlotOpenCnt = p.barracksCount;
        int next = p.barracksFindList[0], waiting = p.barracksWaitList.Count;
        stone = p.stone;
        Tap(w, Card(0).buttons[0].button);
        Tap(w, Detail.buySell.button.button);

        Assert.Equal(roster + 1, p.barracksCount);
        Assert.Equal(stone - BarracksRules.CharacterStone(CharacterTrade.GradeOf(next)), p.stone);
        Assert.Equal(waiting + 1, p.barracksWaitList.Count);
    }

    [Fact]
    public void ARefreshIsFreeOnceTheClockRunsDownAndOtherwiseCountsOnlyWhenTheServerTakesTheJam()
    {
        using var w = TestWorld.Create(o => o.WithShowcase("barracks", "find"));
        PlayerData p = w.Player;
        DateTime next = p.userPlayer.barracksFindListTime;
        BigInteger jam = p.jam;
        // Replies are held so that the moment between asking and being answered can be checked:
        // the refresh time must not move until ReplyAll.
        Ledger.holdReplies = true;

        Tap(w, Tab.refreshButton.button);
        // The first tap only opens a notice; the request for jam goes out when its button is
        // tapped.
        Tap(w, Notice!.uiButton);
        Assert.Equal(next, p.userPlayer.barracksFindListTime); // asked, not yet answered
        Ledger.ReplyAll();
        w.Step();
        Assert.Equal(jam - BarracksRules.FindRefreshJam, p.jam);
        Assert.Equal(Constants.ServerDateNow.AddSeconds(GameConf.BarracksFindTimeSec), p.userPlayer.barracksFindListTime);

        // Moving the refresh time to now runs the countdown out, and the step lets the tab notice
        // it.
        p.userPlayer.barracksFindListTime = Constants.ServerDateNow;
        w.Step();
        Assert.True(Tab.refreshIsFree);
        // The number of requests is kept because replies are still held: a request for jam would
        // not show in the balance, but it would in this count.
        int asked = Ledger.submitted.Count;
        Tap(w, Tab.refreshButton.button);
        Assert.Equal(asked, Ledger.submitted.Count); // no jam asked
        Assert.Null(Notice);
        Assert.True(p.userPlayer.barracksFindListTime > Constants.ServerDateNow);
        Assert.Equal(6, p.barracksFindList.Count);
    }

    [Fact]
    public void TheWaitingListSortsThreeWaysFromItsButtons()
    {
        using var w = TestWorld.Create(o => o.WithShowcase("barracks", "waiting"));
        // The order is read through this one reference after each tap, so the checks hold only if
        // sorting changes the list in place.
        List<BarracksWaitData> list = w.Player.barracksWaitList;
        IEnumerable<Table_BARRACKS> rows = TableManager.Get<Table_BARRACKS>().Select(kv => kv.Value).Where(r => r.tribe > 0);
        // One Fire and one Undead character are added so that the attribute and tribe sorts surely
        // have one to bring to the front.
        w.Player.AddBarracksWaitList(rows.First(r => r.attribute == (int)GameConf.CharacterAttribute.Fire).index, 0);
        w.Player.AddBarracksWaitList(rows.First(r => r.tribe == (int)GameConf.Tribe.Undead).index, 0);

        Tap(w, Tab.sortGrade.button);
        // Comparing the grades with their own sorted copy asks for ascending order and allows
        // ties: 1, 1, 3 passes and 3, 1 fails.
        Assert.Equal(list.Select(d => d.grade).Order(), list.Select(d => d.grade));
        // The first card must show the first entry too, which proves that the screen was redrawn
        // and not only the list sorted.
        Assert.Equal(list[0].characterIdx, Card(0)._characterIndex);

        Tap(w, Tab.sortAttribute.button);
        Assert.Equal((int)GameConf.CharacterAttribute.Fire, TableManager.Get<Table_BARRACKS>(list[0].characterIdx)!.attribute);

        Tap(w, Tab.sortTribe.button);
        Assert.Equal((int)GameConf.Tribe.Undead, TableManager.Get<Table_BARRACKS>(list[0].characterIdx)!.tribe);
        Assert.Equal(TableManager.Get<Table_BARRACKS>(list[0].characterIdx)!.index, Card(0)._characterIndex);
    }

    [Theory]
    [InlineData("en", "Sell", "Open link")]
    [InlineData("ko", "판매", "바로 가기")]
    public void TheSellTabAndButtonSaySellWhileTheAnnouncementsLinkKeepsItsOwnWords(string language, string sell, string link)
    {
        using var w = TestWorld.Create(o => o.WithShowcase("character", "sell").WithLanguage(language));

        Assert.Equal(sell, Detail.tabButtons[(int)BarracksDetailScript.Tap.BuySell].caption.text);
        Assert.Equal(sell, Detail.buySell.button.caption.text);
        Assert.Equal(link, UIUtility.Get_Table_UI_String(AnnounceWindow.LinkText));
    }

    [Theory]
    [InlineData(99, 0)]
    [InlineData(100, 100)]
    public void SellingRefundsTheStoneAndFromUpgrade100TakesJamFirst(int upgrade, int fee)
    {
        using var w = TestWorld.Create(o => o.WithShowcase("character", "sell"));
        PlayerData p = w.Player;
        UserBarrack sold = Detail.barracksData!;
        // Adding the difference brings the upgrade to exactly the case's value, whatever the
        // showcase gave the character.
        p.IncreaseCharacterUpgrade(sold.ID, upgrade - sold.upgrade);
        // The upgrade was changed behind the window's back, so the sell page is set up again to
        // show or hide its price.
        Detail.buySell.Init(Detail);
        Assert.Equal(fee > 0, Detail.buySell.goPrice.activeSelf);
        BigInteger stone = p.stone, jam = p.jam;
        int grade = CharacterTrade.GradeOf(sold.characterIdx);

        Tap(w, Detail.buySell.button.button);

        Assert.Null(p.GetBarracksData(sold.ID));
        Assert.Equal(stone + BarracksRules.SellRefund(grade, upgrade), p.stone);
        Assert.Equal(jam - fee, p.jam);
        // A sale without a fee must not reach the ledger at all, and one with a fee asks exactly
        // once.
        Assert.Equal(fee > 0 ? 1 : 0, Ledger.submitted.Count);
        // A sold character is not lost: it goes to the waiting list with its transcendence kept.
        Assert.True(p.IsBarracksDataWaitList(sold.characterIdx, sold.transcendence));
    }

    [Fact]
    public void EvolvingFromAWaitingPileOfTwoLeavesOneAndAddsTheEvolvedCharacter()
    {
        using var w = TestWorld.Create(o => o.WithShowcase("character", "deploy"));
        PlayerData p = w.Player;
        int from = Detail.characterIndex;
        p.AddBarracksWaitList(from, 0); // a pile of two
        Table_BARRACKS evolved = CharacterEvolution.Next(from)!;
        // The window is set up again after the pile has grown. The third argument is a roster ID
        // when a roster character is opened; -1 stands there for a waiting one.
        Detail.Init(from, BarracksView.Waiting, -1, 0, Detail.cost, 0);
        BigInteger jam = p.jam, stone = p.stone;

        Tap(w, Detail.tabButtons[(int)BarracksDetailScript.Tap.Evolution].button);
        Tap(w, Detail.evolution.button.button);

        Assert.Equal(1, p.barracksWaitList.Single(d => d.characterIdx == from && d.transcendence == 0).cnt);
        Assert.True(p.IsBarracksDataWaitList(evolved.index, 0));
        // The jam charged depends on the grade before evolving, while the stone granted below
        // depends on the grade after it.
        Assert.Equal(jam - BarracksRules.EvolutionJam(CharacterTrade.GradeOf(from)), p.jam);
        Assert.Equal(stone + BarracksRules.CharacterStone(evolved.grade), p.stone);
        Assert.Contains(GameConf.sound_EvolutionComplete, w.Platform.Audio.playedEffects);
    }

    [Fact]
    public void TranscendingIsRefusedForAMaterialAtTheWrongTranscendenceAndWithTheRightOneLiftsTheCapBy25AtOnceOnTheField()
    {
        using var w = TestWorld.Create(o => o.WithShowcase("character", "transcend"));
        PlayerData p = w.Player;
        UserBarrack character = Detail.barracksData!;
        // The unit is created with the roster record's ID, so that a change to the record can
        // reach it on the field.
        CharacterBase unit = StageManager.Instance.CreateCharacter(character.characterIdx, GameConf.TagPlayer1, 1, Vector3.Zero, character.ID)!;
        w.Frames(7); // past its entry
        Amount hp = unit.finalHp;
        Table_STEP_CONFIG step = CharacterTranscendence.Step(character.characterIdx, 0)!;
        // Entries of zero or less name no material and are dropped.
        int[] materials = CharacterTranscendence.Materials(step).Where(m => m > 0).ToArray();
        // The step is taken from transcendence 0 and needs materials at 0, so these copies at 1
        // must not count.
        foreach (int m in materials) p.AddBarracksWaitList(m, 1);
        BigInteger medals = p.medal;
        int cap = CharacterLevelUp.MaxLevel(p, character);

        Tap(w, Detail.transcend.button.button);
        Assert.Equal(UIUtility.Get_Table_UI_String(CharacterTranscendence.MissingMaterialTitle), Notice!.labelTitle.text);
        Assert.Equal((0, medals), (character.transcendence, p.medal));
        // The refusal closes the detail window, which is why it is opened again below before the
        // second attempt.
        Assert.Null(GameManager.Instance.OpenWindow<BarracksDetailScript>());

        // Now the materials are added at transcendence 0, the one the step accepts. The notice is
        // closed before the next taps.
        foreach (int m in materials) p.AddBarracksWaitList(m, 0);
        Notice!.CloseByBackKey();
        BarracksDetailScript.Open(character.characterIdx, BarracksView.Barracks, character.ID, 0, new Goods(Goods.GoodsType.Gold, 0), 0);
        Tap(w, Detail.tabButtons[(int)BarracksDetailScript.Tap.Transcend].button);
        Tap(w, Detail.transcend.button.button);

        Assert.Equal(1, character.transcendence);
        Assert.Equal(cap + 25, CharacterLevelUp.MaxLevel(p, character));
        Assert.Equal(medals - step.price, p.medal);
        // The materials at transcendence 0 must be used up; the copies at 1 are not looked at.
        Assert.All(materials, m => Assert.False(p.IsBarracksDataWaitList(m, 0)));
        Assert.Equal(1, unit.transcendence); // the unit fighting now, not only the next stage's
        Assert.Equal(hp * 2, unit.finalHp);
        Assert.True(unit.goTranscendence is { activeSelf: true });
    }

    public enum RosterChange { Sold, Evolved }

    [Theory]
    [InlineData(RosterChange.Sold)]
    [InlineData(RosterChange.Evolved)]
    public void ASoldCharactersUnitLeavesTheFieldAndAnEvolvedOneFightsOnAsTheNewCharacter(RosterChange change)
    {
        using var w = TestWorld.Create(o => o.WithShowcase("barracks", "roster"));
        PlayerData p = w.Player;
        List<CharacterBase> allies = StageManager.Instance.player1;
        // A unit must exist for each roster record before any is chosen, or the count of fighters
        // kept below could still grow as others enter.
        w.StepUntil(() => p.barracksList.All(c => StageManager.Instance.GetCharacter(c.ID) != null)); // the roster has entered
        Tap(w, Card(0).infoButton);
        UserBarrack character = Detail.barracksData!;
        CharacterBase unit = StageManager.Instance.GetCharacter(character.ID)!;
        // The unit has to be well clear of the entry point; otherwise a successor that started at
        // the entry could pass the position check at the end.
        w.StepUntil(() => unit.gameObject.localPosition.X > StageManager.allyEntryPos.X + 200); // out on the field
        int fighting = allies.Count;

        if (change == RosterChange.Sold)
        {
            Tap(w, Detail.tabButtons[(int)BarracksDetailScript.Tap.BuySell].button);
            Tap(w, Detail.buySell.button.button);
        }
        else
        {
            // The player's jam is set to the ledger's balance, so both agree on what there is to
            // spend before the evolution is paid.
            p.jam = Ledger.balance;
            Tap(w, Detail.tabButtons[(int)BarracksDetailScript.Tap.Evolution].button);
            Tap(w, Detail.evolution.button.button);
        }
        w.Frames(3);

        Assert.Null(p.GetBarracksData(character.ID));
        Assert.DoesNotContain(unit, allies);
        // The first ally is left out of this check; each of the others must have a roster record
        // with its ID.
        Assert.All(allies.Skip(1), u => Assert.NotNull(p.GetBarracksData(u.ID))); // nothing fights without its record
        if (change == RosterChange.Sold)
        {
            Assert.Equal(fighting - 1, allies.Count);
            return;
        }
        // Evolving replaces the record, so the new one is found by its character index; the old ID
        // no longer leads to a record.
        UserBarrack evolved = p.barracksList.Single(c => c.characterIdx == CharacterEvolution.Next(character.characterIdx)!.index);
        CharacterBase successor = StageManager.Instance.GetCharacter(evolved.ID)!;
        Assert.Equal((fighting, evolved.characterIdx), (allies.Count, successor.characterIndex));
        float left = unit.gameObject.localPosition.X; // where the old unit stood as it went
        // A successor takes the old unit's place and may have walked a little in the frames since.
        // With the old unit 250 past the entry, it must stand between 249 and 290 past it, so one
        // starting at the entry fails.
        Assert.InRange(successor.gameObject.localPosition.X, left - 1, left + 40);
        // The hit points shown are those of the evolved character's own table row, not what the
        // old unit had.
        Assert.Equal(TableManager.Get<Table_BARRACKS>(evolved.characterIdx)!.hpValue, successor.showHp);
    }
}
