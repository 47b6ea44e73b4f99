/*
 * Drives TrainingRules and a slot row against a world whose player, waiting list and jam ledger
 * are real objects. Start takes a character out of the waiting list and fills an empty slot;
 * Cancel puts the same character back, while Collect needs a completed slot and adds the evolved
 * form. Buying goes through TrainingSlotItem, which changes the slot only after the ledger accepts
 * the payment. Each test calls TwoSlots, directly or through LockedSlotRow, before it touches a
 * slot.
 */
using System.Numerics;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Training;
using Gatebreak.Game.Net;
using Gatebreak.Game.Player;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Modes.Training;

/// <summary>Placing, cancelling and collecting a training, and buying the second slot with jam.</summary>
public sealed class TrainingSlotTests : IDisposable
{
    private const int Squire = 1000014, Knight = 1000015, Transcender = 1000025, Scout = 1000031, Ranger = 1000032;

    private readonly TestWorld _w = TestWorld.Create(o => o.WithGame());

    /// <summary>
    /// The rows form two lines: Squire evolves into Knight, which has only a transcendence form,
    /// and Scout evolves into Ranger. Collect and Candidates give their results from these links.
    /// </summary>
    public TrainingSlotTests()
    {
        _w.Add(new Table_BARRACKS { index = Squire, tribe = 1, grade = 4, evolution_Index = Knight });
        _w.Add(new Table_BARRACKS { index = Knight, tribe = 1, grade = 5, transcendence_Index = Transcender });
        _w.Add(new Table_BARRACKS { index = Scout, tribe = 3, grade = 1, evolution_Index = Ranger });
        _w.Add(new Table_BARRACKS { index = Ranger, tribe = 3, grade = 2 });
        _w.AddTexts(new[] { (10132, "Not enough jam"), (10133, "Visit the shop?"), (10167, "Notice"), (10267, "Open this slot?") });
    }

    public void Dispose() => _w.Dispose();

    private PlayerData Player => _w.Player;

    /// <summary>
    /// Read through the player each time, because TwoSlots replaces the whole list and a kept
    /// reference would go stale.
    /// </summary>
    private List<UserTraining> Slots => Player.userPlayer.userTraining;

    private List<(int, int)> Waiting() => Player.barracksWaitList.Select(p => (p.characterIdx, p.cnt)).ToList();

    private void TwoSlots() => Player.userPlayer.userTraining = new List<UserTraining> { new(UserTraining.State.Empty), new(UserTraining.State.NeedPurchase) };

    [Fact]
    public void ATrainedCharacterLeavesTheWaitingListAndCollectingGivesItsEvolvedFormOnly()
    {
        TwoSlots();
        // Two of the same character, so the test can tell taking one away from removing the whole
        // entry.
        Player.AddBarracksWaitList(Squire, 0);
        Player.AddBarracksWaitList(Squire, 0);
        DateTime noon = Constants.ServerDateNow;

        Assert.True(TrainingRules.Start(Player, 0, Squire, noon));
        // Squire is grade 4, so the end is 20 minutes after the start time passed in.
        Assert.Equal((UserTraining.State.Use, Squire, noon.AddMinutes(20)), (Slots[0].state, Slots[0].characterIndex, Slots[0].complateTime));
        Assert.Equal(new[] { (Squire, 1) }, Waiting());
        // A refused Start must also leave the list alone: the second Squire is still there in the
        // final check.
        Assert.False(TrainingRules.Start(Player, 0, Squire, noon)); // the slot is taken
        Assert.False(TrainingRules.Start(Player, 1, Squire, noon)); // the slot is not bought
        Assert.False(TrainingRules.Collect(Player, 0));             // not complete yet

        // complete only once the clock has passed the end, and it stays complete until collected
        TrainingRules.CheckComplete(Slots, noon.AddMinutes(20).AddSeconds(1));
        // A second check on a completed slot must not reset it or complete it twice.
        TrainingRules.CheckComplete(Slots, noon.AddMinutes(30));
        Assert.Equal(UserTraining.State.Complate, Slots[0].state);
        Assert.True(TrainingRules.Collect(Player, 0));
        Assert.Equal(UserTraining.State.Empty, Slots[0].state);
        // False sorts before true, so Knight comes first wherever Collect put it in the list; the
        // remaining Squire is the one never trained.
        Assert.Equal(new[] { (Knight, 1), (Squire, 1) }, Waiting().OrderBy(p => p.Item1 == Squire).ToList());
    }

    [Fact]
    public void CancellingReturnsTheSameCharacterNotItsEvolvedForm()
    {
        TwoSlots();
        Player.AddBarracksWaitList(Scout, 0);
        // Scout has an evolved form, Ranger, so returning the wrong one would show in the list
        // below.
        Assert.True(TrainingRules.Start(Player, 0, Scout, Constants.ServerDateNow));
        Assert.Empty(Player.barracksWaitList);

        Assert.True(TrainingRules.Cancel(Player, 0));
        Assert.Equal(UserTraining.State.Empty, Slots[0].state);
        Assert.Equal(new[] { (Scout, 1) }, Waiting());
        // The slot is already empty, so a second cancel is refused and cannot hand out another
        // Scout.
        Assert.False(TrainingRules.Cancel(Player, 0));
    }

    [Fact]
    public void OnlyCharactersThatCannotTranscendMayTrainInWaitingListOrder()
    {
        // Knight drops out because its row has a transcendence form, and 1000999 because it has no
        // row. Scout and Squire keep their order.
        var waiting = new List<BarracksWaitData> { new(Knight, 0), new(Scout, 0, 3), new(Squire, 0), new(1000999, 0) };
        Assert.Equal(new[] { Scout, Squire }, TrainingRules.Candidates(waiting).Select(c => c.characterIdx));
    }

    /// <summary>
    /// Makes a row for slot 1, the one still to be bought, and confirms it shows as locked before a
    /// test tries to buy it.
    /// </summary>
    private TrainingSlotItem LockedSlotRow()
    {
        TwoSlots();
        var row = _w.World.CreateObject("TrainingSlot").AddComponent<TrainingSlotItem>();
        row.Init(1);
        Assert.Equal(TrainingRules.UseState.PurchaseLock, row.useState);
        return row;
    }

    [Fact]
    public void ASlotBoughtWithTooLittleJamIsRefusedAndNothingIsLost()
    {
        TrainingSlotItem row = LockedSlotRow();
        // One jam short of the price, the closest amount that must still be refused.
        Player.jam = TrainingRules.SlotPrice - 1;

        row.BuyTrainingSlot();
        _w.StepFor(0.5);

        Assert.Equal(UserTraining.State.NeedPurchase, Slots[1].state);
        Assert.Equal(new BigInteger(TrainingRules.SlotPrice - 1), Player.jam);
        // The refusal comes before the ledger is asked, so no payment was submitted.
        Assert.Empty(_w.Ledger.submitted);
        NoticeScript notice = _w.Game.noticePopup!.GetComponent<NoticeScript>()!;
        Assert.Equal(("Not enough jam", "Visit the shop?"), (notice.labelTitle.text, notice.labelText.text));
    }

    [Fact]
    public void ASlotIsOpenedOnlyWhenTheServerTakesItsJam()
    {
        TrainingSlotItem row = LockedSlotRow();
        Player.jam = 60000;
        // The player's own 60000 passes the local check, so only the ledger's refusal can keep the
        // slot locked.
        _w.Game.jamLedger = new HeadlessJamLedger(0); // the server's wallet disagrees: it refuses
        row.BuyTrainingSlot();
        _w.StepFor(0.5);
        Assert.Equal(UserTraining.State.NeedPurchase, Slots[1].state);

        var ledger = new HeadlessJamLedger(60000);
        _w.Game.jamLedger = ledger;
        row.BuyTrainingSlot();
        _w.StepFor(0.5);
        Assert.Equal(UserTraining.State.Empty, Slots[1].state);
        // 60000 less the price of 50000 leaves 10000, and the player's count must agree with the
        // ledger's balance.
        Assert.Equal((new BigInteger(10000), new BigInteger(10000)), (ledger.balance, Player.jam));
        // Exactly one payment, submitted as a negative amount of jam; the refused attempt went to
        // the other ledger.
        Assert.Equal(new[] { ((int)Goods.GoodsType.Jam, new BigInteger(-TrainingRules.SlotPrice)) }, ledger.submitted);
    }
}
